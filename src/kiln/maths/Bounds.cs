/*
 * Stores a box as a centre and half its size, and works out its corners and full size from these
 * on each read. Whatever is given as corners, including points and boxes to take in, goes through
 * SetMinMax, which turns it back into the stored form. The overlap, nearest-point and ray tests
 * count on extents that are not negative.
 */
namespace Kiln;

/// <summary>An axis-aligned box, given by its centre and half its size. Its faces count as inside.</summary>
public struct Bounds(Vector3 center, Vector3 size) : IEquatable<Bounds>
{
    [FixedName]
    public Vector3 center = center;
    [FixedName]
    public Vector3 extents = size / 2;

    public Vector3 Size
    {
        readonly get => extents * 2;
        set => extents = value / 2;
    }

    public Vector3 Min
    {
        readonly get => center - extents;
        // The opposite corner stays put, so centre and extents both change: a box from 0 to 4
        // whose Min becomes 2 has centre 3 and extents 1.
        set => SetMinMax(value, Max);
    }

    public Vector3 Max
    {
        readonly get => center + extents;
        set => SetMinMax(Min, value);
    }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        // The extents must come first, as the centre is worked out from the new ones.
        extents = (max - min) / 2;
        center = min + extents;
    }

    /// <summary>
    /// A default box is a point at the origin, so growing one from there keeps the origin inside.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other) => SetMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Adds the amount to the size along every axis.</summary>
    public void Expand(float amount) => Expand(Vector3.One * amount);

    /// <summary>
    /// Each face moves by half the amount, so adding 2 to a size of 4 gives 6, with 1 more on
    /// either side.
    /// </summary>
    public void Expand(Vector3 amount) => extents += amount / 2;

    /// <summary>
    /// The point is tested as a box with zero extents, which keeps the rule for faces the same as
    /// in Intersects.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Intersects(new Bounds { center = point });

    public readonly bool Intersects(Bounds other)
    {
        Vector3 min = Min, max = Max, otherMin = other.Min, otherMax = other.Max;
        return min.x <= otherMax.x && max.x >= otherMin.x
            && min.y <= otherMax.y && max.y >= otherMin.y
            && min.z <= otherMax.z && max.z >= otherMin.z;
    }

    /// <summary>
    /// A point inside comes back unchanged, which makes its SqrDistance 0.
    /// </summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Max, Vector3.Max(Min, point));

    public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).SqrMagnitude;

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>The distance is to where the ray enters, so it is negative for a ray that starts inside.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0;
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float offset = center[axis] - ray.origin[axis];
            float speed = ray.direction[axis];
            if (speed == 0)
            {
                // A ray parallel to this pair of faces never crosses them, so it misses unless it
                // starts between them; skipping the axis also avoids dividing by zero.
                if (MathF.Abs(offset) > extents[axis])
                    return false;
                continue;
            }

            // Time is counted in lengths of the direction vector. With offset 5, speed 1 and
            // extent 1 the ray is between these faces from 4 to 6; the latest entry and earliest
            // exit over the axes bound the hit.
            float halfSpan = extents[axis] / MathF.Abs(speed);
            enter = Maths.Max(enter, offset / speed - halfSpan);
            exit = Maths.Min(exit, offset / speed + halfSpan);
        }

        // Entering one axis after leaving another is a miss, and a negative exit puts the whole
        // box behind the ray.
        if (enter > exit || exit < 0)
            return false;

        // The entry is still infinite when the direction is zero on all axes; the origin is then
        // inside, and 0 is given.
        distance = float.IsFinite(enter) ? enter : 0;
        return true;
    }

    public static bool operator ==(Bounds a, Bounds b) => a.center == b.center && a.extents == b.extents;

    public static bool operator !=(Bounds a, Bounds b) => !(a == b);

    public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(center, extents);

    public override readonly string ToString() => $"Center: {center}, Extents: {extents}";
}
