/*
 * Stores one region's grid position, centre and decorations, for a TotalDatacask to list among its
 * regions.
 */
using Kiln;

/// <summary>The decorations of one region.</summary>
[FixedName]
public sealed class RegionDetailDatacask : DataAsset
{
    public int regionIdx;
    public int regionRow;
    public int regionCol;
    public Vector3 centerPos;
    public List<DecorateItemDatacask> renderDataList = [];
}
