namespace Kiln.Tweening;

/// <summary>A tween of a position from where it is through a row of waypoints, at an even speed before easing.</summary>
public sealed class PathTweener : Tweener
{
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private readonly int _samplesPerLeg;
    private Vector3[] _points = [];
    private float[] _distances = [];
    private bool _closed;
    private bool _isLocal;
    private float _place;
    private int _reachedWaypoint;
    private Action<int>? _onWaypoint;
    private Func<Vector3>? _lookDirection;
    private Vector3 _up;
    private Quaternion _fromForward = Quaternion.Identity;
    private bool _stableZRotation;
    private Axes _lockedRotation;

    internal PathTweener(Func<Vector4> get, Action<Vector4> set, Vector3[] waypoints, float duration, PathType type, int resolution)
        : base(get, set, Vector4.Zero, duration)
    {
        // Callers fill one shared buffer for many flights.
        _waypoints = [.. waypoints];
        _type = type;
        _samplesPerLeg = type == PathType.Linear ? 1 : Math.Max(1, resolution);
    }

    /// <summary>0 until the tween has started, since the path begins wherever the value then is.</summary>
    public float PathLength => _distances.Length == 0 ? 0 : _distances[^1];

    /// <summary>Returns to the start after the last waypoint.</summary>
    public PathTweener SetClosed(bool closed = true)
    {
        _closed = closed;
        return this;
    }

    /// <summary>Runs when a waypoint is reached, with its number; the start is 0.</summary>
    internal PathTweener OnWaypoint(Action<int>? callback)
    {
        _onWaypoint = callback;
        return this;
    }

    /// <summary>Keeps the rotation about these axes as it is while the target faces where it goes.</summary>
    public PathTweener LockRotation(Axes axes)
    {
        _lockedRotation = axes;
        return this;
    }

    /// <summary>Keeps the target facing a point in the world; <paramref name="forward"/> is its own side that faces it.</summary>
    internal PathTweener SetLookAt(Vector3 point, Vector3? up = null, Vector3? forward = null) =>
        Look(DirectionTo(point), up, forward, stableZRotation: false);

    /// <summary>Keeps the target facing a point without turning it about its own z axis.</summary>
    internal PathTweener SetLookAt(Vector3 point, bool stableZRotation) => Look(DirectionTo(point), null, null, stableZRotation);

    internal PathTweener SetLookAt(Transform other, Vector3? up = null, Vector3? forward = null) =>
        Look(DirectionTo(other), up, forward, stableZRotation: false);

    internal PathTweener SetLookAt(Transform other, bool stableZRotation) => Look(DirectionTo(other), null, null, stableZRotation);

    /// <summary>Keeps the target facing the point that lies this share of the path ahead of it.</summary>
    public PathTweener SetLookAhead(float share = 0.01f, Vector3? up = null, Vector3? forward = null) =>
        Look(LookingAhead(share), up, forward, stableZRotation: false);

    public PathTweener SetLookAhead(float share, bool stableZRotation) => Look(LookingAhead(share), null, null, stableZRotation);

    /// <summary>The point at a share of the path's length.</summary>
    public Vector3 GetPoint(float share)
    {
        Initialize();
        if (PathLength == 0)
            return Start;

        float distance = Maths.Clamp01(share) * PathLength;
        int leg = Math.Min(SampleBefore(distance), _points.Length - 2);
        return Vector3.Lerp(_points[leg], _points[leg + 1], Maths.InverseLerp(_distances[leg], _distances[leg + 1], distance));
    }

    /// <summary>The line that the path follows, for drawing it.</summary>
    public Vector3[] GetDrawPoints()
    {
        Initialize();
        return [.. _points];
    }

    /// <summary>Jumps to a waypoint; the start is 0. From then on the ease is linear, so that time and place agree.</summary>
    internal void GotoWaypoint(int index, bool andPlay = false)
    {
        Initialize();
        if (PathLength == 0)
            return;

        SetEase(Ease.Linear);
        Goto(Duration * _distances[Math.Clamp(index * _samplesPerLeg, 0, _points.Length - 1)] / PathLength, andPlay);
    }

    /// <summary>Marks the waypoints as lying in the space of the target's parent.</summary>
    internal PathTweener InLocalSpace()
    {
        _isLocal = true;
        return this;
    }

    private protected override float MeasureWay()
    {
        Vector3 start = Start;
        List<Vector3> knots = [.. _waypoints.Select(point => IsRelative ? start + point : point)];
        if (knots.Count == 0 || knots[0] != start)
            knots.Insert(0, start);
        if (_closed)
            knots.Add(start);

        _points = new Vector3[(knots.Count - 1) * _samplesPerLeg + 1];
        _distances = new float[_points.Length];
        _points[0] = knots[0];
        for (int i = 1; i < _points.Length; i++)
        {
            var (leg, sample) = Math.DivRem(i, _samplesPerLeg);
            _points[i] = sample == 0 || _type == PathType.Linear ? knots[leg] : Spline(knots, leg, (float)sample / _samplesPerLeg);
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        }

        return PathLength;
    }

    private protected override Vector4 ValueAt(float eased)
    {
        _place = Maths.Clamp01(eased);
        return _place == 1 ? _points[^1] : GetPoint(_place);
    }

    private protected override bool Show(double previous, double progress, bool notify)
    {
        if (!base.Show(previous, progress, notify))
            return false;

        if (_lookDirection is not null && Target is Transform transform && _lookDirection() is var direction && direction != Vector3.Zero)
            Face(transform, direction);

        int waypoint = SampleBefore(_place * PathLength) / _samplesPerLeg;
        while (notify && _onWaypoint is not null && _reachedWaypoint < waypoint && IsStillAt(progress))
            _onWaypoint(++_reachedWaypoint);
        _reachedWaypoint = waypoint;
        return IsStillAt(progress);
    }

    private PathTweener Look(Func<Vector3> direction, Vector3? up, Vector3? forward, bool stableZRotation)
    {
        (_lookDirection, _up, _stableZRotation) = (direction, up ?? Vector3.Up, stableZRotation);
        _fromForward = forward is { } side ? Quaternion.Inverse(Quaternion.LookRotation(side, _up)) : Quaternion.Identity;
        return this;
    }

    private Func<Vector3> DirectionTo(Vector3 point) => () => point - ((Transform)Target!).Position;

    private Func<Vector3> DirectionTo(Transform other) =>
        () => other.Exists() ? other.Position - ((Transform)Target!).Position : Vector3.Zero;

    private Func<Vector3> LookingAhead(float share) => () => DirectionAhead(Maths.Max(share, 1e-3f));

    private void Face(Transform transform, Vector3 direction)
    {
        var rotation = Quaternion.LookRotation(direction, _up) * _fromForward;
        if (!_stableZRotation && _lockedRotation == 0)
        {
            transform.Rotation = rotation;
            return;
        }

        var angles = rotation.EulerAngles;
        var present = transform.EulerAngles;
        bool Keeps(Axes axis) => (_lockedRotation & axis) != 0;
        transform.EulerAngles = new Vector3(
            Keeps(Axes.X) ? present.x : angles.x,
            Keeps(Axes.Y) ? present.y : angles.y,
            Keeps(Axes.Z) || _stableZRotation ? present.z : angles.z);
    }

    private Vector3 DirectionAhead(float share)
    {
        float from = Maths.Min(_place, 1 - share);
        var direction = GetPoint(from + share) - GetPoint(from);
        return _isLocal && Target is Transform { Parent: { } parent } ? parent.TransformVector(direction) : direction;
    }

    private int SampleBefore(float distance)
    {
        int index = Array.BinarySearch(_distances, distance);
        return index >= 0 ? index : ~index - 1;
    }

    private Vector3 Spline(List<Vector3> knots, int leg, float t)
    {
        var from = knots[leg];
        var to = knots[leg + 1];
        var before = leg > 0 ? knots[leg - 1] : _closed ? knots[^2] : 2 * from - to;
        var after = leg + 2 < knots.Count ? knots[leg + 2] : _closed ? knots[1] : 2 * to - from;
        return from + 0.5f * t * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
    }
}
