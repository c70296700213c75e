/*
 * Shows a long list with few objects: UIScrollItem objects exist for a window of rows and are
 * reused as the window moves. Init sets the count, fills the window and then listens to the scroll
 * rectangle. From then on OnValueChange turns the content's offset into a row, and MoveWindowTo
 * retires and creates objects to match. itemList holds the live rows in no fixed order and
 * unUsedQueue the inactive ones; an object is never in both.
 */
using Kiln;
using Kiln.UI;

/// <summary>Keeps a fixed number of row objects alive, from the first visible row of a scroll rectangle on.</summary>
[FixedName]
public sealed class UIScrollController : Behaviour
{
    private const string IdleName = "[InPool]";

    public Arrangement movement;
    public float cellPadiding = 2;
    public float cellWidth = 500;
    public float cellHeight = 140;
    public int viewCount = 6;
    public SceneObject? itemTemplate;
    public RectTransform content = null!;
    public int currentPosIndex;
    public float currentPosY;
    public float currentContentPosY;
    public bool isUpwardScroll;
    public Vector3 lastTimePos;

    public Action<Vector2>? OnValueChanged;
    public Action<UIScrollItem>? OnAddItem;
    public Action<UIScrollItem>? OnRemoveItem;
    public Action<UIScrollItem>? OnDelItem;
    public Action<List<UIScrollItem>>? OnInitItem;

    /// <summary>Has the list start by itself, with <see cref="testCount"/> rows.</summary>
    public bool test;

    public int testCount;

    /// <summary>
    /// First row of the window. The -1 differs from row 0, so the first OnValueChange at the top
    /// fills the window instead of taking it for unmoved.
    /// </summary>
    [FixedName]
    private int index = -1;
    [FixedName]
    private List<UIScrollItem> itemList = [];
    [FixedName]
    private int dataCount;
    [FixedName]
    private Queue<UIScrollItem> unUsedQueue = [];
    private ScrollRect? _heardRect;

    /// <summary>The axis that the rows follow one another on.</summary>
    public enum Arrangement { Horizontal, Vertical }

    /// <summary>The number of rows. Setting it resizes the content.</summary>
    public int DataCount
    {
        get => dataCount;
        set
        {
            dataCount = value;
            UpdateTotalWidth();
        }
    }

    /// <summary>
    /// The count is set before the first OnValueChange because MoveWindowTo clamps to it and
    /// creates no row beyond it. OnInitItem receives the live list itself, after that first pass.
    /// </summary>
    public void Init(int initCount, ScrollRect rect)
    {
        (itemList, unUsedQueue) = ([], []);
        DataCount = initCount;
        OnValueChange(Vector2.Zero);
        OnInitItem?.Invoke(itemList);
        (_heardRect = rect).OnValueChanged.AddListener(OnValueChange);
    }

    public void OnValueChange(Vector2 pos)
    {
        var row = GetPosIndex();
        var pitch = cellHeight + cellPadiding;
        isUpwardScroll = lastTimePos.y - pos.y > 0;
        (lastTimePos, currentPosIndex) = (pos, row);
        (currentPosY, currentContentPosY) = (-pitch * row, row == -1 ? 0 : pitch * row);
        // MoveWindowTo clamps the row, so while the list is pulled past an end, row keeps
        // differing from index and each event runs it again; a full window is then left as it is.
        if (row != index)
            MoveWindowTo(row);

        OnValueChanged?.Invoke(pos);
    }

    /// <summary>Inserts a row, and gives it an object whether it is visible or not.</summary>
    public UIScrollItem? AddItem(int index)
    {
        // An index equal to DataCount is allowed and appends.
        if (index > DataCount)
        {
            EngineLog.Error("添加错误:" + index);
            return null;
        }

        // Making room first keeps row numbers unique: with rows 0 to 5 live, an insert at 2 turns
        // 2 to 5 into 3 to 6. The window may then hold one object too many until MoveWindowTo next
        // runs.
        foreach (var later in itemList.Where(item => item.Index >= index))
            later.Index++;

        var added = CreateItem(index);
        DataCount++;
        return added;
    }

    /// <summary>
    /// Renumbers the live rows behind the deleted one and refills the place that this frees. The
    /// deleted row's object is destroyed, not pooled.
    /// </summary>
    public void DelItem(int index)
    {
        EngineLog.Warning($"dataCount == {DataCount}       index == {index}");
        if (index < 0 || index >= DataCount)
        {
            EngineLog.Error("删除错误:" + index);
            return;
        }

        // Highest live row, numbered as before the deletion. With 10 rows and 0 to 5 live,
        // deleting 2 turns 3 to 5 into 2 to 4; number 5 is then free and gets an object, since the
        // old row 6 now bears it.
        var lastLiveRow = -1;
        for (var i = itemList.Count - 1; i >= 0; i--)
        {
            var item = itemList[i];
            lastLiveRow = Math.Max(lastLiveRow, item.Index);
            if (item.Index > index)
            {
                item.Index--;
            }
            else if (item.Index == index)
            {
                OnDelItem?.Invoke(item);
                item.SceneObject.DetachAndDestroy();
                itemList.RemoveAt(i);
            }
        }

        // Deleting a row past the window frees no place in it.
        if (index <= lastLiveRow && lastLiveRow < DataCount - 1)
        {
            EngineLog.Warning("CreateItem");
            CreateItem(lastLiveRow);
        }

        DataCount--;
    }

    public UIScrollItem CreateItem(int index)
    {
        if (!unUsedQueue.TryDequeue(out var item))
        {
            item = Instantiate(itemTemplate!, content).GetComponent<UIScrollItem>()!;
            item.Transform.LocalScale = Vector3.One;
        }

        item.SceneObject.SetActive(true);
        // Has to precede Index, whose setter asks the scroller for the position and falls back to
        // zero without one.
        item.Scroller = this;
        item.Index = index;
        itemList.Add(item);
        OnAddItem?.Invoke(item);
        return item;
    }

    /// <summary>
    /// Pools an object without raising OnRemoveItem, which MoveWindowTo does. The early return
    /// keeps an object from being queued twice.
    /// </summary>
    public void RemoveItem(UIScrollItem item)
    {
        if (!itemList.Remove(item))
            return;

        unUsedQueue.Enqueue(item);
        item.SceneObject.SetActive(false);
        item.Name = IdleName;
    }

    /// <summary>The first visible row; negative while the list is pulled past its start.</summary>
    public int GetPosIndex() => movement switch
    {
        Arrangement.Vertical => Maths.FloorToInt(content.AnchoredPosition.y / (cellHeight + cellPadiding)),
        Arrangement.Horizontal => Maths.FloorToInt(content.AnchoredPosition.x / -(cellWidth + cellPadiding)),
        _ => 0,
    };

    public Vector3 GetPosition(int i) => movement switch
    {
        Arrangement.Vertical => new Vector3(0, -(cellHeight + cellPadiding) * i, 0),
        Arrangement.Horizontal => new Vector3((cellWidth + cellPadiding) * i, 0, 0),
        _ => Vector3.Zero,
    };

    public void UpdateTotalWidth()
    {
        // The last row has no gap after it: ten rows of height 140 with padding 2 give 1400 + 18 =
        // 1418.
        var gaps = cellPadiding * (DataCount - 1);
        if (movement == Arrangement.Vertical)
            content.SizeDelta = content.SizeDelta with { y = cellHeight * DataCount + gaps };
        else if (movement == Arrangement.Horizontal)
            content.SizeDelta = content.SizeDelta with { x = cellWidth * DataCount + gaps };
    }

    public void RemoveScript()
    {
        StopListening();
        Destroy(this);
    }

    /// <summary>Gives an object to each row of the window that has none.</summary>
    internal void FillWindow() => MoveWindowTo(index);

    /// <summary>
    /// Clamps the start to the data: of 100 rows, row 98 leaves a window of 98 and 99. Objects are
    /// retired before others are created, so that CreateItem can take them from the queue.
    /// </summary>
    internal void MoveWindowTo(int row)
    {
        index = Math.Max(Math.Min(row, DataCount - 1), 0);
        // Runs backwards because RemoveItem shortens the list.
        for (var i = itemList.Count - 1; i >= 0; i--)
        {
            var item = itemList[i];
            if (item.Index >= index && item.Index < index + viewCount)
                continue;

            RemoveItem(item);
            OnRemoveItem?.Invoke(item);
        }

        for (var wanted = index; wanted < Math.Min(index + viewCount, DataCount); wanted++)
        {
            if (!IsLive(wanted))
                CreateItem(wanted);
        }
    }

    protected override void OnStart()
    {
        if (test && GetComponent<ScrollRect>() is { } rect)
            Init(testCount, rect);
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening() => _heardRect?.OnValueChanged.RemoveListener(OnValueChange);

    private bool IsLive(int row)
    {
        foreach (var item in itemList)
        {
            if (item.Index == row)
                return true;
        }

        return false;
    }
}
