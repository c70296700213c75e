/*
 * Turns a row of children around once, in OnStart. After the guards it finds or adds a layout
 * group, imposes its own settings on it, reverses the child order, and lets AdjustChildren handle
 * images, texts and size fitters. AdjustChildren has to come after the reversal, because the first
 * and last text are judged by the new order.
 */
using Kiln;
using Kiln.UI;

/// <summary>When its object starts in Arabic, reverses its row of children, flips their images and aligns their texts anew.</summary>
public sealed class ArabicHorizonLayout : Behaviour
{
    public bool IsReverseImage;
    public bool IsControlChildWidth = true;
    public bool IsChildForceExpandWidth = true;
    public AlignmentType TextAlignType = AlignmentType.NoControl;
    public TextAnchor ChildAlignment = TextAnchor.MiddleRight;
    public bool IsDisableChildContentSizeFitter = true;

    /// <summary>Acts only while automatic mirroring is on.</summary>
    public bool IsControlledByMirror;

    /// <summary>What becomes of the texts' alignments. Every text after the first counts as the last.</summary>
    public enum AlignmentType { NoControl = 1, AllLeftAlign, AllRightAlign, FirstLeftAndLastRight, FirstRightAndLastLeft }

    protected override void OnStart()
    {
        var (isAutomatic, bidirectional) = (MirrorVersionConfig.IsMirrorVersionOpen, GetComponent<BidirectionalHorizontalLayoutGroup>());
        // A BidirectionalHorizontalLayoutGroup is left alone while automatic mirroring is on:
        // ArabicMirror.ProcessLayout sets IsReverse on such groups, and the row would be turned
        // twice.
        if ((IsControlledByMirror && !isAutomatic) || !ArabicTexts.IsUiArabic || (bidirectional is not null && isAutomatic))
            return;

        var group = (HorizontalOrVerticalLayoutGroup?)bidirectional ?? GetComponent<HorizontalLayoutGroup>();
        group ??= SceneObject.AddComponent<BidirectionalHorizontalLayoutGroup>();
        (group.ChildAlignment, group.ChildForceExpandWidth, group.ChildControlWidth) =
            (ChildAlignment, IsChildForceExpandWidth, IsControlChildWidth);

        // Moves whichever child is last to place i: A B C becomes C A B, then C B A.
        for (var i = 0; i < Transform.ChildCount - 1; i++)
            Transform.GetChild(Transform.ChildCount - 1).SetSiblingIndex(i);

        AdjustChildren();
    }

    private static void Align(TextBase text, bool toRight)
    {
        if (text is Text plain)
        {
            plain.Alignment = plain.Alignment.InColumn(toRight ? Mirroring.AnchorsPerRow - 1 : 0);
        }
        else if (text is NewTxmText label)
        {
            // Only bottom and top are kept as vertical placement; everything else becomes midline.
            var left = label.Alignment.Has(TextAlignmentBits.Bottom) ? TextAlignmentOptions.BottomLeft
                : label.Alignment.Has(TextAlignmentBits.Top) ? TextAlignmentOptions.TopLeft
                : TextAlignmentOptions.MidlineLeft;
            label.Alignment = toRight ? left.Mirrored() : left;
        }
    }

    private void AdjustChildren()
    {
        // The start values are inverted so that the first active text replaces both. With active
        // texts at 1, 2 and 4 of five children, first stays 1 while last becomes 1, 2 and 4 in
        // turn, so each counts as the last when it is reached.
        var (first, last) = (Transform.ChildCount - 1, 0);
        for (var k = 0; k < Transform.ChildCount; k++)
        {
            var child = Transform.GetChild(k);
            var text = (TextBase?)child.GetComponent<Text>() ?? child.GetComponent<NewTxmText>();
            var counts = text is not null && child.SceneObject.ActiveInHierarchy;
            (first, last) = counts ? (Math.Min(first, k), Math.Max(last, k)) : (first, last);
            if (IsReverseImage && child.GetComponent<Graphic>() is Image or RawImage)
                child.FlipHorizontally();

            if (text is not null && GoesRight(k == first, k == last) is { } toRight)
                Align(text, toRight);

            if (IsDisableChildContentSizeFitter)
                child.GetComponent<ContentSizeFitter>()?.Enabled = false;
        }
    }

    /// <summary>
    /// An active first text is also the last at its turn, so isFirst decides. Null leaves the
    /// alignment alone.
    /// </summary>
    private bool? GoesRight(bool isFirst, bool isLast) => TextAlignType switch
    {
        AlignmentType.AllLeftAlign => false,
        AlignmentType.AllRightAlign => true,
        AlignmentType.FirstLeftAndLastRight when isFirst || isLast => !isFirst,
        AlignmentType.FirstRightAndLastLeft when isFirst || isLast => isFirst,
        _ => null,
    };
}
