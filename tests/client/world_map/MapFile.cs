namespace Keystone.Tests;

/// <summary>Writes region maps whose regions are upright strips of the first rows of the world.</summary>
internal static class MapFile
{
    public const int StripWidth = 100;
    public const int Rows = 100;

    /// <summary>Region n starts at column (n - 1) x 100, has its city at (53, 53) of its strip, and the one border side 7.</summary>
    public static byte[] Strips(int count, bool longRuns = false)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        Ints(1000, 1000, 1, count);
        for (var id = 1; id <= count; id++)
        {
            var left = (id - 1) * StripWidth;
            Shorts(id);
            Ints(0, 0, left + 53_053, 0, 1);
            Shorts(id + 1, left, 0, StripWidth, Rows, 0, 0);
            Ints(1);
            Shorts(7);
            Ints(1);
            Shorts(-1);
        }

        Ints(Rows * 1000, count * Rows);
        for (var run = 0; run < count * Rows; run++)
        {
            Ints(run / count * 1000 + run % count * StripWidth + 1);
            Shorts(longRuns ? [StripWidth, 0] : [StripWidth]);
            Shorts(run % count + 1);
        }

        return bytes.ToArray();

        void Ints(params int[] values) => Array.ForEach(values, writer.Write);

        void Shorts(params int[] values) => Array.ForEach(values, value => writer.Write((short)value));
    }
}
