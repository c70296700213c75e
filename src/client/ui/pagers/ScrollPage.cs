using Kiln;
using Kiln.UI;

/// <summary>A carousel of equal pages in a grid, turned by swipes and by an optional row of dots.</summary>
[FixedName]
public partial class ScrollPage : Behaviour
{
    public SceneObject? adItemPrefab;
    public Transform? adItemParent;

    /// <summary>A dot has a button "Off", and below it "Off/On", which shows on the current page's dot.</summary>
    public SceneObject? adPageItemPrefab;

    public Transform? adPageItemParent;

    /// <summary>Set by the first swipe that turns a page.</summary>
    public bool isDraged;

    /// <summary>The slide's speed after a click on a dot, in units a second.</summary>
    public float autoSpeed = 1000;

    /// <summary>The slide's speed after a swipe.</summary>
    public float scrollSpeed = 3000;

    /// <summary>Moving past either end wraps around.</summary>
    public bool idxLoop;

    /// <summary>A swipe must be longer than this many pixels.</summary>
    public float scorllDis = 10;

    protected readonly List<SceneObject> pageItems = [];
    protected readonly List<SceneObject> adItems = [];
    protected int count;
    protected SceneObject? scroll;
    protected RectTransform gridLayoutGroupRect = null!;
    protected GridLayoutGroup cellSize = null!;
    protected float speed = 3000;
    protected float lerp;
    protected Vector2 beginPos;
    protected int curIdx;
    protected int preIdx;
    protected Vector2 targetPos;
    protected bool change;
    protected float dis;

    public int Count => count;

    public Action<SceneObject>? OnCreateItemEvent { get; set; }

    public Action<SceneObject>? OnRemoveItemEvent { get; set; }

    /// <summary>Gets the previous page, the current one, and whether a swipe turned it.</summary>
    public Action<int, int, bool>? OnChangeEvent { get; set; }

    public Action<int>? OnScrollEndEvent { get; set; }

    public virtual void Initialize(int count, SceneObject scroll, GridLayoutGroup gridLayoutGroup, SceneObject adItem)
    {
        (this.count, this.scroll, adItemPrefab) = (count, scroll, adItem);
        (adItemParent, gridLayoutGroupRect, cellSize) = (gridLayoutGroup.Transform, gridLayoutGroup.RectTransform, gridLayoutGroup);
        if (count > 0)
            SpawnPage();

        SetDragEventObj(scroll);
        targetPos = gridLayoutGroupRect.AnchoredPosition;
    }

    public virtual void Initialize(
        int count, SceneObject scroll, GridLayoutGroup adGridLayoutGroup, SceneObject adItem,
        GridLayoutGroup pageGridLayoutGroup, SceneObject pageItem)
    {
        (adPageItemPrefab, adPageItemParent) = (pageItem, pageGridLayoutGroup.Transform);
        Initialize(count, scroll, adGridLayoutGroup, adItem);
    }

    /// <summary>Takes swipes from another object too.</summary>
    public virtual void SetDragEventObj(SceneObject go)
    {
        var listener = UIEventListener.Get(go);
        listener.onBeginDrag = OnBeginDrag;
        listener.onEndDrag = OnEndDrag;
    }

    /// <summary>Slides to a page, unless a slide is running.</summary>
    public virtual void ChangePage(int idx)
    {
        if (change)
            return;

        (preIdx, curIdx) = (curIdx, idx);
        IdxLogic();
        ReportChange();
        LightCurrentDot();
    }

    /// <summary>Places the pages on the current one at once.</summary>
    public virtual void SetTarget()
    {
        targetPos.x = OffsetOf(curIdx);
        gridLayoutGroupRect.AnchoredPosition = targetPos;
        lerp = 0;
    }

    /// <summary>Ends a running slide at once.</summary>
    public virtual void TryChangeToTarget()
    {
        if (change)
            EndLogic();
    }

    public int GetNextIndex() => curIdx + 1 < count ? curIdx + 1 : 0;

    protected virtual void OnChange(int preIdx, int curIdx)
    {
    }

    protected virtual void OnScrollEnd(int curIdx)
    {
    }

    protected virtual void OnBeginDrag(SceneObject go, Vector2 position, Vector2 delta) => beginPos = position;

    protected virtual void OnEndDrag(SceneObject go, Vector2 position, Vector2 delta)
    {
        if (change)
            return;

        preIdx = curIdx;
        var swipe = position.x - beginPos.x;
        if (MathF.Abs(swipe) <= scorllDis)
            return;

        curIdx -= Math.Sign(swipe);
        IdxLogic();
        OnChangeEvent?.Invoke(preIdx, curIdx, true);
        (isDraged, speed) = (true, scrollSpeed);
        OnChange(preIdx, curIdx);
    }

    /// <summary>Jumps next to the page that a wrap leads to, so that the slide is one page long.</summary>
    protected virtual void CheckLoop(int idx)
    {
        if (gridLayoutGroupRect.ChildCount > 1)
            gridLayoutGroupRect.AnchoredPosition = gridLayoutGroupRect.AnchoredPosition with { x = OffsetOf(idx) };
    }

    protected virtual void IdxLogic()
    {
        var last = Math.Max(gridLayoutGroupRect.ChildCount - 1, 0);
        if (idxLoop && (curIdx < 0 || curIdx > last))
        {
            CheckLoop(curIdx < 0 ? last - 1 : 1);
            curIdx = curIdx < 0 ? last : 0;
        }

        curIdx = Math.Clamp(curIdx, 0, last);
        change |= curIdx != preIdx;
        targetPos.x = OffsetOf(curIdx);
        dis = Vector2.Distance(gridLayoutGroupRect.AnchoredPosition, targetPos);
    }

    protected override void OnFrame()
    {
        if (!change)
            return;

        lerp += dis > 0 ? speed * Time.DeltaTime / dis : 1;
        gridLayoutGroupRect.AnchoredPosition = Vector2.Lerp(gridLayoutGroupRect.AnchoredPosition, targetPos, lerp);
        if (lerp >= 1)
            EndLogic();
    }

    private float OffsetOf(int page) => -cellSize.CellSize.x * page;

    private void ReportChange()
    {
        OnChangeEvent?.Invoke(preIdx, curIdx, false);
        OnChange(preIdx, curIdx);
    }

    private void EndLogic()
    {
        (lerp, change) = (0, false);
        OnScrollEndEvent?.Invoke(curIdx);
        OnScrollEnd(curIdx);
        LightCurrentDot();
        gridLayoutGroupRect.AnchoredPosition = targetPos;
    }
}
