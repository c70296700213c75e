/*
 * Tests the render pipeline as a whole: the order of passes, command buffers, volumes and their
 * effects, antialiasing, outlines and nested cameras. Most tests change the pipeline's asset or
 * the inherited camera View, add squares, step frames and compare colours at points of the scene.
 * Custom drawing goes through AddPass, which wraps a callback in a TestPass and a TestFeature and
 * adds it to the first renderer. The feature enqueues its pass for a camera, and the pass then
 * lets the callback fill a command buffer and has the context execute it.
 */
using Kiln.Rendering;

namespace Kiln.Tests.Rendering;

public sealed class PipelineTests : SceneDrawingTest
{
    /// <summary>
    /// Passes borrow and release their temporary texture under this id, and a shader that declares
    /// _Scratch samples the same texture as a global.
    /// </summary>
    private static readonly int Scratch = Shader.PropertyToId("_Scratch");

    [Fact]
    public void Passes_run_by_event_then_as_enqueued_and_one_that_throws_stops_nothing()
    {
        var order = new List<string>();
        RenderPipeline.BeforeCamera += _ => order.Add("camera");
        // Added first but due at the latest event, so it shows that the event outranks the order
        // of adding. The three passes after it share one event and keep their order.
        AddPass(RenderPassEvent.AfterRendering, _ => order.Add("last"));
        AddPass(RenderPassEvent.AfterRenderingOpaques, _ => order.Add("first"));
        AddPass(RenderPassEvent.AfterRenderingOpaques, _ => throw new InvalidOperationException("broken pass"));
        AddPass(RenderPassEvent.AfterRenderingOpaques, _ => order.Add("second"));
        AddPass(RenderPassEvent.BeforeRendering, _ => order.Add("inactive")).IsActive = false;
        Step();

        Assert.Equal(["camera", "first", "second", "last"], order);
        // The exception must have reached the log instead of the caller of Step.
        Logged.Expect("broken pass");
    }

    [Theory]
    [InlineData(1, 1, RenderPassEvent.AfterRenderingTransparents)]
    [InlineData(0.5f, 1, RenderPassEvent.AfterRenderingTransparents)]
    [InlineData(1, 4, RenderPassEvent.AfterRenderingTransparents)]
    [InlineData(0.5f, 4, RenderPassEvent.AfterRendering)]
    public void A_pass_reads_and_writes_the_picture_wherever_it_lies(float scale, int samples, RenderPassEvent when)
    {
        (RenderPipeline.Asset.RenderScale, RenderPipeline.Asset.MsaaSampleCount) = (scale, samples);
        // The swizzle moves red to green, green to blue and blue to red.
        var rotate = Painted("uniform float _Gain;\nvoid main() { fragColor = texture(_MainTex, v_uv).brga * _Gain; }", "blit");
        Square(Flat(Color.Red));
        AddPass(when, commands =>
        {
            commands.GetTemporary(Scratch, 64, 64);
            commands.SetGlobalFloat("_Gain", 1);
            commands.Blit(RenderTarget.CameraColor, Scratch, rotate);
            commands.Blit(Scratch, RenderTarget.CameraColor);
            // The gain has to change between the two blits, in the order recorded. Red becomes (0,
            // 1, 0) at gain 1, is copied back, then becomes (0, 0, 0.5) at gain 0.5; had both
            // blits seen the last gain, blue would be 0.25.
            commands.SetGlobalFloat("_Gain", 0.5f);
            // Source and target are the same picture here, so the shader must still read what was
            // there before the blit.
            commands.Blit(RenderTarget.CameraColor, RenderTarget.CameraColor, rotate);
            commands.ReleaseTemporary(Scratch);
            // A second release of the same temporary must do no harm.
            commands.ReleaseTemporary(Scratch);
        });
        Step(2);

        AssertAt(0, new Color(0, 0, 0.5f));
        AssertAt(3, Color.Black);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Render_objects_show_through_only_when_their_depth_state_is_overridden(bool overridden)
    {
        Square(Flat(Color.Red));
        // Farther from the camera than the red square, so the ordinary depth test hides it. Its
        // layer, 1, is the only one in the feature's mask, so the feature draws it once more, and
        // with Always it covers the red.
        Square(Flat(Color.Green), z: 1).SceneObject.Layer = 1;
        RenderPipeline.Asset.Renderers[0].Features.Add(new RenderObjectsFeature
        {
            Settings = { Filter = { LayerMask = 1 << 1 }, OverrideDepthState = overridden, DepthTest = CompareFunction.Always },
        });
        Step();

        AssertAt(0, overridden ? Color.Green : Color.Red);
    }

    [Fact]
    public void A_global_whose_texture_is_gone_samples_as_black()
    {
        var feature = AddPass(RenderPassEvent.BeforeRenderingOpaques, commands =>
        {
            commands.GetTemporary(Scratch, 4, 4);
            commands.Blit(Texture2D.White, Scratch);
            // Although released within the pass, the texture still reads white through the global
            // when the square is drawn later in the same frame.
            commands.ReleaseTemporary(Scratch);
        });
        Square(Painted("uniform sampler2D _Scratch;\nvoid main() { fragColor = texture(_Scratch, v_uv); }"));
        Step();
        AssertAt(0, Color.White);

        feature.IsActive = false;
        // Enough frames without a borrower for the idle texture to be freed, after which the
        // global has nothing to point to.
        Step(20);
        AssertAt(0, Color.Black);
    }

    [Fact]
    public void Renderers_are_drawn_by_queue_layer_and_pass_name()
    {
        // The camera's usual drawing leaves out a pass named Extra, as the black squares at 0 and
        // 3 show; the green comes from DrawRenderers alone.
        var material = Painted("void main() { fragColor = vec4(0, 1, 0, 1); }\n@pass Extra");
        Square(material, x: -3).SceneObject.Layer = 1;
        Square(material);
        // On the right layer but in the transparent queue, while the square before it has the
        // right queue and the wrong layer. Each fails just one condition.
        Square(new Material(material) { RenderQueue = RenderQueues.Transparent }, x: 3).SceneObject.Layer = 1;
        AddPass(RenderPassEvent.AfterRenderingOpaques, commands => commands.DrawRenderers(RenderQueueRange.Opaque, 1 << 1, ["Extra"]));
        Step();

        Assert.Equal([1, 0, 0], ((float[])[-3, 0, 3]).Select(x => ColorAt(x).g));
    }

    [Fact]
    public void A_pass_can_read_the_depth()
    {
        // The square lies 10 units in front of the camera, so its eye depth over the far distance
        // is 10 / 20 = 0.5, the grey expected.
        View.FarClipPlane = 20;
        var show = Painted("""
            uniform sampler2D _CameraDepthTexture;
            void main() { fragColor = vec4(eyeDepth(texture(_CameraDepthTexture, v_uv).r) / 20.0); }
            """, "blit");
        Square(Flat(Color.Red));
        // The white source is not read by the shader, which needs only the depth; the pass must
        // ask for the depth texture through its flag.
        AddPass(RenderPassEvent.AfterRenderingTransparents, commands => commands.Blit(Texture2D.White, RenderTarget.CameraColor, show))
            .Pass.NeedsDepthTexture = true;
        Step();

        AssertAt(0, Color.Gray);
    }

    [Fact]
    public void Volumes_blend_by_priority_and_weight_and_effects_switch_off()
    {
        // The volume of higher priority is added first, so the order of adding cannot explain the
        // result. At weight 0.5 its blue filter goes half way from the lower volume's red, and the
        // white background becomes (0.5, 0, 0.5).
        var (high, low) = (Add<Volume>(), Add<Volume>());
        low.Profile = new VolumeProfile { Effects = [new ColorAdjustments { ColorFilter = Color.Red }] };
        high.Profile = new VolumeProfile { Effects = [new ColorAdjustments { ColorFilter = Color.Blue }, new Vignette { Intensity = 1 }] };
        (high.Priority, high.Weight, View.BackgroundColor, View.RenderPostProcessing) = (1, 0.5f, Color.White, true);
        Step();
        AssertAt(0, new Color(0.5f, 0, 0.5f));
        AssertColor(Color.Black, PixelAt(0, 0));

        // With the upper volume's effects off, the corner shows the lower volume's red at full
        // strength and no vignette.
        high.Profile.Effects.ForEach(effect => effect.IsActive = false);
        Step();
        AssertColor(Color.Red, PixelAt(0, 0));
    }

    [Fact]
    public void Only_with_high_dynamic_range_does_a_value_above_one_glow()
    {
        Square(Flat(new Color(8, 0, 0)));
        Add<Volume>().Profile = new VolumeProfile { Effects = [new Bloom { Intensity = 1, Threshold = 1 }, new Tonemapping()] };
        View.RenderPostProcessing = true;
        Step();
        // Just outside the square. Without high dynamic range the 8 is cut to 1, which does not
        // exceed the threshold, so nothing spreads; tone mapping then brings the 1 down to about
        // 0.8.
        AssertAt(1.3f, Color.Black);
        Assert.InRange(ColorAt(0).r, 0.7f, 0.9f);

        RenderPipeline.Asset.SupportsHdr = true;
        Step();
        Assert.True(ColorAt(1.3f).r > 0.2f);
    }

    [Fact]
    public void Motion_blur_smears_only_while_the_camera_moves()
    {
        Square(Flat(Color.White));
        Add<Volume>().Profile = new VolumeProfile { Effects = [new MotionBlur { Intensity = 1, Clamp = 1 }] };
        View.RenderPostProcessing = true;
        // This frame gives the blur an earlier view to compare with. After the camera's move the
        // smear reaches 1.3, outside the square, and a further frame at rest must clear it.
        Step();
        View.Transform.Position += Vector3.Right;
        Step();
        Assert.InRange(ColorAt(1.3f).r, 0.1f, 0.9f);

        Step();
        AssertAt(1.3f, Color.Black);
    }

    [Theory]
    [InlineData(1, AntialiasingMode.None, false)]
    [InlineData(4, AntialiasingMode.None, true)]
    [InlineData(1, AntialiasingMode.Fxaa, true)]
    [InlineData(1, AntialiasingMode.Smaa, true)]
    public void Slanted_edges_are_smoothed_on_request(int samples, AntialiasingMode mode, bool smooth)
    {
        (RenderPipeline.Asset.MsaaSampleCount, View.Antialiasing) = (samples, mode);
        // Turned by 20 degrees, the edges cut through pixels. Without smoothing each pixel is
        // either black or white, so any middling value proves that smoothing took place.
        Square(Flat(Color.White), size: 5).Transform.EulerAngles = new Vector3(0, 0, 20);
        Step();

        Assert.Equal(smooth, Graphics.CaptureScreen().GetPixels().Any(pixel => pixel.r is > 0.2f and < 0.8f));
    }

    [Fact]
    public void Each_object_gets_an_outline_of_its_own_colour_and_width()
    {
        View.SceneObject.AddComponent<Outliner>().Width = Screen.Height / 20f;
        var thin = Square(Flat(Color.White), x: -3).SceneObject.AddComponent<Outlinable>();
        var wide = Square(Flat(Color.White), x: 3).SceneObject.AddComponent<Outlinable>();
        (thin.Color, wide.Color, wide.DilateShift) = (Color.Red, Color.Green, 2);
        Step();

        // The points -1.3 and 1.3 both lie 1.7 from the centre of their square: the thin outline
        // ends before that distance, and the dilated one covers it.
        Assert.Equal([Color.White, Color.Red, Color.Black, Color.Green], ((float[])[-2.2f, -1.7f, -1.3f, 1.3f]).Select(x => ColorAt(x)));
    }

    [Fact]
    public void An_outline_kept_from_the_last_frame_follows_its_object_its_colour_the_camera_and_the_target()
    {
        View.SceneObject.AddComponent<Outliner>().Width = Screen.Height / 20f;
        var square = Square(Flat(Color.White), x: -3);
        var outline = square.SceneObject.AddComponent<Outlinable>();
        outline.Color = Color.Red;
        Step(2);
        Assert.Equal([Color.White, Color.Red, Color.Black], ((float[])[-2.2f, -1.7f, 1.7f]).Select(x => ColorAt(x)));

        square.Transform.Position = new Vector3(3, 0, 0);
        Step();
        // The old place at -1.7 must have gone black, or the kept outline was not redrawn for the
        // new position.
        Assert.Equal([Color.Black, Color.Red, Color.White], ((float[])[-1.7f, 1.7f, 2.7f]).Select(x => ColorAt(x)));

        outline.Color = Color.Green;
        Step();
        AssertAt(1.7f, Color.Green);

        // Had the outline stayed where it was on the screen, it would now lie over the square.
        View.Transform.Position = new Vector3(1, 0, -10);
        Step();
        Assert.Equal([Color.Green, Color.White], ((float[])[1.7f, 2.7f]).Select(x => ColorAt(x)));

        RenderPipeline.Asset.RenderScale = 0.5f;
        Step();
        // The width on the screen must survive the smaller target: 1.7 is still outlined, and 0.7,
        // farther out, stays black.
        Assert.Equal([Color.Black, Color.Green, Color.White], ((float[])[0.7f, 1.7f, 2.7f]).Select(x => ColorAt(x)));

        outline.Enabled = false;
        Step();
        AssertAt(1.7f, Color.Black);

        // With no outline left anywhere, the layer is given back, and freed once idle as any borrowed texture is.
        outline.Enabled = true;
        Step(20);
        // Counted only after 20 frames, when textures left idle by the earlier steps are gone, so
        // that the later drop can be put down to the outline layer.
        int withLayer = RenderModule.Current.Device.Resources.Count;
        EngineObject.Destroy(outline);
        Step(20);
        Assert.True(RenderModule.Current.Device.Resources.Count < withLayer);
    }

    [Fact]
    public void A_camera_keeps_its_view_when_a_pass_has_another_one_drawn()
    {
        // Disabled, so that it draws only when told to, and placed where the square is out of its
        // sight. If its view stayed in force afterwards, the red square would be missing.
        var other = NewCamera();
        (other.Enabled, other.TargetTexture) = (false, new RenderTexture(16, 16));
        other.Transform.Position = new Vector3(100, 0, -10);
        Square(Flat(Color.Red));
        int runs = 0;
        AddPass(RenderPassEvent.BeforeRenderingOpaques, _ =>
        {
            // The inner camera runs the same renderer and so this same pass; without the count it
            // would call itself without end.
            if (runs++ == 0)
                other.Render();
        });
        Step();

        AssertAt(0, Color.Red);
    }

    /// <summary>
    /// Returns the feature so that a test can switch it off later or set flags on its pass.
    /// </summary>
    private static TestFeature AddPass(RenderPassEvent when, Action<CommandBuffer> record)
    {
        var feature = new TestFeature(new TestPass(record) { Event = when });
        RenderPipeline.Asset.Renderers[0].Features.Add(feature);
        return feature;
    }

    private sealed class TestFeature(RenderPass pass) : RendererFeature
    {
        public RenderPass Pass => pass;

        public override void AddRenderPasses(RenderContext context) => context.EnqueuePass(pass);
    }

    private sealed class TestPass(Action<CommandBuffer> record) : RenderPass
    {
        public override void Execute(RenderContext context)
        {
            var commands = CommandBuffer.Get();
            // The callback only records; nothing is drawn until the context executes the buffer,
            // which is given back after that.
            record(commands);
            context.Execute(commands);
            CommandBuffer.Release(commands);
        }
    }
}
