/*
 * Adds up what the children want along the line, takes the largest wish across it, and later
 * divides the actual size by the same numbers. Subclasses only choose the line's axis. For each
 * axis the calculation must run before the setting step, which reads the totals stored by it, and
 * the horizontal calculation comes first because it collects the children. GetChildSizes serves
 * both steps, so that the totals and the shares agree.
 */
namespace Kiln.UI;

/// <summary>
/// Arranges children in one line. Each gets its minimum, then its preferred size as room allows, then a share of the rest.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [Saved] public float Spacing { get; set => ChangeLayout(ref field, value); }
    [Saved] public bool ChildForceExpandWidth { get; set => ChangeLayout(ref field, value); } = true;
    [Saved] public bool ChildForceExpandHeight { get; set => ChangeLayout(ref field, value); } = true;
    [Saved] public bool ChildControlWidth { get; set => ChangeLayout(ref field, value); } = true;
    [Saved] public bool ChildControlHeight { get; set => ChangeLayout(ref field, value); } = true;
    [Saved] public bool ChildScaleWidth { get; set => ChangeLayout(ref field, value); }
    [Saved] public bool ChildScaleHeight { get; set => ChangeLayout(ref field, value); }
    [Saved] public bool ReverseArrangement { get; set => ChangeLayout(ref field, value); }

    /// <summary>The axis that the line runs along.</summary>
    protected abstract int LineAxis { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    /// <summary>
    /// A child whose size is not controlled reports its present size as both minimum and preferred.
    /// Forced expansion still gives it a flexible weight of at least 1, so it can be handed more
    /// room than it fills. Sizes are returned unscaled, with the scale beside them.
    /// </summary>
    protected (float Min, float Preferred, float Flexible, float Scale) GetChildSizes(RectTransform child, int axis)
    {
        var (min, preferred, flexible) = Controls(axis)
            ? (LayoutUtility.GetMinSize(child, axis), LayoutUtility.GetPreferredSize(child, axis),
                LayoutUtility.GetFlexibleSize(child, axis))
            : (child.SizeDelta[axis], child.SizeDelta[axis], 0);
        var expands = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var scales = axis == 0 ? ChildScaleWidth : ChildScaleHeight;
        return (min, preferred, expands ? MathF.Max(flexible, 1) : flexible, scales ? child.LocalScale[axis] : 1);
    }

    protected void CalculateAlongAxis(int axis)
    {
        var total = Vector3.Zero;
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible, scale) = GetChildSizes(child, axis);
            var sizes = new Vector3(min, preferred, flexible) * scale;
            total = axis == LineAxis ? total + sizes : Vector3.Max(total, sizes);
        }

        // Gaps lie only between children, so three children add two spacings; the Max keeps an
        // empty group from subtracting one.
        var extra = GetPadding(axis) + (axis == LineAxis ? Spacing * Math.Max(RectChildren.Count - 1, 0) : 0);
        SetLayoutInputForAxis(total.x + extra, MathF.Max(total.x, total.y) + extra, total.z, axis);
    }

    protected void SetChildrenAlongAxis(int axis)
    {
        if (axis == LineAxis)
            SetChildrenAlongLine(axis);
        else
            SetChildrenAcrossLine(axis);
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private void SetChildrenAlongLine(int axis)
    {
        var size = RectTransform.Rect.Size[axis];
        var (totalMin, totalPreferred, totalFlexible) = (GetTotalMinSize(axis), GetTotalPreferredSize(axis), GetTotalFlexibleSize(axis));
        var surplus = MathF.Max(size - totalPreferred, 0);
        // How far the children grow from minimum to preferred: with totals of 100 and 200, a size
        // of 150 gives 0.5. Equal totals give 0, which avoids dividing by zero.
        var towardsPreferred = totalPreferred > totalMin ? Maths.Clamp01((size - totalMin) / (totalPreferred - totalMin)) : 0;
        // Alignment only shows when there is surplus that no child takes. Otherwise the content
        // counts as filling the padded size, and the line starts right at the padding.
        var place = GetStartOffset(axis, size - GetPadding(axis) - (totalFlexible > 0 ? 0 : surplus));

        for (var i = 0; i < RectChildren.Count; i++)
        {
            var child = RectChildren[ReverseArrangement ? ^(i + 1) : i];
            var (min, preferred, flexible, scale) = GetChildSizes(child, axis);
            // A surplus of 100 shared by weights 1 and 3 adds 25 and 75. The total weight includes
            // each child's scale, so the scaled shares add up to the surplus.
            var room = Maths.Lerp(min, preferred, towardsPreferred) + (totalFlexible > 0 ? surplus * flexible / totalFlexible : 0);
            SetChildInRoom(child, axis, place, room, scale);
            place += room * scale + Spacing;
        }
    }

    private void SetChildrenAcrossLine(int axis)
    {
        var size = RectTransform.Rect.Size[axis];
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible, scale) = GetChildSizes(child, axis);
            // A flexible child fills the padded size and others stop at their preferred size, but
            // the minimum wins even if it overflows: 100 less 20 of padding gives a flexible child
            // 80, or 90 if that is its minimum.
            var room = MathF.Max(min, MathF.Min(size - GetPadding(axis), flexible > 0 ? size : preferred));
            SetChildInRoom(child, axis, GetStartOffset(axis, room * scale), room, scale);
        }
    }

    private void SetChildInRoom(RectTransform child, int axis, float place, float room, float scale)
    {
        // An uncontrolled child keeps its size and is aligned within its room: 40 wide in a room
        // of 100, centred, it moves in by 30.
        if (Controls(axis))
            SetChildAlongAxis(child, axis, place, room, scale);
        else
            SetChildAlongAxis(child, axis, place + (room - child.SizeDelta[axis]) * GetAlignmentOnAxis(axis), scale: scale);
    }
}
