// The blurred background of a form, on a raw image. UIFormBlurEffect switches on the keyword of the form's layer, and
// each layer further back is blurred twice as wide; with no layer on, the picture shows as it is.
@shader "UI/BlurLayer"
@keywords _Layer_1 _Layer_2 _Layer_3 _Layer_4
#include "flat.glsl"

uniform vec4 _MainTex_TexelSize;

#if defined(_Layer_4)
const float Reach = 16.0;
#elif defined(_Layer_3)
const float Reach = 8.0;
#elif defined(_Layer_2)
const float Reach = 4.0;
#elif defined(_Layer_1)
const float Reach = 2.0;
#else
const float Reach = 0.0;
#endif

@fragment
void main()
{
    // A 7 by 7 tent over Reach texels each way: wide enough to hide the taps, cheap enough for a full-screen image.
    vec4 sum = vec4(0.0);
    float weights = 0.0;
    for (int i = -3; i <= 3; i++)
    {
        for (int j = -3; j <= 3; j++)
        {
            float weight = (4.0 - abs(float(i))) * (4.0 - abs(float(j)));
            sum += texture(_MainTex, v_uv + vec2(i, j) * (Reach / 3.0) * _MainTex_TexelSize.xy) * weight;
            weights += weight;
        }
    }

    fragColor = sum / weights * v_color;
}
