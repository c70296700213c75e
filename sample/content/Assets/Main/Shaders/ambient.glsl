// The ambient light: a scene's own harmonics while RenderSceneSetting switches them on, else the engine's. The seven vectors
// are read in the usual packing, the one that CustomSpherical writes: the constant part of the 3z² - 1 term is folded into
// the constant, and the rest is a z² term. RenderSceneSetting passes that coefficient on unfolded, so a probe that has it
// lights a little differently under it.
#include "kiln/lighting.glsl"
@keywords TOGGLE_SH

#ifdef TOGGLE_SH
uniform vec4 _Kesh_SHAr; // x, y, z, constant
uniform vec4 _Kesh_SHAg;
uniform vec4 _Kesh_SHAb;
uniform vec4 _Kesh_SHBr; // xy, yz, z², xz
uniform vec4 _Kesh_SHBg;
uniform vec4 _Kesh_SHBb;
uniform vec4 _Kesh_SHC;  // x² - y² for red, green and blue

vec3 sceneAmbient(vec3 n)
{
    vec4 linear = vec4(n, 1.0);
    vec4 square = vec4(n.x * n.y, n.y * n.z, n.z * n.z, n.x * n.z);
    vec3 sum = vec3(dot(_Kesh_SHAr, linear), dot(_Kesh_SHAg, linear), dot(_Kesh_SHAb, linear))
        + vec3(dot(_Kesh_SHBr, square), dot(_Kesh_SHBg, square), dot(_Kesh_SHBb, square)) + _Kesh_SHC.rgb * (n.x * n.x - n.y * n.y);
    return max(sum, 0.0);
}
#else
vec3 sceneAmbient(vec3 n) { return ambientLight(n); }
#endif
