namespace Kiln;

/// <summary>Spreads presses over frames, so that none is lost and each shows all its phases however short it was.</summary>
internal sealed class TouchTracker
{
    // In the order they began. A finger that pressed twice between two frames is here twice, and its second press waits.
    private readonly List<Press> _presses = [];
    private bool _mouseHasJustEnded;

    /// <summary>Whether a press has begun to show and is not through yet.</summary>
    public bool IsShowing => _mouseHasJustEnded || _presses.Exists(static press => press.HasBegun);

    public bool IsAnyHeld => _presses.Exists(static press => press.Ending is null);

    public void Begin(int fingerId, Vector2 position, TouchSource source)
    {
        End(fingerId, TouchPhase.Canceled);
        _presses.Add(new Press(fingerId, position, source));
    }

    public void Move(int fingerId, Vector2 position, TouchSource source)
    {
        if (Held(fingerId) is { } press && press.Source == source)
            press.Latest = position;
    }

    public void End(int fingerId, TouchPhase how) => Held(fingerId)?.Ending = how;

    public void Report(List<Touch> touches)
    {
        foreach (var press in _presses)
        {
            // Readers know that a gesture is over by a frame without its finger, so two clicks have one between them.
            if (!Lists(touches, press.FingerId) && !(_mouseHasJustEnded && press.Source == TouchSource.Mouse))
                touches.Add(press.NextFrame());
        }

        _mouseHasJustEnded = _presses.Exists(static press => press is { IsOver: true, Source: TouchSource.Mouse });
        _presses.RemoveAll(static press => press.IsOver);
    }

    private static bool Lists(List<Touch> touches, int fingerId)
    {
        foreach (var touch in touches)
        {
            if (touch.FingerId == fingerId)
                return true;
        }

        return false;
    }

    private Press? Held(int fingerId)
    {
        foreach (var press in _presses)
        {
            if (press.FingerId == fingerId && press.Ending is null)
                return press;
        }

        return null;
    }

    private sealed class Press(int fingerId, Vector2 start, TouchSource source)
    {
        private Vector2 _reported = start;
        private int _frames;

        public int FingerId => fingerId;

        public TouchSource Source => source;

        public Vector2 Latest { get; set; } = start;

        public TouchPhase? Ending { get; set; }

        public bool HasBegun => _frames > 0;

        public bool IsOver { get; private set; }

        // A finger stays down for some frames, and readers rely on seeing it held. A click can be over in less than one.
        private int FramesBeforeEnd => source == TouchSource.Mouse ? 2 : 1;

        public Touch NextFrame()
        {
            if (_frames++ == 0)
                return new Touch(fingerId, _reported, Vector2.Zero, TouchPhase.Began, source);

            var delta = Latest - _reported;
            _reported = Latest;
            IsOver = Ending is not null && _frames > FramesBeforeEnd;
            var phase = IsOver ? Ending!.Value : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            return new Touch(fingerId, Latest, delta, phase, source);
        }
    }
}
