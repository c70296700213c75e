/*
 * Sets up an opened world for the tests that derive from it. A derived test calls OpenWorld once
 * its content is added; that starts the scripts, spawns the camera and has Lua create the
 * WorldScene with its managers. World and Eye can be used only after that call. The remaining
 * helpers place the camera, fire level changes, record events and wait for loads.
 */
using Gearloft;
using Kiln;
using Kiln.Rendering;

namespace Keystone.Tests;

/// <summary>A client whose scripts have opened a world of 1000 x 1000 tiles, under a camera that looks straight down.</summary>
public abstract class OpenWorldTest : ClientTest
{
    /// <summary>
    /// Replaces the host functions that the client calls with small Lua ones over plain tables,
    /// which a test can fill or read. GetTemplateData answers an empty string for a missing table,
    /// row or key. OpenWorld sets InitDone last, once both managers exist.
    /// </summary>
    private const string WorldScript = """
        local function nothing() end
        Host, tables, afterUpdate, windows = HostsideCallLuaInterface, {}, {}, {}
        function Host.AddAfterUpdate(action) afterUpdate[action] = true end
        function Host.RemoveAfterUpdate(action) afterUpdate[action] = nil end
        function Host.GetBlackDesertDecSpeed() return 0.5 end
        function Host.GetTemplateData(name, id, key) return tostring(((tables[name] or {})[id] or {})[key] or "") end
        GameMain.GetTemplateData = Host.GetTemplateData
        UIUtil = {CloseWorldMarchTileUI = nothing}
        UIManager = {Instance = {
            OpenWindow = function(_, name, ...) windows[name] = show(...) end,
            DestroyWindow = function(_, name) windows[name] = nil end,
            IsWindowOpen = function(_, name) return windows[name] ~= nil end,
        }}

        World = {Zoom = 50, InitZoom = 40, distance = 0, HideTouchEffect = nothing}
        function World:TileXYToWorld(x, y) return CS.TileCoordWorld.TileToWorld(x, y) end
        function World:GetLodManager() return self.lod end
        function World:GetAutoMonoManager() return self.auto end
        function World:GetLodDistance() return self.distance end
        function World:GetMinLodDistance() return 10 end
        function World:SetSelectedPickable(pickable) self.SelectBuild = pickable end
        function World:GetTouchInputControllerEnable() return true end

        function OpenWorld()
            scene = CS.Kiln.SceneObject("World"):AddComponent(typeof(CS.WorldScene))
            scene:SetLuaTable(World, 0, 1000, 1000, 50, 2)
            World.lod, World.auto = CS.WorldLodManager(scene), CS.WorldAutoMonoManager(scene)
            World.lod:Init()
            scene.InitDone = true
        end

        """;

    protected OpenWorldTest(Func<EngineOptions, EngineOptions>? configure = null) : base(configure)
    {
    }

    protected static WorldScene World => SceneManager.World!;

    protected Camera Eye { get; private set; } = null!;

    /// <summary>
    /// Tile indexes count from 1 along a row of 1000: (0, 0) is 1 and (99, 10) is 10100.
    /// </summary>
    protected static int Index(int x, int y) => x + y * 1000 + 1;

    /// <summary>Spawns a template that refers to the engine's own assets.</summary>
    protected static SceneObject SpawnModel(string json) =>
        Spawn(json, assets: (path, type) => BuiltInAssets.Current.Find(path[BuiltInAssets.Prefix.Length..], type));

    /// <summary>
    /// The level is a long so that the payload is boxed as one; an int would reach the subscribers
    /// as another type.
    /// </summary>
    protected static void SetLod(long level) => GameEntry.Event.Fire(EventId.ChangeCameraLod, level);

    /// <summary>The payloads of an event from now on.</summary>
    protected static List<object?> Hear(EventId id)
    {
        // The list is returned while still subscribed and goes on growing as events are fired.
        var payloads = new List<object?>();
        GameEntry.Event.Subscribe(id, payloads.Add);
        return payloads;
    }

    protected void OpenWorld(string script = "")
    {
        AddContent("Assets/Main/Prefabs/World/Terrain_0.prefab", "{}");
        // The test's script runs after the shared one, so it can use Host and tables and replace
        // any function defined there.
        StartScriptGame(WorldScript + script);
        Eye = Spawn("""{ "tag": "MainCamera", "components": [{ "$type": "Camera" }, { "$type": "Outliner" }] }""").GetComponent<Camera>()!;
        Hover(0, 0);
        Eye.SceneObject.AddComponent<Swivelcam>().Enabled = false;
        // Sets the pose again, whatever adding the component did to it. The camera must be in
        // place before Lua opens the world.
        Hover(0, 0);
        RunLua("OpenWorld()");
    }

    /// <summary>
    /// At 89 degrees the view is one degree short of vertical, so from a height of 20 its middle
    /// meets the ground about 0.35 units ahead of the tile.
    /// </summary>
    protected void Hover(int x, int y, float height = 20) =>
        Eye.Transform.SetPositionAndRotation(TileCoordWorld.TileToWorld(x, y) with { y = height }, Quaternion.Euler(89, 0, 0));

    /// <summary>
    /// Holds the clock while stepping, so waiting for a load uses up none of the time that a march
    /// or projectile is measured by.
    /// </summary>
    protected void Await(Func<bool> condition) => StepUntil(condition, holdClock: true);
}
