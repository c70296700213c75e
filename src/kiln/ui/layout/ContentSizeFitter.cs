namespace Kiln.UI;

/// <summary>Sizes its rectangle to what the layout elements on the same object want.</summary>
public class ContentSizeFitter : LayoutBehaviour, ILayoutSelfController
{
    /// <summary>Which wish an axis follows.</summary>
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    [Saved] public FitMode HorizontalFit { get; set => ChangeLayout(ref field, value); }
    [Saved] public FitMode VerticalFit { get; set => ChangeLayout(ref field, value); }

    public virtual void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public virtual void SetLayoutVertical() => Fit(1, VerticalFit);

    /// <summary>Lets a subclass bound the size that is wanted along an axis.</summary>
    protected virtual float LimitSize(int axis, float size) => size;

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;

        var rect = RectTransform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, LimitSize(axis, size));
    }
}
