/*
 * Tests a rectangle, held as centre, angle and size, against points and other shapes. Points are
 * brought into the box's own frame, where the test is a plain comparison, while corners are taken
 * out to world space to compare two boxes. A circle is left to Circle.Overlap, and null or any
 * other shape does not overlap.
 */
using Kiln;

namespace Bm.CountBattle;

/// <summary>A turned rectangle. The size is its full extent along its own x and z.</summary>
[FixedName]
public sealed class Box(Vector2 pos, float angle, Vector2 size) : Shape(pos, angle)
{
    public Vector2 size = size;

    public void Get_size(out float x, out float y) => (x, y) = (size.x, size.y);

    public void Set_size(float x, float y) => size = new Vector2(x, y);

    /// <summary>
    /// Moves and then turns back, the reverse of Local2World, so that each undoes the other.
    /// </summary>
    public override Vector2 World2Local(Vector2 point) => Planar.Turn(point - pos, -angle);

    public override Vector2 Local2World(Vector2 point) => Planar.Turn(point, angle) + pos;

    public override bool Contains(Vector2 point) => ContainsWithMargin(point, 0);

    public override bool Overlap(Shape? other)
    {
        if (other is not Box box)
            return other is Circle circle && circle.Overlap(this);

        // Opposite edges are parallel, so two edge directions from each box are enough, and one
        // axis with a gap settles it. The indices rely on corners 1 and 3 being the neighbours of
        // corner 0.
        var (own, theirs) = (GetWorldCorners(), box.GetWorldCorners());
        return OverlapOnAxis(own, theirs, own[1] - own[0]) && OverlapOnAxis(own, theirs, own[3] - own[0])
            && OverlapOnAxis(own, theirs, theirs[1] - theirs[0]) && OverlapOnAxis(own, theirs, theirs[3] - theirs[0]);
    }

    public Vector2[] GetLocalCorners()
    {
        var half = size / 2;
        // A size of (4, 2) gives (-2, -1), (2, -1), (2, 1) and (-2, 1).
        return [-half, new(half.x, -half.y), half, new(-half.x, half.y)];
    }

    public Vector2[] GetWorldCorners() => Array.ConvertAll(GetLocalCorners(), Local2World);

    /// <summary>Projections that only touch count as overlapping.</summary>
    public bool OverlapOnAxis(Vector2[] cornersA, Vector2[] cornersB, Vector2 axis)
    {
        // The axis need not have unit length, since its length scales both projections alike.
        return !(cornersA.Min(Along) > cornersB.Max(Along) || cornersA.Max(Along) < cornersB.Min(Along));

        float Along(Vector2 corner) => Vector2.Dot(corner, axis);
    }

    public override string ToString() => $"Box: pos={pos}, angle={angle}, size={size}";

    // The corners of the grown box stay square.
    internal bool ContainsWithMargin(Vector2 point, float margin)
    {
        var local = World2Local(point);
        // The comparison is strict: at width 4 and margin 0, a local x of 2 is outside.
        return MathF.Abs(local.x) - size.x / 2 < margin && MathF.Abs(local.y) - size.y / 2 < margin;
    }
}
