/*
 * Streams decorations and alliance city pieces in and out around the camera. InitAllianceCity
 * loads one description, and OnAllianceCityLoaded files its objects by chunk in a Block.
 * UpdateObjects, run from UpdateView, drops what has left the view and queues what has entered it
 * when the view changes, and on each run it creates a limited number from the queue. An object's
 * id is its key both in createList, where it waits, and in objsDict, where it is live; the
 * rectangle and profiling methods act on live objects only.
 */
using Cairnhold;
using Kiln;

// The static objects of the world by chunk, and the tiles that they occupy.
public sealed partial class WorldStaticManager
{
    /// <summary>Tiles around an object that it counts as covering.</summary>
    public const int ObjectExtents = 4;

    public const int DecorateLod = 5;
    public const int AllianceCityLod = 3;

    private const int LastLodWithObjects = 4;
    /// <summary>
    /// Spreads creation over several updates: 50 waiting objects take three, with 22, 22 and 6.
    /// </summary>
    private const int CreatedPerUpdate = 22;
    private const int Decoration = 0;
    private const int AllianceCityPiece = 1;

    [FixedName]
    private readonly Dictionary<int, StaticObject> objsDict = [];
    /// <summary>
    /// Keeps the order of arrival, while the id as key stops an object from being queued twice.
    /// </summary>
    [FixedName]
    private readonly OrderedDictionary<int, (Vector2Int Tile, WorldSceneDesc.ObjectDesc Desc)> createList = [];
    [FixedName]
    private readonly List<WorldSceneDesc.ObjectDesc> chunkObjList = [];
    /// <summary>
    /// Set only while a load is pending, which lets OnAllianceCityLoaded tell the current load from
    /// an outdated one.
    /// </summary>
    [FixedName]
    private Asset? worldSceneCityDescAsset;
    [FixedName]
    private Block? cityBlock;
    [FixedName]
    private bool profileSwitch = true;

    /// <summary>Loads the description that the static objects come from.</summary>
    public void InitAllianceCity()
    {
        Release(ref worldSceneCityDescAsset);
        worldSceneCityDescAsset = GameEntry.Resource.LoadAssetAsync(WorldSceneDesc.WorldAllianceCityDescPath, typeof(TextAsset));
        if (worldSceneCityDescAsset is null)
            Log.Error("No manifest lists {0}", WorldSceneDesc.WorldAllianceCityDescPath);
        else
            worldSceneCityDescAsset.completed += OnAllianceCityLoaded;
    }

    /// <summary>Replaces the contents of the list with a chunk's objects.</summary>
    public void GetChunkObjList(Vector2Int chunk, List<WorldSceneDesc.ObjectDesc> list)
    {
        list.Clear();
        if (cityBlock?.GetChunkObjList(chunk) is { } objects)
            list.AddRange(objects);
    }

    /// <summary>No block of the terrain has a description of its own.</summary>
    public Block? GetBlock([Ignored] Vector2Int blockCoord) => null;

    /// <summary>Placed objects do not hide the decorations under them by themselves, so no tile is ever counted.</summary>
    public void AddOccupyPoints([Ignored] Vector2Int p, [Ignored] Vector2Int size)
    {
    }

    public void RemoveOccupyPoints(Vector2Int p, Vector2Int size) => ShowObjectsInRect(p, size);

    public bool IsOccupied([Ignored] Vector2Int p) => false;

    /// <summary>The rectangle has its far corner at <paramref name="p"/>.</summary>
    public void ShowObjectsInRect(Vector2Int p, Vector2Int size)
    {
        foreach (var found in ObjectsInRect(p, size).Where(found => !found.IsVisible))
            found.SetVisible(true);
    }

    /// <summary>Hides decorations only.</summary>
    public void HideObjectInRect(Vector2Int p, Vector2Int size)
    {
        foreach (var found in ObjectsInRect(p, size).Where(found => found.Type == Decoration))
            found.SetVisible(false);
    }

    public bool GetProfileSwitch() => profileSwitch;

    public void ProfileToggle()
    {
        profileSwitch = !profileSwitch;
        foreach (var live in objsDict.Values)
            live.SetVisible(profileSwitch);
    }

    /// <summary>
    /// The rectangle covers size tiles back from p, and each object reaches ObjectExtents to either
    /// side. With p.x = 10 and size.x = 2, objects at x from 5 to 14 are found.
    /// </summary>
    private IEnumerable<StaticObject> ObjectsInRect(Vector2Int p, Vector2Int size) => objsDict.Values.Where(live =>
        live.TilePos.x + ObjectExtents > p.x - size.x && live.TilePos.x - ObjectExtents <= p.x &&
        live.TilePos.y + ObjectExtents > p.y - size.y && live.TilePos.y - ObjectExtents <= p.y);

    private void OnAllianceCityLoaded(Asset asset)
    {
        // Should a load finish after it was released or replaced, its asset is no longer the one
        // in the field, and it is ignored.
        if (asset != worldSceneCityDescAsset)
            return;

        // The bytes are read before the release, since the asset must not be used after it.
        var bytes = (asset.asset as TextAsset)?.Bytes;
        Release(ref worldSceneCityDescAsset);
        if (bytes is null)
        {
            Log.Error("{0} could not be loaded", WorldSceneDesc.WorldAllianceCityDescPath);
            return;
        }

        var block = new Block();
        block.Init("", bytes, this);
        cityBlock = block;
    }

    private void UpdateObjects(bool viewChanged)
    {
        // Past the last level with objects the queue is emptied too, so nothing is created further
        // down. Coming back is a change of view, which queues everything again.
        if (lastViewLevel > LastLodWithObjects)
        {
            UnloadObjects();
            createList.Clear();
        }
        else if (viewChanged)
        {
            DropWhatIsOutOfView();
            QueueWhatIsInView();
        }

        CreateSomePending();
    }

    private bool IsWanted(int type) => type == Decoration || (type == AllianceCityPiece && lastViewLevel <= AllianceCityLod);

    /// <summary>
    /// The view is a square of chunks: with a range of 2, an object three chunks away on one axis
    /// is dropped even if the other offset is 0.
    /// </summary>
    private bool IsKept(Vector2Int tile, int type)
    {
        var offset = TilePosToChunkCoord(tile) - lastViewChunk;
        return Math.Abs(offset.x) <= lastViewRange && Math.Abs(offset.y) <= lastViewRange && IsWanted(type);
    }

    private void DropWhatIsOutOfView()
    {
        // A dictionary allows Remove during its own enumeration, so no separate list of ids is
        // needed.
        foreach (var (id, live) in objsDict)
        {
            if (!IsKept(live.TilePos, live.Type) && objsDict.Remove(id))
                live.Unload();
        }

        // Runs backwards, so that RemoveAt shifts only entries already checked.
        for (var i = createList.Count - 1; i >= 0; i--)
        {
            if (createList.GetAt(i).Value is var (tile, desc) && !IsKept(tile, desc.type))
                createList.RemoveAt(i);
        }
    }

    private void QueueWhatIsInView()
    {
        // One index walks the whole square row by row. With a range of 1 the side is 3, and i = 5
        // gives the offset (1, 0).
        var side = 2 * lastViewRange + 1;
        for (var i = 0; i < side * side; i++)
        {
            GetChunkObjList(lastViewChunk + new Vector2Int(i % side - lastViewRange, i / side - lastViewRange), chunkObjList);
            foreach (var desc in chunkObjList)
            {
                var tile = world.WorldToTile(desc.localPos);
                if (IsWanted(desc.type) && !objsDict.ContainsKey(desc.id) && world.IsInMap(tile))
                    createList.TryAdd(desc.id, (tile, desc));
            }
        }
    }

    private void CreateSomePending()
    {
        for (var made = 0; made < CreatedPerUpdate && createList.Count > 0;)
        {
            var desc = createList.GetAt(0).Value.Desc;
            createList.RemoveAt(0);
            // A skipped entry does not raise made, so only real creations use up the limit.
            if (!IsWanted(desc.type) || objsDict.ContainsKey(desc.id))
                continue;

            (objsDict[desc.id] = new StaticObject(desc, desc.localPos)).Load(parentNode);
            made++;
        }
    }

    private void UnloadObjects()
    {
        foreach (var live in objsDict.Values)
            live.Unload();

        objsDict.Clear();
    }

    /// <summary>A decoration or a piece of an alliance city.</summary>
    public sealed class StaticObject(WorldSceneDesc.ObjectDesc desc, Vector3 position)
        : SceneryInstance(desc, position, TileCoordWorld.WorldToTile(position))
    {
        private protected override string FailureFormat => "gameObject null : {0}";
    }

    /// <summary>A scene description whose objects are filed by chunk.</summary>
    public sealed class Block
    {
        [FixedName]
        private readonly WorldSceneDesc blockTpl = new();
        [FixedName]
        private Dictionary<Vector2Int, List<WorldSceneDesc.ObjectDesc>> chunks = [];

        public string TerrainName { get; private set; } = "";

        public void Init(string terrainName, byte[] bytes, WorldStaticManager manager)
        {
            TerrainName = terrainName;
            chunks = blockTpl.LoadWithReturn(bytes)
                .GroupBy(desc => manager.TilePosToChunkCoord(TileCoordWorld.WorldToTile(desc.localPos)))
                .ToDictionary(chunk => chunk.Key, chunk => chunk.ToList());
        }

        /// <summary>
        /// Returns the stored list itself, or null for a chunk without objects; the manager's
        /// method of the same name copies from it.
        /// </summary>
        public List<WorldSceneDesc.ObjectDesc>? GetChunkObjList(Vector2Int chunk) => chunks.GetValueOrDefault(chunk);

        /// <summary>
        /// The grid is stored row by row, and 0 means walkable. A missing grid or an index outside
        /// it also reads as 0, so such a tile counts as walkable.
        /// </summary>
        public bool IsTileWalkable(Vector2Int tile) =>
            (blockTpl.gridDesc.grids?.ElementAtOrDefault(tile.x + tile.y * WorldScene.TileCountX) ?? 0) == 0;

        public void Uninit()
        {
        }
    }
}
