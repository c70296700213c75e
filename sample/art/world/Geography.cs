/*
 * Lays out a map of 1000 by 1000 tiles in the constructor, whose steps build on one another. Noise
 * first makes each tile sea, shallows, sand or grass; the plots without water are then listed;
 * cities claim some of them, and the rest may grow fields, mountains or forest. Towns must stand
 * before anything grows, because Grow looks for them nearby.
 */
namespace Keystone.SampleArt;

/// <summary>
/// The order counts: from Sand up is dry, and up to Grass is not yet built or grown on. The values
/// also go into ground.bytes.
/// </summary>
internal enum Ground : byte { Sea, Shallows, Sand, Grass, Forest, Mountain, Field, Town }

/// <summary>
/// The lie of the land. Scenery and cities stand on plots of seven tiles, because a scene description holds at most 65,536 objects.
/// </summary>
internal sealed class Geography
{
    public const int Size = 1000;

    private const int CoastWidth = 110;
    private const int CitySpacing = 10;

    private readonly Ground[,] _ground = new Ground[Size, Size];

    public Geography()
    {
        Parallel.For(0, Size, y =>
        {
            for (var x = 0; x < Size; x++)
                _ground[x, y] = LandOrWater(new(x, y));
        });

        // Tiles off the map read as Sea, so no plot crosses the edge and Cover can write without a
        // bounds check.
        Plots = [.. AllTiles().Where(tile => IsPlotCenter(tile) && PlotAround(tile).All(part => this[part] >= Ground.Sand))];
        FoundCities();
        foreach (var plot in Plots.Where(plot => PlotAround(plot).All(part => this[part] <= Ground.Grass)))
            Grow(plot);
    }

    /// <summary>Near where the player's city lies.</summary>
    public static Vector2Int Center { get; } = new(Size / 2, Size / 2);

    /// <summary>The middle tiles of the plots that are dry.</summary>
    public Vector2Int[] Plots { get; }

    /// <summary>The nearest to the centre comes first.</summary>
    public List<Vector2Int> Cities { get; } = [];

    public Ground this[Vector2Int tile] => (uint)tile.x < Size && (uint)tile.y < Size ? _ground[tile.x, tile.y] : Ground.Sea;

    public static IEnumerable<Vector2Int> PlotAround(Vector2Int tile) =>
        Enumerable.Range(0, 6).Select(direction => Hex.OddROffsetNeighbor(tile, direction)).Prepend(tile);

    private static IEnumerable<Vector2Int> AllTiles() => Enumerable.Range(0, Size * Size).Select(i => new Vector2Int(i % Size, i / Size));

    /// <summary>
    /// Turns the tile into axial coordinates q and r and takes q + 3r modulo 7. A centre's six
    /// neighbours have the remainders 1 to 6, so each tile belongs to exactly one plot. (4, 1) is a
    /// centre: 4 + 3 = 7.
    /// </summary>
    private static bool IsPlotCenter(Vector2Int tile) => (tile.x - (tile.y >> 1) + 3 * tile.y) % 7 == 0;

    private static Ground LandOrWater(Vector2Int tile)
    {
        var at = Hex.OffsetToWorld(tile);
        var fromEdge = Size / 2f - float.Hypot(tile.x - Center.x, tile.y - Center.y);
        var height = 0.76f * Noise.Rough(at.x / 380, at.z / 380, seed: 10) + 0.24f * Noise.Rough(at.x / 36, at.z / 36, seed: 20);
        var inland = 0.3f * Maths.Clamp01(1 - Hex.TileDistance(tile, Center) / 250f);
        height = (height + inland) * Maths.Clamp01(fromEdge / CoastWidth);

        // The player's city always has a bay in sight.
        var fromBay = (at - Hex.OffsetToWorld(Center + new Vector2Int(13, 7))).Magnitude + 14 * Noise.Smooth(at.x / 9, at.z / 9, seed: 30);
        // Min lets the bay only lower the land: sea while fromBay is under about 15, shallows to
        // 19, sand to 21. The noise in fromBay makes the shore uneven.
        return Math.Min(height, 0.29f + fromBay * 0.0062f) switch
        {
            < 0.385f => Ground.Sea,
            < 0.41f => Ground.Shallows,
            < 0.422f => Ground.Sand,
            _ => Ground.Grass,
        };
    }

    private void FoundCities()
    {
        // Squares of ten by ten tiles, each band of rows shifted five further: plot (7, 12) falls
        // in square (1, 1).
        var squares = Plots.GroupBy(plot => (X: (plot.x + plot.y / CitySpacing * 5) / CitySpacing, Y: plot.y / CitySpacing));
        var taken = new HashSet<Vector2Int>();
        foreach (var square in squares.OrderBy(square => square.Min(plot => Hex.TileDistance(plot, Center))))
        {
            var candidates = square.Where(plot => !taken.Contains(plot))
                .OrderBy(plot => Cities.Count == 0 ? Hex.TileDistance(plot, Center) : Noise.Hash(plot.x, plot.y, seed: 40));
            // A square whose plots are all taken yields nothing here and gets no city.
            foreach (var city in candidates.Take(1))
            {
                Cities.Add(city);
                Cover(city, Ground.Town);
                taken.UnionWith(TileCoordWorld.GetAllNeighborsPos(city, CitySpacing - 2));
            }
        }
    }

    /// <summary>
    /// Mountains follow the line where the noise is between 0.44 and 0.56, and so run in chains. A
    /// plot near a town that gets no field may still get forest, but needs 0.68 instead of 0.5.
    /// </summary>
    private void Grow(Vector2Int plot)
    {
        var byTown = PlotAround(plot).SelectMany(PlotAround).Any(tile => this[tile] == Ground.Town);
        if (byTown && Noise.Hash(plot.x, plot.y, seed: 50) < 0.2f)
            Cover(plot, Ground.Field);
        else if (!byTown && Math.Abs(Noise.Smooth(plot.x / 16f, plot.y / 16f, seed: 60) - 0.5f) < 0.06f)
            Cover(plot, Ground.Mountain);
        else if (Noise.Smooth(plot.x / 5f, plot.y / 5f, seed: 70) > (byTown ? 0.68f : 0.5f))
            Cover(plot, Ground.Forest);
    }

    private void Cover(Vector2Int plot, Ground ground)
    {
        foreach (var tile in PlotAround(plot))
            _ground[tile.x, tile.y] = ground;
    }
}
