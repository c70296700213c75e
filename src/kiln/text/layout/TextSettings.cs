using Kiln.UI;

namespace Kiln;

/// <summary>How a <see cref="TextGenerator"/> is to lay a text out. Sizes are in the text's own units.</summary>
public record struct TextSettings()
{
    /// <summary>None means the default font.</summary>
    public Font? Font { get; set; }

    public float FontSize { get; set; } = 14;
    public FontStyle Style { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool RichText { get; set; }
    public float LineSpacing { get; set; } = 1;

    /// <summary>Added to each advance, as a fraction of the font size.</summary>
    public float CharacterSpacing { get; set; }

    public Rect Box { get; set; }
    public TextAnchor Anchor { get; set; }

    /// <summary>Places the block vertically by its ink rather than by its lines.</summary>
    public bool AlignByGeometry { get; set; }

    /// <summary>Widens the blanks so that wrapped lines fill the box; with <see cref="JustifyLastLine"/> all lines do.</summary>
    public bool Justify { get; set; }

    public bool JustifyLastLine { get; set; }
    public HorizontalWrapMode HorizontalOverflow { get; set; }
    public VerticalWrapMode VerticalOverflow { get; set; }

    /// <summary>Takes the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits the box.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; }
    public float MaxSize { get; set; }

    /// <summary>Pixels to a unit. The generator's results are in pixels.</summary>
    public float ScaleFactor { get; set; } = 1;

    /// <summary>Takes glyphs from the distance-field atlas, and keeps to no pixel grid.</summary>
    public bool DistanceField { get; set; }

    /// <summary>Runs each line from the right.</summary>
    public bool RightToLeft { get; set; }

    /// <summary>Characters after this many keep their places but get no quads.</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;
}

/// <summary>What becomes of a line that is wider than its box.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

/// <summary>What becomes of the lines below the box.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}
