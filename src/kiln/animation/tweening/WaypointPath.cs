namespace Kiln.Tweening;

/// <summary>A path that can be followed many times: its waypoints, how it joins them, and the samples in each curved leg.</summary>
public sealed class WaypointPath
{
    private readonly Vector3[] _waypoints;

    /// <summary>The waypoints are copied.</summary>
    public WaypointPath(Vector3[] waypoints, PathType type = PathType.Linear, int resolution = 10)
    {
        _waypoints = [.. waypoints];
        Type = type;
        Resolution = resolution;
    }

    public PathType Type { get; }

    public int Resolution { get; }

    internal Vector3[] Waypoints => _waypoints;
}
