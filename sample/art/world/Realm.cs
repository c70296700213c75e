using System.Text.Json;

namespace Keystone.SampleArt;

/// <summary>Who lives on the map: the cities and the routes between them, as the stand-in game server reads them.</summary>
internal sealed class Realm(Geography land)
{
    private const int MarchingCities = 36;
    private const int ShortestMarch = 7;
    private const int LongestRoute = 60;

    private static readonly string[] Alliances = ["Blue", "Red", "Purple"];
    private static readonly string[] Stems =
        "Ash Bright Clay Dun Elder Fern Gold Hazel Iron Lark Mill Pine Oak Raven Stone Thorn Wolf".Split(' ');
    private static readonly string[] Endings = ["ford", "haven", "wick", "gate", "moor", "field", "watch", "bury", "dale", "crest", "mere"];
    private static readonly string[] Elders = ["", "Old ", "New ", "Upper ", "Lower ", "Great ", "Little ", "North ", "South ", "East ", "West "];
    private static readonly string[] Places = ["Cross", "Hollow", "Vale", "End", "Green", "Hill", "Bridge", "Heath", "Brook", "Wood", "Rise"];

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(new
    {
        Width = Geography.Size,
        Cities = land.Cities.Select((tile, number) => new
        {
            Tile = TileCoordWorld.TilePosToIndex(tile),
            Name = CityName(number),
            Level = number == 0 ? 25 : 3 + (int)(Noise.Hash(tile.x, tile.y, seed: 80) * 20),
            Alliance = Alliances[number % Alliances.Length],
        }),
        Routes = Routes().Select(route => route.Select(TileCoordWorld.TilePosToIndex)),
    });

    // Stems and endings pair up afresh for every city until each pair is used; then a prefix tells the later cities apart, past
    // every prefix a place after the name too, and only past all of those the city's number. A number beside the level's badge
    // would read as another level.
    private static string CityName(int number)
    {
        var round = number / (Stems.Length * Endings.Length);
        var name = Stems[number * 7 % Stems.Length] + Endings[number * 3 % Endings.Length];
        var later = round - Elders.Length;
        return round < Elders.Length ? Elders[round] + name
            : later < Elders.Length * Places.Length ? $"{Elders[later % Elders.Length]}{name} {Places[later / Elders.Length]}"
            : $"{name} {round}";
    }

    private IEnumerable<List<Vector2Int>> Routes()
    {
        var cities = land.Cities.OrderBy(city => Hex.TileDistance(city, Geography.Center)).Take(MarchingCities).ToList();
        var joined = new HashSet<(Vector2Int, Vector2Int)>();
        foreach (var from in cities)
        {
            var to = cities.Where(city => Hex.TileDistance(city, from) >= ShortestMarch && !joined.Contains((city, from)))
                .MinBy(city => Hex.TileDistance(city, from) + 0.3f * Hex.TileDistance(city, Geography.Center));
            if (joined.Add((from, to)) && FindRoute(from, to) is { } route)
                yield return route;
        }
    }

    // A turn costs extra, so that armies do not zigzag.
    private List<Vector2Int>? FindRoute(Vector2Int from, Vector2Int to)
    {
        var seen = new HashSet<(Vector2Int, int)>();
        var open = new PriorityQueue<(List<Vector2Int> Route, int Heading), int>([(([from], -1), 0)]);
        while (open.TryDequeue(out var walk, out var cost) && cost < LongestRoute)
        {
            if (walk.Route[^1] == to)
                return walk.Route;
            if (!seen.Add((walk.Route[^1], walk.Heading)))
                continue;

            for (var heading = 0; heading < 6; heading++)
            {
                var next = Hex.OddROffsetNeighbor(walk.Route[^1], heading);
                open.Enqueue(([.. walk.Route, next], heading), cost + StepCost(land[next]) + (heading == walk.Heading ? 0 : 1));
            }
        }

        return null;
    }

    private static int StepCost(Ground ground) => ground switch
    {
        Ground.Sea or Ground.Shallows or Ground.Mountain => LongestRoute,
        Ground.Forest or Ground.Field => 5,
        _ => 1,
    };
}
