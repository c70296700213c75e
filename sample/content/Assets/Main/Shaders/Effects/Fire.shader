// A flame that FireMotion bends: its tip trails towards where the fire was a moment ago. It burns brighter at night.
@shader "Vantor/Fire"
@property _Height float 1
@queue Transparent
@blend One OneMinusSrcAlpha
@zwrite off
@cull off
#include "kiln/common.glsl"

uniform vec4 _PrePos; // where the fire was, in its own space
uniform vec4 _CurPos; // where it is
uniform float _Timeline; // 1 at noon, 0 at midnight
uniform float _Height;
varying float v_up;
varying vec3 v_color;

@vertex
void main()
{
    v_up = clamp(a_position.y / _Height, 0.0, 1.0);
    vec3 position = a_position + (_PrePos.xyz - _CurPos.xyz) * v_up * v_up;
    position.xz *= 1.0 + 0.12 * sin(_Time.w * 2.0 + a_position.y * 9.0) * v_up;
    v_color = a_color.rgb;
    gl_Position = objectToClip(position);
}

@fragment
void main()
{
    // Added light, but it also hides a little of what lies behind, so that it stays orange against a bright sky.
    vec3 heat = mix(vec3(1.0, 0.6, 0.18), vec3(0.85, 0.18, 0.03), v_up) * v_color;
    float cover = 1.0 - v_up * v_up;
    fragColor = vec4(heat * cover * (1.5 - 0.5 * _Timeline), cover * 0.6);
}
