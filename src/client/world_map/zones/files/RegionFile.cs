/// <summary>The layout that the zone map and the area maps share. Every count is checked before it sizes anything.</summary>
internal static class RegionFile
{
    private const int MaxCellCount = 1 << 26;

    /// <summary>Reads a counted list of 16-bit ids.</summary>
    public static List<T> ReadIds<T>(BinaryReader reader, Func<BinaryReader, T> readOne)
    {
        var count = reader.ReadInt32();
        if (count < 0 || (long)count * sizeof(short) > reader.BaseStream.Length - reader.BaseStream.Position)
            throw Malformed($"a list of {count} ids does not fit the file");

        var ids = new List<T>(count);
        for (var i = 0; i < count; i++)
            ids.Add(readOne(reader));

        return ids;
    }

    public static short[] ReadEmptyCells(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        return count is >= 0 and <= MaxCellCount ? new short[count] : throw Malformed($"it has {count} cells");
    }

    /// <summary>Paints the runs over the cells, in file order.</summary>
    public static void ReadRuns(BinaryReader reader, short[] cells, bool hasLongRuns)
    {
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var start = reader.ReadInt32();
            var length = hasLongRuns ? reader.ReadInt32() : reader.ReadInt16();
            var id = reader.ReadInt16();
            if (length <= 0)
                continue;

            if (start < 0 || length > cells.Length - start)
                throw Malformed($"the run of {length} cells from {start} lies outside the map");

            cells.AsSpan(start, length).Fill(id);
        }
    }

    public static void Add<T>(Dictionary<int, T> regions, int id, T region)
    {
        if (!regions.TryAdd(id, region))
            throw Malformed($"region {id} is listed twice");
    }

    /// <summary>The cells are looked up by the 1-based tile index as it stands.</summary>
    public static T? Find<T>(Dictionary<int, T> regions, short[]? cells, int pointId) where T : class =>
        cells != null && (uint)pointId < (uint)cells.Length ? regions.GetValueOrDefault(cells[pointId]) : null;

    /// <summary>The error of a file that ends early, which is as malformed as any other.</summary>
    public static InvalidDataException EndsEarly(EndOfStreamException cut) => new("The region map is malformed: it ends early.", cut);

    private static InvalidDataException Malformed(string reason) => new($"The region map is malformed: {reason}.");
}
