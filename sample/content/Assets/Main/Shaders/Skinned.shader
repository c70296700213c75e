// Vertex colours under the sun, for models that a GPUSkinningAnimator plays. ShaderWhiteEffect flashes it.
@shader "Vantor/Skinned"
@property _Color color 1 1 1 1
@property _ToggleFlash float 0
#include "ambient.glsl"
#include "haze.glsl"
#include "skinning.glsl"

uniform vec4 _Color;
uniform float _ToggleFlash;
uniform vec3 _LightColor2; // the light that characters carry with them
uniform float _LightIntensity2;
varying vec3 v_color;

@vertex
void main()
{
    mat3x4 skin = skinMatrix();
    vec3 world = objectToWorld(vec4(a_position, 1.0) * skin);
    vec3 normal = normalToWorld(vec4(a_normal, 0.0) * skin);
    vec3 lit = a_color.rgb * _Color.rgb * (sceneAmbient(normal) + directLight(normal) + _LightColor2 * _LightIntensity2);
    v_color = applyHaze(mix(lit, vec3(1.0), _ToggleFlash), world);
    gl_Position = worldToClip(world);
}

@fragment
void main() { fragColor = vec4(v_color, 1.0); }
