namespace Kiln;

/// <summary>A collider in the shape of a box.</summary>
public sealed class BoxCollider : Collider
{
    [Saved]
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    private protected override ConvexShape ShapeAt(Vector3 center, Quaternion rotation, Vector3 scale) =>
        new(center, rotation, Vector3.Scale(Vector3.Abs(Size), scale) / 2, 0);
}
