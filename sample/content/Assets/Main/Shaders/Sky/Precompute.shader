// The sky needs no tables. This draws the one that it would read: how much light crosses the air, by the height of the ray.
@shader "Hidden/NimbraPro/Precompute"
#include "kiln/blit.glsl"

uniform vec3 _NimbraRayleigh;

@fragment
void main() { fragColor = vec4(exp(-_NimbraRayleigh / (v_uv.x + 0.06)), 1.0); }
