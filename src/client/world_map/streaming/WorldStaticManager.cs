/*
 * Drives the streaming from the world's AfterUpdate. UpdateView works out the camera's chunk,
 * level of detail and visible range, stores them in the lastView fields and then runs
 * UpdateObjects and UpdateTerrain, which read the view from there. Nothing is streamed until
 * CheckLoadFinish has been called, and UnInit closes that gate again. The large range objects
 * stand apart from this: each is held by its own request field and made only when the server type
 * or a script calls for it.
 */
using Cairnhold;
using Kiln;

/// <summary>Keeps the world map's terrain blocks and static objects in step with the camera, chunk by chunk.</summary>
public sealed partial class WorldStaticManager(WorldScene scene) : WorldManagerBase(scene)
{
    public const int TileCountPerChunk = 25;

    private const float LodDistancePerChunk = 70;
    private const int DragonWarServer = 8;
    private const int CrossThroneServer = 10;

    private static readonly Vector3 MiddleRange = new(1000, 0, 1000);

    [FixedName]
    private Transform? parentNode;
    [FixedName]
    private int chunkCountPerBlock = 1;
    [FixedName]
    private int lastViewLevel;
    [FixedName]
    private Vector2Int lastViewChunk;
    [FixedName]
    private int lastViewRange;
    /// <summary>
    /// While a request is held, the ??= in the creating methods skips a second creation;
    /// RemoveRange clears it, so that the object can be made again.
    /// </summary>
    [FixedName]
    private InstanceRequest? blackBlockRequest;
    [FixedName]
    private InstanceRequest? dragonBlockRequest;
    [FixedName]
    private InstanceRequest? crossThroneRequest;
    [FixedName]
    private bool isLoadFinish;

    // The scripts find an entry of their list again by the delegate itself.
    private Action ViewUpdate => field ??= UpdateView;

    public override void Init()
    {
        // At least 1, because ChunkCoordToBlockCoord divides by it; a block of 100 tiles gives 4.
        chunkCountPerBlock = Math.Max(world.BlockSize / TileCountPerChunk, 1);
        OnInitObject();
        world.AfterUpdate += ViewUpdate;
        GameEntry.Event.Subscribe(EventId.ChangeCameraLod, OnLodChanged);
    }

    public override void UnInit()
    {
        // Both sources of calls are cut before anything is torn down.
        GameEntry.Event.Unsubscribe(EventId.ChangeCameraLod, OnLodChanged);
        world.AfterUpdate -= ViewUpdate;
        OnRemoveObject();
        ReleaseBaked();
    }

    /// <summary>Lets the streaming begin. The terrain's template is waited for by the view update itself.</summary>
    public void CheckLoadFinish() => isLoadFinish = true;

    /// <summary>Forgets the last view, so that the next update rebuilds everything.</summary>
    public void InitViewChunk() =>
        (lastViewChunk, lastViewLevel, lastViewRange) = (new Vector2Int(int.MinValue, int.MinValue), int.MinValue, VisibleChunkRange());

    public void UpdateView()
    {
        if (!isLoadFinish)
            return;

        var view = (TilePosToChunkCoord(world.CurTilePos), world.GetLodLevel(), VisibleChunkRange());
        // Compared before the fields are overwritten. After InitViewChunk the stored level is
        // int.MinValue, which matches no real view, so everything is rebuilt.
        var hasChanged = view != (lastViewChunk, lastViewLevel, lastViewRange);
        (lastViewChunk, lastViewLevel, lastViewRange) = view;
        UpdateObjects(hasChanged);
        UpdateTerrain(hasChanged);
    }

    public void ShowStaticModel() => parentNode.OrNull()?.SceneObject.SetActive(true);

    public void HideStaticModel() => parentNode.OrNull()?.SceneObject.SetActive(false);

    public bool IsTileWalkable([Ignored] Vector2Int tile) => true;

    public void CreateDragonLandRange()
    {
        if (GameEntry.GlobalData.serverType == DragonWarServer)
            dragonBlockRequest ??= CreateRange("Assets/Main/Prefabs/World/DragonWarDesert.prefab", new Vector3(1001, 0, -867));
    }

    public void RemoveBlackDesert() => RemoveRange(ref blackBlockRequest);

    public void RemoveDragonLandRange() => RemoveRange(ref dragonBlockRequest);

    public void RemoveCrossThroneRange() => RemoveRange(ref crossThroneRequest);

    /// <summary>
    /// Integer division, so tile (60, 30) lies in chunk (2, 1).
    /// </summary>
    public Vector2Int TilePosToChunkCoord(Vector2Int tile) => new(tile.x / TileCountPerChunk, tile.y / TileCountPerChunk);

    public Vector2Int TilePosToBlockCoord(Vector2Int tile) => new(tile.x / world.BlockSize, tile.y / world.BlockSize);

    /// <summary>A negative chunk that begins a block counts to the block before.</summary>
    public Vector2Int ChunkCoordToBlockCoord(Vector2Int chunk)
    {
        return new Vector2Int(BlockOf(chunk.x), BlockOf(chunk.y));

        // Division truncates towards zero, so a negative chunk is first moved down by one block to
        // stay out of block 0. With 4 chunks per block, 5 gives 1, -1 gives -1 and -4 gives -2.
        int BlockOf(int c) => (c < 0 ? c - chunkCountPerBlock : c) / chunkCountPerBlock;
    }

    private static InstanceRequest CreateRange(string path, Vector3 position)
    {
        var request = GameEntry.Resource.InstantiateAsync(path);
        // The object exists only once the request completes, so its position is set there; the
        // request itself is returned at once for the caller to hold.
        request.completed += done =>
        {
            if (done.gameObject.Exists())
                done.gameObject.Transform.Position = position;
            else
                Log.Error("gameObject null");
        };
        return request;
    }

    /// <summary>A range object is made once for a visit of the map, so it is destroyed rather than kept idle in a pool.</summary>
    private static void RemoveRange(ref InstanceRequest? request)
    {
        request?.Destroy(backToPool: false);
        request = null;
    }

    private static void Release(ref Asset? asset)
    {
        asset?.Release();
        asset = null;
    }

    /// <summary>
    /// One chunk, plus one for each full 70 of distance: 150 gives 3. The clamp keeps the range at
    /// 1 or more.
    /// </summary>
    private int VisibleChunkRange() => Math.Max(Maths.FloorToInt(world.GetLodDistance() / LodDistancePerChunk), 0) + 1;

    private void OnInitObject()
    {
        parentNode = new SceneObject("Static").Transform;
        parentNode.SetParent(world.Transform, keepWorldPose: false);
        InitViewChunk();
        // Chosen once per Init, so a change of terrain quality shows only after the next one.
        terrainPrefabName = TerrainTemplatePath;
        if (GameEntry.Lua.CallWithReturn<bool>("HostsideCallLuaInterface.GetCanShowBlackLand"))
            blackBlockRequest ??= CreateRange("Assets/Main/Prefabs/World/BlackBlock.prefab", MiddleRange);

        if (GameEntry.GlobalData.serverType == CrossThroneServer)
            crossThroneRequest ??= CreateRange("Assets/Main/Prefabs/World/CrossThroneDesert.prefab", MiddleRange);
    }

    private void OnRemoveObject()
    {
        isLoadFinish = false;
        // Objects leave before their parent is destroyed, and terrain blocks return to the pool
        // before the template they were spawned from is released.
        UnloadObjects();
        RecycleTerrain();
        Release(ref _terrainTemplate);
        EngineObject.Destroy(parentNode?.SceneObject);
        parentNode = null;
        Release(ref worldSceneCityDescAsset);
        RemoveBlackDesert();
        RemoveDragonLandRange();
        RemoveCrossThroneRange();
    }
}
