@shader "Vantor/Radial Blur"
#include "kiln/blit.glsl"

uniform sampler2D _SourceTex;
uniform float _Loop;
uniform float _X;
uniform float _Y;
uniform float _Blur; // the length of the smear, in hundredths of the way to the centre
uniform float _Intensity;

@pass Smear
@fragment
void main()
{
    float samples = max(_Loop, 1.0);
    vec2 step = (vec2(_X, _Y) - v_uv) * _Blur * 0.01 / samples;
    fragColor = vec4(0.0);
    for (float i = 0.0; i < samples; i++)
        fragColor += texture(_MainTex, v_uv + step * i) / samples;
}

@pass Mix
@fragment
void main() { fragColor = mix(texture(_SourceTex, v_uv), texture(_MainTex, v_uv), _Intensity); }
