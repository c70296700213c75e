/*
 * Sets up a world map for benchmarks and runs its frames. Prepare writes the model and the scenery
 * description, loads the content, defines the Lua side in Script, and connects the camera, world
 * and scenery managers; it returns once scenery has appeared and settled. Derived classes choose
 * the map size through MapTiles, may add objects after calling the base Prepare, and measure
 * Frame. Frame drives the managers by hand in a fixed order before the engine's own frame.
 */
using Kiln;
using Kiln.Rendering;

namespace Keystone.Benchmarks;

/// <summary>An open world with streamed scenery on every fourth tile. Frames run up to the graphics device, which is headless.</summary>
public abstract class WorldBenchmark : ClientBenchmark
{
    protected const string Model = "Assets/Main/Prefabs/World/Terrain_0.prefab";

    private const int ScenerySpacing = 4;

    /// <summary>
    /// Stands in for the game's scripts. Any function of HostsideCallLuaInterface that is not
    /// defined here resolves, through __index, to one that does nothing. World is the table passed
    /// to SetLuaTable, and GetAutoMonoManager returns nil until Prepare sets scalers.
    /// </summary>
    private const string Script = """
        local function nothing() end
        HostsideCallLuaInterface = setmetatable({}, {__index = function() return nothing end})
        function HostsideCallLuaInterface.GetBlackDesertDecSpeed() return 0.5 end
        World = {Zoom = 40}
        function World:TileXYToWorld(x, y) return CS.TileCoordWorld.TileToWorld(x, y) end
        function World:GetLodLevel() return 1 end
        function World:GetLodDistance() return 60 end
        function World:GetMinLodDistance() return 10 end
        function World:GetAutoMonoManager() return self.scalers end
        """;

    private Tarn.LuaTable _table = null!;
    private WorldStaticManager _scenery = null!;
    private Transform _camera = null!;

    protected WorldScene World { get; private set; } = null!;

    /// <summary>The middle of a chunk in the middle of the map.</summary>
    protected Vector3 Middle => TileCoordWorld.TileToWorld(MapTiles / 2 + 12, MapTiles / 2 + 12);

    /// <summary>
    /// Read for the scenery file, the world's size and the middle, so it must not change once
    /// Prepare has begun.
    /// </summary>
    protected abstract int MapTiles { get; }

    protected static Material Plain => BuiltInAssets.Current.Material(BuiltInShaders.Lit);

    protected override void Prepare()
    {
        Folder.Write($"source/{Model}", """
            { "components": [
                { "$type": "MeshFilter", "sharedMesh": "builtin:Cube" },
                { "$type": "MeshRenderer", "sharedMaterials": ["builtin:Kiln/Lit"] },
                { "$type": "BoxCollider", "enabled": false }, { "$type": "TouchObjectEventTrigger" }] }
            """);
        // Both source files have to be written before LoadContent.
        WriteScenery();
        LoadContent();
        GameEntry.Lua.Initialize(null);
        GameEntry.Lua.SafeDoString(Script);

        _camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>().Transform;
        _camera.EulerAngles = new Vector3(55, 0, 0);
        _table = GameEntry.Lua.Env!.Global.Get<Tarn.LuaTable>("World")!;
        World = new SceneObject("World").AddComponent<WorldScene>();
        World.SetLuaTable(_table, 0, MapTiles, MapTiles, 50, 2);
        World.SetWorldSize(MapTiles);
        World.InitDone = true;
        _table.Set("scalers", new WorldAutoMonoManager(World));

        _scenery = new WorldStaticManager(World);
        _scenery.Init();
        _scenery.InitAllianceCity();
        var objects = new List<WorldSceneDesc.ObjectDesc>();
        // Loading spreads over frames, so this runs them until the chunk list has an object. It
        // relies on the description placing scenery in view of the middle.
        while (objects.Count == 0)
        {
            Frame(0);
            _scenery.GetChunkObjList(default, objects);
        }

        _scenery.CheckLoadFinish();
        Settle();
    }

    /// <summary>Runs frames until everything that was asked for has been made.</summary>
    protected void Settle()
    {
        // A fixed number of still frames rather than a test for completion.
        for (var i = 0; i < 2000; i++)
            Frame(0);
    }

    /// <summary>One frame, with the camera on a circle around the middle.</summary>
    protected void Frame(float radius)
    {
        // The frame counter serves as an angle: one degree per frame, a full circle in 360. A
        // radius of 0 keeps the target on the middle.
        var target = Middle + Quaternion.Euler(0, Time.FrameCount % 360, 0) * Vector3.Forward * radius;
        // With the camera pitched at 55 degrees, 40 / tan 55 is about 28, so it looks straight at
        // the target on the ground.
        _camera.Position = target + new Vector3(0, 40, -28);
        _table.Set("CurTilePos", TileCoordWorld.WorldToTileFloat(target));
        _scenery.UpdateView();
        World.AutoMonoManager!.OnUpdate(Time.DeltaTime);
        GameEntry.Resource.Update();
        Engine.RunFrame();
    }

    private void WriteScenery()
    {
        // A map of 200 tiles gets 50 * 50 = 2,500 objects, one of 1,000 tiles 62,500. On the
        // smaller, object 53 is column 3, row 1 and stands on tile (12, 4).
        var across = MapTiles / ScenerySpacing;
        var description = new WorldSceneDesc();
        description.objectDescs.AddRange(Enumerable.Range(0, across * across).Select(i => new WorldSceneDesc.ObjectDesc
        {
            id = i,
            localPos = Hex.OffsetToWorld(new Vector2Int(i % across, i / across) * ScenerySpacing),
            scale = Vector3.One,
            assetPath = Model,
        }));
        description.Save(Folder.Write($"source/{WorldSceneDesc.WorldAllianceCityDescPath}", ""));
    }
}
