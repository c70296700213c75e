// Vertex colours under the sun. The models are flat-shaded, so lighting the vertices is exact and a pixel costs next to nothing.
@shader "Vantor/Standard"
@property _Color color 1 1 1 1
#include "ambient.glsl"
#include "haze.glsl"

uniform vec4 _Color;
varying vec3 v_color;

@vertex
void main()
{
    vec3 world = objectToWorld(a_position);
    vec3 normal = normalToWorld(a_normal);
    v_color = applyFog(a_color.rgb * _Color.rgb * (sceneAmbient(normal) + directLight(normal)), fogDistance(world));
    v_color = applyHaze(v_color, world);
    gl_Position = worldToClip(world);
}

@fragment
void main() { fragColor = vec4(v_color, 1.0); }
