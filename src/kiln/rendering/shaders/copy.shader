@shader "Hidden/Copy"
#include "kiln/blit.glsl"

@fragment
void main() { fragColor = texture(_MainTex, v_uv); }
