namespace Kiln;

/// <summary>Turns a glyph's coverage into its distance from the outline: one half on it, more inside.</summary>
internal static class DistanceField
{
    /// <summary>The one pixel size at which distance-field glyphs are drawn.</summary>
    public const int GlyphSize = 56;

    /// <summary>How many pixels the field reaches to each side of the outline.</summary>
    public const int Spread = 6;

    private const float Far = Spread * Spread;

    public static void FromCoverage(byte[] pixels, int width)
    {
        var (toInk, toPaper) = (new float[pixels.Length], new float[pixels.Length]);
        for (var i = 0; i < pixels.Length; i++)
        {
            // A partly covered pixel tells how far the outline lies from its centre.
            var offset = 0.5f - pixels[i] / 255f;
            toInk[i] = pixels[i] == 0 ? Far : offset > 0 ? offset * offset : 0;
            toPaper[i] = pixels[i] == byte.MaxValue ? Far : offset < 0 ? offset * offset : 0;
        }

        // The margin is as wide as the reach, so a row that runs on into the next finds nothing nearer there.
        toInk = Nearest(Nearest(toInk, 1), width);
        toPaper = Nearest(Nearest(toPaper, 1), width);
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)MathF.Round(127.5f * (1 + (MathF.Sqrt(toPaper[i]) - MathF.Sqrt(toInk[i])) / Spread));
    }

    private static float[] Nearest(float[] squared, int stride)
    {
        var result = new float[squared.Length];
        for (var i = 0; i < squared.Length; i++)
        {
            var best = squared[i];
            for (var step = 1; step * step < best; step++)
            {
                var before = i - step * stride >= 0 ? squared[i - step * stride] : Far;
                var after = i + step * stride < squared.Length ? squared[i + step * stride] : Far;
                best = Math.Min(best, Math.Min(before, after) + step * step);
            }

            result[i] = best;
        }

        return result;
    }
}
