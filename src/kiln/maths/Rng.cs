namespace Kiln;

/// <summary>The main thread's random numbers: seedable, and the same on every machine. Not for secrets.</summary>
public static class Rng
{
    /// <summary>The generator's whole state; store it and assign it back to repeat a run of numbers.</summary>
    public static ulong State { get; set; } = (ulong)Random.Shared.NextInt64();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);
    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector2 OnUnitCircle
    {
        get
        {
            var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cosine, sine);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            var ring = OnUnitCircle * MathF.Sqrt(1 - z * z);
            return new Vector3(ring.x, ring.y, z);
        }
    }

    /// <summary>Every orientation is equally likely.</summary>
    public static Quaternion Rotation
    {
        get
        {
            float share = Value;
            var first = OnUnitCircle * MathF.Sqrt(share);
            var second = OnUnitCircle * MathF.Sqrt(1 - share);
            return new Quaternion(first.x, first.y, second.x, second.y);
        }
    }

    public static void Seed(int seed) => State = (ulong)seed;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min when they are equal.</summary>
    public static int Range(int min, int max)
    {
        long span = (long)max - min;
        long steps = (long)Math.BigMul(Next(), (ulong)Math.Abs(span), out _);
        return (int)(min + Math.Sign(span) * steps);
    }

    /// <summary>Between the two bounds, both included.</summary>
    public static float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value);

    // SplitMix64.
    private static ulong Next()
    {
        ulong bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
