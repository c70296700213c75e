// One round of BlurRpx's snapshot.
@shader "Vantor/Blur Snapshot"
#include "soften.glsl"

uniform float _offset;

@fragment
void main() { fragColor = soften(v_uv, _offset); }
