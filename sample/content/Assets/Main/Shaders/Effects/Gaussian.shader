@shader "Vantor/Gaussian Blur"
#include "kiln/blit.glsl"

uniform float _BlurSize;

vec4 blurAlong(vec2 axis)
{
    vec2 step = axis * _MainTex_TexelSize.xy * _BlurSize;
    return texture(_MainTex, v_uv) * 0.4026 + (texture(_MainTex, v_uv + step) + texture(_MainTex, v_uv - step)) * 0.2442
        + (texture(_MainTex, v_uv + step * 2.0) + texture(_MainTex, v_uv - step * 2.0)) * 0.0545;
}

@pass Vertical
@fragment
void main() { fragColor = blurAlong(vec2(0.0, 1.0)); }

@pass Horizontal
@fragment
void main() { fragColor = blurAlong(vec2(1.0, 0.0)); }
