/*
 * Turns one scene description into a path grid and a queue of scenery that is worked off over many
 * frames. Init starts the load; OnDescriptionLoaded then builds GridMgr, fills _createList and
 * sets isLoadFinish, and from there OnUpdate moves entries from _createList to _objsDict, lowest
 * distance first. UnInit empties both and makes the result of a pending load be ignored, so Init
 * can follow it again.
 */
using Cairnhold;
using Kiln;

/// <summary>Loads the PVE scene's description, builds its path grid, and creates its scenery a few objects a frame.</summary>
[FixedName]
public sealed class PVEStaticManager
{
    private readonly Dictionary<int, StaticObject> _objsDict = [];
    private readonly Dictionary<int, WorldSceneDesc.ObjectDesc> _createList = [];
    [FixedName]
    private readonly List<WorldSceneDesc.ObjectDesc> createTempList = new(32);
    private int _createCountPerFrame = 20;
    private int _tileCountPerChunk = 20;
    private Transform? _parentNode;
    private Asset? _descAsset;
    [FixedName]
    private bool isLoadFinish;

    /// <summary>Null until the description has loaded. It outlasts <see cref="UnInit"/>.</summary>
    public FIGridManager? GridMgr { get; private set; }

    /// <summary>Kept for the scripts.</summary>
    public SceneObject? sceneObj { get; set; }

    internal int VisibleChunkRange { get; private set; } = 1;

    public void SetSceneObj(SceneObject? obj) => sceneObj = obj;

    public void SetVisibleChunk(int range) => VisibleChunkRange = range;

    /// <summary>The callback runs once the grid is built; never when the description fails to load.</summary>
    public void Init(string descPath, int tileCountPerChunk, int createCountPerFrame, Action? callback)
    {
        Log.Info("PathGrid PVEStaticManager descPath:{0}", descPath);
        _parentNode = new SceneObject("PVEStatic").Transform;
        (_tileCountPerChunk, _createCountPerFrame) = (tileCountPerChunk, createCountPerFrame);
        _descAsset = GameEntry.Resource.LoadAssetAsync(descPath, typeof(TextAsset))
            ?? throw new KeystoneException($"No manifest lists the scene description {descPath}.");
        _descAsset.completed += asset => OnDescriptionLoaded(asset, callback);
    }

    public void UnInit()
    {
        ReleaseDescription();
        foreach (var scenery in _objsDict.Values)
            scenery.Unload();

        _objsDict.Clear();
        _createList.Clear();
        EngineObject.Destroy(_parentNode?.SceneObject);
        (_parentNode, isLoadFinish) = (null, false);
    }

    /// <summary>The whole scene is created wherever the view is.</summary>
    public void OnUpdate([Ignored] int viewX, [Ignored] int viewY)
    {
        if (!isLoadFinish || _createList.Count == 0)
            return;

        // The dictionary has no order by distance, so what is left is copied and sorted each
        // frame, and TryCreate can shrink _createList while the loop walks the copy. With a count
        // of 20 the loop stops after 21 creations, and with 0 or less after one.
        createTempList.Clear();
        createTempList.AddRange(_createList.Values);
        createTempList.Sort(static (a, b) => a.distance.CompareTo(b.distance));

        // One more than the count is made each frame, and scenes are tuned to that.
        for (int i = 0, made = 0; i < createTempList.Count && made <= Math.Max(_createCountPerFrame, 0); i++)
            made += TryCreate(createTempList[i]) ? 1 : 0;
    }

    /// <summary>
    /// Integer division cuts towards zero: at 20 tiles to a chunk, tile (45, 19) gives chunk (2,
    /// 0), and -5 gives 0 as well. A chunk size of 0 throws.
    /// </summary>
    internal Vector2Int TilePosToChunkCoord(Vector2Int tilePos) => new(tilePos.x / _tileCountPerChunk, tilePos.y / _tileCountPerChunk);

    private bool TryCreate(WorldSceneDesc.ObjectDesc desc)
    {
        // Taken off the queue first, so a refused entry is not tried again next frame. A refusal
        // returns false and uses up none of the frame's count.
        _createList.Remove(desc.id);
        var scenery = new StaticObject(desc);
        if (!_objsDict.TryAdd(desc.id, scenery))
        {
            Log.Error("same key allready exist {0}, {1}", desc.id, desc.id);
            return false;
        }

        scenery.Load(_parentNode);
        return true;
    }

    private void OnDescriptionLoaded(Asset asset, Action? callback)
    {
        // The comparison drops a load that UnInit has released or a later Init has replaced.
        // Without a TextAsset isLoadFinish is not set, and OnUpdate has nothing to do.
        if (asset != _descAsset || asset.asset is not TextAsset file)
            return;

        var description = new WorldSceneDesc();
        description.Load(file.Bytes);
        GridMgr = new FIGridManager(description.gridDesc);
        // The indexer overwrites, so an id that occurs twice in the description keeps its last
        // entry.
        foreach (var desc in description.objectDescs)
            _createList[desc.id] = desc;

        ReleaseDescription();
        isLoadFinish = true;
        callback?.Invoke();
    }

    private void ReleaseDescription()
    {
        _descAsset?.Release();
        _descAsset = null;
    }

    /// <summary>One piece of scenery.</summary>
    public sealed class StaticObject(WorldSceneDesc.ObjectDesc desc)
        : SceneryInstance(desc, desc.localPos, TileCoord.WorldToTile(desc.localPos))
    {
        private protected override string FailureFormat => "gameObject null 2: {0}";
    }
}
