using Kiln;

/// <summary>What native code knows of one of the scripts' buildings.</summary>
[FixedName]
public sealed class LuaBuildData
{
    private const int InactiveState = 2;

    public long uuid;

    /// <summary>1 or more while a construction is pending.</summary>
    public long buildUpdateTime;

    /// <summary>The tile index.</summary>
    public int pointId;
    public int state;
    public int buildId;
    public int level;
    public int connect;

    public LuaBuildData()
    {
    }

    public LuaBuildData(long uuid, long buildUpdateTime, int pointId, int state, int buildId, int level, int connect)
    {
        this.uuid = uuid;
        this.buildUpdateTime = buildUpdateTime;
        this.pointId = pointId;
        this.state = state;
        this.buildId = buildId;
        this.level = level;
        this.connect = connect;
    }

    public bool IsActive() => state != InactiveState && level > 0;
}
