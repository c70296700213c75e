// Wisps of mist that drift over the ground and take the sky's light. The sheets lie on the layer that the pipeline's fog pass
// draws once more after everything else that is see-through, so the mist lies over the flames too: each sheet is drawn
// twice, and its colour's alpha is for one of the two draws.
@shader "Vantor/Mist"
@property _Color color 0.86 0.89 0.93 0.24
@property _Radius float 36
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@cull off
#include "../haze.glsl"

uniform vec4 _Color;
uniform float _Radius; // where the mist has thinned to nothing, from the sheet's centre
varying vec3 v_world;
varying vec2 v_centre;

@vertex
void main()
{
    v_world = objectToWorld(a_position);
    v_centre = objectToWorld(vec3(0.0)).xz;
    gl_Position = worldToClip(v_world);
}

@fragment
float hash(vec2 cell) { return fract(sin(dot(cell, vec2(127.1, 311.7))) * 43758.5453); }

float noise(vec2 at)
{
    vec2 cell = floor(at), f = fract(at);
    f = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(cell), hash(cell + vec2(1.0, 0.0)), f.x), mix(hash(cell + vec2(0.0, 1.0)), hash(cell + vec2(1.0, 1.0)), f.x), f.y);
}

void main()
{
    vec2 drift = _Time.y * vec2(0.09, 0.04), at = v_world.xz * 0.07 + v_world.y * 3.1;
    float wisps = noise(at + drift) * 0.65 + noise(at * 2.7 - drift * 1.8) * 0.35;
    float spread = 1.0 - smoothstep(_Radius * 0.45, _Radius, distance(v_world.xz, v_centre));

    // Thin right in front of the eye, so that a sheet never ends in a line across the view.
    float near = smoothstep(2.0, 9.0, distance(v_world, _WorldSpaceCameraPos));
    fragColor = vec4(_Color.rgb * min(bakedLight(), vec3(1.0)), _Color.a * smoothstep(0.4, 0.75, wisps) * spread * near);
}
