/*
 * Turns the events of an InputControl into page turns. A press arms a direction test, and the
 * first long enough step settles it: sideways steps move the position, while vertical ones are
 * left to the page. The release picks the nearest page and starts a snap, which OnFrame advances.
 * Refresh must run whenever the content's children change, because the page count, the stops and
 * the cached scroll rectangles are rebuilt only there.
 */
using Kiln;
using Kiln.UI;

/// <summary>Pages through the content's children, which scroll by themselves: only a gesture that starts sideways turns pages.</summary>
[FixedName]
public sealed class ScrollControl() : SnappingPager(snapSpeed: 3)
{
    private const float SmallestStep = 6;

    public float m_Sensitive;
    public InputControl? inputControl;

    [FixedName]
    private readonly Dictionary<int, ScrollRect?> catchScrollRect = [];
    [FixedName]
    private bool mNeedCaculate;
    /// <summary>
    /// Keeps its value after the release, until a step of a later gesture is judged.
    /// </summary>
    [FixedName]
    private bool mIsScollV;
    [FixedName]
    private Vector2 mOldPosition;

    public int AllNum { get; private set; } = 1;

    public int CurPage { get; private set; }

    /// <summary>The scroll rectangle of the page that the last snap ended on.</summary>
    public ScrollRect? m_CurTransform { get; private set; }

    /// <summary>The view's width, taken by <see cref="Refresh"/>.</summary>
    public float mPageWidth { get; private set; }

    /// <summary>How far the content can scroll, taken by <see cref="Refresh"/>.</summary>
    public float m_HorizontalLength { get; private set; }

    private int ChildCount => rect.Content.OrNull()?.ChildCount ?? 0;

    /// <summary>Makes a page of each child of the content.</summary>
    public void Refresh()
    {
        // At least 1 even without children, so there is a first stop to target and DragScreen
        // never divides by zero.
        AllNum = Math.Max(ChildCount, 1);
        mPageWidth = ViewWidth;
        m_HorizontalLength = (rect.Content.OrNull()?.Rect.Width ?? 0) - mPageWidth;
        CurPage = GetCurrentIndex();
        m_CurTransform = GetTransformByIndex(CurPage);
        posList.Clear();
        catchScrollRect.Clear();
        // Spaces the stops evenly from 0 to 1: three pages give 0, 0.5 and 1. The inner Max lets a
        // single page stop at 0.
        for (var page = 0; page < AllNum; page++)
            posList.Add(page / (float)Math.Max(AllNum - 1, 1));

        targethorizontal = posList[0];
    }

    /// <summary>The page nearest to the current position; half way between two, the later.</summary>
    public int GetCurrentIndex()
    {
        var (page, position) = (0, Position);
        // With stops 0, 0.5 and 1, position 0.2 gives page 0 and 0.25 gives page 1.
        while (AllNum > 1 && page + 1 < posList.Count && position >= (posList[page] + posList[page + 1]) / 2)
            page++;

        return page;
    }

    public ScrollRect? GetTransformByIndex(int index)
    {
        if (index < 0 || index >= ChildCount)
            return null;

        // A null result is cached too, so that child is not searched again before the next
        // Refresh.
        if (!catchScrollRect.TryGetValue(index, out var page))
            page = catchScrollRect[index] = rect.Content!.GetChild(index).GetComponent<ScrollRect>();

        return page;
    }

    public void OnPointerDown([Ignored] Vector2 mousePosition) =>
        (mNeedCaculate, isDrag, mOldPosition) = (true, true, PrimaryPointer.Position);

    public void OnDrag([Ignored] Vector2 mousePosition)
    {
        // The event passes a movement, which is ignored. Measuring from the last handled position
        // lets steps that are too short add up until they count.
        var step = PrimaryPointer.Position - mOldPosition;
        if (MathF.Abs(step.x) < SmallestStep && MathF.Abs(step.y) < SmallestStep)
            return;

        // An exact diagonal counts as vertical.
        if (mNeedCaculate)
            (mNeedCaculate, mIsScollV) = (false, MathF.Abs(step.x) <= MathF.Abs(step.y));

        DragScreen(step.x, step.y);
        mOldPosition = PrimaryPointer.Position;
    }

    public void OnPointerUp([Ignored] Vector2 mousePosition)
    {
        if (mIsScollV)
            return;

        CurPage = GetCurrentIndex();
        SnapTo(CurPage);
    }

    public void DragScreen(float dx, [Ignored] float dy)
    {
        // Dragging right leads to earlier pages, hence the minus. With four pages and a
        // sensitivity of 1, half a screen's width moves the position by 0.125.
        if (!mIsScollV)
            Position = Maths.Clamp01(Position - dx / Screen.Width * m_Sensitive / AllNum);
    }

    /// <summary>
    /// OnDestroy runs this as well; removing a handler that is no longer subscribed has no effect.
    /// </summary>
    public void OnDestory()
    {
        inputControl?.EVENT_MOUSE_DOWN -= OnPointerDown;
        inputControl?.EVENT_MOUSE_UP -= OnPointerUp;
        inputControl?.EVENT_MOUSE_DRAG -= OnDrag;
    }

    protected override void OnStart()
    {
        inputControl?.EVENT_MOUSE_DOWN += OnPointerDown;
        inputControl?.EVENT_MOUSE_UP += OnPointerUp;
        inputControl?.EVENT_MOUSE_DRAG += OnDrag;
    }

    protected override void OnFrame()
    {
        // A vertical gesture also holds back the snap, as AdvanceSnap is then not called.
        if (!mIsScollV && AdvanceSnap())
            m_CurTransform = GetTransformByIndex(CurPage);
    }

    protected override void OnDestroy() => OnDestory();
}
