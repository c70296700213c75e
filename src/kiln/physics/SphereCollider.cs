namespace Kiln;

/// <summary>A collider in the shape of a sphere; it grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    [Saved]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override ConvexShape ShapeAt(Vector3 center, Quaternion rotation, Vector3 scale) =>
        ConvexShape.Sphere(center, Maths.Abs(Radius) * Maths.Max(scale.x, Maths.Max(scale.y, scale.z)));
}
