/*
 * Stores a block of grid cells as a low corner and a size in whole numbers, and derives the edges
 * and corners from them on each read. Edge setters resize against the opposite edge, while
 * Position moves the block without resizing it. Contains, Overlaps and Intersect share the
 * half-open rule, in which the high edges lie just outside the block. Nothing here rejects a
 * negative size.
 */
namespace Kiln;

/// <summary>A rectangle of grid cells, given by its lowest corner and its size.</summary>
public struct RectInt(int x, int y, int width, int height) : IEquatable<RectInt>
{
    [FixedName]
    public int x = x;
    [FixedName]
    public int y = y;
    public int Width = width;
    public int Height = height;

    public RectInt(Vector2Int position, Vector2Int size) : this(position.x, position.y, size.x, size.y)
    {
    }

    public static RectInt Zero => default;

    /// <summary>Setting an edge leaves the opposite edge where it is.</summary>
    public int XMin
    {
        readonly get => x;
        // Both values are computed before x is overwritten, which keeps the old XMax. With x 2 and
        // Width 3, setting 1 gives Width 5 - 1 = 4.
        set => (x, Width) = (value, XMax - value);
    }

    public int YMin
    {
        readonly get => y;
        set => (y, Height) = (value, YMax - value);
    }

    /// <summary>
    /// The first column past the rectangle, not the last one in it: x 2 and Width 3 cover columns
    /// 2, 3 and 4, and this is 5. Loops over cells should stop before it.
    /// </summary>
    public int XMax
    {
        readonly get => x + Width;
        set => Width = value - x;
    }

    public int YMax
    {
        readonly get => y + Height;
        set => Height = value - y;
    }

    public Vector2Int Position
    {
        readonly get => new(x, y);
        set => (x, y) = (value.x, value.y);
    }

    public Vector2Int Size
    {
        readonly get => new(Width, Height);
        set => (Width, Height) = (value.x, value.y);
    }

    public Vector2Int Min
    {
        readonly get => new(x, y);
        // Goes through the edge setters, so the size changes and Max stays; assign Position to
        // move without resizing.
        set => (XMin, YMin) = (value.x, value.y);
    }

    public Vector2Int Max
    {
        readonly get => new(XMax, YMax);
        set => (XMax, YMax) = (value.x, value.y);
    }

    /// <summary>
    /// Halved as a float because an odd size has its centre inside a cell: x 0 and Width 3 give
    /// 1.5.
    /// </summary>
    public readonly Vector2 Center => new(x + Width / 2f, y + Height / 2f);

    public static RectInt MinMaxRect(int xMin, int yMin, int xMax, int yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public void Set(int x, int y, int width, int height) => this = new RectInt(x, y, width, height);

    /// <summary>The low edges are inside, the high edges are not.</summary>
    public readonly bool Contains(Vector2Int point) => point.x >= x && point.x < XMax && point.y >= y && point.y < YMax;

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public readonly bool Overlaps(RectInt other) => other.XMax > x && other.x < XMax && other.YMax > y && other.y < YMax;

    /// <summary>The area that both cover, with no size when they are apart.</summary>
    public static RectInt Intersect(RectInt a, RectInt b)
    {
        var min = Vector2Int.Max(a.Min, b.Min);
        // A negative difference means a gap on that axis and becomes 0, so Contains finds no cell
        // in the result.
        return new RectInt(min, Vector2Int.Max(Vector2Int.Min(a.Max, b.Max) - min, Vector2Int.Zero));
    }

    public static bool operator ==(RectInt a, RectInt b) => a.Equals(b);

    public static bool operator !=(RectInt a, RectInt b) => !a.Equals(b);

    /// <summary>
    /// Compares whole numbers exactly, over the same four fields that GetHashCode combines.
    /// </summary>
    public readonly bool Equals(RectInt other) => Position.Equals(other.Position) && Size.Equals(other.Size);

    public override readonly bool Equals(object? obj) => obj is RectInt other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, Width, Height);

    public override readonly string ToString() => FormattableString.Invariant($"(x:{x}, y:{y}, width:{Width}, height:{Height})");
}
