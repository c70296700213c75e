using System.Globalization;
using Kiln;

namespace Keystone;

/// <summary>
/// A point that follows a route by the server's clock, more slowly during its time in the black land. A march keeps its one motion
/// and sets it out again on each new route, in the same array when the route has as many points.
/// </summary>
internal sealed class MarchMotion
{
    private const float SecondsPerMillisecond = 0.001f;

    // Routes are a few dozen tiles; a longer one has its points on the heap.
    private const int PointsOnStack = 256;

    private WorldTroopPathSegment[] _route = [];
    private float _speed;
    private long _blackStartTime;
    private long _blackEndTime;
    private long _lastUpdateTime;
    private float _distanceLeft;

    public WorldTroopPathSegment[] Route => _route;

    /// <summary>The point that was passed last.</summary>
    public int Index { get; private set; }

    public Vector3 Position { get; private set; }

    public Vector3 Direction { get; private set; }

    public static WorldScene World => SceneManager.World ?? throw new KeystoneException("A march needs an open world.");

    /// <summary>Takes a route of tile indices joined by ";". A piece that is no number is index 0.</summary>
    /// <returns>False for fewer than two points.</returns>
    public bool TakeRoute(ReadOnlySpan<char> path)
    {
        var count = path.Count(';') + 1;
        var points = count <= PointsOnStack ? stackalloc Vector3[count] : new Vector3[count];
        var next = 0;
        foreach (var piece in path.Split(';'))
        {
            var index = int.TryParse(path[piece], NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            points[next++] = World.TileIndexToWorld(index);
        }

        return TakeRoute(points);
    }

    /// <returns>False for fewer than two points.</returns>
    public bool TakeRoute(ReadOnlySpan<Vector3> points)
    {
        if (points.Length < 2)
            return false;

        if (_route.Length != points.Length)
            _route = new WorldTroopPathSegment[points.Length];
        for (var i = 0; i < points.Length - 1; i++)
            _route[i] =
                new WorldTroopPathSegment(points[i], (points[i + 1] - points[i]).Normalized, Vector3.Distance(points[i], points[i + 1]));

        _route[^1] = new WorldTroopPathSegment(points[^1], _route[^2].dir, float.MaxValue);
        return true;
    }

    /// <summary>Readies the motion to start on the route it has taken, from now on the server's clock.</summary>
    public void SetOut(float speed, long blackStartTime, long blackEndTime)
    {
        (_speed, _blackStartTime, _blackEndTime) = (speed, blackStartTime, blackEndTime);
        (_lastUpdateTime, _distanceLeft, Index, Position, Direction) = (GameEntry.Timer.GetServerTime(), 0, 0, default, default);
    }

    /// <summary>
    /// Finds the stretch that a march which left at a time is on by now, and sets out on it from the point due or from another.
    /// </summary>
    /// <returns>False when the march has arrived already.</returns>
    public bool Start(long startTime, Vector3? from = null)
    {
        var travelled = Travelled(startTime, _lastUpdateTime);
        while (Index < _route.Length - 1 && _route[Index].dist < travelled)
            travelled -= _route[Index++].dist;

        if (Index == _route.Length - 1)
            return false;

        Position = from ?? _route[Index].pos + _route[Index].dir * travelled;
        Aim();
        return true;
    }

    /// <summary>
    /// Moves on by the server time that has passed. A long frame overshoots a point, and the next is aimed at from there.
    /// </summary>
    /// <returns>False once the last point is reached.</returns>
    public bool Advance()
    {
        var now = GameEntry.Timer.GetServerTime();
        var isSlowed = _blackStartTime >= 1 && _blackStartTime <= now && now <= _blackEndTime;
        var step = (isSlowed ? _speed * World.BlackLandSpeed : _speed) * ((now - _lastUpdateTime) / 1000f);
        _lastUpdateTime = now;
        Position += Direction * step;
        _distanceLeft -= step;
        if (_distanceLeft > 0)
            return true;

        if (Index >= _route.Length - 2)
            return false;

        Index++;
        Aim();
        return true;
    }

    private float Travelled(long startTime, long now)
    {
        if (_blackStartTime <= 0 || _blackEndTime <= 0 || _blackStartTime >= now)
            return _speed * (now - startTime) * SecondsPerMillisecond;

        var slowedUntil = Math.Min(_blackEndTime, now);
        var atFullSpeed = _blackStartTime - startTime + (now - slowedUntil);
        return _speed * (atFullSpeed + (slowedUntil - _blackStartTime) * World.BlackLandSpeed) * SecondsPerMillisecond;
    }

    private void Aim()
    {
        var way = _route[Index + 1].pos - Position;
        (Direction, _distanceLeft) = (way.Normalized, way.Magnitude);
    }
}
