namespace Keystone.SampleArt;

/// <summary>The zones of the world's heartland and of the rings around it: their map, and a picture and a border for each.</summary>
internal static class ZoneArt
{
    private const string Folder = "Scenes/Zone/";
    private const int ZonesAcross = 7;

    // In zone widths: the rings outside the heartland reach past the corners of the map.
    private const float RingDepth = 3.5f;
    private const int OuterRings = 4;
    private const float ZoneWidth = 64;
    private const int PixelsPerTile = 6;
    private const int CoverBand = 2 * PixelsPerTile;
    private const float BorderWidth = 0.3f;
    private const float HexRadius = 1.1547f;

    private static readonly Vector2 TileSpan = new(2, -1.73205f);

    public static void Write(ArtFolder art)
    {
        var zones = new RegionMap(ZoneOf);
        art.Write(Folder + "zone.bytes", zones.ToBytes(longRuns: false));
        art.Write(Folder + "Images/stripes.png", new Picture(16, 16).Fill((x, _) => x < 6 ? Color.White : Color.Black));
        Parallel.ForEach(zones.Tiles, zone =>
        {
            // The zones' pictures overlap one another's clear corners, and their sprite, shadow, mask and outline each draw them.
            var picture = Silhouette(zones, zone.Key);
            var (vertices, triangles) = picture.Cover(CoverBand);
            art.Write($"{Folder}Images/zone_{zone.Key}.png", picture, new { pixelsPerUnit = 100 * PixelsPerTile, vertices, triangles });
            art.Write($"{Folder}Edges/edge_{zone.Key}_0.asset", Border(zones, zone.Key).ToMesh().ToBytes());
        });
    }

    // Squares laid like bricks, and bent by noise. The player's city lies near a corner of the middle one. Around them, out to the
    // map's edge, rings of wider zones, each cut into sectors of about the same width.
    private static int ZoneOf(Vector2Int tile)
    {
        var at = (Hex.OffsetToWorld(tile) - Hex.OffsetToWorld(Geography.Center)) / ZoneWidth;
        var distance = at.Magnitude;
        if (distance > ZonesAcross)
        {
            // Bent by half a zone at most, and slowly, so that no piece of a zone is cut off from the rest.
            var turn = MathF.Atan2(at.z, at.x) / MathF.Tau + 0.5f + Warp(seed: 95) / (2 * MathF.Tau * distance);
            return OuterZoneOf(distance - ZonesAcross + Warp(seed: 94), turn);
        }

        var row = Maths.FloorToInt(ZonesAcross / 2 + 0.15f - at.z + Bend(seed: 90));
        var column = Maths.FloorToInt(ZonesAcross / 2 + 0.3f + at.x + (row & 1) * 0.5f + Bend(seed: 91));
        return (uint)row < ZonesAcross && (uint)column < ZonesAcross ? 1 + column + row * ZonesAcross : 0;

        float Bend(int seed) => 0.5f * (Noise.Smooth(tile.x / 15f, tile.y / 15f, seed) - 0.5f);
        float Warp(int seed) => Noise.Smooth(tile.x / 60f, tile.y / 60f, seed) - 0.5f;
    }

    // The numbers go on from the heartland's, ring by ring; turn is 0 to 1 round the middle.
    private static int OuterZoneOf(float depth, float turn)
    {
        var ring = Math.Clamp((int)(depth / RingDepth), 0, OuterRings - 1);
        var first = 1 + ZonesAcross * ZonesAcross + Enumerable.Range(0, ring).Sum(SectorsOf);
        return first + (int)((turn - MathF.Floor(turn)) * SectorsOf(ring)) % SectorsOf(ring);
    }

    private static int SectorsOf(int ring) => (int)MathF.Round(MathF.Tau * (ZonesAcross + (ring + 0.5f) * RingDepth) / RingDepth);

    // Alpha is the shape, and red how near the border is.
    private static Picture Silhouette(RegionMap zones, int id)
    {
        var bounds = zones.BoundsOf(id);
        var rim = zones.Tiles[id].Where(tile => Geography.PlotAround(tile).Any(next => zones[next] != id)).ToHashSet();
        var inner = rim.SelectMany(Geography.PlotAround).ToHashSet();
        return new Picture(bounds.Width * PixelsPerTile, bounds.Height * PixelsPerTile).Fill((x, y) =>
        {
            var place = bounds.Position + new Vector2(x + 0.5f, y + 0.5f) / PixelsPerTile;
            var tile = Hex.WorldToOffset(new Vector3(place.x * TileSpan.x, 0, place.y * TileSpan.y));
            return new Color(rim.Contains(tile) ? 1 : inner.Contains(tile) ? 0.4f : 0, 0, 0, zones[tile] == id ? 1 : 0);
        });
    }

    // A strip along the inside of every side of a hexagon that faces another zone.
    private static Model Border(RegionMap zones, int id)
    {
        var border = new Model();
        foreach (var tile in zones.Tiles[id])
        {
            var centre = Hex.OffsetToWorld(tile) + Vector3.Up * 0.04f;
            foreach (var neighbour in Geography.PlotAround(tile).Where(next => zones[next] != id))
            {
                var outwards = (Hex.OffsetToWorld(neighbour) - Hex.OffsetToWorld(tile)).Normalized;
                var (left, right) = (Quaternion.Euler(0, -30, 0) * outwards, Quaternion.Euler(0, 30, 0) * outwards);
                var (outer, inner) = (HexRadius, HexRadius - BorderWidth);
                border.Face(Color.White, centre + left * inner, centre + left * outer, centre + right * outer, centre + right * inner);
            }
        }

        return border;
    }
}
