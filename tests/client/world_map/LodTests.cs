/*
 * Tests what changes with the camera's level, zoom and distance: parts of objects, model variants,
 * scales, positions and culling. The constructor opens a world whose Lua side offers a level
 * template for kind 1 alone and notes each request. The tests then spawn components from JSON,
 * drive them through the level event, a manager's update or a frame step, and read the transforms,
 * active states and renderers that result.
 */
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

public sealed class LodTests : OpenWorldTest
{
    public LodTests() => OpenWorld("""
        function Host.GetLodTemplates(kind)
            note(kind)
            return kind == 1 and {{path = "Part", lodStart = 2, lodEnd = 4, isMain = true, noFading = true}} or nil
        end
        """);

    /// <summary>
    /// With type 0 the object's own range counts: semicolons and commas separate entries, a missing
    /// start reads as 0, and reversed or three-part entries such as 4-2 and 1-2-3 are passed over.
    /// Type 1 takes levels 2 to 4 from the template instead of its own 0, and type 2, for which the
    /// template is nil, falls back to its own range.
    /// </summary>
    [Theory]
    [InlineData(0, "0-2;5", new[] { 0, 1, 2, 5 })]
    [InlineData(0, "4-2,3,1-2-3", new[] { 3 })]
    [InlineData(0, "-1", new[] { 0, 1 })]
    [InlineData(1, "0", new[] { 2, 3, 4 })]
    [InlineData(2, "5", new[] { 5 })]
    public void A_part_is_parked_outside_its_levels(int lodType, string range, int[] levels)
    {
        var part = SpawnAdjuster(lodType, range).Transform.Find("Part")!;

        Assert.Equal(levels, Enumerable.Range(0, 7).Where(level =>
        {
            SetLod(level);
            // A part is hidden by moving it to OUT_POS, so its local position must be one of these
            // two; anything between them would mean that it still fades or drifts.
            Assert.Contains(part.LocalPosition, new[] { Vector3.Up, AutoAdjustLod.OUT_POS });
            return part.LocalPosition == Vector3.Up;
        }));
    }

    [Fact]
    public void A_newcomer_takes_the_current_level_and_far_levels_close_the_tile_menu()
    {
        // An empty string is not nil in Lua, so IsWindowOpen counts the window as open.
        RunLua("windows.UIWorldTileUI = ''");
        SetLod(2);
        Assert.True(GameEntry.Lua.UIManager!.IsWindowOpen("UIWorldTileUI"));
        SetLod(3);
        Assert.False(GameEntry.Lua.UIManager.IsWindowOpen("UIWorldTileUI"));

        SpawnAdjuster(1, "");
        var adjuster = SpawnAdjuster(1, "");
        Assert.True(adjuster.IsMainShow());
        // Two adjusters of the same type led to one request, so the template is kept after the
        // first.
        Assert.Equal(["1"], TakeNotes());

        // From here on a hidden part is deactivated instead of parked; level 5 lies just past the
        // template's end of 4.
        adjuster.SetNoOptimizeActivate(true);
        SetLod(5);
        Assert.False(adjuster.Transform.Find("Part")!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The scale follows the zoom from 1 to 2 between 10 and 20, is held at those ends, and is
    /// multiplied by 1.2: zoom 15 gives 1.5 x 1.2 = 1.8. A variant's minZoom is inclusive and its
    /// maxZoom exclusive, so 30 belongs to B and 50 to neither, while the renderer is still drawn
    /// at its height of 30.
    /// </summary>
    [Theory]
    [InlineData(5, true, 1.2f, -1)]
    [InlineData(15, true, 1.8f, 0)]
    [InlineData(30, true, 2.4f, 1)]
    [InlineData(50, false, 2.4f, -1)]
    public void The_zoom_switches_renderers_scale_and_variant(float zoom, bool isDrawn, float scale, int variant)
    {
        var model = Spawn("""
            { "components": [{ "$type": "MeshRenderer" }, {
                "$type": "VantorLodEx", "LodEnabled": true, "height": 30, "ScaleEnabled": true, "ZoomRange": [10, 20], "ScaleRange": [1, 2],
                "modelList": [{ "objHandler": "A", "minZoom": 10, "maxZoom": 30 }, { "objHandler": "B", "minZoom": 30, "maxZoom": 50 }] }],
              "children": [{ "name": "A" }, { "name": "B" }] }
            """);

        VantorLodManager.Instance.OnAfterCameraUpdate(zoom);

        Assert.Equal(isDrawn, model.GetComponent<Renderer>()!.Enabled);
        Near.Equal(Vector3.One * scale, model.Transform.LocalScale);
        Assert.Equal([variant == 0, variant == 1], model.Transform.Select(child => child.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Zoom_visible_objects_switch_only_on_passing_a_key()
    {
        var (manager, thing) = (VantorLodManager.Instance, new SceneObject());
        Add<VisibleByCameraMono>().AddObjToList(thing);
        manager.SetZoomKey(5, 40);
        manager.StartCheckVisibleObj();

        // Going from 10 to 4 passes key 5 downwards and hides the object; going from 35 to 45
        // passes key 40 upwards and shows it. The passages the other way, 4 to 35 and 45 to 20,
        // change nothing, so the state depends on the path and the order of the zooms matters.
        Assert.Equal([true, true, false, false, true, true], new float[] { 1, 10, 4, 35, 45, 20 }.Select(zoom =>
        {
            manager.OnAfterCameraUpdate(zoom);
            return thing.ActiveSelf;
        }));
    }

    /// <summary>
    /// Depth 100 gives 5 at zoom 50, depth 10 is held up at the minimum of 2, and at zoom 14 with a
    /// minimum of 0 the scale falls to 0.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 50, 5)]
    [InlineData(10, 2, 50, 2)]
    [InlineData(100, 0, 14, 0)]
    public void Objects_scale_with_their_depth(float depth, float minScale, float zoom, float scale)
    {
        var scaler = Add<AutoAdjustScale>();
        (scaler.minScale, World.Zoom, scaler.Transform.Position) = (minScale, zoom, Eye.Transform.TransformPoint(new(0, 0, depth)));

        World.AutoMonoManager!.OnUpdate(0);

        Near.Equal(Vector3.One * scale, scaler.Transform.LocalScale);
    }

    [Fact]
    public void Curves_follow_the_distance_and_rest_once_the_world_is_closed()
    {
        var node = Spawn("""
            { "components": [
                { "$type": "WorldGoScaleAdjust", "transGoScaleList": [""], "scaleCurve": [[0, 0, 1, 1], [1, 1, 1, 1]],
                  "maxDistance": 100, "maxScale": [4, 4, 4] },
                { "$type": "WorldGoTransAdj", "maxCameraDistance": 50, "curveList": [{ "CurveName": "c", "Curve": [[0, 0], [1, 2]] }],
                  "worldTransList": [{ "TransNode": "", "AdjType": "LocalPosZ", "RefCurveName": "c", "ParamNumF": 3 }] }] }
            """).Transform;

        // Distance 50 is half of maxDistance, so the scale is 0.5 x 4 = 2. It is the whole of
        // maxCameraDistance, where the curve gives 2, and 2 x 3 puts z at 6.
        RunLua("World.distance = 50");
        Step(2);
        // Both changes happen before the next step. If the curves still followed the closed world,
        // distance 10 would shrink the scale to 0.4.
        RunLua("World.distance = 10 scene:Destroy()");
        Step();

        Near.Equal(Vector3.One * 2, node.LocalScale);
        Near.Equal(new Vector3(0, 0, 6), node.LocalPosition);
    }

    [Fact]
    public void Culling_reports_to_the_right_objects_after_a_removal()
    {
        var culling = new WorldCulling(World);
        Probe[] probes = [new(Vector3.Zero), new(Vector3.One * 5000), new(Vector3.Zero)];
        culling.Init();
        Array.ForEach(probes, culling.AddCullingBounds);
        // Removal moves the last object into the freed slot, so probe 2 goes from index 2 to 0 and
        // must get the reports of that slot. The second removal finds index -1 and must leave the
        // others alone.
        culling.RemoveCullingBounds(probes[0]);
        culling.RemoveCullingBounds(probes[0]);
        culling.OnUpdate(0);
        Step();

        Assert.Equal([(-1, false), (1, false), (0, true)], probes.Select(probe => (probe.CullingBoundsIndex, probe.IsVisible)));
    }

    private static AutoAdjustLod SpawnAdjuster(int lodType, string range) => Spawn($$"""
        { "components": [{
            "$type": "AutoAdjustLod", "lodType": {{lodType}},
            "settings": [{ "targets": ["Part"], "lodRange": "{{range}}", "noFading": true }] }],
          "children": [{ "name": "Part", "position": [0, 1, 0] }] }
        """).GetComponent<AutoAdjustLod>()!;

    private sealed class Probe(Vector3 position) : WorldCulling.ICullingObject
    {
        public int CullingBoundsIndex { get; set; } = -1;

        public bool IsVisible { get; private set; }

        public BoundingSphere GetBoundingSphere() => new(position, 1);

        public void OnCullingStateVisible(bool visible) => IsVisible = visible;
    }
}
