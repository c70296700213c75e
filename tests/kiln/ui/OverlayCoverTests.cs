/*
 * Compares two pictures of the same frame: the world as the camera left it, read with WorldAt, and
 * the finished screen, read with PixelAt or Picture. The constructor builds a world of three
 * layers and adds Probe, whose pass stores the first picture on each Step. Black in WorldAt means
 * the world was left out there, and WorldColor that it was drawn. Adding a Reader has the whole
 * world drawn, which gives a picture to compare with.
 */
using Kiln.Rendering;
using Kiln.Tests.Rendering;
using Kiln.UI;

namespace Kiln.Tests;

/// <summary>
/// The world under the overlay's opaque panels is left out. A pass that runs after the camera, before the overlay, captures what the
/// camera drew, so that the tests see the world where the panels then cover it.
/// </summary>
public sealed class OverlayCoverTests : SceneDrawingTest
{
    private readonly Canvas _canvas = CanvasKit.NewCanvas();
    /// <summary>
    /// Null until the pass of Probe has run, so a test must call Step before WorldAt.
    /// </summary>
    private Texture2D? _world;

    public OverlayCoverTests()
    {
        RenderPipeline.Asset.Renderers[0].Features.Add(new Probe(this));
        Square(Flat(Color.Red), size: 30);
        Square(Flat(new Color(0, 0, 1, 0.5f)), z: -1, size: 30);

        // Behind the others, but drawn over them, as the sample draws its zones on the ground.
        var always = Shader.Create(
            "@shader \"Test/Always\"\n@queue Transparent\n@blend SrcAlpha OneMinusSrcAlpha\n@zwrite off\n@ztest Always\n"
            + "#include \"kiln/unlit.glsl\"", "Assets/always.shader");
        Square(new Material(always) { Color = new Color(0, 1, 0, 0.5f) }, z: 5, size: 30);
    }

    /// <summary>
    /// Red under half of green is 0.5, 0.5, 0, and half of blue over that gives 0.25, 0.25, 0.5. A
    /// missing layer or a changed order would give another color.
    /// </summary>
    private static Color WorldColor => new(0.25f, 0.25f, 0.5f);

    /// <summary>
    /// Each label must have a case in the switch below. One without would leave the panel opaque,
    /// and its test would fail.
    /// </summary>
    public static TheoryData<string> Shown => ["half-transparent", "faded by a group", "hidden", "on a camera's canvas", "post-processed"];

    [Fact]
    public void Nothing_of_the_world_is_drawn_under_an_opaque_panel_and_the_picture_stays_the_same()
    {
        var panel = _canvas.Box(40, 20, 100, 80, Color.Green);
        Step();

        AssertColor(Color.Black, WorldAt(90, 60));
        // The panel covers x 40 to 139 and y 20 to 99, so this is its corner pixel, and the next
        // two points lie just outside it.
        AssertColor(Color.Black, WorldAt(40, 20));
        AssertColor(WorldColor, WorldAt(39, 60));
        AssertColor(WorldColor, WorldAt(90, 100));
        AssertColor(Color.Green, PixelAt(90, 60));
        AssertColor(WorldColor, PixelAt(200, 60));

        // Moved, the panel takes what it hides with it.
        panel.RectTransform.AnchoredPosition += new Vector2(100, 0);
        Step();
        AssertColor(WorldColor, WorldAt(90, 60));
        AssertColor(Color.Black, WorldAt(190, 60));
    }

    [Theory]
    [MemberData(nameof(Shown))]
    public void The_world_is_drawn_under_a_panel_that_does_not_hide_it(string how)
    {
        var panel = _canvas.Box(40, 20, 100, 80, Color.Green);
        var camera = View;
        switch (how)
        {
            case "half-transparent": panel.Color = new Color(0, 1, 0, 0.5f); break;
            // Even a fade of one hundredth lets the world shine through.
            case "faded by a group": panel.With<CanvasGroup>().Alpha = 0.99f; break;
            case "hidden": panel.SceneObject.SetActive(false); break;
            case "on a camera's canvas": (_canvas.RenderMode, _canvas.WorldCamera) = (RenderMode.ScreenSpaceCamera, camera); break;
            // FXAA mixes neighbouring pixels, so black left under the panel could show beside its
            // edge.
            case "post-processed": camera.Antialiasing = AntialiasingMode.Fxaa; break;
        }

        Step();
        AssertColor(WorldColor, WorldAt(90, 60));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_pass_that_reads_the_picture_or_its_depth_has_the_world_drawn_under_panels_too(bool readsPicture, bool needsDepth)
    {
        _canvas.Box(40, 20, 100, 80, Color.Green);
        // The pass draws nothing; what it declares is enough to have the whole world drawn.
        RenderPipeline.Asset.Renderers[0].Features.Add(new Reader(readsPicture, needsDepth));
        Step();

        AssertColor(WorldColor, WorldAt(90, 60));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    public void A_sliced_sprite_hides_the_world_only_under_its_opaque_middle(float renderScale)
    {
        RenderPipeline.Asset.RenderScale = renderScale;
        var texture = new Texture2D(8, 8) { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels32([.. Enumerable.Repeat(new Color32(0, 255, 0, 255), 64)]);
        // Only the corner texels are clear. With borders of 3 they fall in the corner slices, and
        // the middle slice is opaque throughout.
        foreach (var (x, y) in new[] { (0, 0), (7, 0), (0, 7), (7, 7) })
            texture.SetPixel(x, y, Color.Clear);

        texture.Apply();
        var panel = _canvas.Box(40, 20, 100, 80);
        panel.Sprite = Sprite.Create(texture, new Rect(0, 0, 8, 8), Vector2.One / 2, 100, border: Vector4.One * 3);
        panel.Type = Image.ImageType.Sliced;
        Step();
        // Kept before Reader is added, because from then on nothing is hidden any more.
        var covered = Picture;

        AssertColor(Color.Black, WorldAt(90, 60));
        // This pixel and 139, 99 are opposite corners of the panel, where the clear texels let the
        // world be seen.
        AssertColor(WorldColor, WorldAt(40, 20));
        AssertColor(WorldColor, WorldAt(139, 99));

        // What a player sees is the same as when nothing is hidden.
        RenderPipeline.Asset.Renderers[0].Features.Add(new Reader());
        Step();
        AssertColor(WorldColor, WorldAt(90, 60));
        Assert.Equal(covered.GetPixels32(), Picture.GetPixels32());
    }

    /// <summary>
    /// At 30 degrees the panel no longer fills an upright rectangle around it, so hiding all of
    /// that would leave black beside it. At 90 it is upright again, but with width and height
    /// exchanged.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(90)]
    public void A_panel_on_a_turned_canvas_hides_nothing_that_it_does_not_cover(float degrees)
    {
        var nested = _canvas.Put<Canvas>(60, 40, 100, 80);
        nested.OverrideSorting = true;
        nested.Transform.LocalRotation = Quaternion.Euler(0, 0, degrees);
        nested.Box(0, 0, 100, 80, Color.Green);
        Step();
        var covered = Picture;

        RenderPipeline.Asset.Renderers[0].Features.Add(new Reader());
        Step();
        Assert.Equal(Picture.GetPixels32(), covered.GetPixels32());
    }

    [Fact]
    public void A_picture_whose_pixels_change_hides_the_world_only_while_it_is_opaque()
    {
        var texture = new Texture2D(4, 4) { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels32([.. Enumerable.Repeat(new Color32(0, 255, 0, 255), 16)]);
        texture.Apply();
        _canvas.Put<RawImage>(40, 20, 100, 80).Texture = texture;
        Step();
        // Shows that the opaque picture does hide the world, so the later check proves a change
        // and not that nothing was ever hidden.
        AssertColor(Color.Black, WorldAt(90, 60));

        // Drawn anew by a script, as a map or a chart is, with nothing else of the canvas changed.
        texture.SetPixels32([.. Enumerable.Repeat(new Color32(0, 255, 0, 128), 16)]);
        texture.Apply();
        Step();
        AssertColor(WorldColor, WorldAt(90, 60));
    }

    private Color WorldAt(int x, int y) => _world!.GetPixel(x, y);

    private sealed class Probe(OverlayCoverTests test) : RendererFeature
    {
        /// <summary>
        /// ReadsPicture has to be false: a pass that reads the picture has the world drawn under
        /// panels too, and the probe would then undo what it is there to observe.
        /// </summary>
        private readonly Pass _pass = new(test) { Event = RenderPassEvent.AfterRendering, ReadsPicture = false };

        public override void AddRenderPasses(RenderContext context) => context.EnqueuePass(_pass);

        private sealed class Pass(OverlayCoverTests test) : RenderPass
        {
            /// <summary>
            /// Replaces the capture in each frame, so WorldAt tells only of the latest Step.
            /// </summary>
            public override void Execute(RenderContext context) => test._world = Graphics.CaptureScreen();
        }
    }

    // A pass that may read the picture, as a blur would, or the depth, as an edge found by it would.
    private sealed class Reader(bool readsPicture = true, bool needsDepth = false) : RendererFeature
    {
        private readonly Pass _pass = new() { ReadsPicture = readsPicture, NeedsDepthTexture = needsDepth };

        public override void AddRenderPasses(RenderContext context) => context.EnqueuePass(_pass);

        private sealed class Pass : RenderPass
        {
            /// <summary>
            /// Empty on purpose, so that a difference between two pictures can come only from what
            /// was hidden and not from this pass.
            /// </summary>
            public override void Execute(RenderContext context)
            {
            }
        }
    }
}
