namespace Kiln;

/// <summary>A collider in the shape of a cylinder with a half sphere at each end.</summary>
public sealed class CapsuleCollider : Collider
{
    [Saved]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Saved]
    public float Height { get; set => Change(ref field, value); } = 2;

    /// <summary>The axis that it lies along: 0 is x, 1 is y, 2 is z.</summary>
    [Saved]
    public int Direction { get; set => Change(ref field, Math.Clamp(value, 0, 2)); } = 1;

    internal static ConvexShape Shape(Vector3 center, Quaternion rotation, Vector3 scale, float radius, float height, int axis)
    {
        radius = Maths.Abs(radius) * Maths.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        var extents = new Vector3 { [axis] = Maths.Max(0, height * scale[axis] / 2 - radius) };
        return new ConvexShape(center, rotation, extents, radius);
    }

    private protected override ConvexShape ShapeAt(Vector3 center, Quaternion rotation, Vector3 scale) =>
        Shape(center, rotation, scale, Radius, Height, Direction);
}
