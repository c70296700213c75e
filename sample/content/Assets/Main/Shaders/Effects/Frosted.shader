// An image that shows the part of blur layer 1's snapshot that lies behind it.
@shader "Vantor/UI Frosted"
@queue Transparent
@zwrite off
@cull off
#include "kiln/unlit.glsl"

uniform sampler2D blurRpx_1;

@fragment
void main() { fragColor = vec4(texture(blurRpx_1, screenUv()).rgb * v_color.rgb, 1.0); }
