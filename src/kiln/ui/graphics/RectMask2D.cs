namespace Kiln.UI;

/// <summary>Cuts the graphics below it to its rectangle. It needs no graphic, and what lies wholly outside costs nothing to draw.</summary>
public sealed class RectMask2D : MaskBase
{
    /// <summary>The next such mask above this one in the same canvas.</summary>
    internal RectMask2D? Outer { get; set; }

    internal Extent ExtentOn(CanvasPlane plane) => plane.ExtentOf(RectTransform).Within(Outer?.ExtentOn(plane) ?? Extent.Everything);

    internal RectInt PixelsFor(Camera? camera)
    {
        var (min, max) = ScreenExtent(camera);
        var (left, bottom) = (Maths.RoundToInt(min.x), Maths.RoundToInt(min.y));
        return new RectInt(left, bottom, Math.Max(Maths.RoundToInt(max.x) - left, 0), Math.Max(Maths.RoundToInt(max.y) - bottom, 0));
    }

    protected override void OnPoseChanged() => Canvas.InvalidateOrderAbove(this);

    protected override void OnRectSizeChanged() => Canvas.InvalidateOrderAbove(this);

    private Extent ScreenExtent(Camera? camera)
    {
        var extent = Extent.Empty;
        for (var corner = 0; corner < 4; corner++)
            extent = extent.With(RectTransformUtility.WorldToScreenPoint(camera, RectTransformUtility.WorldCorner(RectTransform, corner)));

        return extent.Within(Outer?.ScreenExtent(camera) ?? Extent.Everything);
    }
}
