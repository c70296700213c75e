@shader "Hidden/Post"
@keywords MOTION_BLUR BLOOM GRADING VIGNETTE TONEMAP_NEUTRAL TONEMAP_FILMIC _CustomLightingX
#include "kiln/blit.glsl"

uniform sampler2D _CameraDepthTexture;
uniform mat4 _Reprojection;
uniform vec2 _MotionBlur; // intensity, longest smear
uniform sampler2D _BloomTex;
uniform vec3 _BloomColor;
uniform mat4 _Grading;
uniform vec4 _Vignette; // centre, intensity, smoothness
uniform vec3 _VignetteColor;

// A wash of light over the whole screen, which anyone may switch on through these globals.
uniform sampler2D _CustomLightingTexture;
uniform vec4 _UberPostColor;
uniform float _UberIntensity;

@fragment
vec4 picture()
{
#ifdef MOTION_BLUR
    vec4 before = _Reprojection * vec4(vec3(v_uv, textureLod(_CameraDepthTexture, v_uv, 0.0).r) * 2.0 - 1.0, 1.0);
    vec2 smear = clamp((v_uv - (before.xy / before.w * 0.5 + 0.5)) * _MotionBlur.x, -_MotionBlur.y, _MotionBlur.y);
    vec4 sum = vec4(0.0);
    for (int i = 0; i < 4; i++)
        sum += textureLod(_MainTex, v_uv + smear * (float(i) / 3.0 - 0.5), 0.0);
    return sum / 4.0;
#else
    return textureLod(_MainTex, v_uv, 0.0);
#endif
}

void main()
{
    vec4 source = picture();
    vec3 color = source.rgb;
#ifdef BLOOM
    color += textureLod(_BloomTex, v_uv, 0.0).rgb * _BloomColor;
#endif
#ifdef _CustomLightingX
    vec4 wash = textureLod(_CustomLightingTexture, v_uv, 0.0);
    color += wash.rgb * wash.a * _UberPostColor.rgb * _UberIntensity;
#endif
#ifdef GRADING
    color = max((_Grading * vec4(color, 1.0)).rgb, 0.0);
#endif
#ifdef VIGNETTE
    vec2 away = (v_uv - _Vignette.xy) * _Vignette.z * 3.0;
    color *= mix(_VignetteColor, vec3(1.0), pow(clamp(1.0 - dot(away, away), 1e-4, 1.0), _Vignette.w * 5.0));
#endif
#ifdef TONEMAP_NEUTRAL
    vec3 over = max(color - 0.6, 0.0);
    color = min(color, 0.6) + over / (1.0 + over / 0.4);
#endif
#ifdef TONEMAP_FILMIC
    color *= color * 0.6;
    color = sqrt(color * (2.51 * color + 0.03) / (color * (2.43 * color + 0.59) + 0.14));
#endif
    fragColor = vec4(color, source.a);
}
