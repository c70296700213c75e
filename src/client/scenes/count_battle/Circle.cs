/*
 * Tests a disc against points and other shapes by comparing squared distances, so no square root
 * is needed; the angle has no effect on any test.
 */
using Kiln;

namespace Bm.CountBattle;

/// <summary>A disc.</summary>
[FixedName]
public sealed class Circle(Vector2 pos, float angle, float radius) : Shape(pos, angle)
{
    public float radius = radius;

    public override Vector2 World2Local(Vector2 point) => point - pos;

    public override Vector2 Local2World(Vector2 point) => point + pos;

    public override bool Contains(Vector2 point) => (point - pos).SqrMagnitude < radius * radius;

    /// <summary>
    /// A box runs its own test with this radius as the margin; null or any other shape gives false.
    /// </summary>
    public override bool Overlap(Shape? other) => other switch
    {
        Circle circle => Touches(circle),
        Box box => box.ContainsWithMargin(pos, radius),
        _ => false,
    };

    public override string ToString() => $"Circle: pos={pos}, angle={angle}, radius={radius}";

    internal bool Touches(Circle other) => (pos - other.pos).SqrMagnitude < (radius + other.radius) * (radius + other.radius);
}
