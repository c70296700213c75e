@shader "Kiln/Unlit"
@property _MainTex texture white
#include "kiln/unlit.glsl"
