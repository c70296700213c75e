// Flattens a model onto the ground along the sun's rays. The stencil lets each pixel darken once.
@property _Shade color 0.05 0.14 0.25 0.3
@queue AlphaTest
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@stencil 64 NotEqual Replace 64 64
#include "kiln/lighting.glsl"

uniform vec4 _Shade;

@vertex
void main()
{
#ifdef SKINNED
    vec3 world = objectToWorld(vec4(a_position, 1.0) * skinMatrix());
#else
    vec3 world = objectToWorld(a_position);
#endif
    world -= _MainLightDirection * (world.y / max(_MainLightDirection.y, 0.3));
    gl_Position = worldToClip(vec3(world.x, 0.04, world.z));
}

@fragment
void main() { fragColor = vec4(_Shade.rgb, _Shade.a * min(luminance(_MainLightColor) * 2.0, 1.0)); }
