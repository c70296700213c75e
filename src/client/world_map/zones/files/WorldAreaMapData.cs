/// <summary>The area map of a season: which Eden area each tile lies in.</summary>
public sealed class WorldAreaMapData
{
    public int width;
    public int height;
    public int scale;
    public short[]? gridToArea;
    public Dictionary<int, EdenAreaInfo> areas = new(256);

    /// <summary>Reads a file. A malformed one raises an error and leaves what was read before it.</summary>
    public void Load(BinaryReader reader)
    {
        try
        {
            areas.Clear();
            width = reader.ReadInt32();
            height = reader.ReadInt32();
            scale = reader.ReadInt32();
            for (var left = reader.ReadInt32(); left > 0; left--)
            {
                var area = new EdenAreaInfo();
                area.Load(reader);
                RegionFile.Add(areas, area.GetAreaId(), area);
            }

            gridToArea = RegionFile.ReadEmptyCells(reader);
            RegionFile.ReadRuns(reader, gridToArea, hasLongRuns: true);
        }
        catch (EndOfStreamException cut)
        {
            throw RegionFile.EndsEarly(cut);
        }
    }

    public EdenAreaInfo? GetAreaData(int zoneId) => areas.GetValueOrDefault(zoneId);

    public EdenAreaInfo? GetAreaByPosId(int pointId) => RegionFile.Find(areas, gridToArea, pointId);
}
