// The ground of the world map. A block is one quad: each pixel works out which hexagon it lies in.
// The textures are globals, set by WorldStaticManager.ChangeTerrainSetting.
@shader "Sample/Terrain"
@queue Geometry+100
#include "haze.glsl"

uniform sampler2D _Control; // a texel a tile: its colour, and in alpha whether it is land
uniform sampler2D _Splat0;  // the grain of the land
uniform sampler2D _Splat1;  // the ripples of the water
uniform vec4 _Control_ST;
uniform vec4 _Splat0_ST;
uniform vec4 _Splat1_ST;
uniform vec4 _TerrainBounds; // x, z, width and depth of what the control texture covers
uniform float _UVScales[16];  // BigMapUVSetting's scale of each layer's texture; 0 is unset and counts as 1
varying vec2 v_ground;

@vertex
void main()
{
    vec3 world = objectToWorld(a_position);
    v_ground = world.xz;
    gl_Position = worldToClip(world);
}

@fragment
const vec2 FIRST_CENTER = vec2(1.0, -1.1547);
const vec2 TWO_ROWS = vec2(2.0, 3.4641);
const vec3 BANK = vec3(0.62, 0.5, 0.34);
const float BANK_HEIGHT = 0.3;

// The even and the odd rows are two rectangular lattices, and the nearer centre wins.
vec2 fromCenter(vec2 point)
{
    vec2 cell = (point - FIRST_CENTER) / TWO_ROWS;
    vec2 even = (fract(cell + 0.5) - 0.5) * TWO_ROWS;
    vec2 odd = (fract(cell) - 0.5) * TWO_ROWS;
    return dot(even, even) < dot(odd, odd) ? even : odd;
}

vec2 layerUv(int layer, vec4 tilingAndOffset)
{
    float scale = _UVScales[layer] > 0.0 ? _UVScales[layer] : 1.0;
    return tile(v_ground, vec4(tilingAndOffset.xy * scale, tilingAndOffset.zw));
}

vec4 tileAt(vec2 center) { return textureLod(_Control, tile((center - _TerrainBounds.xy) / _TerrainBounds.zw, _Control_ST), 0.0); }

void main()
{
    vec2 offset = fromCenter(v_ground);
    vec4 ground = tileAt(v_ground - offset);
    float toEdge = 1.0 - max(abs(offset.x), dot(abs(offset), vec2(0.5, 0.866)));
    float line = clamp(1.3 - toEdge / max(fwidth(v_ground.x), 0.03), 0.0, 1.0);

    vec3 color;
    if (ground.a > 0.5)
    {
        color = ground.rgb * (textureLod(_Splat0, layerUv(0, _Splat0_ST), 0.0).r * 2.0 - line * 0.075);
    }
    else
    {
        // Water lies lower than land, so it shows the bank of the tile behind it.
        vec2 behind = v_ground + vec2(0.0, BANK_HEIGHT);
        float ripple = textureLod(_Splat1, layerUv(1, _Splat1_ST) + _Time.x * 0.2, 0.0).r - 0.5;
        color = mix(ground.rgb + ripple + line * 0.025, BANK - offset.x * 0.06, tileAt(behind - fromCenter(behind)).a);
    }

    fragColor = vec4(applyHaze(color * bakedLight(), vec3(v_ground.x, 0.0, v_ground.y)), 1.0);
}
