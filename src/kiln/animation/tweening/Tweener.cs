namespace Kiln.Tweening;

/// <summary>A tween of one value, which it reads and writes through a getter and a setter.</summary>
// Every value travels as four floats, so this one class serves numbers, vectors, colours, rectangles and rotations.
public class Tweener : Tween
{
    private readonly Func<Vector4> _get;
    private readonly Action<Vector4> _set;
    private Vector4 _end;
    private Vector4 _lastShown;
    private bool _endsAreFixed;
    private Axes _axes = Axes.All;
    private bool _snapping;
    private bool _additive;
    private RotateMode _rotateMode = RotateMode.Full;

    internal Tweener(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration) : base(duration) =>
        (_get, _set, _end) = (get, set, end);

    /// <summary>Gives the value for a start, an end and an eased progress, where a straight line will not do.</summary>
    internal Func<Vector4, Vector4, float, Vector4>? Shape { get; set; }

    /// <summary>Whether the four floats are a quaternion, whose offsets are multiplied on and not added.</summary>
    internal bool IsRotation { get; init; }

    private protected Vector4 Start { get; private set; }

    /// <summary>Plays from the value that was given as the end to the present one, and jumps there at once.</summary>
    internal Tweener From(bool relative = false)
    {
        var present = _get();
        var start = relative || IsRelative ? Offset(present, _end) : _end;
        _end = present;
        return StartAt(start);
    }

    /// <summary>Starts from this value in every component that the tween changes, and jumps there at once.</summary>
    public Tweener FromValue(float start) => StartAt(Vector4.One * start);

    public Tweener FromValue(Color start) => StartAt(start);

    /// <summary>Starts from the present colour with this alpha, and jumps there at once.</summary>
    internal Tweener FromAlpha(float alpha)
    {
        var start = _get();
        start.w = alpha;
        return StartAt(start);
    }

    /// <summary>Leaves the other components to whoever else changes them.</summary>
    public Tweener SetAxes(Axes axes)
    {
        _axes = axes;
        return this;
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public Tweener SetSnapping(bool snapping = true)
    {
        _snapping = snapping;
        return this;
    }

    /// <summary>Adds each frame's change to the value rather than setting it, so that several tweens can blend.</summary>
    public Tweener SetAdditive(bool additive = true)
    {
        _additive = additive;
        return this;
    }

    public Tweener SetRotateMode(RotateMode mode)
    {
        _rotateMode = mode;
        return this;
    }

    private protected override void ReadStartValues()
    {
        if (!_endsAreFixed)
        {
            Start = _get();
            if (IsRelative)
                _end = Offset(Start, _end);
        }

        if (_rotateMode == RotateMode.Shortest && !IsRelative)
        {
            for (int i = 0; i < 3; i++)
                _end[i] = Start[i] + Maths.DeltaAngle(Start[i], _end[i]);
        }

        _lastShown = Start;
        float distance = MeasureWay();
        if (IsSpeedBased && Parent is null && Duration > 0)
            Duration = distance / Duration;
    }

    private protected virtual float MeasureWay() => Masked(_end - Start, Vector4.Zero).Magnitude;

    private protected virtual Vector4 ValueAt(float eased) =>
        Shape is not null ? Shape(Start, _end, eased) : eased == 1 ? _end : Vector4.LerpUnclamped(Start, _end, eased);

    private protected override bool Show(double previous, double progress, bool notify)
    {
        int loop = LoopAt(progress);
        float eased = Eased(FractionOf(progress, loop));
        var value = LoopType == LoopType.Incremental && loop > 0 ? ValueAfterLoops(loop, eased) : ValueAt(eased);
        if (_snapping)
            value = new Vector4(Maths.Round(value.x), Maths.Round(value.y), Maths.Round(value.z), Maths.Round(value.w));
        if (_additive)
            (value, _lastShown) = (_get() + value - _lastShown, value);

        Write(value);
        return IsStillAt(progress);
    }

    private Vector4 Offset(Vector4 value, Vector4 by) =>
        IsRotation ? Tweens.Pack(Tweens.Unpack(value) * Tweens.Unpack(by)) : value + by;

    // What a loop gains is measured, since a path or a punch does not end on the end value.
    private Vector4 ValueAfterLoops(int loops, float eased) =>
        IsRotation ? ValueAt(loops + eased) : (ValueAt(1) - ValueAt(0)) * loops + ValueAt(eased);

    /// <summary>Starts from this value, and jumps there at once.</summary>
    internal Tweener StartAt(Vector4 start)
    {
        Start = start;
        _endsAreFixed = true;
        Write(start);
        return this;
    }

    private void Write(Vector4 value) => _set(_axes == Axes.All ? value : Masked(value, _get()));

    private Vector4 Masked(Vector4 value, Vector4 others)
    {
        for (int i = 0; i < 4; i++)
        {
            if (((int)_axes & 1 << i) != 0)
                others[i] = value[i];
        }

        return others;
    }
}
