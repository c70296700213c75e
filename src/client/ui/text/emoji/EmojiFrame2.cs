using Kiln;

/// <summary>An emoji's cell in the atlas, in pixels from the top left.</summary>
[FixedName]
public sealed class EmojiFrame2
{
    public float x;
    public float y;
    public EmojiSize sourceSize;
}

/// <summary>The size of an emoji's cell. Cells are drawn square, by their width.</summary>
[FixedName]
public struct EmojiSize
{
    public float w;
    public float h;
}
