// An image that shows the grabbed scene, as blurred as AnimateBlur says: on rings of four samples.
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
void main()
{
    vec4 sum = vec4(texture(CameraGrab, screenUv()).rgb, 1.0);
    for (float ring = 1.0; ring < _Iterations + 1.0; ring++)
    {
        float weight = min(_Iterations + 1.0 - ring, 1.0);
        vec2 arm = vec2(cos(ring), sin(ring)) * ring * _BlurRadius;
        for (int i = 0; i < 4; i++, arm = vec2(-arm.y, arm.x))
            sum += vec4(texture(CameraGrab, screenUv() + arm * _ScreenParams.zw).rgb, 1.0) * weight;
    }

    fragColor = vec4(sum.rgb / sum.a * v_color.rgb, 1.0);
}
