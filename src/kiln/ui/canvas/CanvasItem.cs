namespace Kiln.UI;

/// <summary>One use of a graphic in a canvas's drawing order, with what it inherits from the objects above it.</summary>
internal readonly record struct CanvasItem(Graphic Graphic, CanvasRole Role, float Alpha, int StencilDepth, RectMask2D? Clip);

internal enum CanvasRole
{
    Picture,

    /// <summary>Can be hit, and is not seen.</summary>
    HiddenMask,

    /// <summary>Raises the stencil under the graphic, for its descendants to be tested against.</summary>
    MaskOpening,
    MaskClosing,
}
