namespace Kiln.UI;

/// <summary>Moves a content rectangle inside a viewport: by dragging, with inertia, by the wheel and by scroll bars.</summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float PixelsPerNotch = 60;
    private const float Slack = 0.001f;

    private readonly Action<float>[] _barListeners;
    private readonly Func<Vector2, Vector2> _wayBack;
    private readonly Scrollbar?[] _heardBars = new Scrollbar?[2];
    private Vector2 _velocity;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _isDragging;
    private Placement _last;

    public ScrollRect()
    {
        _barListeners = [value => SetNormalizedPosition(value, 0), value => SetNormalizedPosition(value, 1)];
        _wayBack = WayBack;
    }

    /// <summary>What happens at the content's ends.</summary>
    public enum MovementType { Unrestricted, Elastic, Clamped }

    /// <summary>Whether a bar stays when all the content is in view.</summary>
    public enum ScrollbarVisibility { Permanent, AutoHide }

    /// <summary>The rectangle that moves. Its size against the view's is how far it can scroll.</summary>
    [Saved] public RectTransform? Content { get; set; }

    /// <summary>Without one, this object's own rectangle is the view.</summary>
    [Saved] public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves along x. On by default.</summary>
    [Saved] public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves along y. On by default.</summary>
    [Saved] public bool Vertical { get; set; } = true;

    /// <summary>What happens at the content's ends; elastic by default.</summary>
    [Saved] public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>About how many seconds the content takes to spring back from an elastic end; 0.1 by default.</summary>
    [Saved] public float Elasticity { get; set; } = 0.1f;

    /// <summary>
    /// Whether a content that is let go keeps moving at the speed of its drag, slowing by <see cref="DecelerationRate"/>. Off, it
    /// stops where it is let go (or springs back). On by default.
    /// </summary>
    [Saved] public bool Inertia { get; set; } = true;

    /// <summary>
    /// The part of the speed that is left after a second of coasting, from 0 (it stops at once) to 1 (it never slows); 0.135 by
    /// default, so that a fling has mostly ended after a second.
    /// </summary>
    [Saved] public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>
    /// How far one notch of the wheel moves the content, in sixties of a unit of the content's parent: 1, the default, is 60 units,
    /// which is about a line of text. A negative value turns the wheel's direction round.
    /// </summary>
    [Saved] public float ScrollSensitivity { get; set; } = 1;
    [Saved] public Scrollbar? HorizontalScrollbar { get; set; }

    /// <summary>Its direction should be bottom to top, as the normalised position's is.</summary>
    [Saved] public Scrollbar? VerticalScrollbar { get; set; }

    [Saved] public ScrollbarVisibility HorizontalScrollbarVisibility { get; set; }
    [Saved] public ScrollbarVisibility VerticalScrollbarVisibility { get; set; }

    /// <summary>
    /// Raised with the normalised position in the late step of every frame in which the content moved, whatever moved it.
    /// </summary>
    [Saved] public EngineEvent<Vector2> OnValueChanged { get; set; } = new();

    /// <summary>
    /// The content's speed, in units of its parent a second, along each axis: a fling sets it, the deceleration and the springs use
    /// it up, and <see cref="StopMovement"/> zeroes it. Setting it starts the content coasting.
    /// </summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>(0, 0) shows the content's bottom left and (1, 1) its top right. Past an end it leaves that range.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.x, value.y);
    }

    /// <summary>0 shows the content's left end and 1 its right; 0 without a content.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Content.Exists() ? Measure().Normalized(0) : 0;
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the content's bottom end and 1 its top; 0 without a content.</summary>
    public float VerticalNormalizedPosition
    {
        get => Content.Exists() ? Measure().Normalized(1) : 0;
        set => SetNormalizedPosition(value, 1);
    }

    protected RectTransform ViewRect => Viewport.OrNull() ?? RectTransform;

    private ScrollMotion Motion => new(Movement, Elasticity, Inertia, DecelerationRate, SettlesAfterStep: true);

    public override bool IsActive() => base.IsActive() && Content.Exists();

    public virtual void StopMovement() => _velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!CanMove() || eventData.Button != PointerEventData.InputButton.Left)
            return;

        _isDragging = PointerInView(eventData, out _pointerStart);
        _contentStart = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_isDragging || !CanMove() || !PointerInView(eventData, out var pointer))
            return;

        var wanted = _contentStart + (pointer - _pointerStart);
        SetContentAnchoredPosition(Motion.Pull(wanted, WayBack(wanted), ViewRect.Rect.Size));
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _isDragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!CanMove())
            return;

        // Along a single axis, a plain wheel scrolls that axis.
        var notches = -eventData.ScrollDelta;
        if (Horizontal && !Vertical && notches.x == 0)
            notches.x = -notches.y;

        var wanted = Content.AnchoredPosition + notches * (PixelsPerNotch * ScrollSensitivity);
        _velocity = Vector2.Zero;
        SetContentAnchoredPosition(wanted + WayBack(wanted));
    }

    /// <summary>Moves the content along the axes that scroll.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content.Exists())
            Content.AnchoredPosition =
                new(Horizontal ? position.x : Content.AnchoredPosition.x, Vertical ? position.y : Content.AnchoredPosition.y);
    }

    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (Content.IsMissing())
            return;

        LayOutIfNew();
        var placement = Measure();
        var shift = placement.View.Min[axis] - value * placement.Hidden[axis] - placement.Content.Min[axis];
        if (MathF.Abs(shift) <= 0.01f)
            return;

        var position = Content.AnchoredPosition;
        position[axis] += shift;
        Content.AnchoredPosition = position;
        _velocity[axis] = 0;
    }

    protected override void OnDisable()
    {
        (_isDragging, _velocity) = (false, Vector2.Zero);
        Hear(null, 0);
        Hear(null, 1);
    }

    protected override void OnLateFrame()
    {
        if (Content.IsMissing())
            return;

        LayOutIfNew();
        var seconds = Time.UnscaledDeltaTime;
        if (_isDragging)
            _velocity = Motion.DragVelocity(_velocity, Content.AnchoredPosition - _last.Position, seconds);
        else if (Motion.Coast(Content.AnchoredPosition, ref _velocity, seconds, _wayBack) is { } coasted)
            SetContentAnchoredPosition(coasted);

        var placement = Measure();
        ShowOnBar(HorizontalScrollbar.OrNull(), HorizontalScrollbarVisibility, placement, 0);
        ShowOnBar(VerticalScrollbar.OrNull(), VerticalScrollbarVisibility, placement, 1);
        if (Change(ref _last, placement))
            OnValueChanged.Invoke(new Vector2(placement.Normalized(0), placement.Normalized(1)));
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(Content))]
    private bool CanMove() => IsActive() && Content.Exists();

    private bool PointerInView(PointerEventData eventData, out Vector2 point) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, eventData.PressEventCamera, out point);

    private void LayOutIfNew()
    {
        if (_last == default)
            Canvas.ForceUpdateCanvases();
    }

    /// <summary>How far the content, were it at a position, would have to move to leave no gap in the view.</summary>
    private Vector2 WayBack(Vector2 position)
    {
        var (placement, back) = (Measure(), Vector2.Zero);
        for (var axis = 0; axis < 2 && Movement != MovementType.Unrestricted; axis++)
        {
            if (axis == 0 ? Horizontal : Vertical)
                back[axis] = placement.WayBack(axis, position[axis] - placement.Position[axis]);
        }

        return back;
    }

    private Placement Measure()
    {
        var (view, bounds) = (ViewRect.Rect, RectTransformUtility.BoundsIn(ViewRect, Content!));

        // Content that is smaller than the view counts as filling it, grown away from its pivot.
        var growth = Vector2.Max(view.Size - (Vector2)bounds.Size, Vector2.Zero);
        var content = new Rect((Vector2)bounds.Min - Vector2.Scale(growth, Content!.Pivot), (Vector2)bounds.Size + growth);
        return new Placement(view, content, Content.AnchoredPosition);
    }

    private void ShowOnBar(Scrollbar? bar, ScrollbarVisibility visibility, Placement placement, int axis)
    {
        Hear(bar, axis);
        if (bar is null)
            return;

        var shown = placement.View.Size[axis] - MathF.Abs(placement.WayBack(axis, 0));
        bar.Size = placement.Content.Size[axis] > 0 ? shown / placement.Content.Size[axis] : 1;
        bar.SetValueWithoutNotify(placement.Normalized(axis));
        if (visibility == ScrollbarVisibility.AutoHide)
            bar.SceneObject.SetActive(placement.Hidden[axis] > 0.01f);
    }

    private void Hear(Scrollbar? bar, int axis)
    {
        if (bar == _heardBars[axis])
            return;

        _heardBars[axis]?.OnValueChanged.RemoveListener(_barListeners[axis]);
        (_heardBars[axis] = bar)?.OnValueChanged.AddListener(_barListeners[axis]);
    }

    /// <summary>The view and the content in the view's space, and the content's anchored position.</summary>
    private readonly record struct Placement(Rect View, Rect Content, Vector2 Position)
    {
        public Vector2 Hidden => Content.Size - View.Size;

        public float Normalized(int axis)
        {
            var passed = View.Min[axis] - Content.Min[axis];
            return Hidden[axis] > Slack ? passed / Hidden[axis] : passed > Slack ? 1 : 0;
        }

        public float WayBack(int axis, float shift)
        {
            var passed = View.Min[axis] - Content.Min[axis] - shift;
            var over = passed - Maths.Clamp(passed, 0, Hidden[axis]);
            return MathF.Abs(over) > Slack ? over : 0;
        }
    }
}
