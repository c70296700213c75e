using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kiln;

/// <summary>
/// A box in the world, padded by a radius: a sphere has no extents, a capsule has them along one axis, a box has no radius.
/// Distances are taken between the unpadded cores, which is exact where a search over a round surface only comes close.
/// </summary>
internal readonly record struct ConvexShape(Vector3 Center, Quaternion Rotation, Vector3 Extents, float Radius) : ISupportMappable
{
    private const float Touching = 1e-4f;
    private const int MaxSweepSteps = 32;

    public Bounds Bounds
    {
        get
        {
            var bounds = Matrix4x4.TRS(Center, Rotation, Vector3.One).MultiplyBounds(new Bounds { extents = Extents });
            bounds.Expand(2 * Radius);
            return bounds;
        }
    }

    public static ConvexShape Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    public static ConvexShape Capsule(Vector3 from, Vector3 to, float radius) =>
        new((from + to) / 2, Quaternion.FromToRotation(Vector3.Up, to - from), new Vector3(0, Vector3.Distance(from, to) / 2, 0), radius);

    public Vector3 ClosestPoint(Vector3 point)
    {
        var onCore = Center + Rotation * new Bounds { extents = Extents }.ClosestPoint(Quaternion.Inverse(Rotation) * (point - Center));
        return onCore + Vector3.ClampMagnitude(point - onCore, Radius);
    }

    /// <summary>The gap to another shape, negative when they overlap; the point is on the other, the normal points away from it.</summary>
    public float GapTo(in ConvexShape other, out Vector3 point, out Vector3 normal)
    {
        bool apart = NarrowPhase.Distance(
            this, other, Rotation.ToJitter(), other.Rotation.ToJitter(), JVector.Zero, (other.Center - Center).ToJitter(),
            out _, out var onOther, out var towardsOther, out float distance);
        if (apart && distance > 0)
        {
            normal = -towardsOther.ToKiln();
            point = Center + onOther.ToKiln() + normal * other.Radius;
            return distance - Radius - other.Radius;
        }

        normal = (Center - other.Center).Normalized;
        point = other.ClosestPoint(Center);
        return -Radius - other.Radius;
    }

    public bool Overlaps(in ConvexShape other) => GapTo(other, out _, out _) <= 0;

    /// <summary>Moves along a unit direction until the other shape is touched. One that already overlaps is hit at distance 0.</summary>
    public bool Sweep(Vector3 direction, float maxDistance, in ConvexShape other, out RaycastHit hit)
    {
        hit = default;
        float travelled = 0;
        for (int step = 0; step < MaxSweepSteps; step++)
        {
            var moved = this with { Center = Center + direction * travelled };
            float gap = moved.GapTo(other, out var point, out var normal);

            // Once the cores touch there is no normal to be had, and the last one stands.
            bool keepsNormal = step > 0 && gap <= -Radius - other.Radius;
            hit = keepsNormal ? hit with { Distance = travelled } : new RaycastHit(null!, point, normal, travelled);
            if (gap <= Touching)
                return true;

            // Both are convex, so nothing can be hit before the plane through the nearest point.
            float approach = -Vector3.Dot(direction, normal);
            travelled += gap / approach;
            if (approach <= 0 || travelled > maxDistance)
                return false;
        }

        return false;
    }

    /// <summary>A ray that starts inside misses.</summary>
    public bool Raycast(in Ray ray, out float distance, out Vector3 normal)
    {
        var toLocal = Quaternion.Inverse(Rotation);
        var origin = toLocal * (ray.origin - Center);
        var direction = toLocal * ray.direction;
        bool hit = Radius > 0
            ? RaycastRound(origin, direction, out distance, out normal)
            : RaycastBox(origin, direction, out distance, out normal);
        normal = Rotation * normal;
        return hit;
    }

    public void SupportMap(in JVector direction, out JVector result) => result = new JVector(
        MathF.CopySign(Extents.x, direction.X), MathF.CopySign(Extents.y, direction.Y), MathF.CopySign(Extents.z, direction.Z));

    public void GetCenter(out JVector point) => point = JVector.Zero;

    private bool RaycastBox(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        normal = default;
        if (!new Bounds { extents = Extents }.IntersectRay(new Ray(origin, direction), out distance) || distance < 0)
            return false;

        var beyondFaces = Vector3.Abs(origin + direction * distance) - Extents;
        int face = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            if (direction[axis] != 0 && (face < 0 || beyondFaces[axis] > beyondFaces[face]))
                face = axis;
        }

        normal[face] = -Maths.Sign(direction[face]);
        return true;
    }

    private bool RaycastRound(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var core = new Bounds { extents = Extents };
        distance = Maths.Min(EnterSphere(origin - Extents, direction), EnterSphere(origin + Extents, direction));
        if (Extents.SqrMagnitude > 0)
        {
            // Seen along its axis, the side of a capsule is a sphere too.
            float side = EnterSphere(Vector3.ProjectOnPlane(origin, Extents), Vector3.ProjectOnPlane(direction, Extents));
            if (side < distance && MathF.Abs(Vector3.Dot(origin + direction * side, Extents)) <= Extents.SqrMagnitude)
                distance = side;
        }

        var point = origin + direction * distance;
        normal = (point - core.ClosestPoint(point)) / Radius;
        return float.IsFinite(distance) && core.SqrDistance(origin) >= Radius * Radius;
    }

    /// <summary>How far a ray runs before it enters the sphere about zero; infinity when it does not.</summary>
    private float EnterSphere(Vector3 origin, Vector3 direction)
    {
        // Working from the ray's nearest point keeps the precision for a small sphere far away.
        float speed = direction.SqrMagnitude;
        float nearest = -Vector3.Dot(origin, direction) / speed;
        float enter = nearest - MathF.Sqrt((Radius * Radius - (origin + direction * nearest).SqrMagnitude) / speed);
        return enter >= 0 ? enter : Maths.Infinity;
    }
}
