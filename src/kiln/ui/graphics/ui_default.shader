@shader "UI/Default"
@property _MainTex texture white
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@cull off
#include "kiln/unlit.glsl"
