namespace Kiln;

/// <summary>Where a character of a shaped text comes from: its place in the text, or -1 for a tag; and its direction.</summary>
public readonly record struct ShapedSource(int Index, bool IsRightToLeft)
{
    public static ShapedSource None => new(-1, false);
}
