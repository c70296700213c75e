/*
 * Opens and closes a full world again and again and compares what the client still holds. Visit
 * loads zones, a building with its label, a preview, a projectile and a decoration, waits until
 * the loaded ones are there, tears them down and opens the next world. Held counts references,
 * scene objects, script handles and subscriptions at the same point of each round. A count that
 * grows from visit to visit means that something was not released.
 */
using Cairnhold;
using Kiln;

namespace Keystone.Tests;

/// <summary>Visits of a world with zones, a boxed building under its plate, a preview, a projectile in flight and decorations.</summary>
public sealed class WorldVisitTests : OpenWorldTest
{
    private const string Arrow = "Assets/Main/Prefabs/Arrow.prefab";

    private const string Label = """
        { "components": [{ "$type": "UIWorldLabel", "name": "Name", "level": "Level/Text" }],
          "children": [
            { "name": "Name", "components": [{ "$type": "Glyphwright", "textMat": "builtin:Text/Mesh" }] },
            { "name": "Level", "children": [{ "name": "Text", "components": [{ "$type": "Glyphwright", "textMat": "builtin:Text/Mesh" }] }] }] }
        """;

    // The subscriptions of native handlers, as the scripts are told of them.
    private const string SubscriptionCount = """
        subscriptions = 0
        function Host.IncreaseEventRef() subscriptions = subscriptions + 1 end
        function Host.DecreaseEventRef() subscriptions = subscriptions - 1 end
        """;

    public WorldVisitTests()
    {
        // Zone and building files are shared with the tests that own them, and are in place before
        // OpenWorld runs the joined scripts.
        foreach (var (path, bytes) in ZoneTests.MapFiles())
            AddContent(path, bytes);

        foreach (var (path, text) in BuildingTests.Templates())
            AddContent(path, text);

        // The tag is what lets a visit see that the projectile has loaded.
        AddContent(Arrow, """{ "tag": "Arrow" }""");
        OpenWorld(string.Join("\n", ZoneTests.Script, BuildingTests.Script, SubscriptionCount));
    }

    [Fact]
    public void Entering_and_leaving_fifty_times_leaves_nothing_behind()
    {
        Visit(0);
        // The baseline is taken after one visit, so what is loaded once and kept does not count as
        // growth.
        var afterFirst = Held();
        for (var visit = 1; visit < 50; visit++)
            Visit(visit);

        Assert.Equal(afterFirst, Held());
        // Zone assets may stay in the cache, but with no references left.
        Assert.DoesNotContain(Asset.Cache, entry =>
            entry.Key.StartsWith(ZoneTests.Zone, StringComparison.Ordinal) && entry.Value.referenceCount > 0);
        Assert.Null(SceneObject.Find("ZoneEdge1"));
        Assert.Null(SceneObject.FindWithTag("Box"));
        // The result of next is nil only for an empty table, so no update callback may remain.
        Assert.Equal("nil", ShowLua("(next(afterUpdate))"));
    }

    /// <summary>What the client holds between visits: assets in use, scene objects, objects that the scripts hold, subscriptions.</summary>
    private static (int Assets, int Objects, int ScriptObjects, string Subscriptions) Held()
    {
        KilnUIExtension.Update();
        // Handles that the scripts no longer reach are collected before counting; otherwise the
        // number would depend on when the collector last ran.
        GameEntry.Lua.Env!.FullGc();
        GameEntry.Lua.Env.Tick();
        // Inactive objects count too, so something hidden instead of destroyed still shows up.
        var objects = Enumerable.Range(0, Scenes.Count).SelectMany(index => Scenes.GetAt(index).GetRootObjects())
            .Sum(root => root.GetComponentsInChildren<Transform>(includeInactive: true).Length);
        return (Asset.Cache.Values.Sum(asset => asset.referenceCount), objects, GameEntry.Lua.Env.translator.Objects.Count,
            ShowLua("subscriptions"));
    }

    // Opens everything that a visit shows, and closes it as the scripts do when the player leaves.
    private void Visit(int visit)
    {
        var zones = new WorldMapZoneManager(World);
        zones.Init();
        Await(zones.IsInited);
        SetLod(3);
        // Each visit looks at another column, from 51 to 100.
        Hover(51 + visit, 50);
        RunLua("for action in pairs(afterUpdate) do action() end");

        // The end time lies 5000 behind the server's clock, so the work is already over and the
        // box can appear.
        RunLua($"pending, times = 1, {{endTime = {GameEntry.Timer.GetServerTime() - 5000}}}");
        var building = BuildingTests.StartOwn();
        // Building, label and decoration hang below the world and go when its object is destroyed.
        building.Transform.SetParent(World.Transform);
        var label = SpawnModel(Label).GetComponent<UIWorldLabel>()!;
        label.Transform.SetParent(building.Transform);
        label.SetBuildData("Mill", Color.White, 3, 0, 0);

        var previews = new FakeModelManager(World);
        previews.UICreateBuilding(100, 9, 10022, PlaceBuildType.Build);
        World.AddBulletV2(Arrow, null, Vector3.Zero, Quaternion.Identity, 0, 1, building.Transform, isSelf: true, showHitEffect: false);
        var land = new SceneObject("Land").AddComponent<RegionRenderManager>();
        land.Transform.SetParent(World.Transform);
        land.totalDatacask = new TotalDatacask { regionList = [new() { renderDataList = [new() { maxZoom = 100 }] }] };
        // Preview, box and projectile load over several frames. Leaving earlier would test an
        // interrupted load, not the release of finished ones.
        Await(() => previews.preCreateBuild?.city != null && SceneObject.FindWithTag("Box") != null
            && SceneObject.FindWithTag("Arrow") != null);
        Step();

        // The parts are closed while the world still exists; its LOD, scene and object follow.
        previews.UIDestroyRreCreateBuild();
        building.CSUninit();
        zones.UnInit();
        RunLua("World.lod:UnInit() scene:Destroy()");
        EngineObject.DestroyImmediate(World.SceneObject);
        // Opens the world for the next visit, so Held always runs with a fresh world open.
        RunLua("OpenWorld()");
    }
}
