using Kiln;

/// <summary>A map's instanced decorations, cut into regions, with the meshes and materials that they use.</summary>
[FixedName]
public sealed class TotalDatacask : DataAsset
{
    public float width = 400;
    public float height = 400;
    public int regionRowNum = 4;
    public int regionColNum = 4;
    public string layerName = "Default";
    public List<ResSerializeInfo> resLookupTable = [];
    public List<RegionDetailDatacask> regionList = [];
    public List<Mesh> meshList = [];
    public List<Material> materialList = [];
}
