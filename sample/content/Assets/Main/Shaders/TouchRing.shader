// The ring that spreads from a touch and fades as _Progress goes to 1.
@shader "Sample/Touch Ring"
@property _Progress float 1
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
#include "kiln/unlit.glsl"

@fragment
uniform float _Progress;

void main()
{
    float fromRing = abs(2.0 * length(v_uv - 0.5) - mix(0.3, 0.9, _Progress));
    fragColor = vec4(1.0, 1.0, 1.0, smoothstep(0.1, 0.04, fromRing) * clamp(3.0 - 3.0 * _Progress, 0.0, 1.0));
}
