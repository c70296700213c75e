/*
 * Holds one direction of a pass between two areas, filled by Init from a Lua table row. Init
 * rejects rows with a default type, identical areas, or tile lists that are empty or unequal in
 * length, so the lists can be walked by a shared index afterwards. EdenAreaInfo groups passes by
 * their outer area id, so Init must run before a pass is added there.
 */
using Kiln;
using Tarn;

/// <summary>A pass as seen from one of the two areas that it joins. Inner tile i faces outer tile i.</summary>
public sealed class EdenAreaOuterPoint
{
    [FixedName]
    private int passId;
    [FixedName]
    private PassType passType;
    [FixedName]
    private int relatedCityId;
    [FixedName]
    private int areaId;
    [FixedName]
    private int outerAreaId;
    [FixedName]
    private List<Vector2Int> innerPointList = [];
    [FixedName]
    private List<Vector2Int> outerPointList = [];

    /// <summary>Reads a row of the pass table, from its "out" side when <paramref name="trans"/> is set.</summary>
    public void Init(LuaTable template, bool trans, [Ignored] WorldScene? scene)
    {
        passId = template.Get<int>("id");
        passType = (PassType)template.Get<int>("type");
        // Read for this type only; for other types the id stays 0.
        if (passType == PassType.ALLIANCE_CITY_PASS)
            relatedCityId = template.Get<int>("cityId");

        if (passType == PassType.DEFAULT)
            throw new KeystoneException($"pass type is DEFAULT {passId}");

        // The chosen names serve as column names and as prefixes: without trans, areaId comes from
        // "in_area" and its tiles from "in_area_point".
        var (inner, outer) = trans ? ("out_area", "in_area") : ("in_area", "out_area");
        areaId = template.Get<int>(inner);
        outerAreaId = template.Get<int>(outer);
        innerPointList = ParseTiles(template.Get<string>($"{inner}_point"));
        outerPointList = ParseTiles(template.Get<string>($"{outer}_point"));
        if (areaId == outerAreaId)
            throw new KeystoneException($"area id is same as outerArea {passId}");

        if (innerPointList.Count == 0 || innerPointList.Count != outerPointList.Count)
            throw new KeystoneException($"pass point list is err :  {passId}");
    }

    public int GetPassId() => passId;

    public PassType GetPassType() => passType;

    public int GetRelatedCityId() => relatedCityId;

    public int GetAreaId() => areaId;

    public int GetOuterAreaId() => outerAreaId;

    public List<Vector2Int> GetInnerPointList() => innerPointList;

    public List<Vector2Int> GetOuterPointList() => outerPointList;

    /// <summary>
    /// Tile indices are separated by bars, so "12|40" gives two tiles in that order. A missing
    /// column gives an empty list, which Init then rejects.
    /// </summary>
    private static List<Vector2Int> ParseTiles(string? indices) =>
        [.. indices?.Split('|').Select(index => TileCoordWorld.IndexToTilePos(index.ToInt())) ?? []];
}
