using Kiln;

/// <summary>The best way into one area that the route search has found so far.</summary>
[FixedName]
public sealed class EdenPathFindNode(EdenAreaInfo areaInfo)
{
    [FixedName]
    private EdenPathFindNode? parent;
    [FixedName]
    private Vector2Int lastOutPoint;
    [FixedName]
    private EdenAreaOuterPoint? areaOuterPoint;
    [FixedName]
    private float gCost;
    [FixedName]
    private float fCost;

    public EdenAreaInfo getAreaInfo() => areaInfo;

    public EdenPathFindNode? getParent() => parent;

    public void setParent(EdenPathFindNode? node) => parent = node;

    public float getfCost() => fCost;

    public void setfCost(float cost) => fCost = cost;

    /// <summary>The tiles walked from the start.</summary>
    public float GetgCost() => gCost;

    public void SetgCost(float cost) => gCost = cost;

    /// <summary>Where the army stands on entering the area.</summary>
    public Vector2Int GetLastOutPoint() => lastOutPoint;

    public void SetLastOutPoint(Vector2Int point) => lastOutPoint = point;

    /// <summary>The pass taken, as seen from the parent's side.</summary>
    public EdenAreaOuterPoint? GetAreaOuterPoint() => areaOuterPoint;

    public void SetAreaOuterPoint(EdenAreaOuterPoint? pass) => areaOuterPoint = pass;
}
