// Bakes what the ground shader needs of a tile into one texel: its colour, and in alpha whether it is land (1), whether the
// tile behind it on the left is (2) and whether the one behind it on the right is (4). A pixel of the ground then reads one texel.
@shader "Hidden/Sample/TerrainTiles"
#include "kiln/blit.glsl"
#include "terrain_tiles.glsl"

@fragment
void main()
{
    vec2 point = _TerrainBounds.xy + (v_uv - _Control_ST.zw) / _Control_ST.xy * _TerrainBounds.zw;
    vec2 center = point - fromCenter(point);
    vec4 own = tileAt(_MainTex, center);
    float left = tileAt(_MainTex, center + BEHIND_LEFT).a;
    float right = tileAt(_MainTex, center + BEHIND_RIGHT).a;
    fragColor = vec4(own.rgb, dot(step(0.5, vec3(own.a, left, right)), vec3(1.0, 2.0, 4.0)) / 255.0);
}
