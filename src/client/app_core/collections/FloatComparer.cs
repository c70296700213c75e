/// <summary>Takes nearly equal floats as equal. The hash is that of the exact value, so a map joins them only by chance.</summary>
public sealed class FloatComparer : IEqualityComparer<float>
{
    private const float Tolerance = 0.015f;

    public bool Equals(float x, float y) => MathF.Abs(x - y) < Tolerance;

    public int GetHashCode(float obj) => obj.GetHashCode();
}
