/*
 * Keeps live cells only for the lines in or near the view, and recycles the others through a pool.
 * UpdateBounds measures the view and the content; UpdateItems then fills gaps at both ends and
 * trims what lies too far out. The live cells are the items from itemTypeStart up to, but not
 * including, itemTypeEnd, in sibling order, so the indices and the hierarchy must change together.
 * Where a new or removed line would push the cells on show, the content is shifted by the same
 * length to hold them still.
 */
using Kiln;
using Kiln.UI;

// Lengths here run in the list's own direction: down in a vertical list, to the right in a horizontal one.
public partial class ScrollView
{
    private const float ThresholdInLines = 1.5f;

    // Content within this of flush with its end stands still: its float noise must not read as a pull past the end.
    private const float OvershootTolerance = 0.5f;

    [FixedName]
    private static SceneObject? objectPoolRoot;

    /// <summary>
    /// Holds live and parked cells alike; the used flag tells them apart.
    /// </summary>
    [FixedName]
    private readonly List<ItemObject> itemObjectPool = [];

    // How far beyond the view a cell must be to go. It only grows.
    [Saved] private float threshold;

    [FixedName]
    private int itemTypeStart;
    [FixedName]
    private int itemTypeEnd;
    /// <summary>
    /// Negative until GetSize has read the layout.
    /// </summary>
    [FixedName]
    private float m_ContentSpacing = -1;
    [FixedName]
    private GridLayoutGroup? m_GridLayout;
    [FixedName]
    private Rect m_ContentBounds;
    [FixedName]
    private Rect m_ViewBounds;

    /// <summary>
    /// One root shared by all lists. Being inactive, it hides what is parked under it, and it is
    /// made anew if it has been destroyed.
    /// </summary>
    private static Transform PoolRoot
    {
        get
        {
            if (objectPoolRoot.IsMissing())
            {
                objectPoolRoot = new SceneObject("ScrollViewObjectPoolRoot");
                objectPoolRoot.SetActive(false);
                KeepAcrossScenes(objectPoolRoot);
            }

            return objectPoolRoot.Transform;
        }
    }

    private int CellCount => m_Content.OrNull()?.ChildCount ?? 0;

    /// <summary>
    /// Needs at least one live cell, or the index would be -1.
    /// </summary>
    private SceneObject LastCell => m_Content!.GetChild(CellCount - 1).SceneObject;

    /// <summary>
    /// Measured on first use and then kept; zero or less counts as not yet measured.
    /// </summary>
    private int CellsPerLine => m_ContentConstraintCount > 0 ? m_ContentConstraintCount : m_ContentConstraintCount = MeasureCellsPerLine();

    private int StartLine => LinesOf(itemTypeStart);

    private int CurrentLines => LinesOf(itemTypeEnd - itemTypeStart);

    private int TotalLines => LinesOf(totalCount);

    private bool IsMoving => m_Dragging || m_Velocity != Vector2.Zero;

    public float GetPreferredWidth(RectTransform item) =>
        item.GetComponent<LayoutElement>() is { } wish ? MathF.Max(wish.MinWidth, wish.PreferredWidth) : item.SizeDelta.x;

    public float GetPreferredHeight(RectTransform item) =>
        item.GetComponent<LayoutElement>() is { } wish ? MathF.Max(wish.MinHeight, wish.PreferredHeight) : item.SizeDelta.y;

    /// <summary>Adds and removes lines until the content covers the view and little more.</summary>
    /// <returns>Whether anything changed.</returns>
    protected virtual bool UpdateItems(Rect viewBounds, Rect contentBounds)
    {
        // A positive gap is uncovered view, a negative one is content beyond it. With lines of 100
        // and a threshold of 150, content 400 past the view gives a trim length of 250, so three
        // lines go and 100 stays.
        var (view, cells) = (SpanOf(viewBounds), SpanOf(contentBounds));
        var gapAtEnd = view.End + extraFillSize[Axis] - cells.End;
        var gapAtStart = cells.Start - (view.Start - extraFillSize[Axis]);
        var (filledAtEnd, filledAtStart) = (Fill(gapAtEnd, atEnd: true).Total, Fill(gapAtStart, atEnd: false).Total);

        // Content pulled past its last item will spring back towards the start, and then needs the lines above the view again
        // (and the other way round). The lines just filled count as content: a jump that leaves the old lines far off is no overshoot.
        var overshootsEnd = IsBounded && itemTypeEnd >= totalCount && cells.End + filledAtEnd < view.End - OvershootTolerance;
        var overshootsStart = IsBounded && itemTypeStart < CellsPerLine && cells.Start - filledAtStart > view.Start + OvershootTolerance;
        // The threshold is read after the fill, which may have raised it. At one and a half lines
        // it exceeds the last line trimmed, so trimming opens no new gap.
        var trimmed = Trim(-gapAtEnd - threshold, atEnd: true, keepAll: overshootsStart)
            + Trim(-gapAtStart - threshold, atEnd: false, keepAll: overshootsEnd);
        return filledAtEnd + filledAtStart + trimmed > 0;
    }

    /// <summary>
    /// Rounds up, so that a part-filled line counts: 7 items at 3 a line make 3 lines. The cast
    /// keeps the division from rounding down first.
    /// </summary>
    private int LinesOf(int items) => Maths.CeilToInt((float)items / CellsPerLine);

    /// <summary>
    /// A positive length moves the content up or to the left, which brings later items into view.
    /// </summary>
    private Vector2 Along(float length) => IsVertical ? new Vector2(0, length) : new Vector2(-length, 0);

    /// <summary>
    /// The vertical axis points up, so the signs are turned: a box from -300 to 0 becomes the span
    /// 0 to 300.
    /// </summary>
    private (float Start, float End) SpanOf(Rect box) => IsVertical ? (-box.YMax, -box.YMin) : (box.XMin, box.XMax);

    private int MeasureCellsPerLine()
    {
        var grid = m_Content.OrNull()?.GetComponent<GridLayoutGroup>();
        if (grid is { Constraint: GridLayoutGroup.ConstraintKind.Flexible })
            EngineLog.Warning("[Quillmere] Flexible not supported yet");

        return grid?.ConstraintCount ?? 1;
    }

    /// <summary>
    /// Includes the spacing, as that is what a line adds to the content: a cell of 100 with a
    /// spacing of 10 gives 110.
    /// </summary>
    private float GetSize(SceneObject cell)
    {
        if (m_ContentSpacing < 0)
        {
            m_GridLayout = m_Content!.GetComponent<GridLayoutGroup>();
            m_ContentSpacing = m_GridLayout is { } grid
                ? MathF.Abs(grid.Spacing[Axis])
                : m_Content.GetComponent<HorizontalOrVerticalLayoutGroup>()?.Spacing ?? 0;
        }

        var rect = (RectTransform)cell.Transform;
        return m_ContentSpacing + (m_GridLayout?.CellSize[Axis] ?? (IsVertical ? GetPreferredHeight(rect) : GetPreferredWidth(rect)));
    }

    private (float Total, float LastLine) Fill(float length, bool atEnd)
    {
        var (total, lastLine) = (0f, 0f);
        // Whole lines are added, so a gap of 250 takes three lines of 100. A line of size 0 means
        // that no more can come, and ends the loop.
        while (total < length && itemTemplate.Exists() && (atEnd ? NewItemAtEnd() : NewItemAtStart()) is > 0 and var size)
            (total, lastLine) = (total + size, size);

        return (total, lastLine);
    }

    private float Trim(float length, bool atEnd, bool keepAll)
    {
        var total = 0f;
        while (!keepAll && total < length && (atEnd ? DeleteItemAtEnd() : DeleteItemAtStart()) is > 0 and var size)
            total += size;

        return total;
    }

    private float NewItemAtEnd()
    {
        var size = 0f;
        // Completes a part-filled last line first: at 3 a line, 7 live cells take 2 more and 6
        // take 3. A bounded list stops at its last item.
        for (var left = CellsPerLine - CellCount % CellsPerLine; left > 0 && !(IsBounded && itemTypeEnd >= totalCount); left--)
        {
            var cell = InstantiateNextItem();
            size = MathF.Max(size, GetSize(cell));
            OnItemMoveIn(cell, itemTypeEnd++);
        }

        threshold = MathF.Max(threshold, ThresholdInLines * size);
        ShiftContent(reverseDirection ? -size : 0);
        return size;
    }

    private float NewItemAtStart()
    {
        // Fewer items than a full line lie above, so there is no line to add; the 0 ends the fill.
        if (IsBounded && itemTypeStart < CellsPerLine)
            return 0;

        var size = 0f;
        for (var left = CellsPerLine; left > 0; left--)
        {
            var cell = InstantiateNextItem();
            // Each cell goes in front of the one before, so the index counts down: from a start of
            // 6, items 5, 4 and 3 end up in the order 3, 4, 5.
            cell.Transform.SetAsFirstSibling();
            size = MathF.Max(size, GetSize(cell));
            OnItemMoveIn(cell, --itemTypeStart);
        }

        threshold = MathF.Max(threshold, ThresholdInLines * size);
        ShiftContent(reverseDirection ? 0 : size);
        return size;
    }

    private float DeleteItemAtEnd()
    {
        // While the list moves with its first line live, nothing is taken off its end.
        if (IsMoving && IsBounded && itemTypeStart < CellsPerLine)
            return 0;

        var size = 0f;
        // Stops at a line's boundary: at 3 a line, an end of 8 loses items 7 and 6 and stays at 6,
        // so a short last line does not take cells from the line above.
        for (var left = CellsPerLine; left > 0 && CellCount > 0; left = itemTypeEnd % CellsPerLine == 0 ? 0 : left - 1)
        {
            size = MathF.Max(size, GetSize(LastCell));
            RemoveLastCell();
        }

        ShiftContent(reverseDirection ? size : 0);
        return size;
    }

    private float DeleteItemAtStart()
    {
        if (IsMoving && IsBounded && itemTypeEnd >= totalCount - 1)
            return 0;

        var size = 0f;
        for (var left = CellsPerLine; left > 0 && CellCount > 0; left--)
        {
            var cell = m_Content!.GetChild(0).SceneObject;
            size = MathF.Max(size, GetSize(cell));
            OnItemMoveOut(cell, itemTypeStart);
            ReturnItemObject(cell);
            itemTypeStart++;
        }

        ShiftContent(reverseDirection ? 0 : -size);
        return size;
    }

    private void RemoveLastCell()
    {
        var cell = LastCell;
        OnItemMoveOut(cell, itemTypeEnd - 1);
        ReturnItemObject(cell);
        itemTypeEnd--;
    }

    /// <summary>Moves the content without its counting as a movement, for the drag or for the speed.</summary>
    private void ShiftContent(float length) => ShiftContent(Along(length));

    private void ShiftContent(Vector2 shift)
    {
        m_Content!.AnchoredPosition += shift;
        m_PrevPosition += shift;
        m_ContentStartPosition += shift;
    }

    private SceneObject InstantiateNextItem()
    {
        if (itemObjectPool.Find(static item => !item.used && item.cellObject.Exists()) is { } idle)
        {
            idle.used = true;
            idle.cellObject.Transform.SetParent(m_Content, keepWorldPose: false);
            idle.cellObject.SetActive(true);
            return idle.cellObject;
        }

        var cell = Instantiate(itemTemplate!, m_Content);
        var rect = cell.AddComponent<RectTransform>();
        (rect.AnchoredPosition3D, rect.LocalScale) = (Vector3.Zero, Vector3.One);
        itemObjectPool.Add(new ItemObject(cell));
        cell.SetActive(true);
        return cell;
    }

    private void ReturnItemObject(SceneObject go)
    {
        // The cell must leave the content here, because the callers' loops count and pick cells by
        // the content's children.
        go.Transform.SetParent(PoolRoot, keepWorldPose: false);
        go.SetActive(false);
        foreach (var item in itemObjectPool)
            item.used &= item.cellObject != go;
    }

    private void UpdateBounds(bool updateItems = false)
    {
        TakeBounds();
        if (m_Content.IsMissing())
            return;

        if (updateItems && UpdateItems(m_ViewBounds, m_ContentBounds))
        {
            // The layout has to be rebuilt before the second measurement, or the bounds would
            // still be those of the old cells.
            Canvas.ForceUpdateCanvases();
            TakeBounds();
        }

        // Content that is smaller than the view counts as filling it, grown away from its pivot.
        var growth = Vector2.Max(m_ViewBounds.Size - m_ContentBounds.Size, Vector2.Zero);
        // With a view 500 high, content of 300 and a pivot at the top, the lower edge drops by 200
        // and the top stays.
        m_ContentBounds = new Rect(m_ContentBounds.Min - Vector2.Scale(growth, m_Content.Pivot), m_ContentBounds.Size + growth);
    }

    private void TakeBounds() => (m_ViewBounds, m_ContentBounds) = (ViewRect.Rect, BoundsInView(m_Content));

    /// <summary>
    /// The cast turns an index before the first live item into a huge number, so one comparison
    /// rules out both sides; such an item gets an empty rectangle.
    /// </summary>
    private Rect GetBounds4Item(int index) =>
        (uint)(index - itemTypeStart) < CellCount ? BoundsInView(m_Content!.GetChild(index - itemTypeStart) as RectTransform) : default;

    private Rect BoundsInView(RectTransform? rect) =>
        rect.Exists() && RectTransformUtility.BoundsIn(ViewRect, rect) is var box ? new Rect(box.Min, box.Size) : default;

    private sealed class ItemObject(SceneObject cell)
    {
        [FixedName]
        public readonly SceneObject cellObject = cell;
        [FixedName]
        public bool used = true;
    }
}
