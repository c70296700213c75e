using System.Globalization;
using Kiln;
using Kiln.UI;

/// <summary>Shows any number of entries with a fixed pool of objects. It sits on the content of its parent's scroll rectangle.</summary>
[Requires(typeof(RectTransform))]
[FixedName]
public abstract partial class InfinityScrollViewBase : Behaviour
{
    public Vector2 cellSize;
    public Vector2 spacingSize;
    public SceneObject? itemTemplate;

    protected readonly List<InfinityItem> infinityItems = [];
    protected ScrollRect? scrollRect;

    /// <summary>The size of the pool, which is not the number of entries.</summary>
    protected int itemCount;

    protected Vector2 maskSize;
    protected Rect maskRect;
    protected bool inited;

    [FixedName]
    private Action<SceneObject, int, int>? onUpdate;
    [FixedName]
    private Action<SceneObject, int>? onDestroy;

    // Cells lie in rows, so the visible ones are a run of indices, and no cell has to be stored or searched.
    [FixedName]
    private CellRun inOverlaps;
    private CellRun _lastRun;
    [FixedName]
    private int lastKey;

    protected RectTransform rectTransform => (RectTransform)Transform;

    protected int CellCount { get; private set; }

    /// <summary>
    /// Builds the pool. <paramref name="onInit"/> gets each object and its number from 1; <paramref name="onUpdate"/> an object, the
    /// index from 0 of the entry to show on it, and the number of visible entries; <paramref name="onDestroy"/> an object that is let go.
    /// </summary>
    public virtual void Init(Action<SceneObject, int>? onInit, Action<SceneObject, int, int>? onUpdate, Action<SceneObject, int>? onDestroy)
    {
        if (itemTemplate.IsMissing() || Transform.Parent is not RectTransform window || GetItemSizeAlongList() <= 0)
        {
            EngineLog.Error($"The list '{Name}' needs an item template, a cell size and a parent rectangle.");
            return;
        }

        maskSize = window.Rect.Size;
        scrollRect = window.GetComponent<ScrollRect>();
        scrollRect?.OnValueChanged.AddListener(OnScrollChange);

        itemCount = CalculationItemCount();
        infinityItems.Clear();
        for (var number = 1; number <= itemCount; number++)
            AddPoolObject(itemTemplate, number, onInit);

        UpdateDynmicRects(itemCount);
        (this.onUpdate, this.onDestroy) = (onUpdate, onDestroy);
        (isMove, inited) = (false, true);
    }

    /// <summary>Lets go of the callbacks, and removes every listener of the scroll rectangle, whoever added it.</summary>
    public virtual void Dispose()
    {
        (onUpdate, onDestroy) = (null, null);
        scrollRect?.OnValueChanged.RemoveAllListeners();
        StopLocateCoroutine();
    }

    /// <summary>Sets the number of entries, and binds the visible ones afresh.</summary>
    public virtual void SetItemCount(int count)
    {
        UpdateDynmicRects(count);
        SetRenderListSize(count);
        ClearAllRender();
        UpdateRender(isForce: false);
    }

    /// <summary>Has every visible entry shown again.</summary>
    public virtual void ForceUpdate() => UpdateRender(isForce: true);

    public virtual void ForceUpdateCell() => UpdateRender(isForce: true);

    public virtual int GetColumnCount() => 1;

    /// <summary>The number of visible entries.</summary>
    public virtual int GetRenderCount() => inOverlaps.Count;

    /// <summary>A pool object by its place in the pool, from 0. It is not an entry's index.</summary>
    public virtual InfinityItem? GetInfinityItemByIndex(int i) => infinityItems.ElementAtOrDefault(i);

    /// <summary>Brings an entry to the start of the window, at once or over some seconds.</summary>
    public abstract void MoveItemByIndex(int index, float delay);

    protected virtual void UpdateDynmicRects(int count) => CellCount = Math.Max(count, 0);

    protected abstract Rect GetCellRect(int index);

    /// <summary>The distance from one row of cells to the next, along the axis that scrolls.</summary>
    protected abstract float GetItemSizeAlongList();

    /// <summary>How far the window's leading edge is from the first row.</summary>
    protected abstract float GetScrolledDistance();

    protected abstract void SetRenderListSize(int count);

    protected abstract void UpdateItemTransformPos(RectTransform item, int index);

    protected abstract void UpdateMaskRect();

    protected abstract int CalculationItemCount();

    protected abstract Vector2 GetItemAnchoredPos(int index);

    protected float GetItemSizeX() => cellSize.x + spacingSize.x;

    protected float GetItemSizeY() => cellSize.y + spacingSize.y;

    /// <summary>The index just past the last entry counts too.</summary>
    protected bool IsInRange(int index) => index >= 0 && index <= CellCount;

    protected void UpdateRender(bool isForce)
    {
        if (!inited)
            return;

        UpdateMaskRect();
        var visible = inOverlaps = FindVisibleCells();
        if (visible.Count > 0)
            lastKey = visible.End - 1;

        if (!isForce && visible == _lastRun)
            return;

        _lastRun = visible;
        ReleaseAllBut(visible);

        // A callback that changes the list has had its own update, which this one must not undo.
        for (var index = visible.First; index < visible.End && visible == _lastRun; index++)
        {
            var bound = GetInfinityItem(index);
            if (bound is not null && !isForce)
                continue;

            if ((bound ?? BindInPlace(index)) is { } item)
                onUpdate?.Invoke(item.SceneObject, index, visible.Count);
        }
    }

    protected override void OnDestroy()
    {
        if (inited)
            Dispose();
    }

    private void AddPoolObject(SceneObject template, int number, Action<SceneObject, int>? onInit)
    {
        var copy = Instantiate(template, Transform);
        (copy.Transform.LocalRotation, copy.Transform.LocalScale) = (Quaternion.Identity, Vector3.One);
        (copy.Layer, copy.Name) = (SceneObject.Layer, number.ToString(CultureInfo.InvariantCulture));
        infinityItems.Add(copy.AddComponent<InfinityItem>());
        onInit?.Invoke(copy, number);
        copy.Transform.LocalScale = Vector3.Zero;
        UpdateItemTransformPos((RectTransform)copy.Transform, number - 1);
    }

    private void OnScrollChange([Ignored] Vector2 pos)
    {
        if (!isMove)
            UpdateRender(isForce: false);
    }

    private CellRun FindVisibleCells()
    {
        // Start a row early, and let the rectangles decide: rounding must not lose a sliver.
        var (columns, pitch) = (GetColumnCount(), GetItemSizeAlongList());
        var row = MathF.Floor((GetScrolledDistance() - Math.Max(cellSize.x, cellSize.y)) / pitch) - 1;
        var index = (int)Math.Clamp((double)row * columns, 0, CellCount);
        var lastRow = MathF.Ceiling((GetScrolledDistance() + Math.Max(maskSize.x, maskSize.y)) / pitch);
        var giveUpAt = Math.Min(CellCount, (lastRow + 1) * columns);
        while (index < giveUpAt && !GetCellRect(index).Overlaps(maskRect))
            index += columns;

        var (first, end, count) = (index, index, 0);
        for (; index < CellCount && GetCellRect(index - index % columns).Overlaps(maskRect); index++)
        {
            if (GetCellRect(index).Overlaps(maskRect))
                (end, count) = (index + 1, count + 1);
        }

        return count > 0 ? new CellRun(first, end, count) : default;
    }

    private bool IsVisible(CellRun run, int index) => index >= run.First && index < run.End && GetCellRect(index).Overlaps(maskRect);

    private void ClearAllRender()
    {
        ReleaseAllBut(default);
        _lastRun = default;
    }

    private void ReleaseAllBut(CellRun kept)
    {
        for (var i = 0; i < infinityItems.Count; i++)
        {
            var item = infinityItems[i];
            if (item.Rect is not { } cell || IsVisible(kept, cell.Index))
                continue;

            if (item.Exists())
                onDestroy?.Invoke(item.SceneObject, cell.Index);

            item.Rect = null;
        }
    }

    private InfinityItem? BindInPlace(int index)
    {
        if (!IsVisible(inOverlaps, index) || Bind(index) is not { } item)
            return null;

        UpdateItemTransformPos((RectTransform)item.Transform, index);
        return item;
    }

    private InfinityItem? Bind(int index)
    {
        var item = GetNullInfinityItem();
        item?.Rect = item.OwnCell.Become(GetCellRect(index), index);
        return item;
    }

    private InfinityItem? GetInfinityItem(int index)
    {
        foreach (var item in infinityItems)
        {
            if (item.Rect?.Index == index)
                return item;
        }

        return null;
    }

    private InfinityItem? GetNullInfinityItem() => infinityItems.Find(static item => item.Rect is null && item.Exists());

    /// <summary>The indices from First up to End, of which Count are visible: columns beyond the window's side are not.</summary>
    private readonly record struct CellRun(int First, int End, int Count);
}
