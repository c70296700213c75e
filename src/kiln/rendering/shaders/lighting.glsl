// The main light, its shadows and the ambient light. All but shadowAt are meant for the vertex stage.
#include "kiln/fog.glsl"
@keywords KILN_SHADOWS

uniform vec3 _MainLightDirection; // toward the light
uniform vec3 _MainLightColor;
uniform vec4 _AmbientTerms[9];
uniform mat4 _WorldToShadow;
uniform vec4 _ShadowParams; // strength, normal bias, distance

vec3 directLight(vec3 normal) { return _MainLightColor * max(dot(normal, _MainLightDirection), 0.0); }

vec3 ambientLight(vec3 n)
{
    vec4 sum = _AmbientTerms[0] + _AmbientTerms[1] * n.y + _AmbientTerms[2] * n.z + _AmbientTerms[3] * n.x
        + _AmbientTerms[4] * (n.x * n.y) + _AmbientTerms[5] * (n.y * n.z) + _AmbientTerms[6] * (3.0 * n.z * n.z - 1.0)
        + _AmbientTerms[7] * (n.x * n.z) + _AmbientTerms[8] * (n.x * n.x - n.y * n.y);
    return max(sum.rgb, 0.0);
}

// The place in the shadow map, with the distance from the camera in w.
vec4 shadowCoord(vec3 world, vec3 normal)
{
    return vec4((_WorldToShadow * vec4(world + normal * _ShadowParams.y, 1.0)).xyz, fogDistance(world));
}

#if defined(KILN_SHADOWS) && defined(FRAGMENT)
uniform sampler2DShadow _ShadowMap;

// 1 in full light. Shadows fade out over the last tenth of their distance.
float shadowAt(vec4 coord)
{
    float strength = _ShadowParams.x * clamp(10.0 - 10.0 * coord.w / _ShadowParams.z, 0.0, 1.0);
    return mix(1.0, textureLod(_ShadowMap, coord.xyz, 0.0), strength);
}
#else
float shadowAt(vec4 coord) { return 1.0; }
#endif
