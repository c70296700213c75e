using Kiln;

/// <summary>A point of a walking graph that scripts read and write.</summary>
public sealed class WayPointSimple : Behaviour
{
    public List<WayPointSimple> Neighbors = [];
    public string? Param;
    public bool IsDoor;
    public string? Func;
    public string? Index;
}
