namespace Kiln;

/// <summary>Runs the GUI hooks once a frame, and remembers between frames which control is held and which has the keyboard.</summary>
internal sealed class GuiModule : EngineModule
{
    private const int Nobody = -1;

    private readonly List<Rect> _covered = [];
    private TouchPhase? _touchPhase;
    private int _nextId;
    private int _held = Nobody;

    public GuiModule() => Input.Feed.WheelClaims += Covers;

    public static GuiModule Current => Engine.Module<GuiModule>();

    /// <summary>The module, for a control that is being drawn.</summary>
    public static GuiModule Drawing =>
        Current is { IsDrawing: true } gui ? gui : throw new InvalidOperationException("Immediate controls can only be drawn in OnGui.");

    public GuiSkin Skin { get; } = new();
    public GuiPainter Painter { get; } = new();
    public GuiFlow Flow { get; } = new();
    public TextEditor Editor { get; } = new();
    public Vector2 Pointer { get; private set; }
    public bool Changed { get; set; }

    /// <summary>The text field that has the keyboard.</summary>
    public int? Focused { get; set; }

    /// <summary>Where in the held control it was taken.</summary>
    public Vector2 Grip { get; private set; }

    private bool IsDrawing { get; set; }

    public bool IsUnderPointer(Rect rect) => rect.Contains(Pointer) && Painter.Clip.Contains(Pointer);

    public void Cover(Rect rect) => _covered.Add(Rect.Intersect(rect, Painter.Clip));

    /// <summary>Follows the pointer for the next control. Controls are told apart by the order in which they are drawn.</summary>
    public GuiContact Touch(Rect rect)
    {
        var (id, isOver) = (_nextId++, IsUnderPointer(rect));
        Cover(rect);
        if (_touchPhase == TouchPhase.Began && isOver)
            (_held, Grip) = (id, Pointer - rect.Position);

        var isHeld = _held == id;
        var phase = isHeld ? _touchPhase : null;
        return new GuiContact(id, isOver, isHeld, phase == TouchPhase.Began, isOver && phase == TouchPhase.Ended);
    }

    protected internal override void Step(FramePhase phase)
    {
        if (phase != FramePhase.Gui)
            return;

        ReadPointer();
        (_nextId, Changed, IsDrawing) = (0, false, true);
        _covered.Clear();
        Painter.Begin();
        Flow.BeginFrame(Painter.Clip);
        Engine.Module<BehaviourScheduler>().Gui.Run();
        Painter.End();
        IsDrawing = false;
    }

    private static Vector2 FromTop(Vector2 point) => new(point.x, Screen.Height - point.y);

    private void ReadPointer()
    {
        (Pointer, _touchPhase) = (FromTop(Input.MousePosition), null);
        if (Input.Feed.Touches is [{ Source: not TouchSource.Wheel } touch, ..])
            (Pointer, _touchPhase) = (FromTop(touch.Position), touch.Phase);

        if (_touchPhase is null or TouchPhase.Began)
            _held = Nobody;

        if (_touchPhase == TouchPhase.Began)
            Focused = null;
    }

    /// <summary>Whether a control drawn in the last frame covers a point, in pixels from the bottom left.</summary>
    internal bool Covers(Vector2 point)
    {
        foreach (var rect in _covered)
        {
            if (rect.Contains(FromTop(point)))
                return true;
        }

        return false;
    }
}

/// <summary>What the pointer is doing to one control in this frame.</summary>
internal readonly record struct GuiContact(int Id, bool IsOver, bool IsHeld, bool WasPressed, bool WasClicked);
