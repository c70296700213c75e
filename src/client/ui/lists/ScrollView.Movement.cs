using Kiln;
using Kiln.UI;

// Movement: dragging, the wheel, inertia, elasticity and the normalised position.
public partial class ScrollView :
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler
{
    /// <summary>A factor on how far an elastic list follows a pull past its end.</summary>
    public float rubberScale = 1;

    [Saved] private MovementType m_MovementType = MovementType.Elastic;
    [FixedName]
    private Vector2 m_PointerStartLocalCursor;
    [FixedName]
    private Vector2 m_ContentStartPosition;
    [FixedName]
    private Vector2 m_Velocity;
    [FixedName]
    private bool m_Dragging;
    [FixedName]
    private Vector2 m_PrevPosition;
    [FixedName]
    private Rect m_PrevContentBounds;
    [FixedName]
    private Rect m_PrevViewBounds;

    /// <summary>What happens at the list's ends.</summary>
    public enum MovementType { Unrestricted, Elastic, Clamped }

    /// <summary>What happens at the list's ends; elastic by default.</summary>
    public MovementType movementType
    {
        get => m_MovementType;
        set => m_MovementType = value;
    }

    /// <summary>The smoothing time of the spring back, in seconds.</summary>
    [Saved] public float elasticity { get; set; } = 0.1f;

    /// <summary>Whether a list that is let go keeps moving, slowing by <see cref="decelerationRate"/>. On by default.</summary>
    [Saved] public bool inertia { get; set; } = true;

    /// <summary>The part of the speed that is left after a second.</summary>
    [Saved] public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Units of the content that one notch of the wheel moves it; 1 by default. A negative value turns the wheel round.</summary>
    [Saved] public float scrollSensitivity { get; set; } = 1;

    [Saved] public ScrollRectEvent onValueChanged { get; set; } = new();

    /// <summary>The content's speed in units a second along the list's axis; a fling sets it, and the deceleration uses it up.</summary>
    public Vector2 velocity
    {
        get => m_Velocity;
        set => m_Velocity = value;
    }

    /// <summary>Over all the items, not only the live ones. 0 is the left or the top; an empty list gives 0.5.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set => (horizontalNormalizedPosition, verticalNormalizedPosition) = (value.x, value.y);
    }

    /// <summary>0 shows the list's left end and 1 its right, over all the items.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the list's top and 1 its bottom, over all the items.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private ScrollMotion Motion => new(
        m_MovementType switch
        {
            MovementType.Elastic => ScrollRect.MovementType.Elastic,
            MovementType.Clamped => ScrollRect.MovementType.Clamped,
            _ => ScrollRect.MovementType.Unrestricted,
        },
        elasticity, inertia, decelerationRate);

    /// <summary>How far the content, were it at a position, would have to move to leave no gap in the view.</summary>
    private Func<Vector2, Vector2> WayBack => field ??= position => CalculateOffset(position - m_Content!.AnchoredPosition);

    private bool HasPosition => totalCount > 0 && itemTypeEnd > itemTypeStart && m_Content.Exists();

    public virtual void StopMovement() => m_Velocity = Vector2.Zero;

    public void UpdatePrevData() => (m_PrevPosition, m_PrevViewBounds, m_PrevContentBounds) =
        (m_Content.OrNull()?.AnchoredPosition ?? Vector2.Zero, m_ViewBounds, m_ContentBounds);

    public virtual void OnPointerDown(PointerEventData eventData) => StopAllRoutines();

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (IsLeft(eventData))
            m_Velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsLeft(eventData) || !IsActive())
            return;

        StopAllRoutines();
        UpdateBounds();
        CursorOf(eventData, out m_PointerStartLocalCursor);
        (m_ContentStartPosition, m_Dragging) = (m_Content!.AnchoredPosition, true);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsLeft(eventData) || !IsActive() || !CursorOf(eventData, out var cursor))
            return;

        UpdateBounds();
        var position = m_ContentStartPosition + (cursor - m_PointerStartLocalCursor);
        SetContentAnchoredPosition(Motion.Pull(position, WayBack(position), m_ViewBounds.Size, rubberScale));
    }

    public virtual void OnEndDrag(PointerEventData eventData) => m_Dragging &= !IsLeft(eventData);

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActive())
            return;

        EnsureLayoutHasRebuilt();
        UpdateBounds();
        var wheel = new Vector2(eventData.ScrollDelta.x, -eventData.ScrollDelta.y);
        var position = m_Content!.AnchoredPosition;
        position[Axis] += wheel[MathF.Abs(wheel[1 - Axis]) > MathF.Abs(wheel[Axis]) ? 1 - Axis : Axis] * scrollSensitivity;
        SetContentAnchoredPosition(Clamp(position));
        UpdateBounds();
    }

    /// <summary>Moves the content along its axis, and brings in the cells that this calls for.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        position[1 - Axis] = m_Content!.AnchoredPosition[1 - Axis];
        if (position == m_Content.AnchoredPosition)
            return;

        m_Content.AnchoredPosition = position;
        UpdateBounds(updateItems: true);
    }

    protected override void OnLateFrame()
    {
        if (m_Content.IsMissing())
            return;

        EnsureLayoutHasRebuilt();
        UpdateScrollbarVisibility();
        UpdateBounds();
        var (dt, offset) = (Time.UnscaledDeltaTime, CalculateOffset(Vector2.Zero));
        // A list that has come to rest stays where it was left, gap or none: only a moving one is clamped.
        if (m_Dragging)
            m_Velocity = Motion.DragVelocity(m_Velocity, m_Content.AnchoredPosition - m_PrevPosition, dt);
        else if (Motion.Coast(m_Content.AnchoredPosition, ref m_Velocity, dt, WayBack) is { } coasted && m_Velocity != Vector2.Zero)
            SetContentAnchoredPosition(coasted);

        if (IsSame(m_ViewBounds, m_PrevViewBounds) && IsSame(m_ContentBounds, m_PrevContentBounds)
            && m_Content.AnchoredPosition == m_PrevPosition)
            return;

        UpdateScrollbars(offset);
        onValueChanged.Invoke(normalizedPosition);
        UpdatePrevData();
    }

    private static bool IsLeft(PointerEventData eventData) => eventData.Button == PointerEventData.InputButton.Left;

    private static bool IsSame(Rect a, Rect b) => a.Min == b.Min && a.Size == b.Size;

    private bool CursorOf(PointerEventData eventData, out Vector2 cursor) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, eventData.PressEventCamera, out cursor);

    private Vector2 Clamp(Vector2 position) => m_MovementType == MovementType.Clamped ? position + WayBack(position) : position;

    /// <summary>How far the content, moved by some way, has to move back to leave no gap in the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        // A clamped list only stops at an end whose cells are live.
        var forward = IsVertical ? delta.y : -delta.x;
        var hasMore = !IsBounded || (forward < 0 && itemTypeStart > 0) || (forward > 0 && itemTypeEnd < totalCount);
        if (m_MovementType == MovementType.Unrestricted || (m_MovementType == MovementType.Clamped && hasMore))
            return Vector2.Zero;

        var (view, cells) = (SpanOf(m_ViewBounds), SpanOf(m_ContentBounds));
        var (gapAtStart, gapAtEnd) = (cells.Start - forward - view.Start, view.End - (cells.End - forward));
        return Along(gapAtStart > 0 ? gapAtStart : gapAtEnd > 0 ? -gapAtEnd : 0);
    }

    /// <summary>
    /// As if every line were as long as the live ones: how much of the list has passed the view's start, and how much can.
    /// </summary>
    private (float Passed, float Range) MeasureScroll(int axis)
    {
        var line = m_ContentBounds.Size[axis] / CurrentLines;
        var passedOfLive = axis == 0 ? m_ViewBounds.XMin - m_ContentBounds.XMin : m_ContentBounds.YMax - m_ViewBounds.YMax;
        return (passedOfLive + line * StartLine, line * TotalLines - m_ViewBounds.Size[axis]);
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        if (!HasPosition)
            return 0.5f;

        var (passed, range) = MeasureScroll(axis);
        return range > 0 ? passed / range : passed > 0 ? 1 : 0;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (!HasPosition)
            return;

        EnsureLayoutHasRebuilt();
        UpdateBounds();
        var (passed, range) = MeasureScroll(axis);
        var way = value * range - passed;
        if (MathF.Abs(way) <= 0.01f)
            return;

        m_Content!.LocalPosition += axis == 0 ? new Vector3(-way, 0, 0) : new Vector3(0, way, 0);
        m_Velocity[axis] = 0;
        UpdateBounds(updateItems: true);
    }

    /// <summary>Carries the normalised position.</summary>
    public sealed class ScrollRectEvent : EngineEvent<Vector2>;
}
