/*
 * Loads the zone map in two stages and answers questions about its tiles. Init registers the
 * listeners and, if the feature is open, requests the map file; its records become zones in a
 * quadtree, and then the root template is requested. When the root arrives its parts are bound,
 * the state becomes Loaded, and the owners and the view are brought up to date. The load state
 * guards the clipping and the owner updates, which need both stages to be complete. UnInit must
 * follow Init, to take the same listeners off again.
 */
using System.Collections;
using Cairnhold;
using Kiln;

/// <summary>Loads the zones of the alliance cities, keeps them in step with their owners, and shows those in view.</summary>
public sealed partial class WorldMapZoneManager : WorldManagerBase
{
    private const string RootTemplate = "Assets/Main/Scenes/Zone/Prefab/ZoneMapRoot.prefab";
    [FixedName]
    private const int allianceCityCenterOffset = -3;
    private const float ActivationDelaySeconds = 2;
    private const float GlideSeconds = 0.2f;

    public Transform? ZoneTemplate;
    public Vector3 ShadowOffset = new(0.026f, -0.035f, -1);

    [FixedName]
    private readonly Dictionary<int, Vector4> zonePos = new(128);
    /// <summary>
    /// Looked up once at construction; without a main camera at that time, ToggleOutlinerComponent
    /// does nothing.
    /// </summary>
    private readonly Outliner? _outlinerCom = Camera.Main?.GetComponent<Outliner>();

    // The scripts find the entry to remove by identity.
    private readonly Action _afterCameraUpdate;

    private LoadState _loadState;
    private WorldZoneMapData? _zoneMapData;
    private WorldZoneMapRoot? _zoneMapRoot;
    [FixedName]
    private AutoAdjustLod? adjuster;
    private bool _functionOn;
    [FixedName]
    private bool gameObjActive = true;
    [FixedName]
    private int allianceCityRange = 20;
    [FixedName]
    private Action? loadCompleteCallback;

    public WorldMapZoneManager(WorldScene scene) : base(scene) => _afterCameraUpdate = OnCameraAfterUpdate;

    /// <summary>
    /// Init moves None to StartLoad, an owner update before the end moves it to Update, and
    /// OnRootLoaded sets Loaded. OnMapLoaded itself asks for such an update, so Update is a normal
    /// step of loading.
    /// </summary>
    private enum LoadState
    {
        None,
        StartLoad,

        /// <summary>The owners were asked for before the loading had ended.</summary>
        Update,

        Loaded,
    }

    public Dictionary<int, WorldZone> WorldZones { get; } = [];

    public Transform? EdgeRoot { get; private set; }

    public Transform? ZoneRoot { get; private set; }

    public override void Init()
    {
        EngineLog.Info("#WorldZone#, Step in Init!");
        // The listeners are registered even when the feature is closed, so that UnInit can remove
        // them without a test. The handlers check the feature flag or the load state themselves.
        GameEntry.Event.Subscribe(EventId.WorldCityOwnerInfoReceived, OnCityOwnerInfoReceived);
        GameEntry.Event.Subscribe(EventId.WorldCityOwnerInfoChanged, OnCityOwnerInfoChanged);
        GameEntry.Event.Subscribe(EventId.ShowWorldZoneChangeColor, OnChangeColorRequested);
        GameEntry.Lua.Call("HostsideCallLuaInterface.AddAfterUpdate", _afterCameraUpdate);

        var cityWidth = GameEntry.Lua.CallWithReturnInt("HostsideCallLuaInterface.GetConfigNum", "NPC_city_range", "k2");
        if (cityWidth > 0)
            allianceCityRange = cityWidth / 2;

        _functionOn = GameEntry.Lua.CallWithReturn<bool>("HostsideCallLuaInterface.GetIsAllianceCityOpen");
        EngineLog.Info($"#WorldZone#, IsFuncOpen = {_functionOn}");
        if (!_functionOn)
            return;

        _loadState = LoadState.StartLoad;
        // The colour sets come before the load request, so that they are ready when its callbacks
        // colour the zones.
        LoadColorSets();
        ForgetDestroyedZoneMaterials();
        LoadForWorld(GameDefines.EntityAssets.WorldMapZone, typeof(TextAsset), OnMapLoaded);
    }

    /// <summary>Stops listening. The zones' objects stay, and go with the world scene.</summary>
    public override void UnInit()
    {
        base.UnInit();
        // Disposes the held owner table; later owner queries then find no owner.
        KeepOwnerTable(null);
        GameEntry.Event.Unsubscribe(EventId.WorldCityOwnerInfoReceived, OnCityOwnerInfoReceived);
        GameEntry.Event.Unsubscribe(EventId.WorldCityOwnerInfoChanged, OnCityOwnerInfoChanged);
        GameEntry.Event.Unsubscribe(EventId.ShowWorldZoneChangeColor, OnChangeColorRequested);
        GameEntry.Lua.Call("HostsideCallLuaInterface.RemoveAfterUpdate", _afterCameraUpdate);
    }

    public bool IsInited() => _loadState == LoadState.Loaded;

    public void SetLoadCompleteCallback(Action? callback) => loadCompleteCallback = callback;

    public void ShowZoneMap() => SetMapActive(true);

    public void HideZoneMap() => SetMapActive(false);

    /// <summary>A routine that shows or hides the map, as was last asked, two seconds from now.</summary>
    public IEnumerator DelayActive()
    {
        yield return new WaitForSeconds(ActivationDelaySeconds);
        SetMapActive(gameObjActive);
    }

    public void ToggleOutlinerComponent(bool on)
    {
        if (_outlinerCom.Exists())
            _outlinerCom.Enabled = on;
    }

    /// <summary>The zone that holds a tile, or 0.</summary>
    public int GetZoneIdByPosId(int pointId) => _zoneMapData?.GetZoneByPosId(pointId)?.ZoneId ?? 0;

    /// <summary>Whether a tile lies within range of the city of its zone.</summary>
    public bool IsPointInAllianceCity(int pointId)
    {
        // Also ends here while no map data is loaded, or when the tile belongs to no known zone.
        if (_zoneMapData?.GetZoneData(GetZoneIdByPosId(pointId)) is not { } zone)
            return false;

        // The city's index counts in the zone map's own width and height, whereas the tile asked
        // about uses the world's conversion.
        var city = TileCoord.IndexToTilePos(zone.CityPos, new Vector2Int(_zoneMapData.width, _zoneMapData.height));
        var centre = city + Vector2Int.One * allianceCityCenterOffset;
        // A city at (100, 100) has its centre at (97, 97). With a range of 20, tile (117, 97) is
        // exactly 20 away and counts as inside, and (118, 97) does not.
        return Vector2Int.Distance(centre, TileCoordWorld.IndexToTilePos(pointId)) <= allianceCityRange;
    }

    public WorldZone? GetWorldZoneInfoById(int zoneId) => WorldZones.GetValueOrDefault(zoneId);

    public Vector4 GetZoneRect(int zoneIndex) => zonePos.GetValueOrDefault(zoneIndex);

    public Texture?[]? GetTextures() => _zoneMapRoot?.splashTextures;

    private void SetMapActive(bool active)
    {
        // Remembered even without a root, because DelayActive reads it after its wait; a call
        // during the wait therefore decides the outcome.
        gameObjActive = active;
        if (_zoneMapRoot.Exists())
            _zoneMapRoot.SceneObject.SetActive(active);
    }

    private void OnMapLoaded(Asset? request)
    {
        if (request?.Get<TextAsset>() is { } file)
        {
            ReadZones(file.Bytes);
            UpdateAllZoneOwner();
            LoadRoot();
        }
        else
        {
            EngineLog.Info("#WorldZone#, LoadMapDataFromFile Error! asset is null! ");
        }

        // Reached on failure too. On success the bytes have been parsed into the records by now,
        // so the file is no longer needed.
        request?.Release();
    }

    private void ReadZones(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        _zoneMapData = new WorldZoneMapData();
        _zoneMapData.Load(reader);
        _findNode = new WorldZoneTreeNode(new RectInt(0, 0, _zoneMapData.width, _zoneMapData.height));
        // Depth 1 gives two levels: a map of 1000 by 1000 has four nodes of 500 and sixteen leaves
        // of 250. The split must precede AddZone, which passes zones down only to nodes that
        // exist.
        _findNode.CrateSubNodes(1);
        foreach (var (id, record) in _zoneMapData.zones)
            _findNode.AddZone(WorldZones[id] = new WorldZone(this, record));
    }

    private void LoadRoot()
    {
        EngineLog.Info("#WorldZone#, LoadMapDataFromFile Complete! ");
        EngineLog.Info($"#WorldZone# _zoneMapData.zone.Count={_zoneMapData!.zones.Count}");
        LoadForWorld(RootTemplate, typeof(SceneObject), OnRootLoaded);
    }

    private void OnRootLoaded(Asset? request)
    {
        if (request == null)
        {
            EngineLog.Error("#WorldZone# request is null!");
            return;
        }

        EngineLog.Info("#WorldZone#, Load ZoneMapPrefab Complete! ");
        if (request.isError)
            EngineLog.Info($"#WorldZone#, Load ZoneMapPrefab Error! Error={request.error}");

        // The player may have left the world meanwhile.
        if (request.Get<SceneObject>() is not { } template || world.IsMissing() || !world.IsOpen)
        {
            request.Release();
            return;
        }

        var root = EngineObject.Instantiate(template, world.Transform);
        AssetLease.Attach(root, request);
        BindRoot(root.Transform);
        // The order matters. The root is bound first because building zones needs its template and
        // parents; Loaded must be set before the owner update, which would otherwise only note the
        // request; and the owners precede the clipping, so that new sprites start in the right
        // colours.
        _loadState = LoadState.Loaded;
        UpdateAllZoneOwner();
        OnClip();
        root.SetActive(false);
        root.SetActive(true);
        loadCompleteCallback?.Invoke();
    }

    private void BindRoot(Transform root)
    {
        root.LocalScale = Vector3.One;
        _zoneMapRoot = root.GetComponent<WorldZoneMapRoot>();
        adjuster = root.GetComponent<AutoAdjustLod>();
        ZoneRoot = root.Find("ZoneRoot");
        ZoneTemplate = ZoneRoot?.Find("ZoneTemplate");
        EdgeRoot = root.Find("EdgeRoot");
        EdgeRoot?.LocalPosition = Vector3.Zero;

        // A missing holder gives an empty list, hence null materials, for which GetEdgeMaterial
        // returns null.
        var materials = EdgeRoot?.Find("MaterialHolder")?.GetComponent<MeshRenderer>()?.SharedMaterials ?? [];
        _edgeMaterial1 = materials.ElementAtOrDefault(0);
        _edgeMaterial2 = materials.ElementAtOrDefault(1);
        ZoneRoot?.Find("Collider")?.GetComponent<TouchObjectEventTrigger>()?.onPointerClick = OnBackgroundClick;
    }

    private void OnBackgroundClick() => world.AutoLookat(world.TileToWorld(world.GetTouchTilePos()), world.InitZoom, GlideSeconds, null);
}
