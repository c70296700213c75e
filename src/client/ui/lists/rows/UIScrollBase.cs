using Kiln;
using Kiln.UI;

/// <summary>Shows a list of data on the rows of a <see cref="UIScrollController"/>. Each child of a row object is a cell.</summary>
[FixedName]
public partial class UIScrollBase<T>
{
    public Action<Vector2>? onValueChanged;

    /// <summary>Called once for each cell object, when it is first seen.</summary>
    public Action<SceneObject>? addListenerEvent;

    /// <summary>Shows an item on a cell.</summary>
    public Action<T, SceneObject>? freshEvent;

    protected SceneObject content = null!;
    protected UIScrollController uiScroController = null!;
    protected Dictionary<UIScrollItem, List<SceneObject>> cellObjectsPerLine = [];
    protected List<T> dataList = [];
    protected ScrollRect scroRect = null!;
    protected int numPerLine;
    protected int viewCount;
    protected float cellPadiding;
    protected float cellHeight;
    protected float cellWidth;

    /// <summary>Sets the list up as a vertical one. <paramref name="rect"/> is the size of a cell.</summary>
    public virtual void InitArguments(
        List<T> data, ScrollRect sr, SceneObject content, SceneObject itemTemplate,
        Vector2 rect, int numPerLine, int viewCount, float cellPadiding)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(numPerLine);
        (cellObjectsPerLine, this.content, dataList, scroRect) = ([], content, data, sr);
        uiScroController = sr.SceneObject.AddComponent<UIScrollController>();
        uiScroController.content = (RectTransform)content.Transform;
        uiScroController.movement = UIScrollController.Arrangement.Vertical;
        SetItemTemplate(itemTemplate);
        (this.numPerLine, this.viewCount, this.cellPadiding) = (numPerLine, viewCount, cellPadiding);
        (cellWidth, cellHeight) = (rect.x, rect.y);
    }

    public virtual void SetItemTemplate(SceneObject go)
    {
        if (go.GetComponent<UIScrollItem>() is null)
            go.AddComponent<UIScrollItem>();

        uiScroController.itemTemplate = go;
    }

    public void Start()
    {
        var controller = uiScroController;
        controller.OnInitItem += OnInitItem;
        (controller.viewCount, controller.cellPadiding) = (viewCount, cellPadiding);
        (controller.cellHeight, controller.cellWidth) = (cellHeight, cellWidth);
        controller.Init(RowsFor(dataList), scroRect);
        controller.OnAddItem += OnAddItem;
        controller.OnRemoveItem += _ => RefreshFromFirstRow();
        controller.OnDelItem += item => cellObjectsPerLine.Remove(item);
        controller.OnValueChanged += pos => onValueChanged?.Invoke(pos);
    }

    public List<T> GetDataList() => dataList;

    public T GetDataByIndex(int index) => HasItem(index)
        ? dataList[index]
        : throw new InvalidOperationException($"index out of range --> index == {index} ; range0,{dataList.Count}");

    public void ReSetDataList(List<T>? newList)
    {
        dataList = newList ?? throw new ArgumentException("传入的数据为null");
        uiScroController.DataCount = RowsFor(newList);
    }

    /// <summary>0 is vertical and 1 horizontal, the other way round from the controller's own numbers.</summary>
    public void SetArrangement(int type)
    {
        if (type is 0 or 1)
            uiScroController.movement = type == 0 ? UIScrollController.Arrangement.Vertical : UIScrollController.Arrangement.Horizontal;
    }

    /// <summary>Takes a list of fewer rows, and goes back to the start. A list that is not shorter is ignored.</summary>
    public void ResetScrollList(List<T> newList)
    {
        var rows = RowsFor(newList);
        if (rows >= uiScroController.DataCount)
            return;

        dataList = newList;
        uiScroController.DataCount = Math.Max(rows, Math.Min(uiScroController.DataCount, viewCount));
        ScrollToRow(0);
        uiScroController.MoveWindowTo(0);
        while (uiScroController.DataCount > rows)
            uiScroController.DelItem(uiScroController.DataCount - 1);

        TryRefreshShowUI();
    }

    public void ClearController()
    {
        uiScroController.content.AnchoredPosition = Vector2.Zero;
        scroRect.Enabled = true;
        while (content.Transform.ChildCount > 0)
            content.Transform.GetChild(0).SceneObject.DetachAndDestroy();

        uiScroController.RemoveScript();
        uiScroController = null!;
    }

    public void InsertByIndex(int idx, T insertItem) => InsertByIndex(idx, [insertItem]);

    public void InsertByIndex(int startIdx, List<T> insertList)
    {
        startIdx = Math.Min(startIdx, dataList.Count);
        for (var i = insertList.Count - 1; i >= 0; i--)
            Insert(startIdx, insertList[i]);

        RefreshFromFirstRow();
    }

    /// <summary>Inserts at the index that equals the first visible row.</summary>
    public void AppendInsert(List<T> insertList)
    {
        Log.Error("AppendInsert GetCurrentPosIndex={0}", GetCurrentPosIndex());
        InsertByIndex(Math.Max(GetCurrentPosIndex(), 0), insertList);
    }

    public void RemoveByIdx(int idx) => RemoveByIdx([idx]);

    public void RemoveByIdx(List<int> idxList)
    {
        foreach (var idx in idxList.OrderDescending())
            Remove(idx);

        TryRefreshShowUI();
    }

    /// <summary>Removes an item without refreshing the cells.</summary>
    public void Remove(int idx)
    {
        dataList.RemoveAt(idx);
        if (dataList.Count % numPerLine != 0)
            return;

        if (uiScroController.DataCount > viewCount)
            uiScroController.DataCount--;
        else
            uiScroController.DelItem(uiScroController.DataCount - 1);
    }

    /// <summary>Jumps so that the row before an item's row comes first.</summary>
    public void TryLocation(int idx)
    {
        if (dataList.Count == 0 || idx >= dataList.Count)
            return;

        ScrollToRow(Math.Max(idx / numPerLine - 1, 0));
        TryRefreshShowUI();
    }

    public int GetCurrentPosIndex() => uiScroController.currentPosIndex;

    public SceneObject? GetFirstCellObjectByIndex() => GetCellObjectByIndex(0);

    /// <summary>The cell that shows an item, while its row is alive.</summary>
    public SceneObject? GetCellObjectByIndex(int idx) => content.Transform.Find($"Scroll{idx / numPerLine}/{idx}")?.SceneObject;

    private int RowsFor(List<T> items) => (items.Count + numPerLine - 1) / numPerLine;

    private bool HasItem(int index) => index >= 0 && index < dataList.Count;

    private void Insert(int idx, T item)
    {
        var needsRow = dataList.Count % numPerLine == 0;
        dataList.Insert(idx, item);
        if (needsRow && uiScroController.DataCount < viewCount)
        {
            uiScroController.AddItem(uiScroController.DataCount);
        }
        else if (needsRow)
        {
            // The new row may fall in the window, which a scroll would otherwise have to fill.
            uiScroController.DataCount++;
            uiScroController.FillWindow();
        }
    }

    private void ScrollToRow(int row)
    {
        var position = -(Vector2)uiScroController.GetPosition(row);
        uiScroController.content.AnchoredPosition = position;
        uiScroController.OnValueChange(position);
    }
}
