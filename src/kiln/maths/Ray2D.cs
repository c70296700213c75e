namespace Kiln;

/// <summary>A half-line in the plane; its direction is always of length 1, or zero.</summary>
public struct Ray2D(Vector2 origin, Vector2 direction)
{
    [FixedName]
    public Vector2 origin = origin;
    private Vector2 _direction = direction.Normalized;

    [FixedName]
    public Vector2 direction
    {
        readonly get => _direction;
        set => _direction = value.Normalized;
    }

    public readonly Vector2 GetPoint(float distance) => origin + direction * distance;

    public override readonly string ToString() => $"Origin: {origin}, Direction: {direction}";
}
