// The ambient light: a scene's own harmonics while RenderSceneSetting gives them, else the engine's. RenderSceneSetting hands
// the coefficients on as they are, in the engine's order, so the seven vectors light a surface as the engine's terms would.
#include "kiln/lighting.glsl"
@keywords TOGGLE_SH

#ifdef TOGGLE_SH
uniform vec4 _Kesh_SHAr; // x, y, z, constant
uniform vec4 _Kesh_SHAg;
uniform vec4 _Kesh_SHAb;
uniform vec4 _Kesh_SHBr; // xy, yz, 3z² - 1, xz
uniform vec4 _Kesh_SHBg;
uniform vec4 _Kesh_SHBb;
uniform vec4 _Kesh_SHC;  // x² - y² for red, green and blue

vec3 sceneAmbient(vec3 n)
{
    vec4 linear = vec4(n, 1.0);
    vec4 square = vec4(n.x * n.y, n.y * n.z, 3.0 * n.z * n.z - 1.0, n.x * n.z);
    vec3 sum = vec3(dot(_Kesh_SHAr, linear), dot(_Kesh_SHAg, linear), dot(_Kesh_SHAb, linear))
        + vec3(dot(_Kesh_SHBr, square), dot(_Kesh_SHBg, square), dot(_Kesh_SHBb, square)) + _Kesh_SHC.rgb * (n.x * n.x - n.y * n.y);
    return max(sum, 0.0);
}
#else
vec3 sceneAmbient(vec3 n) { return ambientLight(n); }
#endif
