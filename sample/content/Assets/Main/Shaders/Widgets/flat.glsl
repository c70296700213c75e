// The state and the vertex stage that images and sprites share.
@property _MainTex texture white
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@cull off
#include "kiln/unlit.glsl"
