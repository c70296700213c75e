/*
 * Lays out a row by turning the base class's placements around. The base asks GetStartOffset for
 * the starting distance and hands each child to SetChildAlongAxis, which turns that distance into
 * an anchored position. Both overrides reverse axis 0 only, so the vertical axis is laid out the
 * same in either direction.
 */
using Kiln;
using Kiln.UI;

/// <summary>A row that can run from the right edge leftwards. In its alignment, "left" is the side that it starts on.</summary>
public class BidirectionalHorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 BottomRight = new(1, 0);

    [Saved] public bool IsReverse { get; set => ChangeLayout(ref field, value); }

    protected override int LineAxis => 0;

    public float GetStartOffsetWithReverse(int axis, bool isReverse, float requiredSpaceWithoutPadding)
    {
        var (near, far) = axis == 0 ? (Padding.Left, Padding.Right) : (Padding.Top, Padding.Bottom);
        // Trades the padding at the start for that at the end: left 10 and right 30 move a
        // reversed row's start by 20.
        return base.GetStartOffset(axis, requiredSpaceWithoutPadding) + (isReverse ? far - near : 0);
    }

    public void SetChildAlongAxisWithScaleAndDirection(
        RectTransform? rect, int axis, bool reverse, float pos, float size, float scaleFactor)
    {
        if (rect.IsMissing())
            return;

        var (position, sizes, pivot) = (rect.AnchoredPosition, rect.SizeDelta, rect.Pivot[axis]);
        sizes[axis] = size;
        // Distances grow rightwards from a left anchor, but leftwards from a right one and
        // downwards from the top, hence the minus. With pos 10, size 100, pivot 0.5 and scale 1, a
        // child gets x = 60, or -60 when reversed.
        position[axis] = reverse == (axis == 1) ? pos + pivot * size * scaleFactor : -pos - (1 - pivot) * size * scaleFactor;
        // Sets the vertical anchors to the top as well; the vertical pass relies on that and
        // leaves the anchors alone.
        if (axis == 0)
            rect.AnchorMin = rect.AnchorMax = reverse ? TopRight : TopLeft;

        (rect.SizeDelta, rect.AnchoredPosition) = (sizes, position);
    }

    public void SetChildAlongAxisWithScaleAndDirection(RectTransform? rect, int axis, bool isReverse, float pos, float scaleFactor) =>
        SetChildAlongAxisWithScaleAndDirection(rect, axis, isReverse, pos, rect?.SizeDelta[axis] ?? 0, scaleFactor);

    protected override float GetStartOffset(int axis, float contentSize) =>
        GetStartOffsetWithReverse(axis, IsReverse && axis == 0, contentSize);

    protected override void SetChildAlongAxis(RectTransform child, int axis, float place, float? size = null, float scale = 1) =>
        SetChildAlongAxisWithScaleAndDirection(child, axis, IsReverse && axis == 0, place, size ?? child.SizeDelta[axis], scale);
}
