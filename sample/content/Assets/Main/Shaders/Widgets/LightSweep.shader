// A band of light across a lit model, which LightSweepEffect moves by _UV's z. _UV x tilts the band (height added to
// the position across the model), y is its half width, and w its brightness; all in the model's own units.
@shader "Effect_C/Liuguang"
@property _Color color 1 1 1 1
@property _UV vector 0.5 0.25 0 1
@property _SweepColor color 1 0.95 0.75 1
#include "kiln/lighting.glsl"

uniform vec4 _Color;
uniform vec4 _UV;
uniform vec4 _SweepColor;
varying vec3 v_color;
varying float v_across;

@vertex
void main()
{
    vec3 world = objectToWorld(a_position);
    vec3 normal = normalToWorld(a_normal);
    v_color = a_color.rgb * _Color.rgb * (ambientLight(normal) + directLight(normal));
    v_across = a_position.x + a_position.y * _UV.x;
    gl_Position = worldToClip(world);
}

@fragment
void main()
{
    float band = 1.0 - smoothstep(0.0, max(_UV.y, 1e-4), abs(v_across - _UV.z));
    fragColor = vec4(v_color + _SweepColor.rgb * band * _UV.w, 1.0);
}
