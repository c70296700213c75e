@shader "Kiln/Particles"
@property _MainTex texture dot
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@cull off
#include "kiln/unlit.glsl"
