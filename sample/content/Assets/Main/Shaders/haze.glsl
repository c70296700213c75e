// The height and distance fog that the sky's lighting publishes, and its light for surfaces that are not lit.
#include "kiln/common.glsl"
@keywords TOGGLE_FOG

#ifdef TOGGLE_FOG
uniform vec3 _FogColor;
uniform vec4 _FogDir; // where the fog glows, and how much
uniform float _FogGlobalDensity;
uniform float _FogFallOff;
uniform float _FogHeight;
uniform float _FogStartDis;
uniform float _FogInscatteringExp;
uniform float _FogGradientDis;
uniform float _FogStart;
uniform float _FogEnd;
uniform vec3 _LightColor1;
uniform float _LightIntensity1;

vec3 bakedLight() { return _LightColor1 * _LightIntensity1; }

vec3 applyHaze(vec3 color, vec3 world)
{
    vec3 ray = world - _WorldSpaceCameraPos;
    float range = length(ray);
    float depth = max(range - _FogStartDis, 0.0) / max(_FogGradientDis, 0.001);
    depth *= _FogGlobalDensity / (1.0 + _FogFallOff * max(world.y - _FogHeight, 0.0));
    // Most skies have no glow; the branch is the same for every pixel, so the rasteriser passes over the power.
    float glow = 0.0;
    if (_FogDir.w != 0.0)
        glow = _FogDir.w * pow(max(dot(ray / range, _FogDir.xyz), 0.001), _FogInscatteringExp);
    return mix(color, _FogColor * (1.0 + glow), mix(_FogStart, _FogEnd, min(depth, 1.0)));
}
#else
vec3 bakedLight() { return vec3(1.0); }
vec3 applyHaze(vec3 color, vec3 world) { return color; }
#endif
