// The parts of a placement marker. Blocks are given their colour; arrows are switched from green to red.
@shader "Sample/Marker"
@property _MainColor color 0 0.6 0 1
@property _ColorSwitch float 0
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
#include "kiln/common.glsl"

uniform vec4 _MainColor;
uniform float _ColorSwitch;

@vertex
void main() { gl_Position = objectToClip(a_position); }

@fragment
void main() { fragColor = vec4(mix(_MainColor.rgb, vec3(0.6, 0.0, 0.0), _ColorSwitch) * 1.3, 0.6); }
