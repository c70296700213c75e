namespace Kiln.UI;

/// <summary>Turns touches and the mouse into UI events, at the start of each frame, and knows which object is selected.</summary>
public sealed class EventSystem
{
    private readonly Dictionary<int, PointerTracker> _pointers = [];
    private readonly List<RaycastResult> _hits = [];
    private readonly BaseEventData _selectionEvent;
    private SceneObject? _selected;
    private bool _isSelecting;

    private EventSystem()
    {
        _selectionEvent = new BaseEventData(this);
        Input.Feed.WheelClaims += point => FirstHit(point).IsValid;
    }

    public static EventSystem Current => Engine.Module<Runner>().System;

    /// <summary>While false, no events are sent.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How far a press must move, in pixels, to become a drag.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    public SceneObject? CurrentSelected => _selected.OrNull();

    public void SetSelected(SceneObject? target, BaseEventData? eventData = null)
    {
        if (_isSelecting || target == _selected)
            return;

        _isSelecting = true;
        ExecuteEvents.Execute(_selected, eventData ?? _selectionEvent, ExecuteEvents.Deselect);
        _selected = target;
        ExecuteEvents.Execute(target, eventData ?? _selectionEvent, ExecuteEvents.Select);
        _isSelecting = false;
    }

    /// <summary>
    /// Replaces the contents of <paramref name="results"/> with the graphics at the event's position, the foremost first.
    /// </summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        if (!IsUnderImmediateGui(eventData.Position))
            CanvasModule.Current.Raycast(eventData.Position, results, firstOnly: false);
    }

    /// <summary>Whether a finger of this frame's touch list is over the UI. -1 asks about the mouse.</summary>
    public bool IsPointerOverUI(int fingerId = -1) =>
        fingerId < 0 ? Input.Feed.HasMouse && Input.IsOverUi(Input.MousePosition) : Input.IsPointerOverUi(fingerId);

    internal static void EnsureRunning() => Engine.Module<Runner>();

    // The immediate controls are drawn over every canvas, so what lies under them is out of reach.
    private static bool IsUnderImmediateGui(Vector2 point) => Engine.ModuleIfAny<GuiModule>()?.Covers(point) == true;

    private RaycastResult FirstHit(Vector2 point)
    {
        _hits.Clear();
        if (!IsUnderImmediateGui(point))
            CanvasModule.Current.Raycast(point, _hits, firstOnly: true);
        return _hits.Count > 0 ? _hits[0] : default;
    }

    private PointerTracker PointerOf(int fingerId) =>
        _pointers.TryGetValue(fingerId, out var pointer) ? pointer : _pointers[fingerId] = new PointerTracker(this, fingerId);

    private void Process()
    {
        var input = Input.Feed;
        foreach (var touch in input.Touches)
        {
            // The wheel's pinch was only made because the pointer is not over the UI, wherever its fingers land.
            if (touch.Source != TouchSource.Wheel)
                PointerOf(touch.FingerId).Follow(touch, FirstHit(touch.Position));
        }

        var mouse = PointerOf(0);
        if (mouse.Frame != Time.FrameCount)
            mouse.Hover(input.MousePosition, input.HasMouse ? FirstHit(input.MousePosition) : default);

        if (input.ScrollDelta != Vector2.Zero)
            mouse.Scroll(input.ScrollDelta);
    }

    private sealed class Runner : EngineModule
    {
        public EventSystem System { get; } = new();

        protected internal override void Step(FramePhase phase)
        {
            if (phase == FramePhase.Events && System.Enabled)
                System.Process();
        }
    }
}
