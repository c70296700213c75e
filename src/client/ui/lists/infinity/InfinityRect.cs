using Kiln;

/// <summary>The cell of one entry of an infinity list, in the content's coordinates.</summary>
public sealed class InfinityRect(Rect rect, int index)
{
    [FixedName]
    private Rect rect = rect;

    public int Index { get; private set; } = index;

    public float RectX { get => rect.x; set => rect.x = value; }

    public float RectY { get => rect.y; set => rect.y = value; }

    public float RectWidth { get => rect.Width; set => rect.Width = value; }

    public float RectHeight { get => rect.Height; set => rect.Height = value; }

    /// <summary>Edges that only touch do not overlap.</summary>
    public bool Overlaps(Rect other) => rect.Overlaps(other);

    public bool Overlaps(InfinityRect other) => Overlaps(other.rect);

    internal InfinityRect Become(Rect cell, int cellIndex)
    {
        (rect, Index) = (cell, cellIndex);
        return this;
    }
}
