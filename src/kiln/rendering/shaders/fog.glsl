// The scene's fog. Pass fogDistance from the vertex stage to applyFog.
#include "kiln/common.glsl"
@keywords KILN_FOG

uniform vec4 _SceneFogColor;
uniform vec4 _SceneFogParams;

float fogDistance(vec3 world) { return -(_View * vec4(world, 1.0)).z; }

vec3 applyFog(vec3 color, float d)
{
#ifdef KILN_FOG
    float clear = clamp(d * _SceneFogParams.x + _SceneFogParams.y, 0.0, 1.0) * exp(-d * (_SceneFogParams.z + d * _SceneFogParams.w));
    return mix(_SceneFogColor.rgb, color, min(clear, 1.0));
#else
    return color;
#endif
}
