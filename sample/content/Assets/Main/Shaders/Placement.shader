// A building that is being placed: green where it may stand, and red where it may not.
@shader "Sample/Placement"
@property _ColorSwitch float 0
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
#include "kiln/lighting.glsl"

uniform float _ColorSwitch;
varying vec3 v_color;
varying float v_height;

@vertex
void main()
{
    vec3 normal = normalToWorld(a_normal);
    v_color = mix(vec3(0.3, 1.0, 0.65), vec3(1.0, 0.3, 0.25), _ColorSwitch) * (ambientLight(normal) + directLight(normal));
    v_height = a_position.y;
    gl_Position = objectToClip(a_position);
}

@fragment
void main() { fragColor = vec4(v_color + 0.2 * step(0.8, fract(v_height * 3.0 - _Time.y)), 0.6); }
