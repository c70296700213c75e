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
    // Each pixel starts a little further along, so that the few copies blend into a smear instead of showing as steps.
    float start = fract(52.982919 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
    fragColor = vec4(0.0);
    for (float i = 0.0; i < samples; i++)
        fragColor += texture(_MainTex, v_uv + step * (i + start)) / samples;
}

@pass Mix
@fragment
void main() { fragColor = mix(texture(_SourceTex, v_uv), texture(_MainTex, v_uv), _Intensity); }
