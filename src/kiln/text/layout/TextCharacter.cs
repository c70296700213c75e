namespace Kiln;

/// <summary>One laid-out character of a text. Tags have none; white space does.</summary>
public struct TextCharacter
{
    public int CodePoint;

    /// <summary>Where in the source string it begins.</summary>
    public int SourceIndex;

    public FontStyle Style;
    public Color32 Color;

    /// <summary>The font size as a multiple of the text's own.</summary>
    public float Scale;

    /// <summary>The left end of the character's stretch of the baseline.</summary>
    public Vector2 Position;

    public float Advance;

    /// <summary>U+00A0 is not: it holds words together.</summary>
    internal readonly bool IsBreakingSpace => CodePoint is ' ' or '\t' or '\n' or '\r' or '\u200B' or '\u3000';
}

/// <summary>A line of a laid-out text: a run of its characters, with the line feed or blanks that end it.</summary>
public record struct TextLine(int Start, int End, float Width, float Top, float Baseline, float Height);

/// <summary>The characters between "&lt;link=id&gt;" and its closing tag.</summary>
public record struct TextLink(string Id, int Start, int End);
