using Kiln;

/// <summary>The hints of a <see cref="ScrollView"/> on this object or above it.</summary>
public sealed class UIScrollViewArrow : ScrollArrowsBase
{
    [FixedName]
    private ScrollView? scroll;

    private protected override (Transform? Area, RectTransform? Content, int? Axis) Watched =>
        scroll.IsMissing() ? default : (scroll.Transform, scroll.content, (int)scroll.LayoutType);

    protected override void OnWake()
    {
        scroll = GetComponentInParent<ScrollView>();
        ResetSize();
    }
}
