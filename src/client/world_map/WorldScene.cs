using Kiln;
using Tarn;

/// <summary>
/// The root of the world map: the native shell around the scripts' world table, in which most of the world's behaviour lives.
/// </summary>
[FixedName]
public sealed partial class WorldScene : Behaviour
{
    /// <summary>Tiles beyond the grid that still count as its edge.</summary>
    public static int EdgeTileCount;

    public static int TileCountX = DefaultTileCount;
    public static int TileCountY = DefaultTileCount;

    /// <summary>Set by the scripts when the world is ready.</summary>
    public bool InitDone;

    /// <summary>Tiles to a side of a terrain block.</summary>
    public int BlockSize;

    public float TileSize;

    private const int DefaultTileCount = 1000;

    private WorldTable? _table;
    private Transform? _dynamicObjNode;
    private WorldStaticManager? _staticManager;

    /// <summary>Runs after the camera has moved. The scripts keep the list and run it.</summary>
    public event Action? AfterUpdate
    {
        add => GameEntry.Lua.Call("HostsideCallLuaInterface.AddAfterUpdate", value);
        remove => GameEntry.Lua.Call("HostsideCallLuaInterface.RemoveAfterUpdate", value);
    }

    public int CurTileCountXMin { get; private set; }

    public int CurTileCountXMax { get; private set; }

    public int CurTileCountYMin { get; private set; }

    public int CurTileCountYMax { get; private set; }

    /// <summary>The side, in tiles, of the playable window in the middle of the grid.</summary>
    public int WorldSize { get; private set; }

    public Vector2Int BlockCount { get; private set; }

    public Vector2Int TileCount { get; private set; }

    /// <summary>What a march's speed is multiplied by in the black land.</summary>
    public float BlackLandSpeed { get; private set; }

    public WorldStaticManager? StaticManager => _staticManager ??= Table.Ask<WorldStaticManager>("GetStaticManager");

    public ITouchPickable? SelectBuild
    {
        get => Table.Fields.Get<ITouchPickable>("SelectBuild");
        set => Table.Fields.Set("SelectBuild", value);
    }

    /// <summary>The point that the camera looks at.</summary>
    public Vector3 CurTarget => Table.Fields.Get<Vector3>("CurTarget");

    public Vector2Int CurTilePos => TileCoordWorld.Round(Table.Fields.Get<Vector2>("CurTilePos"));

    public float InitZoom => Table.Fields.Get<float>("InitZoom");

    public float Zoom
    {
        get => Table.Fields.Get<float>("Zoom");
        set => Table.Fields.Set("Zoom", value);
    }

    public Transform? DynamicObjNode => _dynamicObjNode = _dynamicObjNode.OrNull() ?? Table.Fields.Get<Transform>("DynamicObjNode");

    public List<int>? touchPickablePos
    {
        get => GameEntry.Lua.CallWithReturn<List<int>>("HostsideCallLuaInterface.GetTouchPickablePos");
        set => GameEntry.Lua.Call("HostsideCallLuaInterface.SetTouchPickablePos", value);
    }

    private WorldTable Table => _table ?? throw new KeystoneException("The world scene has no table: it is not open.");

    /// <summary>Opens the world, and makes it the current one.</summary>
    public void SetLuaTable(LuaTable table, int edgeTileCnt, int tileX, int tileY, int blockSize, float tileSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(blockSize);
        GameEntry.Resource.PreloadAsset(WorldStaticManager.TerrainTemplatePath, typeof(SceneObject), ResourceManager.PreloadType.Cache);
        TakeCameras();
        (EdgeTileCount, TileCountX, TileCountY, BlockSize, TileSize) = (edgeTileCnt, tileX, tileY, blockSize, tileSize);
        (BlockCount, TileCount) = (new Vector2Int(tileX / blockSize, tileY / blockSize), new Vector2Int(tileX, tileY));
        _table = new WorldTable(table);
        BlackLandSpeed = GameEntry.Lua.CallWithReturn<float>("HostsideCallLuaInterface.GetBlackDesertDecSpeed");
        _bulletManager = new BulletManager(this);
        SceneManager.World = this;
    }

    public void SetWorldSize(int size)
    {
        if (size == WorldSize)
            return;

        WorldSize = size;
        (CurTileCountXMin, CurTileCountXMax) = Window(TileCountX);
        (CurTileCountYMin, CurTileCountYMax) = Window(TileCountY);

        (int, int) Window(int count) => (Math.Max(0, count / 2 - size / 2), Math.Min(count - 1, size / 2 + count / 2 - 1));
    }

    /// <summary>Closes the world. The scripts uninitialise the managers that they made, and drop the object.</summary>
    public void Destroy() => UnInitSubModule();

    public void UnInitSubModule()
    {
        _bulletManager?.UnInit();
        _bulletManager = null;
        _table?.Release();
        _table = null;
    }

    public Vector3 TileToWorld(Vector2Int tilePos) => TileToWorld(tilePos.x, tilePos.y);

    public Vector3 TileToWorld(int x, int y) => Table.TileXYToWorld(x, y);

    public Vector2Int GetTouchTilePos() => TileCoordWorld.Round(Table.Ask<Vector2>("GetTouchTilePos"));

    public void AutoLookat(Vector3 lookat, float zoom, float time, Action? onComplete) =>
        Table.Tell("AutoLookat", lookat, zoom, time, onComplete);

    public float GetLodDistance() => Table.Ask<float>("GetLodDistance");

    public float GetMinLodDistance() => Table.Ask<float>("GetMinLodDistance");

    public int GetLodLevel() => Table.Ask<int>("GetLodLevel");

    public void SetFogVisible(bool visible) => Table.Tell("SetFogVisible", visible);

    public void SetSelectedPickable(ITouchPickable? pickable) => Table.Tell("SetSelectedPickable", [pickable]);

    public bool GetTouchInputControllerEnable() => Table.Ask<bool>("GetTouchInputControllerEnable");

    public void ShowLoad(Vector3 pos) => Table.Tell("ShowLoad", pos);

    public void HideTouchEffect() => Table.Tell("HideTouchEffect");

    /// <summary>Triggers and colliders report here when they are enabled. The scene keeps no list of them.</summary>
    public void RegisterPhysics([Ignored] Behaviour component)
    {
    }

    public void UnregisterPhysics([Ignored] Behaviour component)
    {
    }

    internal static void Reset() =>
        (EdgeTileCount, TileCountX, TileCountY, Hex.UP_SIDE_DOWN) = (0, DefaultTileCount, DefaultTileCount, false);
}
