/*
 * Checks by pixel and by draw count that decorations are drawn once per camera, and not at all
 * while the land is off. The constructor sets up the pipeline with its extra pass, two cameras
 * looking down and a single red quad. Each test then steps frames and reads the middle of the
 * screen.
 */
using Keystone.Testing;
using Kiln;
using Kiln.Rendering;

namespace Keystone.Tests;

/// <summary>One red decoration under the middle of the screen, seen from 20 units up by two cameras, with the decoration pass in force.</summary>
public sealed class DecorationDrawingTests : DrawingTest
{
    private readonly RegionRenderManager _land;

    public DecorationDrawingTests()
    {
        GameEntry.Init();
        RenderPipeline.Asset = new PipelineAsset { Renderers = [new RendererData { Features = [new BatchRenderPassFeature()] }] };
        LookDown(Camera.MainTag, CameraClearMode.SolidColor, depth: 0);
        // The second camera draws later and clears nothing, so the picture of the first stays
        // underneath.
        LookDown("Untagged", CameraClearMode.Nothing, depth: 1);

        _land = Add<RegionRenderManager>();
        _land.totalDatacask = new TotalDatacask
        {
            width = 100,
            regionColNum = 10,
            meshList = [Primitives.GetMesh(PrimitiveType.Quad)],
            materialList = [new Material(Shader.Find(BuiltInShaders.Unlit)) { Name = "paint", Color = Color.Red }],
            resLookupTable = [new(0, Primitives.GetMesh(PrimitiveType.Quad).Name, "paint")],
            regionList =
            [
                new RegionDetailDatacask
                {
                    // The quad is turned by 90 degrees to face up, and the cameras' height of 20
                    // lies within its zoom band of 10 to 50.
                    centerPos = Vector3.Zero,
                    renderDataList = [new DecorateItemDatacask { minZoom = 10, maxZoom = 50, euler = new(90, 0, 0), scale = Vector3.One * 4 }],
                },
            ],
        };
    }

    public override void Dispose()
    {
        // ShowLand is static, so without a reset a test that stops half way could leave the land
        // off for the next one.
        base.Dispose();
        ClientStatics.Reset();
    }

    [Fact]
    public void The_pass_of_every_camera_adds_nothing_to_what_the_manager_drew_that_frame()
    {
        Step(2);

        AssertColor(Color.Red, MiddlePixel);
        // One draw for each of the two cameras; a pass that drew the quad again would raise the
        // count.
        Assert.Equal(2, Graphics.DrawCount);
    }

    [Fact]
    public void Nothing_is_drawn_while_the_land_is_off()
    {
        Step();
        RegionRenderManager.ShowLand = false;
        Step(2);

        AssertColor(Color.Black, MiddlePixel);
        Assert.Equal(0, Graphics.DrawCount);

        RegionRenderManager.ShowLand = true;
        Step();
        AssertColor(Color.Red, MiddlePixel);
    }

    private Color MiddlePixel => PixelAt(160, 90);

    private static void LookDown(string tag, CameraClearMode clear, float depth)
    {
        var camera = Add<Camera>();
        (camera.Tag, camera.ClearMode, camera.BackgroundColor, camera.Depth) = (tag, clear, Color.Black, depth);
        camera.Transform.SetPositionAndRotation(new Vector3(0, 20, 0), Quaternion.Euler(90, 0, 0));
    }
}
