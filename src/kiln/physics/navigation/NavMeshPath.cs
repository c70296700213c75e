namespace Kiln.Navigation;

/// <summary>How far a path gets.</summary>
public enum NavMeshPathStatus
{
    Complete,

    /// <summary>The destination is cut off, and the path ends as near to it as it can.</summary>
    Partial,
    Invalid,
}

/// <summary>A way over the navigation mesh, as the corners of a line from its start to its end.</summary>
public sealed class NavMeshPath
{
    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;
    public Vector3[] Corners => [.. Points];

    internal List<Vector3> Points { get; } = [];

    public void Clear()
    {
        Points.Clear();
        Status = NavMeshPathStatus.Invalid;
    }
}
