/*
 * Arranges entries row by row in columnCount columns and gives InfinityScrollViewBase the pitch,
 * rectangles and positions by which it finds and binds the visible ones. Init settles the column
 * count, and SetItemCount then sizes the content and the mask. Rows run towards negative y, so the
 * content moves up, to a greater y, to show later ones.
 */
using Kiln;

/// <summary>An infinity list of rows with several columns, which scrolls vertically.</summary>
[FixedName]
public class GridInfinityScrollView : InfinityScrollViewBase
{
    private const int SpareRows = 2;

    public RectOffset padding = new();

    /// <summary>With both limits set, <see cref="Init"/> chooses the number of columns from the window's width.</summary>
    public int minColumnCount;

    public int maxColumnCount;
    public int columnCount;

    public override void Init(
        Action<SceneObject, int>? onInit, Action<SceneObject, int, int>? onUpdate, Action<SceneObject, int>? onDestroy)
    {
        if (minColumnCount != 0 && maxColumnCount != 0 && Transform.Parent is RectTransform window)
            columnCount = Math.Max(minColumnCount, Math.Min(maxColumnCount, Maths.CeilToInt(window.Rect.Width / GetItemSizeX())));

        // The base sizes the pool from this count and CornerOf divides by it, so it must be final
        // and at least 1 here.
        columnCount = Math.Max(columnCount, 1);
        base.Init(onInit, onUpdate, onDestroy);
    }

    public override int GetColumnCount() => columnCount;

    public override void MoveItemByIndex(int index, float delay)
    {
        if (inited && IsInRange(index))
            MoveContent(rectTransform.AnchoredPosition with { y = GetItemSizeY() * (index / columnCount) }, delay, isForce: true);
    }

    /// <summary>Closes the gap of the entry at a position counted from 1, and then fires <c>OnTaskForceRefreshFinish</c>.</summary>
    public void LaterItemByIndex(int index, float delay)
    {
        // A position counted from 1 is also the index from 0 of the entry behind it: for position
        // 3, entries 3 and up slide back one cell.
        if (inited && IsInRange(index))
            StartSlide(index, delay);
    }

    /// <summary>
    /// A window 500 high with a pitch of 120 gets 5 + 2 rows: parts of 6 can show at once, and a
    /// slide binds one cell more.
    /// </summary>
    protected override int CalculationItemCount() => columnCount * (Maths.CeilToInt(maskSize.y / GetItemSizeY()) + SpareRows);

    /// <summary>
    /// A rectangle starts at its lowest y, so the top left corner is lowered by the cell's height.
    /// </summary>
    protected override Rect GetCellRect(int index) => new(CornerOf(index) - new Vector2(0, cellSize.y), cellSize);

    protected override float GetItemSizeAlongList() => GetItemSizeY();

    protected override float GetScrolledDistance() => rectTransform.AnchoredPosition.y;

    protected override void SetRenderListSize(int count)
    {
        var rows = Maths.CeilToInt((float)count / Math.Max(columnCount, 1));
        rectTransform.SizeDelta = rectTransform.SizeDelta with { y = rows * GetItemSizeY() - spacingSize.y + padding.Vertical };
        maskRect = new Rect(0, -maskSize.y, maskSize.x, maskSize.y);
    }

    protected override void UpdateMaskRect() => maskRect.y = -maskSize.y - rectTransform.AnchoredPosition.y;

    protected override void UpdateItemTransformPos(RectTransform item, int index) =>
        item.AnchoredPosition3D = CornerOf(index) - new Vector2(0, padding.Top);

    protected override Vector2 GetItemAnchoredPos(int index) => IsInRange(index) ? CornerOf(index) : Vector2.Zero;

    /// <summary>
    /// With 3 columns, entry 7 lies in column 1 of row 2, both from 0.
    /// </summary>
    private Vector2 CornerOf(int index) => new(GetItemSizeX() * (index % columnCount), -GetItemSizeY() * (index / columnCount));
}
