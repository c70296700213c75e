using Kiln;

/// <summary>The area map of a season: which Eden area each tile lies in.</summary>
[FixedName]
public sealed class WorldAreaMapData
{
    public int width;
    public int height;
    public int scale;
    public short[]? gridToArea;
    public Dictionary<int, EdenAreaInfo> areas = new(256);

    /// <summary>Reads a file. A malformed one raises an error and leaves what was read before it.</summary>
    public void Load(BinaryReader reader) =>
        RegionFile.Read(reader, ref width, ref height, ref scale, areas, ref gridToArea, ReadRegion, hasLongRuns: true);

    public EdenAreaInfo? GetAreaData(int zoneId) => areas.GetValueOrDefault(zoneId);

    public EdenAreaInfo? GetAreaByPosId(int pointId) => RegionFile.Find(areas, gridToArea, pointId);

    private static (int, EdenAreaInfo) ReadRegion(BinaryReader reader)
    {
        var area = new EdenAreaInfo();
        area.Load(reader);
        return (area.GetAreaId(), area);
    }
}
