namespace Kiln;

/// <summary>Collects what the user does between two frames. Positions are pixels from the bottom left.</summary>
public sealed class InputFeed
{
    private const int MouseFinger = 0;

    private readonly TouchTracker _fingers = new();
    private readonly WheelPinch _pinch = new();
    private readonly List<(KeyCode Key, bool IsDown, string Text)> _keyEvents = [];
    private Vector2 _wheel;
    private Vector2 _wheelPosition;
    private bool _wheelTurnedUnderPress;

    internal List<Touch> Touches { get; } = [];

    internal List<int> FingersOverUi { get; } = [];

    internal List<Keystroke> Keystrokes { get; } = [];

    internal HashSet<KeyCode> KeysHeld { get; } = [];

    internal HashSet<KeyCode> KeysPressed { get; } = [];

    internal HashSet<KeyCode> KeysReleased { get; } = [];

    internal Vector2 MousePosition { get; private set; }

    /// <summary>False until the mouse has been seen, and after it has left the window.</summary>
    internal bool HasMouse { get; private set; }

    internal Vector2 ScrollDelta { get; private set; }

    /// <summary>Each is asked whether its UI covers a point: the wheel then scrolls, and a touch counts as over the UI.</summary>
    internal Func<Vector2, bool>? WheelClaims { get; set; }

    private bool IsShiftHeld => KeysHeld.Contains(KeyCode.LeftShift) || KeysHeld.Contains(KeyCode.RightShift);

    private bool IsControlHeld => KeysHeld.Contains(KeyCode.LeftControl) || KeysHeld.Contains(KeyCode.RightControl);

    public void FingerDown(int fingerId, Vector2 position) => _fingers.Begin(fingerId, position, TouchSource.Finger);

    public void FingerMove(int fingerId, Vector2 position) => _fingers.Move(fingerId, position, TouchSource.Finger);

    public void FingerUp(int fingerId, Vector2 position)
    {
        FingerMove(fingerId, position);
        _fingers.End(fingerId, TouchPhase.Ended);
    }

    public void FingerCancel(int fingerId) => _fingers.End(fingerId, TouchPhase.Canceled);

    public void MouseMove(Vector2 position)
    {
        MousePosition = position;
        HasMouse = true;
        _fingers.Move(MouseFinger, position, TouchSource.Mouse);
    }

    public void MouseDown(Vector2 position)
    {
        MouseMove(position);
        _fingers.Begin(MouseFinger, position, TouchSource.Mouse);
    }

    public void MouseUp(Vector2 position)
    {
        MouseMove(position);
        _fingers.End(MouseFinger, TouchPhase.Ended);
    }

    public void MouseLeave() => HasMouse = false;

    /// <summary>Turns the wheel where the mouse is. Up, which zooms in, and right are positive.</summary>
    public void Wheel(Vector2 notches) =>
        (_wheel, _wheelPosition, _wheelTurnedUnderPress) = (_wheel + notches, MousePosition, _fingers.IsAnyHeld);

    /// <summary>Calling it again while the key is held is a repeat, which only text fields see.</summary>
    public void KeyDown(KeyCode key) => _keyEvents.Add((key, true, ""));

    public void KeyUp(KeyCode key) => _keyEvents.Add((key, false, ""));

    public void Type(string text) => _keyEvents.Add((KeyCode.None, true, text));

    internal void TakeSnapshot()
    {
        RouteWheel();
        Touches.Clear();

        // A pinch and a finger together would be three touches, which is no gesture; so each lets the other finish.
        if (_pinch.IsBusy && !_fingers.IsShowing)
            _pinch.Report(Touches, _wheelPosition);
        else
            _fingers.Report(Touches);

        FingersOverUi.Clear();
        foreach (var touch in Touches)
        {
            if (touch.Source != TouchSource.Wheel && IsClaimed(touch.Position))
                FingersOverUi.Add(touch.FingerId);
        }

        SnapshotKeys();
    }

    private void RouteWheel()
    {
        ScrollDelta = Vector2.Zero;
        if (_wheel == Vector2.Zero)
            return;

        if (IsClaimed(_wheelPosition))
            ScrollDelta = _wheel;
        else if (!_wheelTurnedUnderPress)
            _pinch.Turn(_wheel.y);

        _wheel = Vector2.Zero;
    }

    internal bool IsClaimed(Vector2 point)
    {
        foreach (var claims in Delegate.EnumerateInvocationList(WheelClaims))
        {
            if (claims(point))
                return true;
        }

        return false;
    }

    private void SnapshotKeys()
    {
        Keystrokes.Clear();
        KeysPressed.Clear();
        KeysReleased.Clear();
        foreach (var (key, isDown, text) in _keyEvents)
        {
            if (key != KeyCode.None && (isDown ? KeysHeld.Add(key) : KeysHeld.Remove(key)))
                (isDown ? KeysPressed : KeysReleased).Add(key);

            if (isDown)
                Keystrokes.Add(new Keystroke(key, text, IsShiftHeld, IsControlHeld));
        }

        _keyEvents.Clear();
    }
}
