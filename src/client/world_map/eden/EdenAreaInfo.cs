using Kiln;

/// <summary>An Eden area and the passes that lead out of it.</summary>
public sealed class EdenAreaInfo
{
    [FixedName]
    private readonly Dictionary<int, List<EdenAreaOuterPoint>> outerPointMap = [];
    [FixedName]
    private int areaId;

    /// <summary>Reads a whole region record, and keeps its id.</summary>
    public void Load(BinaryReader reader)
    {
        var record = new WorldZoneData();
        record.Load(reader);
        areaId = record.ZoneId;
    }

    public int GetAreaId() => areaId;

    /// <summary>The passes by the area that they lead to, in the order of the pass table.</summary>
    public Dictionary<int, List<EdenAreaOuterPoint>> GetOuterPointMap() => outerPointMap;

    internal void AddPass(EdenAreaOuterPoint pass)
    {
        if (!outerPointMap.TryGetValue(pass.GetOuterAreaId(), out var passes))
            outerPointMap.Add(pass.GetOuterAreaId(), passes = []);

        passes.Add(pass);
    }
}
