/*
 * Answers which Eden area holds a tile and which tiles a march crosses between two areas. Init
 * starts loading the map on a season server; OnMapLoaded then fills _areaMapData, attaches the
 * passes from the script rows and reads the pass owners, in that order. FindingPath hands the map
 * to an EdenRouteSearch, with IsOpenTo deciding which passes it may use. Until the map is loaded,
 * area lookups give 0 or null and a route is just its two ends.
 */
using Cairnhold;
using Kiln;
using Tarn;

/// <summary>The areas of a season server, the passes between them, and the routes that a march may take.</summary>
public sealed class WorldEdenAreaManager(WorldScene scene) : WorldManagerBase(scene)
{
    private const int SeasonServer = 9;

    /// <summary>
    /// Related city id to the id of the owning alliance. A city without an entry keeps its alliance
    /// passes shut to everyone.
    /// </summary>
    private readonly Dictionary<int, string> _alliancePassDic = [];
    private WorldAreaMapData? _areaMapData;

    public override void Init()
    {
        // Both subscriptions come before the server check, so UnInit can drop them without
        // repeating it.
        GameEntry.Event.Subscribe(EventId.WorldPassOwnerInfoReceived, OnPassOwnerInfoChanged);
        GameEntry.Event.Subscribe(EventId.WorldPassOwnerInfoChanged, OnPassOwnerInfoChanged);
        if (GameEntry.GlobalData.serverType != SeasonServer)
            return;

        var path = GameDefines.EntityAssets.WorldEdenMapArea[GameEntry.GlobalData.curSeasonPlayType];
        LoadForWorld(path, typeof(TextAsset), OnMapLoaded);
    }

    public override void UnInit()
    {
        base.UnInit();
        GameEntry.Event.Unsubscribe(EventId.WorldPassOwnerInfoReceived, OnPassOwnerInfoChanged);
        GameEntry.Event.Unsubscribe(EventId.WorldPassOwnerInfoChanged, OnPassOwnerInfoChanged);
    }

    /// <summary>The area that holds a tile, or 0.</summary>
    public int GetAreaIdByPosId(int pointId) => _areaMapData?.GetAreaByPosId(pointId)?.GetAreaId() ?? 0;

    public EdenAreaInfo? GetEdenAreaInfo(int areaId) => _areaMapData?.GetAreaData(areaId);

    /// <summary>The tile indices that a march passes, joined by ";". Empty when there is no way.</summary>
    public string FindingPath(int startIndex, int endIndex)
    {
        var (startId, endId) = (GetAreaIdByPosId(startIndex), GetAreaIdByPosId(endIndex));
        // Two tiles outside the known areas both have id 0 and count as one area. Tiles 120 and
        // 450 in one area give "120;450", with no search.
        if (_areaMapData == null || startId == endId)
            return string.Join(';', startIndex, endIndex);

        if (GetEdenAreaInfo(startId) is not { } startArea)
            return NoRoute("find path err : start eden area not exist :{0}", startId);

        if (GetEdenAreaInfo(endId) is not { } endArea)
            return NoRoute("find path err : end eden area not exist :{0}", endId);

        var allianceId = GameEntry.Data.Player.GetAllianceId();
        var search = new EdenRouteSearch(_areaMapData, pass => IsOpenTo(allianceId, pass));
        var route = search.Find(startArea, TileCoordWorld.IndexToTilePos(startIndex), endArea, TileCoordWorld.IndexToTilePos(endIndex));
        // One crossing gives four indices: start, inner tile, outer tile, end. An empty route
        // joins to "".
        return string.Join(';', route.Select(world.TilePosToIndex));
    }

    private static string NoRoute(string format, int areaId)
    {
        Log.Error(format, areaId);
        return "";
    }

    /// <summary>
    /// Owners in the dictionary are never empty, so a player without an alliance can't match by id
    /// and gets through only by the camp check. DEFAULT and unlisted types stay shut.
    /// </summary>
    private bool IsOpenTo(string? allianceId, EdenAreaOuterPoint pass) => pass.GetPassType() switch
    {
        PassType.NONE_CITY_PASS => true,
        PassType.ALLIANCE_CITY_PASS => _alliancePassDic.TryGetValue(pass.GetRelatedCityId(), out var owner)
            && (owner == allianceId || GameEntry.Data.Player.IsAllianceSelfCamp(owner)),
        _ => false,
    };

    private void OnMapLoaded(Asset? request)
    {
        if (request?.Get<TextAsset>() is { } file)
        {
            using var reader = new BinaryReader(new MemoryStream(file.Bytes));
            // The field must be set and loaded before AttachPasses, which finds its areas through
            // it.
            _areaMapData = new WorldAreaMapData();
            _areaMapData.Load(reader);
            EngineLog.Info("#WorldArea#, LoadMapDataFromFile Complete! ");
            AttachPasses();
            EngineLog.Info($"#WorldArea# _areaMapData.areas.Count={_areaMapData.areas.Count}");
            OnPassOwnerInfoChanged(null);
        }
        else
        {
            EngineLog.Info("#WorldArea#, LoadMapDataFromFile Error! asset is null! ");
        }

        request?.Release();
    }

    /// <summary>
    /// Each row describes one pass and is attached to both areas it joins, so that a search can
    /// cross it from either side.
    /// </summary>
    private void AttachPasses()
    {
        using var rows = GameEntry.Lua.CallWithReturn<LuaTable>("HostsideCallLuaInterface.GetEdenPassTemplate");
        foreach (var row in rows.Rows())
        {
            AttachSide(row, row.Get<int>("in_area"), isOutSide: false);
            AttachSide(row, row.Get<int>("out_area"), isOutSide: true);
        }
    }

    private void AttachSide(LuaTable row, int areaId, bool isOutSide)
    {
        // A side whose area is not on the map is skipped; the other side is still attached.
        if (GetEdenAreaInfo(areaId) is not { } area)
            return;

        var pass = new EdenAreaOuterPoint();
        pass.Init(row, isOutSide, world);
        area.AddPass(pass);
    }

    private void OnPassOwnerInfoChanged([Ignored] object? payload)
    {
        EngineLog.Info("#WorldArea# step in OnPassOwnerInfoChanged!");
        // The list is rebuilt from the scripts rather than from the payload, so cities that lost
        // their owner drop out. When a city is listed twice, the first row with an owner wins.
        _alliancePassDic.Clear();
        using var rows = GameEntry.Lua.CallWithReturn<LuaTable>("HostsideCallLuaInterface.GetAlliancePassList");
        foreach (var row in rows.Rows())
        {
            if (row.Get<string>("allianceId") is { Length: > 0 } owner)
                _alliancePassDic.TryAdd(row.Get<int>("cityId"), owner);
        }
    }
}
