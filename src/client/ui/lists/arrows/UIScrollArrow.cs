using Kiln;
using Kiln.UI;

/// <summary>The hints of a scroll rectangle on this object or above it. One that scrolls on both axes shows neither.</summary>
public sealed class UIScrollArrow : ScrollArrowsBase
{
    [FixedName]
    private ScrollRect? scroll;

    private protected override (Transform? Area, RectTransform? Content, int? Axis) Watched => scroll.IsMissing()
        ? default
        : (scroll.Transform, scroll.Content, scroll.Horizontal == scroll.Vertical ? null : scroll.Vertical ? 1 : 0);

    protected override void OnWake()
    {
        scroll = GetComponentInParent<ScrollRect>();
        ResetSize();
    }
}
