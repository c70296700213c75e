/*
 * Runs world buildings through construction, boxing, previews, moving and folding up, against a
 * small scripted game. The constructor registers the prefabs and then opens the world with Script,
 * whose Lua globals, such as buildId, pending, times, model and guide, decide what the Host
 * functions answer. Tests change those globals with RunLua before they start the step that reads
 * them. StartOwn gives a running building with uuid 9 on tile index 10011, and ModelOf and
 * ValuesOf read its look. Prefabs and materials arrive later than the call that asks for them, so
 * tests wait with Await before looking.
 */
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

public sealed class BuildingTests : OpenWorldTest
{
    /// <summary>
    /// The growing, normal and disappearing looks use three different shaders, so a test can tell
    /// the current state from the shader name alone.
    /// </summary>
    internal const string Mill = """
        { "components": [
            { "$type": "WorldBuilding", "normalObj": "ModelGo/Normal", "simpleAnim": "" }, { "$type": "SimpleAnimation" },
            { "$type": "BuildingGrowEffect", "rendererMaterials": [{ "renderer": "ModelGo/Normal",
              "normalMaterials": ["builtin:Kiln/Lit"], "growingMaterials": ["builtin:Kiln/Unlit"],
              "disappearMaterials": ["builtin:Kiln/Unlit Transparent"] }] }],
          "children": [{ "name": "ModelGo", "children": [{ "name": "Normal", "components": [{ "$type": "MeshRenderer" }] }] }] }
        """;

    /// <summary>The tables and answers that the buildings of these tests ask the scripts for.</summary>
    internal const string Script = """
        tables.building = {
            [100] = {tiles = 3, scan = 1}, [101] = {building_action = "3;5"},
            [200] = {tiles = 3, build_type = 2}, [400000] = {tiles = 3},
        }
        tables.alliance_res_build = {[7] = {model = "Mine", res_size = 2}}
        buildId, pending, model, guide = 100, 0, "Mill", 0
        function Host.GetBuildingDataParamByUuid(uuid) return uuid, pending, 10011, 0, buildId, 1, 0 end
        function Host.GetBuildStartTimeAndEndTime() return times end
        function Host.GetWorldBuildingModelName() return model end
        function Host.GetMainPos() return CS.Kiln.Vector2Int(50, 50) end
        function Host.GetWorldBuildTileIndex(_, anchor) return {anchor} end
        function Host.SetTouchPickablePos() end
        function Host.IsCanPutDownByWorldBuild(_, point) return point == 10011 and 1 or 0 end
        function Host.GetWorldBuildMainVecByModelCenter(point) return CS.TileCoordWorld.TileIndexToWorld(point + 1) end
        Host.GetAllianceBuildTileIndex = Host.GetWorldBuildTileIndex
        function World:ShowLoad(point) loadAt = point end
        DataCenter = {GuideManager = {
            GetGuideType = function() return guide end, GetGuideTemplateParam = function() return "2,-1" end, DoNext = function() end,
        }}
        """;

    public BuildingTests()
    {
        // Content is registered before the world opens, so that it can be found from the first
        // request on.
        foreach (var (path, text) in Templates())
            AddContent(path, text);

        OpenWorld(Script);
    }

    /// <summary>The mill and the mine, with their construction effects.</summary>
    internal static IEnumerable<(string Path, string Text)> Templates() =>
    [
        ("Assets/Main/Prefabs/Building/Mill.prefab", Mill),
        ("Assets/Main/Prefabs/AllianceBuilding/Mine.prefab", """{ "components": [{ "$type": "WorldAllianceBuilding" }] }"""),
        ("Assets/Main/Prefabs/BuildEffect/BuildBoxEffect3.prefab", """{ "tag": "Box" }"""),
        ("Assets/Main/Prefabs/BuildEffect/BuildFoldUpEffect.prefab", """{ "tag": "Dust" }"""),
        ("Assets/Main/Material/building_construct.mat", """{ "shader": "Kiln/Unlit Transparent" }"""),
    ];

    /// <summary>
    /// Only building 100 with an end 5 seconds in the past is boxed. An end still ahead, a
    /// build_type of 2 or the id 400000 leaves the model in view.
    /// </summary>
    [Theory]
    [InlineData(100, -5, true)]
    [InlineData(100, 5, false)]
    [InlineData(200, -5, false)]
    [InlineData(400000, -5, false)]
    public void A_finished_construction_waits_in_a_box(int buildId, int secondsLeft, bool isBoxed)
    {
        // Server time is in milliseconds, so the seconds are multiplied by 1000.
        RunLua($"buildId, pending, times = {buildId}, 1, {{endTime = {GameEntry.Timer.GetServerTime() + secondsLeft * 1000}}}");
        var building = StartOwn();
        Assert.Equal(!isBoxed, ModelOf(building).SceneObject.ActiveSelf);
        // When no box is expected the condition holds at once and nothing is waited for.
        Await(() => !isBoxed || SceneObject.FindWithTag("Box") != null);

        RunLua("pending = 0");
        // The event carries uuid 9, the one StartOwn uses; the building then reads its record
        // again, finds nothing pending and unpacks.
        GameEntry.Event.Fire(EventId.UPDATE_BUILD_DATA, 9L);
        Assert.True(ModelOf(building).SceneObject.ActiveSelf);
        Assert.Null(SceneObject.FindWithTag("Box"));
    }

    [Fact]
    public void A_building_that_is_destroyed_without_being_ended_stops_following_its_record()
    {
        EngineObject.DestroyImmediate(StartOwn().SceneObject);
        // The flag is installed only after the building is gone, so questions asked during its
        // start do not count. With pending at 1, a building still listening would have reason to
        // ask for the times.
        RunLua("pending, asked = 1, false function Host.GetBuildStartTimeAndEndTime() asked = true end");
        GameEntry.Event.Fire(EventId.UPDATE_BUILD_DATA, 9L);
        Assert.Equal(false, RunLua("return asked")[0]);
    }

    [Fact]
    public void A_building_stands_on_its_tiles_and_works_in_its_level_s_rhythm()
    {
        var building = StartOwn();
        var animation = building.GetComponent<SimpleAnimation>()!;
        animation.AddClip(new AnimationClip(), "working");
        building.PlayAnim("working");

        Near.Equal(TileCoordWorld.TileToWorld(10, 10), building.Transform.Position);
        // Three tiles reach from the anchor at 10 towards lower coordinates, so row 8 holds x from
        // 8 to 10.
        Assert.Equal([8, 9, 10], Enumerable.Range(0, 20).Where(x => building.ContainsPos(new(x, 8))));
        // The action "3;5" of row 101 means 3 seconds of work and 5 of rest. The steps bring the
        // time to 2.5, 3, 7.5 and 8: working, resting, still resting, working again. Their order
        // matters, as each update carries on from the last.
        Assert.Equal([true, false, false, true], new[] { 2.5f, 0.5f, 4.5f, 0.5f }.Select(seconds =>
        {
            building.CSUpdate(seconds);
            return animation.IsPlaying("working");
        }));
    }

    [Fact]
    public void A_construction_grows_over_its_time_and_ends_with_the_normal_look()
    {
        var building = StartOwn();
        building.DoGuideStartShow(10);
        StepSeconds(6);
        Assert.Equal("Kiln/Unlit", ModelOf(building).SharedMaterial!.Shader!.Name);
        // Six of ten seconds would give 0.6; the range also accepts a start up to about a second
        // late.
        Assert.InRange(ValuesOf(building).GetFloat("_Progress"), 0.49f, 0.61f);
        Assert.Equal(new Vector4(-3, -3, 6, 6), ValuesOf(building).GetVector("_Bounds"));

        // This makes 11 seconds in all, past the end of the 10 second construction.
        StepSeconds(5);
        Assert.Equal("Kiln/Lit", ModelOf(building).SharedMaterial!.Shader!.Name);
    }

    [Fact]
    public void A_running_construction_takes_new_times_without_starting_again_and_the_main_building_reports_its_work()
    {
        // The building is spawned without CSInit, so only the direct StartBuild calls drive the
        // effect.
        var building = SpawnModel(Mill).GetComponent<WorldBuilding>()!;
        var grow = building.GetComponent<BuildingGrowEffect>()!;
        var now = GameEntry.Timer.GetServerTimeSeconds();

        grow.StartBuild(1, GameDefines.BuildingTypes.FUN_BUILD_MAIN, now - 5, now + 5, 1, "");
        Step();
        Assert.True(grow.isWorking);
        Near.Equal(0.5f, ValuesOf(building).GetFloat("_Progress"), 0.02f);

        // Restarted, it would be half way again; carried on, it is a quarter of the way through the longer time.
        grow.StartBuild(1, 100, now - 10, now + 10, 1, "");
        Step();
        Near.Equal(0.25f, ValuesOf(building).GetFloat("_Progress"), 0.02f);
    }

    [Fact]
    public void An_announced_construction_lasts_ten_seconds_from_now_unless_timed_and_a_preview_drops_its_tile_s()
    {
        var builds = GameEntry.BuildAnimatorManager;
        var now = GameEntry.Timer.GetServerTime();
        // Zero for both times asks for the default: start now and end 10,000 milliseconds later.
        // The range of 100 below allows for the clock moving on between the two readings.
        builds.AddOneBuild(5, 0, 0);
        Assert.InRange(builds.GetBuildingParam(5)!.startTime, now, now + 100);
        Assert.Equal(10_000, builds.GetBuildingParam(5)!.endTime - builds.GetBuildingParam(5)!.startTime);
        // Adding the same key again replaces its times.
        builds.AddOneBuild(5, 100, 200);
        Assert.Equal((100L, 200L), (builds.GetBuildingParam(5)!.startTime, builds.GetBuildingParam(5)!.endTime));

        // This key is the tile index on which the preview is about to stand; creating the preview
        // must remove it and leave entry 5 alone.
        builds.AddOneBuild(10011, 1, 2);
        var previews = new FakeModelManager(World);
        previews.UICreateBuilding(100, 9, 10011, PlaceBuildType.Build);
        Await(() => previews.preCreateBuild!.city != null);
        Assert.Equal((true, false), (builds.IsBuilding(5), builds.IsBuilding(10011)));
    }

    [Fact]
    public void A_preview_is_placed_dragged_confirmed_and_ended()
    {
        var previews = new FakeModelManager(World);
        var moves = Hear(EventId.UIPlaceBuildChangePos);
        previews.UICreateBuilding(100, 9, 10011, PlaceBuildType.Build);
        // The first preview is still loading, so this second request is dropped, and the window
        // below shows the values of the first.
        previews.UICreateBuilding(200, 8, 5, PlaceBuildType.Build);
        Await(() => previews.preCreateBuild!.city != null);
        var building = previews.preCreateBuild!.city!;
        // The grid material is loaded separately, after the building itself has come.
        Await(() => ModelOf(building).SharedMaterial!.Name == "building_construct");
        Assert.Equal("100 9 10011 1", ShowLua("windows.UIPlaceBuildWorld"));
        Assert.Equal(0, ValuesOf(building).GetFloat("_ColorSwitch"));

        building.Drag(TileCoordWorld.TileToWorld(20, 10));
        // The first move is reported on placement. The drag to (20, 10) gives index 10021, and the
        // script's centre to main tile function adds 1.
        Assert.Equal([10011, 10022], moves);
        // Index 10022 may not be built on, so the colour switches from 0 to 1.
        Assert.Equal(1, ValuesOf(building).GetFloat("_ColorSwitch"));

        previews.UIChangeBuilding(10022);
        Assert.Null(previews.preCreateBuild);
        previews.UIDestroyBuilding();
        // The second call finds no preview left and must do nothing.
        previews.UIDestroyBuilding();
        Assert.Equal((-1, false), (building.Uuid, building.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_failed_preview_does_not_block_the_next_and_the_tutorial_chooses_its_tile()
    {
        var previews = new FakeModelManager(World);
        RunLua("model = 'Missing'");
        previews.UICreateBuilding(100, 9, 10011, PlaceBuildType.Build);
        RunLua("tables.alliance_res_build[8] = {model = 'Gone'}");
        previews.UICreateAllianceBuilding(8, 9, 10011, PlaceBuildType.Build);
        // Both failed loads have to clear their preview, otherwise the next request would be taken
        // for a second one and dropped.
        Await(() => previews.preCreateBuild == null && previews.preCreateAllianceBuild == null);
        // The failed loads log these messages, which are declared here as expected; the texts have
        // to match what is logged.
        Logged.Expect(
            "ObjectPool Constructor request is null! prefabPath:Assets/Main/Prefabs/Building/Missing.prefab",
            "ObjectPool Constructor request is null! prefabPath:Assets/Main/Prefabs/AllianceBuilding/Gone.prefab",
            "Error gameObject is null! prefabPath : Assets/Main/Prefabs/Building/Missing.prefab",
            "Error gameObject is null! prefabPath : Assets/Main/Prefabs/AllianceBuilding/Gone.prefab",
            "no WorldBuilding came of Assets/Main/Prefabs/Building/Missing.prefab",
            "no WorldAllianceBuilding came of Assets/Main/Prefabs/AllianceBuilding/Gone.prefab",
            "FileNotFoundException Assets/Main/Prefabs/Building/Missing.prefab",
            "FileNotFoundException Assets/Main/Prefabs/AllianceBuilding/Gone.prefab",
            "Pool Spawn: !!!request == null!!! why????", "Pool Spawn: !!!request == null!!! why????");

        // With guide type 4 the requested tile is not used: the main position (50, 50) plus the
        // guide's "2,-1" gives (52, 49).
        RunLua("model, guide = 'Mill', 4");
        previews.UICreateBuilding(100, 9, 10011, PlaceBuildType.Build);
        Await(() => previews.preCreateBuild!.city != null);
        Assert.Equal(new Vector2Int(52, 49), previews.preCreateBuild!.city!.TilePos);
    }

    [Fact]
    public void Moving_the_city_starts_under_the_camera()
    {
        RunLua("World.CurTarget = CS.TileCoordWorld.TileToWorld(30, 40) previews = CS.FakeModelManager(scene)");
        RunLua("previews:UICreateAllianceBuilding(7, 9, 10011, 4, nil)");
        var previews = Evaluate<FakeModelManager>("previews")!;
        Await(() => previews.preCreateAllianceBuild!.allianceBuild != null);

        Assert.Equal(new Vector2Int(30, 40), previews.preCreateAllianceBuild!.allianceBuild!.TilePos);
        // The model stands on the camera's target, but the window is given 50051, the index of the
        // main position (50, 50). The requested 10011 shows up in neither.
        Assert.Equal("7 9 50051 4", ShowLua("windows.UIMoveCity"));
        previews.UIDestroyRreCreateAllianceBuild();
        Assert.Null(previews.preCreateAllianceBuild);
    }

    [Fact]
    public void A_grid_material_that_arrives_after_the_placement_is_ignored()
    {
        var (late, other) = (StartOwn(), StartOwn());
        late.GetComponent<BuildingGrowEffect>()!.ShowBuildGridSelection();
        other.GetComponent<BuildingGrowEffect>()!.ShowBuildGridSelection();
        // The look is set back while the material is still on its way.
        late.GetComponent<BuildingGrowEffect>()!.ShowNormal();

        // The other building asked for the same material later, so once it wears it, the load has
        // ended and the check on the late one means something.
        Await(() => ModelOf(other).SharedMaterial!.Name == "building_construct");
        Assert.Equal("Kiln/Lit", ModelOf(late).SharedMaterial!.Shader!.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_press_shows_the_ring_over_an_own_building_and_then_moves_it_only_if_it_may(bool isMovable)
    {
        // The centre function returns its own arguments as a vector, so loadAt shows which index
        // and tile count were passed. CanMoveBuild insists on id 100, which proves that it is
        // asked with the building id and not the uuid.
        RunLua($$"""
            movable, loadAt = {{isMovable.ToString().ToLowerInvariant()}}, nil
            function Host.CanMoveBuild(id) return movable and id == 100 end
            function Host.GetWorldBuildModelCenterVec(point, tiles) return CS.Kiln.Vector3(point, tiles, 0) end
            """);
        var hidden = Hear(EventId.ClickFarmBuildHide);
        var building = StartOwn();

        Assert.True(building.OnBeginLongTap());
        Assert.Equal(isMovable ? new Vector3(10011, 3, 0) : null, Evaluate<Vector3?>("loadAt"));
        // Both ends of the press are handled even when the building may not move; only the hide
        // event and the placing window depend on it.
        Assert.True(building.OnEndLongTap());
        Assert.Equal(isMovable ? 1 : 0, hidden.Count);
        Assert.Equal(isMovable ? "100 9 10011 2" : "nil", ShowLua("windows.UIPlaceBuildWorld"));
    }

    [Fact]
    public void A_fold_up_lays_its_dust_once_and_with_nothing_growing_folds_away_at_once()
    {
        var building = StartOwn();
        var grow = building.GetComponent<BuildingGrowEffect>()!;
        Assert.Equal(0.7f, building.DoFoldUpAnim());
        Assert.Equal(
            ("Kiln/Unlit Transparent", 1f), (ModelOf(building).SharedMaterial!.Shader!.Name, ValuesOf(building).GetFloat("_Progress")));
        Assert.True(grow.isHiding);

        var model = building.Transform.Find("ModelGo")!;
        Await(() => DustUnder(model).Any());
        // Folding again while the first fold is running must not lay a second dust; 1.5 seconds
        // then outlast the 0.7 of the animation.
        building.DoFoldUpAnim();
        StepSeconds(1.5);
        var dust = Assert.Single(DustUnder(model));
        Assert.Equal(Vector3.Zero, dust.LocalPosition);
        Assert.Equal((0f, 0f), (ValuesOf(building).GetFloat("_Progress"), ValuesOf(building).GetFloat("_ScanProgress")));
    }

    /// <summary>
    /// Relies on the script's default record, building 100 at level 1, unless a test has changed
    /// the globals before calling.
    /// </summary>
    internal static WorldBuilding StartOwn()
    {
        var building = SpawnModel(Mill).GetComponent<WorldBuilding>()!;
        building.CSInit(new WorldBuilding.Param { buildUuid = 9, buildSceneType = WorldBuilding.BuildSceneType.City });
        return building;
    }

    private static IEnumerable<Transform> DustUnder(Transform model) =>
        Enumerable.Range(0, model.ChildCount).Select(model.GetChild).Where(child => child.SceneObject.Tag == "Dust");

    private static Renderer ModelOf(WorldBuilding building) => building.Transform.Find("ModelGo/Normal")!.GetComponent<Renderer>()!;

    /// <summary>
    /// Progress and colour are set per renderer and not in the material, so they are read through a
    /// property block. Each call fills a new one, so the values are those of that moment.
    /// </summary>
    private static MaterialPropertyBlock ValuesOf(WorldBuilding building)
    {
        var values = new MaterialPropertyBlock();
        ModelOf(building).GetPropertyBlock(values);
        return values;
    }
}
