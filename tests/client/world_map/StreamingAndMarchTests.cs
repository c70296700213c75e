/*
 * Tests WorldStaticManager, which shows objects and terrain around the view, and the march
 * components WorldTroopMove and WorldTroopLine. The constructor saves a scene description, adds it
 * as content with the templates it needs, and then opens a world through its own small Lua script
 * instead of OpenWorldTest. The manager registers an update with Lua, which the tests call by hand
 * through afterUpdate. Marches are driven by server time and stepped seconds.
 */
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

public sealed class StreamingAndMarchTests : ClientTest
{
    private const string Tree = "Assets/Main/Tree.prefab";

    /// <summary>
    /// Keeps the registered update in a global, so that a test decides when it runs and can see
    /// whether it was removed. Tiles are 2 units wide, so tile 1 has its middle at x = 1 and tile
    /// 11 at x = 21.
    /// </summary>
    private const string OpenWorld = """
        local hostside = HostsideCallLuaInterface
        function hostside.GetBlackDesertDecSpeed() return 0.5 end
        function hostside.GetCanShowBlackLand() return false end
        function hostside.AddAfterUpdate(action) afterUpdate = action end
        function hostside.RemoveAfterUpdate(action) if action == afterUpdate then afterUpdate = nil end end
        view = {CurTilePos = {x = 510, y = 510}, level = 1}
        function view:GetLodLevel() return self.level end
        function view:GetLodDistance() return 0 end
        world = CS.Kiln.SceneObject("World"):AddComponent(CS.WorldScene.UnderlyingSystemType)
        world:SetLuaTable(view, 0, 1000, 1000, 100, 2)
        world:SetWorldSize(600)
        """;

    public StreamingAndMarchTests()
    {
        var desc = new WorldSceneDesc();
        // Integer division gives type 0 to the first thirty objects and type 1 to the last two.
        // They stand in a row next to the view's tile.
        for (var id = 0; id < 32; id++)
            desc.objectDescs.Add(new() { id = id, type = id / 30, localPos = TileCoordWorld.TileToWorld(500 + id, 505), assetPath = Tree });

        // The description goes through a real file, so the tests also cover writing and reading
        // it.
        desc.Save(Folder.PathOf("desc"));
        AddContent(WorldSceneDesc.WorldAllianceCityDescPath, File.ReadAllBytes(Folder.PathOf("desc")));
        AddContent(Tree, EmptyTemplate("tree"));
        AddContent("Assets/Main/Prefabs/World/BlackBlock.prefab", EmptyTemplate("black land"));
        AddContent("Assets/Main/Prefabs/World/DragonWarDesert.prefab", EmptyTemplate("dragon desert"));
        AddContent(GameDefines.EntityAssets.Terrain_World0_Low, """{ "tag": "Terrain", "components": [{ "$type": "TouchObjectEventTrigger" }] }""");
        StartScriptGame();
        RunLua(OpenWorld);
    }

    [Fact]
    public void Objects_and_terrain_follow_the_level_of_detail_and_go_with_the_manager()
    {
        RunLua("statics = CS.WorldStaticManager(world) statics:Init() statics:InitAllianceCity() statics:CheckLoadFinish()");
        var root = SceneObject.Find("World/Static")!.Transform;
        Step(10);

        // Chunks 17 to 23 lie in blocks 4 and 5.
        Assert.Equal((22, 4), View(1));
        Assert.Equal((32, 4), View(1));
        // The two objects of type 1 go at level 4 and the thirty of type 0 at level 5, while the
        // terrain stays at level 80 and is gone at 90.
        Assert.Equal((30, 4), View(4));
        Assert.Equal((0, 4), View(5));
        Assert.Equal((0, 0), View(90));
        Assert.Equal((0, 4), View(80));

        RunLua("statics:UnloadTerrainAssets()");
        // Unloading the assets must leave the blocks in view, with their click handlers.
        Assert.Equal(4, SceneObject.FindAllWithTag("Terrain").Length);
        Assert.All(Blocks(), trigger => Assert.NotNull(trigger.onPointerClick));

        // The pool keeps the blocks, and a click left on one would keep the manager and what it read of the world.
        RunLua("statics:UnInit() world:Destroy()");
        Step(2);
        // FindAllWithTag finds none, while Blocks, which also looks at inactive nodes, still finds
        // the pooled ones.
        Assert.Equal(("nil", 0), (ShowLua("afterUpdate"), SceneObject.FindAllWithTag("Terrain").Length));
        Assert.NotEmpty(Blocks());
        Assert.All(Blocks(), trigger => Assert.Null(trigger.onPointerClick));

        static TouchObjectEventTrigger[] Blocks() =>
            [.. Scenes.Nodes(includeInactive: true).Where(node => node.Tag == "Terrain").Select(node => node.GetComponent<TouchObjectEventTrigger>()!)];

        (int Objects, int Blocks) View(int level)
        {
            // Runs the registered update once, then steps to let the loads it started finish.
            RunLua($"view.level = {level} afterUpdate()");
            Step(10);
            return (root.Count(child => child.SceneObject.ActiveSelf), SceneObject.FindAllWithTag("Terrain").Length);
        }
    }

    [Fact]
    public void The_range_objects_are_destroyed_with_the_manager_and_not_pooled()
    {
        GameEntry.GlobalData.serverType = 8;
        // The function is replaced before Init, so that the manager is already allowed the black
        // land when it starts.
        RunLua("""
            function HostsideCallLuaInterface.GetCanShowBlackLand() return true end
            statics = CS.WorldStaticManager(world) statics:Init() statics:CreateDragonLandRange()
            """);
        StepUntil(() => Named("black land") is not null && Named("dragon desert") is not null);
        var ranges = new[] { Named("black land")!, Named("dragon desert")! };
        Assert.Equal(new Vector3(1000, 0, 1000), ranges[0].Transform.Position);

        RunLua("statics:UnInit()");
        Step(2);
        // Pooled objects would still exist as inactive nodes; these must be gone.
        Assert.All(ranges, range => Assert.True(range.IsMissing()));

        static SceneObject? Named(string name) =>
            Scenes.Nodes(includeInactive: true).FirstOrDefault(node => node.Name.StartsWith(name, StringComparison.Ordinal));
    }

    [Fact]
    public void A_march_slows_in_the_black_land_turns_once_and_ends_on_its_last_tile()
    {
        var (march, now, turns) = (Add<WorldTroopMove>(), GameEntry.Timer.GetServerTime(), 0);
        GameEntry.Event.Subscribe(EventId.TroopRotation, _ => turns++);
        march.Transform.Position = TileCoordWorld.TileIndexToWorld(1);
        // The black land lasts from 1001 to 2000 milliseconds after the start, and the march's
        // speed is 4.
        march.StartMove(march.Transform, 11, "1;11", 4, now + 1001, now + 2000, now, 0);

        StepSeconds(3);
        // The first second covers 4 units, the second one 4 x 0.5 = 2 in the black land and the
        // third 4 again, so the march is at x = 11.
        Assert.Equal((1, 1 + 4 + 2 + 4), (turns, MathF.Round(march.Transform.Position.x, 2)));
        StepSeconds(3);
        // The 14 units left after two seconds take 3.5 more, so six seconds are enough, and the
        // march must stop exactly on the tile.
        Assert.Equal(TileCoordWorld.TileIndexToWorld(11), march.Transform.Position);
    }

    [Fact]
    public void A_line_begins_where_the_march_is_by_now_and_clears_on_arrival()
    {
        var line = Spawn("""{ "components": [{ "$type": "LineRenderer" }, { "$type": "WorldTroopLine", "lineRenderer": "." }] }""");
        var points = line.GetComponent<LineRenderer>()!;
        line.GetComponent<WorldTroopLine>()!.StartMove(3, "1;2;3", 1, 0, 0, GameEntry.Timer.GetServerTime() - 3000, 0, 9);

        // Three seconds at speed 1 put the march at x = 1 + 3 = 4, past tile 2 at x = 3, which is
        // dropped. Tile 3 at x = 5 follows, and then the final target, tile 9, at x = 17.
        Assert.Equal([4, 5, 17], points.Positions.Select(point => MathF.Round(point.x, 2)));
        Near.Equal(0.05f, points.GetPosition(1).y);
        // One unit was left to tile 3, so the march has arrived after 1.1 seconds.
        StepSeconds(1.1);
        Assert.Equal(0, points.PositionCount);
    }

    [Fact]
    public void A_march_and_its_line_set_out_again_without_allocating_and_as_if_new()
    {
        const string Line = """{ "components": [{ "$type": "LineRenderer" }, { "$type": "WorldTroopLine", "lineRenderer": "." }] }""";
        var now = GameEntry.Timer.GetServerTime();
        var (used, fresh) = (Spawn(Line), Spawn(Line));
        // Gives the used line a longer path and another speed first, so that anything left over
        // from it would show in the comparison with the fresh one.
        used.GetComponent<WorldTroopLine>()!.StartMove(5, "1;2;3;4;5", 2, 0, 0, now - 500, 0);
        var allocated = BytesAllocatedBy(() => SetOut(used));
        SetOut(fresh);

        Assert.Equal(0, allocated);
        Assert.Equal(Points(fresh), Points(used));
        Assert.Equal(fresh.Transform.Position, used.Transform.Position);

        // Both marches get the same start time, read once above, so that their points can be
        // compared exactly.
        void SetOut(SceneObject march)
        {
            var move = march.GetComponent<WorldTroopMove>() ?? march.AddComponent<WorldTroopMove>();
            move.StartMove(null, 13, "1;12;13", 1, 0, 0, now - 1500, 0);
            march.GetComponent<WorldTroopLine>()!.StartMove(13, "1;12;13", 1, 0, 0, now - 1500, 0, 9);
        }

        static Vector3[] Points(SceneObject march) => [.. march.GetComponent<LineRenderer>()!.Positions];
    }
}
