// A shield. It rises with _Dissolve_Show, sinks with _Dissolve_Delete, and a ring runs out from a hit as _kuosan_Speed goes from 3 to -3.
@shader "Sample/Dome"
@property _Dissolve_Show float 1.2
@property _Dissolve_Delete float 1.2
@property _kuosan_Speed float -3
@property _World_Position vector 0 0 0 0
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
#include "kiln/common.glsl"

uniform float _Dissolve_Show;
uniform float _Dissolve_Delete;
uniform float _kuosan_Speed;
uniform vec4 _World_Position;
varying vec3 v_world;
varying vec3 v_normal;

@vertex
void main()
{
    v_world = objectToWorld(a_position);
    v_normal = normalToWorld(a_normal);
    gl_Position = worldToClip(v_world);
}

@fragment
void main()
{
    vec3 normal = normalize(v_normal);
    float below = min(_Dissolve_Show, _Dissolve_Delete) - normal.y - 0.05 * (1.0 + sin(normal.x * 20.0) * sin(normal.z * 20.0));
    if (below < 0.0 || v_world.y < 0.0)
        discard;

    float rim = pow(1.0 - abs(dot(normal, normalize(_WorldSpaceCameraPos.xyz - v_world))), 2.0);
    float ring = 1.0 - min(1.0, 3.0 * abs(distance(v_world, _World_Position.xyz) - (3.0 - _kuosan_Speed)));
    float shine = max(ring, step(below, 0.04));
    fragColor = vec4(mix(vec3(0.45, 0.8, 1.0), vec3(1.0), shine), 0.2 + 0.6 * max(rim, shine));
}
