namespace Kiln;

/// <summary>A rectangle in its object's own plane that points can be tested against. Rays and 3-D colliders pass through it.</summary>
public sealed class BoxCollider2D : Behaviour
{
    public Vector2 Offset;
    public Vector2 Size = Vector2.One;

    public Bounds Bounds => Transform.LocalToWorldMatrix.MultiplyBounds(new Bounds(Offset, Size));

    public bool OverlapPoint(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint.x, worldPoint.y, Transform.Position.z));
        return IsActiveAndEnabled && new Rect(Offset - Size / 2, Size).Contains(local);
    }
}
