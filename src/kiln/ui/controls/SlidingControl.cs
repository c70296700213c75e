namespace Kiln.UI;

/// <summary>The base of controls whose value is the place of a handle along a track. The track is the handle's parent.</summary>
public abstract class SlidingControl : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    [Saved] private float _value;
    private float _grabOffset;

    private protected SlidingControl()
    {
    }

    [Saved] public RectTransform? HandleRect { get; set => ChangeLook(ref field, value); }
    [Saved] public SlideDirection Direction { get; set => ChangeLook(ref field, value); }
    [Saved] public EngineEvent<float> OnValueChanged { get; set; } = new();

    public virtual float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    private protected int Axis => Direction >= SlideDirection.BottomToTop ? 1 : 0;

    private protected virtual RectTransform? Track => HandleRect.OrNull()?.Parent as RectTransform;

    private bool IsReversed => Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!Accepts(eventData))
            return;

        base.OnPointerDown(eventData);

        // A press on the handle holds it where it was taken; a press beside it brings its middle there.
        var camera = eventData.PressEventCamera;
        var isOnHandle = HandleRect.Exists() && RectTransformUtility.RectangleContainsScreenPoint(HandleRect, eventData.Position, camera);
        _grabOffset = isOnHandle && PlaceOf(eventData) is { } place ? place - PlaceOfValue : 0;
        if (!isOnHandle)
            OnDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (Accepts(eventData) && PlaceOf(eventData) is { } place)
            MoveTo(place - _grabOffset);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(_value, notify: false);
        Refresh();
    }

    /// <summary>Where the handle's middle is, as a part of the track in the direction of growth.</summary>
    private protected abstract float PlaceOfValue { get; }

    private protected abstract void MoveTo(float place);

    private protected abstract float Constrain(float value);

    private protected abstract void Refresh();

    private protected void ChangeLook<T>(ref T storage, T value)
    {
        if (!Change(ref storage, value) || !IsActiveAndEnabled)
            return;

        Set(_value, notify: true);
        Refresh();
    }

    /// <summary>Anchors a rectangle between two places of its parent, and across the whole of it.</summary>
    private protected void Span(RectTransform rect, float from, float to)
    {
        var (min, max) = (Vector2.Zero, Vector2.One);
        (min[Axis], max[Axis]) = IsReversed ? (1 - to, 1 - from) : (from, to);
        rect.Place(min, max, rect.AnchoredPosition, rect.SizeDelta);
    }

    private float? PlaceOf(PointerEventData eventData)
    {
        if (Track is not { } track || track.Rect.Size[Axis] <= 0
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(
                track, eventData.Position, eventData.PressEventCamera, out var point))
        {
            return null;
        }

        var place = (point[Axis] - track.Rect.Min[Axis]) / track.Rect.Size[Axis];
        return IsReversed ? 1 - place : place;
    }

    private void Set(float value, bool notify)
    {
        if (!Change(ref _value, Constrain(value)))
            return;

        Refresh();
        if (notify)
            OnValueChanged.Invoke(_value);
    }
}
