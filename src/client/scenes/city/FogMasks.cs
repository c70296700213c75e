namespace Keystone;

/// <summary>The fog's square mask, 255 where it is lifted, and the two softened forms of it that are shown.</summary>
internal sealed class FogMasks(int size)
{
    private const int ShrinkAmount = 3;

    private readonly byte[] _raw = new byte[size * size];
    private readonly byte[] _scratch = new byte[size * size];
    private readonly int[] _rowSums = new int[size * size];

    public int Size => size;

    public byte[] Blurred { get; } = new byte[size * size];

    /// <summary>The lifted area grown by a few texels, with a narrow edge.</summary>
    public byte[] Grown { get; } = new byte[size * size];

    /// <summary>The far bounds are exclusive and clamped to the last texel, so the last row and column are never painted.</summary>
    public void Paint(FowSystem2.Revealer area, int worldSize, byte value)
    {
        var (left, right) = (Texel(area.areaPt.x), Texel(area.areaPt.x + area.nWidth));
        for (var row = Texel(area.areaPt.y); row < Texel(area.areaPt.y + area.nHeight) && left < right; row++)
            _raw.AsSpan(row * size + left, right - left).Fill(value);

        int Texel(float world) => Math.Clamp((int)MathF.Round((float)size / worldSize * world), 0, size - 1);
    }

    /// <summary>The world's size is taken as a texel index here, and the city's layout is drawn to that.</summary>
    public void FogTheEdges(int worldSize, byte black)
    {
        for (var i = 0; worldSize < size && i < _raw.Length; i++)
        {
            var (row, column) = Math.DivRem(i, size);
            if (row >= worldSize - 1 || column == 0 || column >= worldSize - 1)
                _raw[i] = black;
        }
    }

    public void Soften(byte white, int blurTimes, int radius, CancellationToken abort)
    {
        _raw.CopyTo(Grown, 0);
        for (var pass = 0; pass < ShrinkAmount; pass++)
            Grow(white);

        for (var pass = 0; pass < ShrinkAmount; pass++)
            Blur(Grown, 1);

        _raw.CopyTo(Blurred, 0);
        for (var pass = 0; pass < blurTimes; pass++)
        {
            abort.ThrowIfCancellationRequested();
            Blur(Blurred, Math.Clamp(radius, 0, size));
        }
    }

    private void Grow(byte white)
    {
        var before = _scratch;
        Grown.CopyTo(before, 0);
        for (var row = 1; row < size - 1; row++)
        {
            for (var i = row * size + 1; i < (row + 1) * size - 1; i++)
            {
                if (before[i] == 0
                    && (before[i - 1] == white || before[i + 1] == white || before[i - size] == white || before[i + size] == white))
                    Grown[i] = white;
            }
        }
    }

    // Rows are summed first and then columns, and divided once: the mean is the box's own, rounded down.
    private void Blur(byte[] mask, int radius)
    {
        for (var i = 0; i < mask.Length; i++)
        {
            var (column, sum) = (i % size, 0);
            for (var step = -Math.Min(radius, column); step <= Math.Min(radius, size - 1 - column); step++)
                sum += mask[i + step];

            _rowSums[i] = sum;
        }

        for (var i = 0; i < mask.Length; i++)
        {
            var ((row, column), sum) = (Math.DivRem(i, size), 0);
            for (var step = -Math.Min(radius, row); step <= Math.Min(radius, size - 1 - row); step++)
                sum += _rowSums[i + step * size];

            mask[i] = (byte)(sum / (Reach(row) * Reach(column)));
        }

        int Reach(int place) => Math.Min(radius, place) + 1 + Math.Min(radius, size - 1 - place);
    }
}
