namespace Kiln;

/// <summary>Light from all around: for red, green and blue, the weights of 1, y, z, x, xy, yz, 3z²-1, xz and x²-y².</summary>
public struct SphericalHarmonics
{
    private const int Terms = 9;

    /// <summary>The 27 weights, channel by channel. Never written in place, so that copies of the value stay apart.</summary>
    [Saved] private float[]? _coefficients;

    public float this[int channel, int term]
    {
        readonly get => IndexOf(channel, term) is int index && index < _coefficients?.Length ? _coefficients[index] : 0;
        set
        {
            float[] changed = new float[3 * Terms];
            _coefficients?.AsSpan(0, Math.Min(_coefficients.Length, changed.Length)).CopyTo(changed);
            changed[IndexOf(channel, term)] = value;
            _coefficients = changed;
        }
    }

    /// <summary>One colour from above, one from the sides and one from below.</summary>
    public static SphericalHarmonics FromGradient(Color sky, Color equator, Color ground)
    {
        Span<Vector4> terms = stackalloc Vector4[Terms];
        GradientTerms(sky, equator, ground, terms);
        var result = new SphericalHarmonics { _coefficients = new float[3 * Terms] };
        for (int i = 0; i < 3 * Terms; i++)
            result._coefficients[i] = terms[i % Terms][i / Terms];

        return result;
    }

    /// <summary>The light that a surface with this unit normal receives.</summary>
    public readonly Color Evaluate(Vector3 n)
    {
        ReadOnlySpan<float> basis = [1, n.y, n.z, n.x, n.x * n.y, n.y * n.z, 3 * n.z * n.z - 1, n.x * n.z, n.x * n.x - n.y * n.y];
        var sum = Vector4.Zero;
        for (int term = 0; term < Terms; term++)
            sum += Term(term) * basis[term];

        return new Color(sum.x, sum.y, sum.z);
    }

    /// <summary>The gradient is equator + slope·y + bulge·y², and y² is 1/3 - (3z²-1)/6 - (x²-y²)/2.</summary>
    internal static void GradientTerms(Vector4 sky, Vector4 equator, Vector4 ground, Span<Vector4> terms)
    {
        var bulge = (sky + ground) / 2 - equator;
        terms.Clear();
        (terms[0], terms[1], terms[6], terms[8]) = (equator + bulge / 3, (sky - ground) / 2, bulge / -6, bulge / -2);
    }

    internal readonly Vector4 Term(int term) => new(this[0, term], this[1, term], this[2, term]);

    private static int IndexOf(int channel, int term) =>
        channel is >= 0 and < 3 && term is >= 0 and < Terms ? channel * Terms + term : throw new ArgumentOutOfRangeException(nameof(term));
}
