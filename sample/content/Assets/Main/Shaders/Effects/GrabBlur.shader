// An image that shows the grabbed scene, as blurred as AnimateBlur says: averaged over a disc of _BlurRadius × _Iterations
// pixels. The samples lie on a spiral that each pixel turns its own way, which trades the rings of a fixed pattern for a
// fine grain that the eye does not see.
@shader "Vantor/UI Grab Blur"
@property _BlurRadius float 0
@property _Iterations float 0
@queue Transparent
@zwrite off
@cull off
#include "kiln/unlit.glsl"

uniform sampler2D CameraGrab;
uniform float _BlurRadius;
uniform float _Iterations;

@fragment
const float GOLDEN_ANGLE = 2.3999632;
const int MOST_SAMPLES = 32;

void main()
{
    float radius = max(_BlurRadius, 0.0) * max(_Iterations, 0.0);
    int samples = radius < 0.5 ? 1 : min(int(radius * radius * 0.5) + 8, MOST_SAMPLES);
    float turn = 6.2831853 * fract(52.982919 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
    vec3 sum = vec3(0.0);
    for (int i = 0; i < samples; i++)
    {
        float angle = float(i) * GOLDEN_ANGLE + turn;
        vec2 offset = vec2(cos(angle), sin(angle)) * radius * sqrt((float(i) + 0.5) / float(samples));
        sum += texture(CameraGrab, screenUv() + offset * _ScreenParams.zw).rgb;
    }

    fragColor = vec4(sum / float(samples) * v_color.rgb, 1.0);
}
