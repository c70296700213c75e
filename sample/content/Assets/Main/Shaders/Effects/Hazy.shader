// An image that shows the part of the Gaussian feature's small, blurred copy of the scene that lies behind it.
@shader "Vantor/UI Hazy"
@queue Transparent
@zwrite off
@cull off
#include "kiln/unlit.glsl"

uniform sampler2D CustomGaussionMap;

@fragment
void main() { fragColor = vec4(texture(CustomGaussionMap, screenUv()).rgb * v_color.rgb, 1.0); }
