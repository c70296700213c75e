namespace Keystone;

/// <summary>The layout that the zone map and the area maps share. Every count is checked before it sizes anything.</summary>
internal static class RegionFile
{
    private const int MaxCellCount = 1 << 26;

    /// <summary>
    /// Reads a whole map into its owner's fields, each as soon as it is read, so that a fault leaves what came before it. A file that
    /// ends early is malformed like any other.
    /// </summary>
    public static void Read<T>(
        BinaryReader reader, ref int width, ref int height, ref int scale, Dictionary<int, T> regions, ref short[]? cells,
        Func<BinaryReader, (int Id, T Region)> readRegion, bool hasLongRuns)
    {
        regions.Clear();
        try
        {
            width = reader.ReadInt32();
            height = reader.ReadInt32();
            scale = reader.ReadInt32();
            for (var left = reader.ReadInt32(); left > 0; left--)
            {
                var (id, region) = readRegion(reader);
                if (!regions.TryAdd(id, region))
                    throw Malformed($"region {id} is listed twice");
            }

            cells = ReadEmptyCells(reader);
            ReadRuns(reader, cells, hasLongRuns);
        }
        catch (EndOfStreamException cut)
        {
            throw new InvalidDataException("The region map is malformed: it ends early.", cut);
        }
    }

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

    private static short[] ReadEmptyCells(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        return count is >= 0 and <= MaxCellCount ? new short[count] : throw Malformed($"it has {count} cells");
    }

    /// <summary>Paints the runs over the cells, in file order.</summary>
    private static void ReadRuns(BinaryReader reader, short[] cells, bool hasLongRuns)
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

    /// <summary>The cells are looked up by the 1-based tile index as it stands.</summary>
    public static T? Find<T>(Dictionary<int, T> regions, short[]? cells, int pointId) where T : class =>
        cells != null && (uint)pointId < (uint)cells.Length ? regions.GetValueOrDefault(cells[pointId]) : null;

    private static InvalidDataException Malformed(string reason) => new($"The region map is malformed: {reason}.");
}
