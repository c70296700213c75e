// A band of light that crosses an image while UIImageLightAnim has _Color_time at 1.
@shader "Sample/Shine"
@property _Color_time float 0
#include "flat.glsl"

uniform float _Color_time;

@fragment
void main()
{
    float band = 1.0 - smoothstep(0.0, 0.2, abs(fract((v_uv.x + v_uv.y) * 0.5 - _Time.y) - 0.5));
    fragColor = texture(_MainTex, v_uv) * v_color;
    fragColor.rgb += band * 0.5 * _Color_time;
}
