@shader "Kiln/Skybox"
@property _SkyColor color 0.24 0.47 0.82 1
@property _HorizonColor color 0.74 0.84 0.93 1
@property _GroundColor color 0.37 0.36 0.35 1
#include "kiln/sky.glsl"

uniform vec3 _SkyColor;
uniform vec3 _HorizonColor;
uniform vec3 _GroundColor;

@fragment
void main()
{
    float up = normalize(v_direction).y;
    vec3 color = mix(_HorizonColor, _SkyColor, sqrt(max(up, 0.0)));
    fragColor = vec4(mix(color, _GroundColor, clamp(-up * 8.0, 0.0, 1.0)), 1.0);
}
