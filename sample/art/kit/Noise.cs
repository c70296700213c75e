namespace Keystone.SampleArt;

/// <summary>Repeatable chance. Every result lies between 0 and 1.</summary>
internal static class Noise
{
    public static float Hash(int x, int y, int seed)
    {
        var bits = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
        bits = (bits ^ bits >> 15) * 2246822519;
        bits = (bits ^ bits >> 13) * 3266489917;
        return (bits ^ bits >> 16) / (float)uint.MaxValue;
    }

    /// <summary>Rolling values with features one unit across, which repeat after <paramref name="period"/> units.</summary>
    public static float Smooth(float x, float y, int seed, int period = int.MaxValue)
    {
        var (left, top) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        return float.Lerp(Row(top), Row(top + 1), Ease(y - top));

        float Row(int row) => float.Lerp(At(left, row), At(left + 1, row), Ease(x - left));
        float At(int column, int row) => Hash(column % period, row % period, seed);
        static float Ease(float t) => t * t * (3 - 2 * t);
    }

    /// <summary>Rolling values with finer detail on top.</summary>
    public static float Rough(float x, float y, int seed) =>
        0.6f * Smooth(x, y, seed) + 0.28f * Smooth(x * 2.1f, y * 2.1f, seed + 1) + 0.12f * Smooth(x * 4.3f, y * 4.3f, seed + 2);
}
