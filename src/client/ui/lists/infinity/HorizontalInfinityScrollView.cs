/*
 * Places entries side by side and gives InfinityScrollViewBase the sizes and positions by which it
 * finds and binds the visible ones; the content moves towards negative x to show later entries, so
 * scrolled distances negate its x.
 */
using Kiln;

/// <summary>An infinity list of one row, which scrolls horizontally.</summary>
public class HorizontalInfinityScrollView : InfinityScrollViewBase
{
    public override void MoveItemByIndex(int index, float delay)
    {
        if (!inited || !IsInRange(index))
            return;

        var target = GetItemAnchoredPos(index);
        // The position at which the content's end meets the window's: a window of 500 and a
        // content of 1200 stop x at -700.
        var end = maskSize - rectTransform.Rect.Size;
        if (scrollRect is { Horizontal: true } && target.x < end.x)
            target.x = end.x;
        else if (scrollRect is { Vertical: true } && target.y < end.y)
            target.y = end.y;

        MoveContent(target, delay, isForce: false);
    }

    /// <summary>
    /// Does nothing until Init has found the scroll rectangle. While this is off, MoveItemByIndex
    /// does not limit x.
    /// </summary>
    public void SetScrollRectHorizontal(bool enable) => scrollRect?.Horizontal = enable;

    protected override int CalculationItemCount() => Maths.CeilToInt(maskSize.x / GetItemSizeX()) + 1;

    protected override Rect GetCellRect(int index) => new(new Vector2(GetItemSizeX() * index, 0), cellSize);

    protected override float GetItemSizeAlongList() => GetItemSizeX();

    protected override float GetScrolledDistance() => -rectTransform.AnchoredPosition.x;

    protected override void SetRenderListSize(int count)
    {
        rectTransform.SizeDelta = rectTransform.SizeDelta with { x = GetItemSizeX() * count };
        maskRect = new Rect(Vector2.Zero, maskSize);
    }

    protected override void UpdateMaskRect() => maskRect.x = -rectTransform.AnchoredPosition.x;

    protected override void UpdateItemTransformPos(RectTransform item, int index) =>
        item.AnchoredPosition3D = new Vector3(GetItemSizeX() * index, 0, 0);

    /// <summary>
    /// This is the content's position that puts the entry first, not the cell's own: with a pitch
    /// of 120, entry 3 gives -360.
    /// </summary>
    protected override Vector2 GetItemAnchoredPos(int index) =>
        IsInRange(index) ? rectTransform.AnchoredPosition with { x = -GetItemSizeX() * index } : Vector2.Zero;
}
