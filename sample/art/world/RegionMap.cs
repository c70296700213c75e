namespace Keystone.SampleArt;

/// <summary>The world's tiles divided into regions, and the file from which the client knows them. Region 0 is no region.</summary>
internal sealed class RegionMap
{
    private const int Size = Geography.Size;

    private readonly short[] _ids = new short[Size * Size];

    public RegionMap(Func<Vector2Int, int> regionOf)
    {
        Parallel.For(0, _ids.Length, cell => _ids[cell] = (short)regionOf(TileOf(cell)));
        Tiles = Enumerable.Range(0, _ids.Length).Where(cell => _ids[cell] != 0).ToLookup(cell => (int)_ids[cell], TileOf);
    }

    public ILookup<int, Vector2Int> Tiles { get; }

    public int this[Vector2Int tile] => (uint)tile.x < Size && (uint)tile.y < Size ? _ids[tile.x + tile.y * Size] : 0;

    /// <summary>A tile wider than the region all round, because odd rows stick out.</summary>
    public RectInt BoundsOf(int id) => RectInt.MinMaxRect(
        Tiles[id].Min(t => t.x) - 1, Tiles[id].Min(t => t.y) - 1, Tiles[id].Max(t => t.x) + 2, Tiles[id].Max(t => t.y) + 2);

    /// <summary>Every border has the one side 0. Area maps have long runs, and zone maps short ones.</summary>
    public byte[] ToBytes(bool longRuns)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        Ints(Size, Size, 1, Tiles.Count);
        foreach (var region in Tiles)
        {
            var bounds = BoundsOf(region.Key);
            var middle = Vector2Int.RoundToInt(bounds.Center);
            Shorts(region.Key);
            Ints(1, 0, middle.x + middle.y * Size, 0, 0);
            Shorts(bounds.x, bounds.y, bounds.Width, bounds.Height, middle.x, middle.y);
            Ints(1);
            Shorts(0);
            Ints(0);
        }

        // The client looks cells up by tile index, which counts from 1.
        var runs = Runs().ToList();
        Ints(_ids.Length + 1, runs.Count);
        foreach (var (start, length) in runs)
        {
            Ints(start + 1);
            Shorts(longRuns ? [length, length >> 16] : [length]);
            Shorts(_ids[start]);
        }

        return bytes.ToArray();

        void Ints(params int[] values) => Array.ForEach(values, writer.Write);

        void Shorts(params int[] values) => Array.ForEach(values, value => writer.Write((short)value));
    }

    private static Vector2Int TileOf(int cell) => new(cell % Size, cell / Size);

    private IEnumerable<(int Start, int Length)> Runs()
    {
        for (int start = 0, end = 1; start < _ids.Length; end++)
        {
            if (end % Size != 0 && _ids[end] == _ids[start])
                continue;

            if (_ids[start] != 0)
                yield return (start, end - start);

            start = end;
        }
    }
}
