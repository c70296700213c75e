@shader "Kiln/Particles Additive"
@property _MainTex texture dot
@queue Transparent
@blend SrcAlpha One
@zwrite off
@cull off
#include "kiln/unlit.glsl"
