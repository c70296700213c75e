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

#ifdef FRAGMENT
const vec3 BANK = vec3(0.62, 0.5, 0.34);
const float BANK_HEIGHT = 0.3;

vec2 layerUv(int layer, vec4 tilingAndOffset)
{
    float scale = _UVScales[layer] > 0.0 ? _UVScales[layer] : 1.0;
    return tile(v_ground, vec4(tilingAndOffset.xy * scale, tilingAndOffset.zw));
}

// Where the pixel lies in its tile, the tile's texel, and the darkening towards the tile's edge.
struct Place { vec2 offset; vec4 ground; float kinds; float line; };

Place placeOf(vec2 point)
{
    Place place;
    place.offset = fromCenter(point);
    place.ground = tileAt(_Control, point - place.offset);
    place.kinds = floor(place.ground.a * 255.0 + 0.5);
    float toEdge = 1.0 - max(abs(place.offset.x), dot(abs(place.offset), vec2(0.5, 0.866)));
    place.line = clamp(1.3 - toEdge / max(fwidth(point.x), 0.03), 0.0, 1.0);
    return place;
}

bool isLand(Place place) { return mod(place.kinds, 2.0) > 0.5; }

vec2 ripplesUv() { return layerUv(1, _Splat1_ST) + _Time.x * 0.2; }

// Water lies lower than land, so it shows the bank of the tile behind it: its own, or the one behind on the side of the pixel,
// whichever centre is nearer.
vec3 water(Place place, float ripple)
{
    vec2 behind = place.offset + vec2(0.0, BANK_HEIGHT);
    float side = behind.x < 0.0 ? mod(floor(place.kinds / 2.0), 2.0) : floor(place.kinds / 4.0);
    float bank = abs(behind.x) + BEHIND_RIGHT.y * behind.y < 2.0 ? 0.0 : side;
    return mix(place.ground.rgb + (ripple - 0.5) + place.line * 0.025, BANK - place.offset.x * 0.06, bank);
}

vec4 hazed(vec3 color) { return vec4(applyHaze(color * bakedLight(), vec3(v_ground.x, 0.0, v_ground.y)), 1.0); }
#endif

@vertex
void main()
{
    vec3 world = objectToWorld(a_position);
    v_ground = world.xz;
    gl_Position = worldToClip(world);
}


@pass
@fragment
void main()
{
    Place place = placeOf(v_ground);

    // One read of the details serves either kind of tile.
    bool land = isLand(place);
    vec2 detail = textureLod(_Splats, land ? layerUv(0, _Splat0_ST) : ripplesUv(), 0.0).rg;
    fragColor = hazed(land ? place.ground.rgb * (detail.r * 2.0 - place.line * 0.075) : water(place, detail.g));
}

// While the view and the light are still, the camera keeps the ground's picture, and only the water's ripples move.
@pass Still
@fragment
void main()
{
    Place place = placeOf(v_ground);
    if (isLand(place))
        discard;

    fragColor = hazed(water(place, textureLod(_Splats, ripplesUv(), 0.0).g));
}
