/// <summary>The zone map: which alliance city's territory each tile lies in.</summary>
public sealed class WorldZoneMapData
{
    public int width;
    public int height;
    public int scale;
    public short[]? gridToZone;
    public Dictionary<int, WorldZoneData> zones = new(256);

    /// <summary>Reads a file. A malformed one raises an error and leaves what was read before it.</summary>
    public void Load(BinaryReader reader)
    {
        try
        {
            zones.Clear();
            width = reader.ReadInt32();
            height = reader.ReadInt32();
            scale = reader.ReadInt32();
            for (var left = reader.ReadInt32(); left > 0; left--)
            {
                var zone = new WorldZoneData();
                zone.Load(reader);
                RegionFile.Add(zones, zone.ZoneId, zone);
            }

            gridToZone = RegionFile.ReadEmptyCells(reader);
            RegionFile.ReadRuns(reader, gridToZone, hasLongRuns: false);
        }
        catch (EndOfStreamException cut)
        {
            throw RegionFile.EndsEarly(cut);
        }
    }

    public WorldZoneData? GetZoneData(int zoneId) => zones.GetValueOrDefault(zoneId);

    public WorldZoneData? GetZoneByPosId(int pointId) => RegionFile.Find(zones, gridToZone, pointId);
}
