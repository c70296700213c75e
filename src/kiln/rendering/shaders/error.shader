@shader "Hidden/Error"
@cull off
#include "kiln/common.glsl"

@vertex
void main() { gl_Position = objectToClip(a_position); }

@fragment
void main() { fragColor = vec4(1.0, 0.0, 1.0, 1.0); }
