// Wisps of mist that drift over the ground and take the sky's light. The sheets are drawn after everything else that is
// see-through, so that the mist lies over the flames too. A sheet is two layers of its colour's alpha deep, laid in one draw.
@shader "Vantor/Mist"
@property _Color color 0.86 0.89 0.93 0.24
@property _Radius float 36
@queue Transparent+100
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@cull off
#include "../haze.glsl"

uniform vec4 _Color;
uniform float _Radius; // where the mist has thinned to nothing, from the sheet's centre
varying vec3 v_world;
varying vec2 v_centre;
varying vec4 v_cells; // where the broad wisps and the fine ones are read, in cells of the noise

@vertex
void main()
{
    v_world = objectToWorld(a_position);
    v_centre = objectToWorld(vec3(0.0)).xz;

    // Both are linear across the sheet, so that working them out at its corners is exact.
    vec2 drift = _Time.y * vec2(0.09, 0.04), at = v_world.xz * 0.07 + v_world.y * 3.1;
    v_cells = vec4(at + drift, at * 2.7 - drift * 1.8);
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
    float wisps = noise(v_cells.xy) * 0.65 + noise(v_cells.zw) * 0.35;
    float spread = 1.0 - smoothstep(_Radius * 0.45, _Radius, distance(v_world.xz, v_centre));

    // Thin right in front of the eye, so that a sheet never ends in a line across the view.
    float near = smoothstep(2.0, 9.0, distance(v_world, _WorldSpaceCameraPos));
    float layer = _Color.a * smoothstep(0.4, 0.75, wisps) * spread * near;
    fragColor = vec4(_Color.rgb * min(bakedLight(), vec3(1.0)), layer * (2.0 - layer));
}
