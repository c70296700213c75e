/*
 * Tests WzTerrain by loading a small terrain asset, drawing its pieces on offscreen devices and
 * reading pixels back. The constructor adds the mesh, materials and terrain data before it opens
 * the world and places the camera. Load then stores the quality level, starts the loading and
 * steps until the callback has run; Draw hands over the pieces and steps a frame, which
 * ColorAtWorldX samples along the middle row.
 */
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

/// <summary>
/// The whole map's ground, drawn for real under a camera 20 units above the middle of the map. The low ground is red; on high settings
/// a green and a blue piece lie side by side, each 8 units wide once the map's scale has shrunk them.
/// </summary>
public sealed class GroundTests : OpenWorldTest
{
    private const string Art = "Assets/_Art_Ashgrove/Models/World/1Scene/";
    private const int Width = 320;
    private const int Height = 180;

    private static readonly Color Background = Color.Black;

    private readonly OffscreenDevices _devices;

    /// <summary>
    /// The devices are made here because the base constructor already needs their PutInto, before a
    /// field of this class could be set from its body.
    /// </summary>
    public GroundTests() : this(new OffscreenDevices(Width, Height))
    {
    }

    private GroundTests(OffscreenDevices devices) : base(devices.PutInto)
    {
        _devices = devices;
        AddContent(Art + "Common/Fbx/QuadMesh.mesh", """
            { "vertices": [[-0.5, 0, 0.5], [0.5, 0, 0.5], [0.5, 0, -0.5], [-0.5, 0, -0.5]], "triangles": [0, 1, 2, 0, 2, 3] }
            """);
        foreach (var (name, color) in new[] { ("Low", "#FF0000"), ("West", "#00FF00"), ("East", "#0000FF") })
            AddContent($"{Art}{name}.mat", $$"""{ "shader": "Kiln/Unlit", "properties": { "_Color": "{{color}}" } }""");

        // The map's scale of 0.8 turns the 10 wide pieces at -5 and 5 into 8 wide ones at -4 and
        // 4, covering -8 to 0 and 0 to 8. East gets the same footprint as West only if its turn of
        // 90 degrees is applied, since its long side is given along x.
        AddContent(Art + "wz_terrain.asset", $$"""
            {
              "$type": "TerrainDataDatacask",
              "lowTerrain": { "pos": [0, 0, 0], "scale": [100, 1, 100], "material": "{{Art}}Low.mat" },
              "tileDataList": [
                { "resId": 0, "pos": [-5, 0, 0], "scale": [10, 1, 100], "material": "{{Art}}West.mat" },
                { "resId": 1, "pos": [5, 0, 0], "euler": [0, 90, 0], "scale": [100, 1, 10], "material": "{{Art}}East.mat" }
              ]
            }
            """);
        OpenWorld();
        (Eye.ClearMode, Eye.BackgroundColor) = (CameraClearMode.SolidColor, Background);
        Eye.Transform.SetPositionAndRotation(WzTerrain.MapCenter with { y = 20 }, Quaternion.Euler(90, 0, 0));
    }

    public override void Dispose()
    {
        // The using block releases the devices after the client that draws on them, even when the
        // client's disposal throws.
        using (_devices)
            base.Dispose();
    }

    [Fact]
    public void A_piece_at_the_origin_is_placed_by_the_map_alone()
    {
        var piece = new WzTerrain.RenderData(null, Vector3.Zero, Vector3.Zero, Vector3.One);

        // The expected matrix is the map's own offset and its 0.8 scale in x and z; height keeps
        // its scale of 1.
        Assert.Equal(Matrix4x4.TRS(new Vector3(1000, -0.1f, -866.309f), Quaternion.Identity, new Vector3(0.8f, 1, 0.8f)), piece.Matrix);
    }

    [Fact]
    public void The_default_level_draws_the_one_low_piece_without_allocating()
    {
        var ground = Load(level: null);

        Assert.Single(ground.RenderDataList);
        // The first draw is left out of the measurement, so that what is set up once does not
        // count as a cost of each frame.
        Draw(ground);
        Assert.Equal(0, BytesAllocatedBy(() => Draw(ground)));
        AssertColor(Color.Red, ColorAtWorldX(-30));
        AssertColor(Color.Red, ColorAtWorldX(30));
    }

    [Fact]
    public void The_high_level_draws_a_piece_for_each_tile_where_the_map_places_it()
    {
        var ground = Load(level: GameDefines.QualityLevel_High);

        Assert.Equal(2, ground.RenderDataList.Count);
        Draw(ground);
        AssertColor(Color.Green, ColorAtWorldX(-7.5f));
        AssertColor(Color.Green, ColorAtWorldX(-0.5f));
        AssertColor(Color.Blue, ColorAtWorldX(0.5f));
        AssertColor(Color.Blue, ColorAtWorldX(7.5f));
        // The pieces end at 8 and -8, so half a unit inside shows their colour and half a unit
        // outside the background.
        AssertColor(Background, ColorAtWorldX(8.5f));
        AssertColor(Background, ColorAtWorldX(-8.5f));
    }

    [Fact]
    public void The_callback_runs_once_after_both_loads_and_again_at_each_check()
    {
        var calls = 0;
        var ground = new WzTerrain(World);
        ground.InitAsset(() => calls++);
        // The callback must not run inside InitAsset, even though the content is already there.
        Assert.Equal(0, calls);

        Await(() => calls > 0);
        // Three more steps give a second call from the loading the chance to show itself.
        Step(3);
        Assert.Equal((1, "QuadMesh"), (calls, ground.QuadMesh?.Name));

        // With everything loaded, the check calls back at once, without a step.
        ground.CheckLoadFinish();
        Assert.Equal(2, calls);

        ground.CleanAsset();
        Assert.Empty(ground.RenderDataList);
    }

    private WzTerrain Load(int? level)
    {
        // A null level leaves the setting untouched, which is how the default is tested.
        if (level is { } graphicLevel)
            GameEntry.Setting.SetInt(GameDefines.SettingKeys.SCENE_GRAPHIC_LEVEL, graphicLevel);

        var (ground, loaded) = (new WzTerrain(World), false);
        ground.InitAsset(() => loaded = true);
        Await(() => loaded);
        return ground;
    }

    private static void Draw(WzTerrain ground)
    {
        foreach (var piece in ground.RenderDataList)
            piece.OnDraw(ground.QuadMesh);
        Step();
    }

    // The camera looks straight down with the world's x to the right, and sees 20 * tan(30 degrees) to either side of its middle row.
    private Color ColorAtWorldX(float x)
    {
        // With 320 x 180 pixels this is about 20.5 units, so x = 7.5 falls on column 160 + 7.5 /
        // 20.5 x 160, about 218.
        var halfWidth = 20 * MathF.Tan(MathF.PI / 6) * Width / Height;
        var column = (int)(Width / 2f + x / halfWidth * Width / 2f);
        return Graphics.CaptureScreen().GetPixel(column, Height / 2);
    }

    /// <summary>
    /// The cast through Vector4 to Vector3 drops alpha, and the tolerance allows for rounding in
    /// the drawn colours.
    /// </summary>
    private static void AssertColor(Color expected, Color actual) =>
        Assert.True(Vector3.Distance((Vector3)(Vector4)expected, (Vector3)(Vector4)actual) < 0.05f, $"Expected {expected}, found {actual}.");
}
