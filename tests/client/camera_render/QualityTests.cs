/*
 * Checks how rendering adapts to the device: objects shown by quality level, a grab pass that runs
 * on demand, the low frame rate report and the choice of a texture format. The first three start
 * the services or the script game, then change a setting, an object or the clock and read the
 * effect back. The last calls a plain function.
 */
using Kiln;
using Kiln.Rendering;
using static Kiln.RenderTextureFormat;

namespace Keystone.Tests;

public sealed class QualityTests : ClientTest
{
    [Fact]
    public void Objects_follow_the_level_only_when_it_changes()
    {
        StartServices();
        var root = Spawn("""
            { "components": [{ "$type": "QualityLimit", "obj": "fine" }, { "$type": "QualityLimit", "obj": "plain", "hideLow": false }],
              "children": [{ "name": "fine", "components": [{ "$type": "QualityLimit" }] }, { "name": "plain" }] }
            """);
        QualityChangeRegistry.Instance.Init();
        foreach (var (level, shown) in new[] { (2, "plain"), (3, "fine"), (1, "plain"), (0, "fine") })
        {
            GameEntry.Setting.SetInt("SCENE_GRAPHIC_LEVEL", level);
            GameEntry.Event.Fire(EventId.QualityChange);
            // Single throws unless exactly one child is active, so this also proves that the other
            // one is hidden.
            Assert.Equal(shown, root.Transform.Single(child => child.SceneObject.ActiveSelf).Name);
        }
    }

    [Theory]
    [InlineData("Grab", true)]
    [InlineData("Hud3D", false)]
    public void Only_an_object_on_the_grab_layer_keeps_the_grab_on(string layer, bool grabs)
    {
        StartScriptGame();
        var grab = new GrabRenderPassFeature { Name = "GrabRenderPassFeature", IsActive = false };
        RenderPipeline.Asset = new PipelineAsset { Renderers = [new RendererData { Features = [grab] }] };
        // The pipeline asset is in place before this, since the feature must have switched by the
        // time Spawn returns.
        var water = Spawn($$"""{ "layer": "{{layer}}", "components": [{ "$type": "QualityLimit" }] }""");
        Assert.Equal(grabs, grab.IsActive);
        water.SetActive(false);
        Assert.False(grab.IsActive);
    }

    [Theory]
    [InlineData(20, 1)]
    [InlineData(20.5, 0)]
    public void A_low_frame_rate_is_reported_once_after_three_checks(double rate, int reports)
    {
        StartServices();
        int fired = 0;
        GameEntry.Event.Subscribe(EventId.LowFps, _ => fired++);
        // 20 frames a second counts as low and 20.5 does not; the report falls between 29 and 44
        // seconds.
        Clock.FrameStep = TimeSpan.FromSeconds(1 / rate);
        Add<SceneLowFpsMonitor>().StartStats();
        StepSeconds(29);
        Assert.Equal(0, fired);
        StepSeconds(15);
        Assert.Equal(reports, fired);
    }

    /// <summary>
    /// In the last two rows widening does not reach the admitted format, and the result is one the
    /// predicate refuses.
    /// </summary>
    [Theory]
    [InlineData(RgHalf, RgFloat, RgFloat)]
    [InlineData(RHalf, RgbaHalf, RgbaHalf)]
    [InlineData(RFloat, R8, RgbaFloat)]
    [InlineData(R8, Rgba32, R8)]
    public void A_missing_format_is_widened(RenderTextureFormat wanted, RenderTextureFormat only, RenderTextureFormat expected) =>
        Assert.Equal(expected, RenderTextureUtils.WidenUntil(format => format == only, wanted));
}
