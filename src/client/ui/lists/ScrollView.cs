using System.Collections;
using Kiln;
using Kiln.UI;

/// <summary>
/// The recycling list. Only the cells near the viewport exist; the scripts are told when a cell comes to stand for an item and when it
/// stops, and must not add, remove or reorder the content's children themselves.
/// </summary>
[FixedName]
public partial class ScrollView : UIBehaviour
{
    /// <summary>What every cell is copied from. A cell's size must follow from it: it is measured before the scripts fill it.</summary>
    public SceneObject? itemTemplate;

    /// <summary>The number of items. A negative one makes the list endless in both directions.</summary>
    public int totalCount;

    /// <summary>Whether the list grows from the content's other end.</summary>
    public bool reverseDirection;

    /// <summary>Cells to a line; measured when it is 0 or less.</summary>
    [NotSaved] public int m_ContentConstraintCount;

    /// <summary>Called when a cell starts to stand for an item, once it is placed and measured, for the script to fill it.</summary>
    public MoveItemDelegate? onItemMoveIn;

    /// <summary>Called when a cell stops standing for an item, while it is still in the content, for the script to clear it.</summary>
    public MoveItemDelegate? onItemMoveOut;

    [Saved] private ScrollViewLayoutType layoutType = ScrollViewLayoutType.Horizontal;
    [Saved] private RectTransform? m_Content;
    [FixedName]
    private Vector2 extraFillSize;
    private bool _isAwake;

    /// <summary>Receives a cell and the index of its item.</summary>
    public delegate void MoveItemDelegate(SceneObject itemObj, int index);

    /// <summary>The axis along which cells come and go.</summary>
    public enum ScrollViewLayoutType { Horizontal, Vertical }

    /// <summary>The axis along which cells come and go.</summary>
    public ScrollViewLayoutType LayoutType => layoutType;

    /// <summary>The rectangle whose children are the live cells, first item first.</summary>
    public RectTransform? content
    {
        get => m_Content;
        set => m_Content = value;
    }

    private int Axis => (int)layoutType;

    private bool IsVertical => layoutType == ScrollViewLayoutType.Vertical;

    private bool IsBounded => totalCount >= 0;

    private Action<object?> StopRequest => field ??= StopScrollToCell;

    public override bool IsActive() => base.IsActive() && m_Content.Exists();

    /// <summary>Margins beyond the viewport that are kept filled: x for a horizontal list, y for a vertical one.</summary>
    public void SetExtraFillSize(float extraSizeX, float extraSizeY) => extraFillSize = new Vector2(extraSizeX, extraSizeY);

    public void OnItemMoveIn(SceneObject itemObj, int index) => onItemMoveIn?.Invoke(itemObj, index);

    public void OnItemMoveOut(SceneObject itemObj, int index) => onItemMoveOut?.Invoke(itemObj, index);

    /// <summary>Drops every cell and fills the view from an item on; from an earlier one if asked to leave no gap at the end.</summary>
    public void RefillCells(int offset = 0, bool fillViewRect = false)
    {
        if (itemTemplate.IsMissing() || m_Content.IsMissing())
            return;

        offset = offset >= 0 && offset < totalCount ? offset : 0;
        StartOver(reverseDirection ? totalCount - offset : offset, "first");
        if (!_isAwake)
        {
            EngineLog.Warning($"The list \"{Name}\" was asked to refill before it had woken.");
            return;
        }

        var sizeToFill = ViewRect.Rect.Size[Axis] + extraFillSize[Axis];
        var (filled, lastLine) = Fill(sizeToFill, atEnd: !reverseDirection);
        var before = 0f;
        if (extraFillSize.x > 0 || extraFillSize.y > 0)
        {
            sizeToFill += extraFillSize[Axis];
            before = Fill(sizeToFill - filled, atEnd: reverseDirection).Total;
        }

        if (fillViewRect && lastLine > 0 && filled + before < sizeToFill)
        {
            var earlier = Math.Max(0, offset - Maths.FloorToInt((sizeToFill - filled - before) / lastLine));
            if (earlier != offset)
                RefillCells(earlier);
        }

        PlaceContent(reverseDirection ? -before : before);
    }

    /// <summary>Drops every cell and fills the view so that it ends flush, some items before the list's end.</summary>
    public void RefillCellsFromEnd(int offset = 0)
    {
        if (itemTemplate.IsMissing() || m_Content.IsMissing())
            return;

        StartOver(reverseDirection ? offset : totalCount - offset, "last");
        var sizeToFill = ViewRect.Rect.Size[Axis];
        var excess = MathF.Max(Fill(sizeToFill, atEnd: reverseDirection).Total - sizeToFill, 0);
        PlaceContent(reverseDirection ? -excess : excess);
    }

    /// <summary>Reports each cell out and in again, and drops those past the end. It adds none.</summary>
    public void RefreshCells()
    {
        if (!IsActiveAndEnabled)
            return;

        // A dropped cell is reported with the item that it stood for, though the next one moves up into its place.
        var stoodFor = itemTypeStart;
        for (itemTypeEnd = itemTypeStart; itemTypeEnd - itemTypeStart < CellCount; stoodFor++)
        {
            var cell = m_Content!.GetChild(itemTypeEnd - itemTypeStart).SceneObject;
            OnItemMoveOut(cell, stoodFor);
            if (itemTypeEnd < totalCount)
                OnItemMoveIn(cell, itemTypeEnd++);
            else
                ReturnItemObject(cell);
        }
    }

    /// <summary>Empties the list without calling anything back.</summary>
    public void ClearCells()
    {
        itemTypeStart = itemTypeEnd = totalCount = 0;
        while (CellCount > 0)
            ReturnItemObject(LastCell);
    }

    /// <summary>Glides, at so many units a second, until an item is at the view's start or the list can move no further.</summary>
    public void ScrollToCell(int index, float speed)
    {
        if (IsBounded && (index < 0 || index >= totalCount))
        {
            EngineLog.Warning($"invalid index {index}");
        }
        else if (speed <= 0)
        {
            EngineLog.Warning($"invalid speed {speed}");
        }
        else
        {
            StopAllRoutines();
            StartRoutine(GlideTo(index, speed));
        }
    }

    public void StopScrollToCell([Ignored] object? obj = null) => StopAllRoutines();

    protected override void OnWake()
    {
        if (GetComponent<ScrollRect>() is { } redundant)
        {
            EngineLog.Error($"\"{Name}\" has both a ScrollView and a ScrollRect, which puts its positions wrong. Remove the ScrollRect.");
            Destroy(redundant);
        }

        _isAwake = true;
        RefillCells();
    }

    protected override void OnEnable()
    {
        GameEntry.Event?.Subscribe(EventId.StopSvAutoToCell, StopRequest);
        HearBars(true);
        CanvasUpdateRegistry.RegisterForLayoutRebuild(this);
    }

    protected override void OnDisable()
    {
        CanvasUpdateRegistry.Unregister(this);
        GameEntry.Event?.Unsubscribe(EventId.StopSvAutoToCell, StopRequest);
        HearBars(false);
        (m_HasRebuiltLayout, m_Velocity) = (false, Vector2.Zero);
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    protected override void OnDestroy() => itemObjectPool.ForEach(item => Destroy(item.cellObject));

    private void StartOver(int index, string whichLine)
    {
        StopMovement();
        while (CellCount > 0)
            RemoveLastCell();

        itemTypeStart = itemTypeEnd = index;
        if (IsBounded && index % CellsPerLine != 0)
            EngineLog.Warning($"Grid will become strange since we can't fill items in the {whichLine} line");
    }

    private void PlaceContent(float distance)
    {
        var position = m_Content!.AnchoredPosition;
        position[Axis] = Along(distance)[Axis];
        m_Content.AnchoredPosition = position;
    }

    private IEnumerator GlideTo(int index, float speed)
    {
        for (var hasArrived = false; !hasArrived && m_Content.Exists();)
        {
            yield return null;
            if (m_Dragging)
                continue;

            var step = Time.DeltaTime * speed;
            var way = index < itemTypeStart ? float.NegativeInfinity : index >= itemTypeEnd ? float.PositiveInfinity : WayToLiveCell(index);
            hasArrived = way == 0 || MathF.Abs(way) < step;
            ShiftContent(Math.Clamp(way, -step, step));
            UpdateBounds(updateItems: true);

            // An elastic list springs back from a step past its end; a clamped one stops flush with it.
            if (m_MovementType == MovementType.Clamped && CalculateOffset(Vector2.Zero) is var back && back != Vector2.Zero)
            {
                ShiftContent(back);
                UpdateBounds(updateItems: true);
                hasArrived = true;
            }
        }

        StopMovement();
        UpdatePrevData();
    }

    /// <summary>0 when the list is at its end and cannot bring the cell any nearer.</summary>
    private float WayToLiveCell(int index)
    {
        var (view, cell) = (SpanOf(ViewRect.Rect), SpanOf(GetBounds4Item(index)));
        var way = reverseDirection ? cell.End - view.End : cell.Start - view.Start;
        var isAtEnd = reverseDirection
            ? way < 0 && itemTypeStart == 0 && SpanOf(GetBounds4Item(0)).Start > view.Start
            : way > 0 && itemTypeEnd == totalCount && SpanOf(GetBounds4Item(totalCount - 1)).End < view.End;
        return IsBounded && isAtEnd ? 0 : way;
    }
}
