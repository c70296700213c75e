namespace Kiln;

/// <summary>A character in a font's atlas. The box is in pixels at <see cref="Size"/>, y up from the pen on the baseline.</summary>
public readonly record struct Glyph(int MinX, int MinY, int MaxX, int MaxY, int Advance, int Size, FontStyle Style, Rect Uv)
{
    public bool IsEmpty => MaxX <= MinX;

    public Vector2 UvTopLeft => new(Uv.XMin, Uv.YMax);

    public Vector2 UvTopRight => Uv.Max;

    public Vector2 UvBottomRight => new(Uv.XMax, Uv.YMin);

    public Vector2 UvBottomLeft => Uv.Min;
}
