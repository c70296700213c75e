namespace Kiln;

/// <summary>A half-line in space; its direction is always of length 1, or zero.</summary>
public struct Ray(Vector3 origin, Vector3 direction)
{
    [FixedName]
    public Vector3 origin = origin;
    private Vector3 _direction = direction.Normalized;

    [FixedName]
    public Vector3 direction
    {
        readonly get => _direction;
        set => _direction = value.Normalized;
    }

    public readonly Vector3 GetPoint(float distance) => origin + direction * distance;

    public override readonly string ToString() => $"Origin: {origin}, Direction: {direction}";
}
