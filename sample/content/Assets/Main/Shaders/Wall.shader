// A building that dissolves inside the sphere that the room triggers grow. The sphere leans towards the camera, so the near
// walls open first; noise frays its edge, and a glowing border runs along what is left.
@shader "Sample/Wall"
@keywords Dissolve
#include "kiln/lighting.glsl"

uniform sampler2D _WallNoise;
uniform vec3 _CameraPosition;
uniform float _WallSphereRadius;
uniform float _BorderHigh;      // how bright the border glows
uniform float _BorderScale;     // how sharp it is: the border is 25 / _BorderScale units wide
uniform float _NoisePower;      // above 1, the edge frays less often but further
uniform vec2 _NoiseTilingScale; // noise cells a unit, around and up the walls
varying vec3 v_color;
varying vec3 v_world;
varying vec3 v_center;

@vertex
void main()
{
    vec3 normal = normalToWorld(a_normal);
    v_color = a_color.rgb * (ambientLight(normal) + directLight(normal));
    v_world = objectToWorld(a_position);
    v_center = objectToWorld(vec3(0.0, 3.0, -1.0));
    gl_Position = worldToClip(v_world);
}

@fragment
const vec3 EMBER = vec3(1.0, 0.62, 0.25);

void main()
{
    fragColor = vec4(v_color, 1.0);
#ifdef Dissolve
    vec3 towardCamera = _CameraPosition - v_center;
    towardCamera.y = 0.0;
    vec3 center = v_center + towardCamera / max(length(towardCamera), 0.001) * _WallSphereRadius * 0.5;
    float fray = pow(texture(_WallNoise, vec2(v_world.x + v_world.z, v_world.y) * _NoiseTilingScale).r, max(_NoisePower, 0.01));
    float beyond = length(v_world - center) - _WallSphereRadius - fray;
    if (beyond < 0.0)
        discard;

    float border = clamp(1.0 - beyond * _BorderScale / 25.0, 0.0, 1.0);
    fragColor.rgb = mix(v_color, EMBER * _BorderHigh, border);
#endif
}
