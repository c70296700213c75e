namespace Kiln;

/// <summary>The look of one kind of immediate control. Sizes are pixels; 0 leaves a size to the content.</summary>
public sealed class GuiStyle
{
    public int FontSize { get; set; } = 14;
    public FontStyle FontStyle { get; set; }
    public float FixedWidth { get; set; }
    public float FixedHeight { get; set; }
    public Color TextColor { get; set; } = new(0.93f, 0.94f, 0.96f);
    public Color Background { get; set; }

    /// <summary>Rounds the background's corners, to at most half its height and width.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The height of a darker edge along the background's bottom, on which a button stands like a key; the text is centred above it.</summary>
    public float Depth { get; set; }
}

/// <summary>The styles that all immediate controls share.</summary>
public sealed class GuiSkin
{
    private static readonly Color Raised = new(0.25f, 0.28f, 0.34f, 0.95f);
    private static readonly Color Sunken = new(0.05f, 0.06f, 0.08f, 0.9f);
    private static readonly Color Grip = new(0.55f, 0.6f, 0.68f);

    /// <summary>Marks what is pressed, chosen or selected.</summary>
    public Color Accent { get; set; } = new(0.2f, 0.45f, 0.8f);

    public GuiStyle Label { get; } = new();
    public GuiStyle Button { get; } = new() { Background = Raised };
    public GuiStyle TextField { get; } = new() { Background = Sunken };
    public GuiStyle Toggle { get; } = new() { Background = Sunken };
    public GuiStyle HorizontalSlider { get; } = new() { Background = Sunken, FixedHeight = 18 };
    public GuiStyle HorizontalSliderThumb { get; } = new() { Background = Grip, FixedWidth = 12, FixedHeight = 18 };
    public GuiStyle VerticalScrollbar { get; } = new() { Background = Sunken, FixedWidth = 14 };
    public GuiStyle VerticalScrollbarThumb { get; } = new() { Background = Grip, FixedWidth = 14 };
    public GuiStyle Window { get; } = new() { Background = new Color(0.11f, 0.12f, 0.15f, 0.92f) };
}
