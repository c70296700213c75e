/*
 * Reads a row's settings once, on construction, and writes them unchanged to a bidirectional row
 * on request. The source group is not read again, so it may be gone by then. The direction is not
 * carried over: the target's IsReverse stays as it was.
 */
using Kiln;
using Kiln.UI;

/// <summary>The settings of an ordinary row, to be carried over to a bidirectional one.</summary>
[FixedName]
public sealed class HorizontalData(HorizontalLayoutGroup group)
{
    public RectOffset padding = new(group.Padding.Left, group.Padding.Right, group.Padding.Top, group.Padding.Bottom);
    public float spacing = group.Spacing;
    /// <summary>
    /// Not mirrored, since the target takes "left" as the side that its row starts on.
    /// </summary>
    public TextAnchor childAlignment = group.ChildAlignment;
    public bool childControlWidth = group.ChildControlWidth;
    public bool childControlHeight = group.ChildControlHeight;
    public bool childForceExpandWidth = group.ChildForceExpandWidth;
    public bool childForceExpandHeight = group.ChildForceExpandHeight;

    public void CopyToArabicRTLHorLayout(BidirectionalHorizontalLayoutGroup target)
    {
        (target.Padding, target.Spacing, target.ChildAlignment) = (padding, spacing, childAlignment);
        (target.ChildControlWidth, target.ChildControlHeight) = (childControlWidth, childControlHeight);
        (target.ChildForceExpandWidth, target.ChildForceExpandHeight) = (childForceExpandWidth, childForceExpandHeight);
    }
}
