// Bakes the grain of the land (red) and the ripples of the water (green) into one texture, so that a pixel of the ground reads one
// of them. Both are read at the texel centres of the grain's size.
@shader "Hidden/Sample/TerrainSplats"
#include "kiln/blit.glsl"

uniform sampler2D _Second;

@fragment
void main() { fragColor = vec4(textureLod(_MainTex, v_uv, 0.0).r, textureLod(_Second, v_uv, 0.0).r, 0.0, 1.0); }
