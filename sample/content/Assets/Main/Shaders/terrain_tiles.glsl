// The hexagons of the ground: the even and the odd rows are two rectangular lattices, and the nearer centre wins.
uniform vec4 _Control_ST;
uniform vec4 _TerrainBounds; // x, z, width and depth of what the control texture covers

@common
const vec2 FIRST_CENTER = vec2(1.0, -1.1547);
const vec2 TWO_ROWS = vec2(2.0, 3.4641);
// From a centre to the centres of the two tiles behind it.
const vec2 BEHIND_LEFT = vec2(-1.0, 1.73205);
const vec2 BEHIND_RIGHT = vec2(1.0, 1.73205);

vec2 fromCenter(vec2 point)
{
    vec2 cell = (point - FIRST_CENTER) / TWO_ROWS;
    vec2 even = (fract(cell + 0.5) - 0.5) * TWO_ROWS;
    vec2 odd = (fract(cell) - 0.5) * TWO_ROWS;
    return dot(even, even) < dot(odd, odd) ? even : odd;
}

// The tiles' texture is point-sampled and clamped at its edges, so its texel is found as the sampler would find it, for less.
vec4 tileAt(sampler2D tiles, vec2 center)
{
    ivec2 size = textureSize(tiles, 0);
    vec2 texel = floor(tile((center - _TerrainBounds.xy) / _TerrainBounds.zw, _Control_ST) * vec2(size));
    return texelFetch(tiles, clamp(ivec2(texel), ivec2(0), size - 1), 0);
}
