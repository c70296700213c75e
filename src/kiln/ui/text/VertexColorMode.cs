namespace Kiln.UI;

/// <summary>Which of a distance-field text's four corner colours its glyphs take.</summary>
public enum VertexColorMode
{
    Single,
    HorizontalGradient,
    VerticalGradient,
    FourCornersGradient,
}
