// Finds which way an edge runs from the brightness of the corners, and averages along it.
@shader "Hidden/Antialiasing"
#include "kiln/blit.glsl"

uniform float _SearchSpan; // in pixels

@fragment
vec4 at(vec2 pixels) { return textureLod(_MainTex, v_uv + pixels * _MainTex_TexelSize.xy, 0.0); }

void main()
{
    vec4 corners = vec4(
        luminance(at(vec2(-0.5, -0.5)).rgb), luminance(at(vec2(0.5, -0.5)).rgb),
        luminance(at(vec2(-0.5, 0.5)).rgb), luminance(at(vec2(0.5, 0.5)).rgb));
    vec2 along = vec2(dot(corners, vec4(-1.0, -1.0, 1.0, 1.0)), dot(corners, vec4(1.0, -1.0, 1.0, -1.0)));
    float damping = max(dot(corners, vec4(1.0 / 32.0)), 1.0 / 128.0);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + damping), -_SearchSpan, _SearchSpan);
    fragColor = (at(along / 4.0) + at(along / -4.0)) / 2.0;
}
