namespace Kiln;

/// <summary>Asks where the enabled colliders are. Every query sees the moves made before it, without waiting for a step.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    public static Vector3 Gravity => new(0, -9.81f, 0);

    private static PhysicsWorld World => Engine.Module<PhysicsWorld>();

    /// <summary>Finds the nearest hit. A collider that the ray starts inside is not hit.</summary>
    public static bool Raycast(
        Ray ray, out RaycastHit hit, float maxDistance = Maths.Infinity, int layerMask = AllLayers, bool hitTriggers = true) =>
        World.Raycast(ray, maxDistance, new(layerMask, hitTriggers), out hit);

    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = Maths.Infinity, int layerMask = AllLayers, bool hitTriggers = true) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Every hit, nearest first.</summary>
    public static RaycastHit[] RaycastAll(
        Ray ray, float maxDistance = Maths.Infinity, int layerMask = AllLayers, bool hitTriggers = true) =>
        [.. World.RaycastAll(ray, maxDistance, new(layerMask, hitTriggers))];

    /// <summary>Fills the caller's buffer with as many hits as fit, nearest first, and returns how many. Allocates nothing.</summary>
    public static int RaycastInto(
        Ray ray, RaycastHit[] results, float maxDistance = Maths.Infinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var hits = World.RaycastAll(ray, maxDistance, new(layerMask, hitTriggers));
        int count = Math.Min(hits.Count, results.Length);
        hits.CopyTo(0, results, 0, count);
        return count;
    }

    /// <summary>Sweeps a capsule, given by the centres of its two ends. What it overlaps at the start is hit at distance 0.</summary>
    public static bool CapsuleCast(
        Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = Maths.Infinity, int layerMask = AllLayers, bool hitTriggers = true) =>
        World.Sweep(
            ConvexShape.Capsule(point1, point2, radius), direction.Normalized, maxDistance, new(layerMask, hitTriggers), null, out hit);

    public static bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = Maths.Infinity, int layerMask = AllLayers, bool hitTriggers = true) =>
        CapsuleCast(origin, origin, radius, direction, out hit, maxDistance, layerMask, hitTriggers);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = true) =>
        World.Overlap(ConvexShape.Sphere(center, radius), new(layerMask, hitTriggers));

    public static Collider[] OverlapBox(
        Vector3 center, Vector3 extents, Quaternion rotation, int layerMask = AllLayers, bool hitTriggers = true) =>
        World.Overlap(new ConvexShape(center, rotation, Vector3.Abs(extents), 0), new(layerMask, hitTriggers));
}
