using Kiln;
using Kiln.UI;

/// <summary>Snaps a horizontal scroll rectangle to whole pages after each swipe.</summary>
[FixedName]
public sealed class PageViewComponent() : SnappingPager(snapSpeed: 4), IBeginDragHandler, IEndDragHandler
{
    public Action<int>? onPageChanged;

    /// <summary>A page or a cell, which gives the width of all.</summary>
    public RectTransform? item;

    /// <summary>For the scripts' own use.</summary>
    public RectTransform? Content;

    /// <summary>How far a swipe is carried on when the nearest page is chosen.</summary>
    public float sensitivity;

    /// <summary>A swipe turns one page, however long it is.</summary>
    public bool _forceOneByOne;

    /// <summary>With <see cref="_forceOneByOne"/>, swipes never reach the first and the last page.</summary>
    public bool _emptyEnds;

    [FixedName]
    private int currentPageIndex = -1;
    [FixedName]
    private float startDragHorizontal;

    private float ContentWidth => rect.Content.OrNull()?.Rect.Width ?? 0;

    private float ItemWidth => item.OrNull()?.Rect.Width ?? 0;

    /// <summary>Makes pages that are as wide as the view.</summary>
    public void Refresh(Action<int>? onUpdate)
    {
        onPageChanged = onUpdate;
        posList.Clear();
        posList.Add(0);
        if (ItemWidth <= 0)
            return;

        for (var page = 1; page < ContentWidth / ItemWidth - 1; page++)
            posList.Add(Normalized(page * ViewWidth));

        posList.Add(1);
    }

    /// <summary>Makes pages that each centre one cell, as far as the ends allow.</summary>
    public void RefreshByCell(Action<int>? OnUpdate)
    {
        onPageChanged = OnUpdate;
        posList.Clear();
        if (ItemWidth <= 0)
        {
            posList.Add(0);
            return;
        }

        var (cell, margin) = (ItemWidth / ContentWidth, (ViewWidth / 2 - ItemWidth / 2) / ContentWidth);
        var lastAtStart = 0;
        for (var i = 0; i < Maths.RoundToInt(ContentWidth / ItemWidth); i++)
        {
            var isAtStart = i * cell < margin;
            lastAtStart = isAtStart ? i : lastAtStart;
            posList.Add(isAtStart ? 0 : MathF.Min(1, (lastAtStart + 1) * cell - margin + (i - lastAtStart - 1) * Normalized(ItemWidth)));
        }
    }

    /// <summary>Shows a page at once.</summary>
    public void pageTo(int index)
    {
        if (index < 0 || index >= posList.Count)
            return;

        Position = posList[index];
        SetPageIndex(index);
    }

    /// <summary>Makes a page the current one without moving to it.</summary>
    public void SetPageIndex(int index)
    {
        if (index == currentPageIndex)
            return;

        currentPageIndex = index;
        onPageChanged?.Invoke(index);
    }

    public void OnBeginDrag(PointerEventData eventData) => (isDrag, startDragHorizontal) = (true, Position);

    public void OnEndDrag(PointerEventData eventData)
    {
        if (posList.Count == 0)
        {
            isDrag = false;
            return;
        }

        var target = _forceOneByOne ? NeighbouringPage() : NearestPage();
        SetPageIndex(target);
        SnapTo(Math.Max(target, 0));
    }

    protected override void OnFrame() => AdvanceSnap();

    protected override void OnDestroy() => onPageChanged = null;

    private float Normalized(float distance) => ContentWidth == ViewWidth ? 0 : distance / (ContentWidth - ViewWidth);

    private int NeighbouringPage()
    {
        if (Maths.Approximately(Position, startDragHorizontal))
            return currentPageIndex;

        var (closedEnds, last) = (_emptyEnds ? 1 : 0, posList.Count - 1);
        var page = Position > startDragHorizontal
            ? Math.Min(currentPageIndex + 1, last - closedEnds)
            : Math.Max(currentPageIndex - 1, closedEnds);
        return Math.Clamp(page, 0, last);
    }

    private int NearestPage()
    {
        var flung = Maths.Clamp01(Position + (Position - startDragHorizontal) * sensitivity);
        return Enumerable.Range(0, posList.Count).MinBy(page => MathF.Abs(posList[page] - flung));
    }
}
