namespace Kiln;

/// <summary>The points p for which Dot(Normal, p) + Distance is 0.</summary>
public struct Plane(Vector3 normal, float distance)
{
    public Vector3 Normal = normal.Normalized;
    public float Distance = distance;

    public Plane(Vector3 normal, Vector3 point) : this(normal, -Vector3.Dot(normal.Normalized, point))
    {
    }

    /// <summary>The plane through three points, facing the side from which they run clockwise.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c) : this(Vector3.Cross(b - a, c - a), a)
    {
    }

    public readonly Plane Flipped => new(-Normal, -Distance);

    public void SetNormalAndPosition(Vector3 normal, Vector3 point) => this = new Plane(normal, point);

    /// <summary>Positive on the side that the normal faces.</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0;

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - Normal * GetDistanceToPoint(point);

    /// <summary>Misses with distance 0 when the ray is parallel, and with a negative distance when the plane is behind it.</summary>
    public readonly bool Raycast(Ray ray, out float distance)
    {
        const float parallel = 1e-7f;
        float approach = Vector3.Dot(ray.direction, Normal);
        distance = MathF.Abs(approach) < parallel ? 0 : -GetDistanceToPoint(ray.origin) / approach;
        return distance > 0;
    }

    public override readonly string ToString() => FormattableString.Invariant($"(normal:{Normal}, distance:{Distance:F2})");
}
