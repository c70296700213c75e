// The ground of the world map. A block is one quad: each pixel works out which hexagon it lies in.
// The textures are globals, which WorldStaticManager.ChangeTerrainSetting bakes from the terrain setting.
@shader "Sample/Terrain"
@queue Geometry+100
#include "haze.glsl"
#include "terrain_tiles.glsl"

uniform sampler2D _Control; // a texel a tile, as WorldStaticManager bakes it with the tiles behind (terrain_tiles.glsl)
uniform sampler2D _Splats;  // the grain of the land in red, the ripples of the water in green
uniform vec4 _Splat0_ST;
uniform vec4 _Splat1_ST;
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
const vec3 BANK = vec3(0.62, 0.5, 0.34);
const float BANK_HEIGHT = 0.3;

vec2 layerUv(int layer, vec4 tilingAndOffset)
{
    float scale = _UVScales[layer] > 0.0 ? _UVScales[layer] : 1.0;
    return tile(v_ground, vec4(tilingAndOffset.xy * scale, tilingAndOffset.zw));
}

void main()
{
    vec2 offset = fromCenter(v_ground);
    vec4 ground = tileAt(_Control, v_ground - offset);
    float kinds = floor(ground.a * 255.0 + 0.5);
    float toEdge = 1.0 - max(abs(offset.x), dot(abs(offset), vec2(0.5, 0.866)));
    float line = clamp(1.3 - toEdge / max(fwidth(v_ground.x), 0.03), 0.0, 1.0);

    // One read of the details serves either kind of tile.
    bool land = mod(kinds, 2.0) > 0.5;
    vec2 detail = textureLod(_Splats, land ? layerUv(0, _Splat0_ST) : layerUv(1, _Splat1_ST) + _Time.x * 0.2, 0.0).rg;
    vec3 color;
    if (land)
    {
        color = ground.rgb * (detail.r * 2.0 - line * 0.075);
    }
    else
    {
        // Water lies lower than land, so it shows the bank of the tile behind it: its own, or the one behind on the side of
        // the pixel, whichever centre is nearer.
        vec2 behind = offset + vec2(0.0, BANK_HEIGHT);
        float side = behind.x < 0.0 ? mod(floor(kinds / 2.0), 2.0) : floor(kinds / 4.0);
        float bank = abs(behind.x) + BEHIND_RIGHT.y * behind.y < 2.0 ? 0.0 : side;
        color = mix(ground.rgb + (detail.g - 0.5) + line * 0.025, BANK - offset.x * 0.06, bank);
    }

    fragColor = vec4(applyHaze(color * bakedLight(), vec3(v_ground.x, 0.0, v_ground.y)), 1.0);
}
