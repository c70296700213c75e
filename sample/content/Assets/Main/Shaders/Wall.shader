// A building that dissolves, behind a glowing border, inside the sphere about its own foot that the room triggers grow.
@shader "Sample/Wall"
@keywords Dissolve
#include "kiln/lighting.glsl"

uniform float _WallSphereRadius;
varying vec3 v_color;
varying vec3 v_offset;

@vertex
void main()
{
    vec3 normal = normalToWorld(a_normal);
    v_color = a_color.rgb * (ambientLight(normal) + directLight(normal));
    v_offset = a_position - vec3(0.0, 3.0, -1.0);
    gl_Position = objectToClip(a_position);
}

@fragment
void main()
{
    fragColor = vec4(v_color, 1.0);
#ifdef Dissolve
    float beyond = length(v_offset) - _WallSphereRadius;
    if (beyond < 0.0)
        discard;

    fragColor.rgb = mix(vec3(1.0, 0.8, 0.3), v_color, smoothstep(0.0, 0.25, beyond));
#endif
}
