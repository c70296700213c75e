// A blit that can average four samples around a pixel.
#include "kiln/blit.glsl"

vec4 soften(vec2 uv, float texels)
{
    vec4 step = _MainTex_TexelSize.xyxy * vec4(1.0, 1.0, -1.0, 1.0) * texels;
    vec4 sum = texture(_MainTex, uv + step.xy) + texture(_MainTex, uv - step.xy);
    return (sum + texture(_MainTex, uv + step.zw) + texture(_MainTex, uv - step.zw)) / 4.0;
}
