// An image that shows the grabbed scene as a bad video signal. GlitchHelper drives it.
@shader "Vantor/UI Glitch"
@queue Transparent
@zwrite off
@cull off
#include "kiln/unlit.glsl"

uniform sampler2D CameraGrab;
uniform vec2 _ScanLineJitter; // displacement, threshold
uniform vec2 _VerticalJump;   // amount, time
uniform float _HorizontalShake;
uniform float _ColorOffset;

@fragment
float chance(float a, float b) { return fract(sin(a * 12.9898 + b * 78.233) * 43758.547); }

void main()
{
    vec2 uv = screenUv();
    float jitter = chance(uv.y, _Time.x) * 2.0 - 1.0;
    uv.x += jitter * step(_ScanLineJitter.y, abs(jitter)) * _ScanLineJitter.x + (chance(_Time.x, 2.0) - 0.5) * _HorizontalShake;
    uv.y = mix(uv.y, fract(uv.y + _VerticalJump.y), _VerticalJump.x);
    vec3 color = texture(CameraGrab, fract(uv)).rgb;
    color.g = texture(CameraGrab, fract(uv + vec2(_ColorOffset, 0.0))).g;
    fragColor = vec4(color * v_color.rgb, 1.0);
}
