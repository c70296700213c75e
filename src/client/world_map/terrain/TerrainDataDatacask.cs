using Kiln;

namespace World.WzTerrain;

/// <summary>The quads that the world's ground is made of.</summary>
[FixedName]
public sealed class TerrainDataDatacask : DataAsset
{
    public List<TileData> tileDataList = new(64);
    public LowTerrain lowTerrain = new();
}

/// <summary>A quad's place within the map, and its material.</summary>
[Saved]
[FixedName]
public abstract class GroundPiece
{
    public Vector3 pos;
    public Vector3 euler;
    public Vector3 scale;
    public Material? material;
}

/// <summary>One of the many quads of the high settings.</summary>
[FixedName]
public sealed class TileData : GroundPiece
{
    public int resId;
}

/// <summary>The one quad of the lower settings.</summary>
public sealed class LowTerrain : GroundPiece;
