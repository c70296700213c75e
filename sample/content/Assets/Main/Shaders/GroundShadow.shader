// Flattens a model onto the ground along the sun's rays. The stencil lets each pixel darken once.
@shader "Sample/GroundShadow"
@property _Color color 0.05 0.14 0.25 0.3
@queue AlphaTest
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@stencil 64 NotEqual Replace 64 64
#include "kiln/lighting.glsl"

uniform vec4 _Color;

@vertex
void main()
{
    vec3 world = objectToWorld(a_position);
    world -= _MainLightDirection * (world.y / max(_MainLightDirection.y, 0.3));
    gl_Position = worldToClip(vec3(world.x, 0.04, world.z));
}

@fragment
void main() { fragColor = _Color; }
