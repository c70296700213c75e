@shader "Hidden/Bloom"
#include "kiln/blit.glsl"

uniform float _Threshold;
uniform vec2 _Step;

vec3 pair(vec2 offset) { return textureLod(_MainTex, v_uv + offset, 0.0).rgb + textureLod(_MainTex, v_uv - offset, 0.0).rgb; }

@pass Brights
@fragment
void main()
{
    vec3 color = (pair(_MainTex_TexelSize.xy) + pair(_MainTex_TexelSize.xy * vec2(1.0, -1.0))) / 4.0;
    float brightness = max(color.r, max(color.g, color.b));
    fragColor = vec4(color * max(brightness - _Threshold, 0.0) / max(brightness, 1e-4), 1.0);
}

// A nine-texel bell in five reads, each between two texels.
@pass Blur
@fragment
void main()
{
    fragColor = vec4(textureLod(_MainTex, v_uv, 0.0).rgb * 0.227 + pair(_Step * 1.385) * 0.316 + pair(_Step * 3.231) * 0.0705, 1.0);
}
