using Kiln;

/// <summary>The zone map: which alliance city's territory each tile lies in.</summary>
[FixedName]
public sealed class WorldZoneMapData
{
    public int width;
    public int height;
    public int scale;
    public short[]? gridToZone;
    public Dictionary<int, WorldZoneData> zones = new(256);

    /// <summary>Reads a file. A malformed one raises an error and leaves what was read before it.</summary>
    public void Load(BinaryReader reader) =>
        RegionFile.Read(reader, ref width, ref height, ref scale, zones, ref gridToZone, ReadRegion, hasLongRuns: false);

    public WorldZoneData? GetZoneData(int zoneId) => zones.GetValueOrDefault(zoneId);

    public WorldZoneData? GetZoneByPosId(int pointId) => RegionFile.Find(zones, gridToZone, pointId);

    private static (int, WorldZoneData) ReadRegion(BinaryReader reader)
    {
        var zone = new WorldZoneData();
        zone.Load(reader);
        return (zone.ZoneId, zone);
    }
}
