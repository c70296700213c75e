// The UI's all-purpose effect, whose values UIShaderCommonHelp mirrors. From the image outwards:
// _Texture_Scale zooms the picture about its middle; the red and green of _Noise push it by _Noise_Intensity_X and _Y;
// _Dissolve (with its u coordinate weighed in by _Dissolve_Intensity_U) eats it away up to _Dissolve_Intensity;
// _Mask's red and _Alpha_Intensity scale its opacity; and _WorldPosition, laid over the world, adds its colour times
// _WorldPosition_Intensity. Each texture has its own tiling; the noise and the light drift with time by their offsets.
@shader "ZEL/V_ui_shader_common"
@property _Noise texture gray
@property _Dissolve texture white
@property _Mask texture white
@property _WorldPosition texture white
@property _Texture_Scale float 1
@property _Alpha_Intensity float 1
@property _Noise_Intensity_X float 0
@property _Noise_Intensity_Y float 0
@property _Dissolve_Intensity float 0
@property _Dissolve_Intensity_U float 0
@property _WorldPosition_Intensity vector 0 0 0 0
#include "flat.glsl"

uniform sampler2D _Noise;
uniform sampler2D _Dissolve;
uniform sampler2D _Mask;
uniform sampler2D _WorldPosition;
uniform vec4 _Noise_ST;
uniform vec4 _Dissolve_ST;
uniform vec4 _Mask_ST;
uniform vec4 _WorldPosition_ST;
uniform float _Texture_Scale;
uniform float _Alpha_Intensity;
uniform float _Noise_Intensity_X;
uniform float _Noise_Intensity_Y;
uniform float _Dissolve_Intensity;
uniform float _Dissolve_Intensity_U;
uniform vec4 _WorldPosition_Intensity;
varying vec2 v_quad;
varying vec2 v_world;

@vertex
void main()
{
    v_quad = a_uv0.xy;
    v_uv = tile(a_uv0.xy, _MainTex_ST);
    v_color = vertexColor() * _Color;
    v_world = objectToWorld(a_position).xy;
    gl_Position = objectToClip(a_position);
}

@fragment
void main()
{
    vec2 drift = _Time.y * vec2(0.1, 0.07);
    vec2 push = texture(_Noise, v_quad * _Noise_ST.xy + _Noise_ST.zw * drift).rg - 0.5;
    vec2 uv = (v_uv - 0.5) / max(_Texture_Scale, 1e-3) + 0.5 + push * vec2(_Noise_Intensity_X, _Noise_Intensity_Y);
    vec4 color = texture(_MainTex, uv) * v_color;

    float solid = mix(texture(_Dissolve, tile(v_quad, _Dissolve_ST)).r, v_quad.x, _Dissolve_Intensity_U);
    if (solid < _Dissolve_Intensity)
        discard;

    color.a *= texture(_Mask, tile(v_quad, _Mask_ST)).r * _Alpha_Intensity;
    vec2 light = v_world * _WorldPosition_ST.xy + _WorldPosition_ST.zw * drift;
    color.rgb += texture(_WorldPosition, light).rgb * _WorldPosition_Intensity.rgb * _WorldPosition_Intensity.a;
    fragColor = color;
}
