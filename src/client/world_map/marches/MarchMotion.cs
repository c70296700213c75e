using Kiln;

/// <summary>A point that follows a route by the server's clock, more slowly during its time in the black land.</summary>
internal sealed class MarchMotion(WorldTroopPathSegment[] route, float speed, long blackStartTime, long blackEndTime)
{
    private const float SecondsPerMillisecond = 0.001f;

    private long _lastUpdateTime = GameEntry.Timer.GetServerTime();
    private float _distanceLeft;

    public WorldTroopPathSegment[] Route => route;

    /// <summary>The point that was passed last.</summary>
    public int Index { get; private set; }

    public Vector3 Position { get; private set; }

    public Vector3 Direction { get; private set; }

    public static WorldScene World => SceneManager.World ?? throw new KeystoneException("A march needs an open world.");

    /// <summary>From tile indices joined by ";". A piece that is no number is index 0.</summary>
    public static Vector3[] PointsOf(string path) => Array.ConvertAll(path.Split(';'), piece => World.TileIndexToWorld(piece.ToInt()));

    /// <returns>Null for fewer than two points.</returns>
    public static WorldTroopPathSegment[]? RouteThrough(Vector3[] points)
    {
        if (points.Length < 2)
            return null;

        var route = new WorldTroopPathSegment[points.Length];
        for (var i = 0; i < points.Length - 1; i++)
            route[i] =
                new WorldTroopPathSegment(points[i], (points[i + 1] - points[i]).Normalized, Vector3.Distance(points[i], points[i + 1]));

        route[^1] = new WorldTroopPathSegment(points[^1], route[^2].dir, float.MaxValue);
        return route;
    }

    /// <summary>
    /// Finds the stretch that a march which left at a time is on by now, and sets out on it from the point due or from another.
    /// </summary>
    /// <returns>False when the march has arrived already.</returns>
    public bool Start(long startTime, Vector3? from = null)
    {
        var travelled = Travelled(startTime, _lastUpdateTime);
        while (Index < route.Length - 1 && route[Index].dist < travelled)
            travelled -= route[Index++].dist;

        if (Index == route.Length - 1)
            return false;

        Position = from ?? route[Index].pos + route[Index].dir * travelled;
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
        var isSlowed = blackStartTime >= 1 && blackStartTime <= now && now <= blackEndTime;
        var step = (isSlowed ? speed * World.BlackLandSpeed : speed) * ((now - _lastUpdateTime) / 1000f);
        _lastUpdateTime = now;
        Position += Direction * step;
        _distanceLeft -= step;
        if (_distanceLeft > 0)
            return true;

        if (Index >= route.Length - 2)
            return false;

        Index++;
        Aim();
        return true;
    }

    private float Travelled(long startTime, long now)
    {
        if (blackStartTime <= 0 || blackEndTime <= 0 || blackStartTime >= now)
            return speed * (now - startTime) * SecondsPerMillisecond;

        var slowedUntil = Math.Min(blackEndTime, now);
        var atFullSpeed = blackStartTime - startTime + (now - slowedUntil);
        return speed * (atFullSpeed + (slowedUntil - blackStartTime) * World.BlackLandSpeed) * SecondsPerMillisecond;
    }

    private void Aim()
    {
        var way = route[Index + 1].pos - Position;
        (Direction, _distanceLeft) = (way.Normalized, way.Magnitude);
    }
}
