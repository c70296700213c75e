using Kiln;

/// <summary>One laid-out character of a <see cref="Glyphwright"/>.</summary>
[FixedName]
public sealed class GwCharInfo
{
    public Glyph ch;

    /// <summary>The pen point, in the text's own space.</summary>
    public Vector3 pos;

    public int line;
    public float indent;

    /// <summary>The text size in world units.</summary>
    public float size;

    public Vector3 TopLeftVert => RelativePos(new Vector3(ch.MinX, ch.MaxY));

    public Vector3 TopRightVert => RelativePos(new Vector3(ch.MaxX, ch.MaxY));

    public Vector3 BottomRightVert => RelativePos(new Vector3(ch.MaxX, ch.MinY));

    public Vector3 BottomLeftVert => RelativePos(new Vector3(ch.MinX, ch.MinY));

    public Vector3 Middle => RelativePos(new Vector3(ch.MinX + ch.MaxX, ch.MinY + ch.MaxY) / 2);

    /// <summary>From an offset in the glyph's pixels.</summary>
    public Vector3 RelativePos(Vector3 offset) => pos + offset * (size / Math.Max(1, ch.Size));

    /// <summary>From an offset in text sizes.</summary>
    public Vector3 RelativePos2(Vector3 offset) => pos + offset * size;

    public Vector3 Advance(float extraSpacing, float quality) => new(size / quality * (size * extraSpacing + ch.Advance), 0, 0);
}
