namespace Kiln;

/// <summary>Padding on the four sides of a rectangle.</summary>
[Saved]
public sealed class RectOffset(int left, int right, int top, int bottom)
{
    public int Left = left;
    public int Right = right;
    public int Top = top;
    public int Bottom = bottom;

    public RectOffset() : this(0, 0, 0, 0)
    {
    }

    public int Horizontal => Left + Right;
    public int Vertical => Top + Bottom;

    /// <summary>Grows a rectangle whose y points up by the padding.</summary>
    public Rect Add(Rect rect) => new(rect.x - Left, rect.y - Bottom, rect.Width + Horizontal, rect.Height + Vertical);

    /// <summary>Shrinks a rectangle whose y points up by the padding.</summary>
    public Rect Remove(Rect rect) => new(rect.x + Left, rect.y + Bottom, rect.Width - Horizontal, rect.Height - Vertical);

    public override string ToString() => $"(left:{Left}, right:{Right}, top:{Top}, bottom:{Bottom})";
}
