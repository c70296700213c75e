/*
 * Stores a rectangle as a low corner and a size, and works out the high edges, centre and corners
 * from those four numbers on each read. Edge setters change the size, whereas Position and Center
 * move the rectangle whole. The tests and Intersect read the edges through XMax and YMax, so they
 * see any earlier change at once. Nothing here rejects a negative size.
 */
namespace Kiln;

/// <summary>An axis-aligned rectangle, given by its lowest corner and its size.</summary>
public struct Rect(float x, float y, float width, float height) : IEquatable<Rect>
{
    [FixedName]
    public float x = x;
    [FixedName]
    public float y = y;
    /// <summary>
    /// With a Width or Height of zero or less, Contains is false for every point, because no value
    /// is both at or above the low edge and below the high one.
    /// </summary>
    public float Width = width;
    public float Height = height;

    public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y)
    {
    }

    public static Rect Zero => default;

    /// <summary>Setting an edge leaves the opposite edge where it is.</summary>
    public float XMin
    {
        readonly get => x;
        // The right side is worked out before either field is assigned, so XMax still uses the old
        // x. With x 2 and Width 3, setting 4 gives Width 5 - 4 = 1.
        set => (x, Width) = (value, XMax - value);
    }

    public float YMin
    {
        readonly get => y;
        set => (y, Height) = (value, YMax - value);
    }

    public float XMax
    {
        readonly get => x + Width;
        set => Width = value - x;
    }

    public float YMax
    {
        readonly get => y + Height;
        set => Height = value - y;
    }

    public Vector2 Position
    {
        readonly get => new(x, y);
        set => (x, y) = (value.x, value.y);
    }

    public Vector2 Size
    {
        readonly get => new(Width, Height);
        set => (Width, Height) = (value.x, value.y);
    }

    /// <summary>
    /// Reads the same as Position, but setting it resizes: the high corner stays put.
    /// </summary>
    public Vector2 Min
    {
        readonly get => new(x, y);
        set => (XMin, YMin) = (value.x, value.y);
    }

    public Vector2 Max
    {
        readonly get => new(XMax, YMax);
        set => (XMax, YMax) = (value.x, value.y);
    }

    public Vector2 Center
    {
        readonly get => Position + Size / 2;
        set => Position = value - Size / 2;
    }

    /// <summary>
    /// Edges given in the wrong order are not swapped and give a negative size.
    /// </summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public void Set(float x, float y, float width, float height) => this = new Rect(x, y, width, height);

    /// <summary>The low edges are inside, the high edges are not.</summary>
    public readonly bool Contains(Vector2 point) => point.x >= x && point.x < XMax && point.y >= y && point.y < YMax;

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public readonly bool Overlaps(Rect other) => other.XMax > x && other.x < XMax && other.YMax > y && other.y < YMax;

    /// <summary>The area that both cover, with no size when they are apart.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        // The overlap starts at the greater low edge and ends at the lesser high edge. For 0 to 4
        // and 6 to 9 that is 6 and 4, a width of -2, which is raised to 0. Each axis is held on
        // its own, so the other may keep its size.
        var min = Vector2.Max(a.Min, b.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(a.Max, b.Max) - min, Vector2.Zero));
    }

    public static Vector2 NormalizedToPoint(Rect rect, Vector2 fraction) =>
        new(Maths.Lerp(rect.x, rect.XMax, fraction.x), Maths.Lerp(rect.y, rect.YMax, fraction.y));

    public static Vector2 PointToNormalized(Rect rect, Vector2 point) =>
        new(Maths.InverseLerp(rect.x, rect.XMax, point.x), Maths.InverseLerp(rect.y, rect.YMax, point.y));

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    /// <summary>
    /// Exact, unlike the == of Vector2, so it agrees with GetHashCode.
    /// </summary>
    public readonly bool Equals(Rect other) => Position.Equals(other.Position) && Size.Equals(other.Size);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, Width, Height);

    public override readonly string ToString() =>
        FormattableString.Invariant($"(x:{x:F2}, y:{y:F2}, width:{Width:F2}, height:{Height:F2})");
}
