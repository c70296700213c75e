using Kiln;

/// <summary>One region of a map file, and who owns it now.</summary>
[FixedName]
public sealed class WorldZoneData
{
    public short ZoneId { get; set; }
    public int Level { get; set; }
    public int PosType { get; set; }

    /// <summary>The tile index of the zone's city.</summary>
    public int CityPos { get; set; }

    public int CityState { get; set; }
    public List<ushort> Neighbours { get; set; } = [];

    // The bounding rectangle, in tiles.
    public short X { get; set; }
    public short Y { get; set; }
    public short W { get; set; }
    public short H { get; set; }

    public short Cx { get; set; }
    public short Cy { get; set; }

    /// <summary>The sides of the border, each of which has a mesh.</summary>
    public List<int> edgeIdList { get; set; } = [];

    public List<int> edgeNeighbours { get; private set; } = [];

    /// <summary>The owner's colour set, or -1.</summary>
    public int color { get; set; } = -1;

    public string? AllianceId { get; set; } = "";

    /// <summary>Above 0, the zone is outlined in the colour of the player's own alliance.</summary>
    public int outlineColor { get; set; } = -1;

    public void Load(BinaryReader reader)
    {
        ZoneId = reader.ReadInt16();
        Level = reader.ReadInt32();
        PosType = reader.ReadInt32();
        CityPos = reader.ReadInt32() + 1;
        CityState = reader.ReadInt32();
        Neighbours = RegionFile.ReadIds(reader, static source => source.ReadUInt16());
        X = reader.ReadInt16();
        Y = reader.ReadInt16();
        W = reader.ReadInt16();
        H = reader.ReadInt16();
        Cx = reader.ReadInt16();
        Cy = reader.ReadInt16();
        edgeIdList = RegionFile.ReadIds<int>(reader, static source => source.ReadInt16());
        edgeNeighbours = RegionFile.ReadIds<int>(reader, static source => source.ReadUInt16());
    }

    public bool IsNeighborZone(int zoneId) => zoneId is >= 0 and <= ushort.MaxValue && Neighbours.Contains((ushort)zoneId);
}
