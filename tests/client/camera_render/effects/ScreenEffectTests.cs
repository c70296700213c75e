/*
 * These tests render a scene through the pipeline with one screen effect at a time and read
 * colours back from the finished picture of 320 by 180 pixels. The constructor sets up a black
 * camera and a white wall whose left side meets the middle column, so an effect betrays itself by
 * moving white or black across that line. Use installs renderer features and draws the first
 * frame, Cover lays an image over the whole screen for effects that work through a material, and
 * Bleed reads the pixel three columns before the line. Components must be filled in before the
 * frame that is to show them, since the pixels are those of the last drawn frame.
 */
using Keystone.Testing;
using Kiln;
using Kiln.Rendering;
using Kiln.UI;

namespace Keystone.Tests;

/// <summary>The picture is black on the left and, ten units away, white on the right.</summary>
public sealed class ScreenEffectTests : DrawingTest
{
    /// <summary>
    /// The wall is 40 units wide around x = 20, so its left side lies at x = 0, straight ahead of
    /// the camera and thus at half of the 320 columns.
    /// </summary>
    private const int Edge = 160;
    private const int Middle = 90;

    private readonly Camera _camera;
    private readonly MeshRenderer _wall;

    public ScreenEffectTests()
    {
        _camera = Add<Camera>();
        (_camera.Tag, _camera.ClearMode, _camera.BackgroundColor) = (Camera.MainTag, CameraClearMode.SolidColor, Color.Black);
        _wall = Primitives.Create(PrimitiveType.Quad).GetComponent<MeshRenderer>()!;
        // An unlit material keeps the wall at full white without any light in the scene.
        _wall.SharedMaterial = new Material(Shader.Find(BuiltInShaders.Unlit));
        (_wall.Transform.Position, _wall.Transform.LocalScale) = (new Vector3(20, 0, 10), Vector3.One * 40);
    }

    /// <summary>How much of the white has spread over the edge.</summary>
    private float Bleed => PixelAt(Edge - 3, Middle).r;

    [Fact]
    public void The_snapshot_is_blurred_taken_once_and_kept_when_a_second_feature_of_its_layer_goes()
    {
        _camera.RenderType = CameraRenderType.UI;
        var features = Use(new BlurRpx { settings = { blurMaterial = Effect("Snapshot") } }, new BlurRpx());
        // Use returns the list of the renderer in use, so this takes the second feature out of the
        // running pipeline after both have drawn a frame.
        features.RemoveAt(1);
        Step();
        BlurRpx.EnableFeature(1);
        Step();
        // From here on the scene itself is black, so white that the frosted image still shows can
        // only come from the snapshot taken before.
        _wall.Enabled = false;
        Cover(Effect("Frosted"));
        Step(2);
        Assert.InRange(Bleed, 0.2f, 0.6f);

        // A second request takes a new snapshot, now of the black scene, and the old white must
        // vanish with it.
        BlurRpx.EnableFeature(1);
        Step(2);
        Assert.Equal(0, Bleed);
    }

    [Fact]
    public void The_fading_blur_swells_and_ends_by_switching_itself_and_the_grab_off()
    {
        // The grab starts inactive and the test never activates it, so the blur seen after 1.2
        // seconds depends on the component having done so.
        var grab = Use(new GrabRenderPassFeature { IsActive = false })[0];
        var image = Cover(null);
        // The object stays inactive while the component is added and filled in, so that it starts
        // with its image and material in place.
        image.SceneObject.SetActive(false);
        var blur = image.SceneObject.AddComponent<AnimateBlur>();
        (blur.rawImage, blur.material) = (image, Effect("GrabBlur"));
        image.SceneObject.SetActive(true);
        StepSeconds(1.2);
        Assert.Equal((3f, 4f), (blur.material.GetFloat("_BlurRadius"), blur.material.GetFloat("_Iterations")));
        Assert.InRange(Bleed, 0.1f, 0.5f);

        // By 2.7 seconds in all the effect must be over; the image is then inactive too, which
        // leaves the sharp edge of the bare scene.
        StepSeconds(1.5);
        Assert.Equal((false, false, 0f), (image.SceneObject.ActiveSelf, grab.IsActive, Bleed));
    }

    [Fact]
    public void The_radial_blur_smears_away_from_the_helpers_centre_while_the_helper_is_on()
    {
        // The feature starts inactive and is never handed to the helper, so the smear below shows
        // that enabling the helper is enough to bring it on.
        Use(new RadialBlur { Name = "RadialBlur", IsActive = false, mysetitng = { RadialBlurMat = Effect("Radial") } });
        var helper = Add<RadialBlurHelper>();
        (helper.ScreenX, helper.blur) = (1, 10);
        Step();
        // With the centre at the right, white is dragged leftwards over the edge, and the pixel
        // before it becomes more than half white.
        Assert.InRange(Bleed, 0.5f, 0.9f);

        helper.Enabled = false;
        Step();
        Assert.Equal(0, Bleed);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_gaussian_feature_publishes_a_small_copy(int times, bool isBlurred)
    {
        Use(new GaussianBlurRenderFeature { settings = { mat = Effect("Gaussian"), blurTimes = times, downloadTimes = 4 } });
        var copy = ((RenderTexture)Shader.GetGlobalTexture("CustomGaussionMap")!).ReadPixels();
        // A quarter of 320 by 180 is 80 by 45, and the edge falls between columns 39 and 40 of the
        // copy. Column 38 is therefore black after mere shrinking and turns grey only when blur
        // passes have run.
        Assert.Equal((80, 45, isBlurred), (copy.Width, copy.Height, copy.GetPixel(38, 20).r > 0.1f));
    }

    [Fact]
    public void Blurring_an_image_again_frees_the_last_result()
    {
        // A frame has to be drawn first, because Picture serves below as the texture to blur.
        Step();
        var image = Cover(null);
        var blur = image.SceneObject.AddComponent<GaussianBlur>();
        blur.Blur();
        Logged.ExpectInOrder("no texture");

        (image.Texture, blur.mat, blur.downloadTimes) = (Picture, Effect("Gaussian"), 2);
        blur.Blur();
        var first = image.Texture;
        // Each run halves the image's present texture and puts the result in its place: 320
        // becomes 160, then 80. The second run thus reads the first result, which may be freed
        // only afterwards.
        blur.Blur();
        Step();
        Assert.Equal((true, 80), (first.IsDestroyed, image.Texture.Width));
        Assert.InRange(Bleed, 0.1f, 0.5f);
    }

    /// <summary>
    /// The material does not receive the setting itself: 0.6 arrives as 0.7, while 0.25 and 1 both
    /// arrive as 1 and differ in the size of the blurred copy, 160 or 80 columns. The case of 3
    /// shows that more than 1 acts like 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f, 2)]
    [InlineData(0.6f, 0.7f, 4)]
    [InlineData(1f, 1f, 4)]
    [InlineData(3f, 1f, 4)]
    public void Depth_of_field_blurs_only_what_is_out_of_focus(float amount, float lastShare, int divisor)
    {
        var feature = new DOFRpx { settings = { blitMaterial = Effect("DepthOfField"), BlurAmount = amount, Focus = 10 } };
        Use(feature);
        Near.Equal(lastShare, feature.settings.blitMaterial.GetFloat("_BlurAmount"));
        Assert.Equal(320 / divisor, Shader.GetGlobalTexture("_BlurTex")!.Width);
        // The wall stands 10 units away, exactly in focus, and must stay pure white up to its
        // edge. Only the background beside it is out of focus and takes on some white.
        Assert.True(PixelAt(Edge - 1, Middle).r > 0.2f);
        AssertColor(Color.White, PixelAt(Edge, Middle));

        // A culling mask has one bit for each layer, hence the shift. When the camera draws the UI
        // layer alone, the column before the edge must stay black although the feature is still
        // installed.
        _wall.SceneObject.Layer = Layers.UI;
        _camera.CullingMask = 1 << Layers.UI;
        Step();
        Assert.Equal(0, PixelAt(Edge - 1, Middle).r);
    }

    [Fact]
    public void The_mosaic_tiles_only_its_rectangle()
    {
        // The shift moves the wall's edge about 4 pixels to the right, so column 161 is black in
        // the plain picture and can turn white only by sharing a tile with the wall.
        _wall.Transform.Position += Vector3.Right * 0.25f;
        Use(new MosaicRenderPassFeature { settings = { mosaicMat = Effect("Mosaic"), Rectangle = new Vector4(0, 0, 1, 0.5f) } });
        // Row 10 lies in the lower half, which the rectangle covers, and row 170 above it.
        Assert.Equal((1f, 0f), (PixelAt(Edge + 1, 10).r, PixelAt(Edge + 1, 170).r));
    }

    [Theory]
    [InlineData(Camera.MainTag, true)]
    [InlineData(SceneObject.NoTag, false)]
    public void Rain_drops_fall_only_on_the_main_camera(string tag, bool hasDrops)
    {
        _camera.Tag = tag;
        Use(new RainDropRenderFeature { mysetitng = { RainDropMat = Effect("RainDrops") } });
        // The plain scene holds nothing but black and white, so a red value in between must come
        // from a drop.
        Assert.Equal(hasDrops, Picture.GetPixels32().Any(pixel => pixel.r is > 5 and < 250));
    }

    [Fact]
    public void The_fog_pass_draws_its_layers_once_more()
    {
        // Half-transparent white over black gives 0.5, and a second drawing adds half of the
        // remaining 0.5, which makes 0.75.
        _wall.SharedMaterial = new Material(Shader.Find(BuiltInShaders.UnlitTransparent)) { Color = Color.White.WithAlpha(0.5f) };
        Use(new FogRenderPassFeature { setting = { transparentLayerMask = 1 << Layers.Default } });
        Near.Equal(0.75f, PixelAt(240, Middle).r, 0.02f);
    }

    [Fact]
    public void The_mist_lies_in_wisps_two_layers_deep_and_over_what_is_see_through_before_it()
    {
        Sheet(Effect("Mist"), distance: 9.5f);
        Use();
        var overTheBlack = Left();
        // Some pixels must stay fully black, as gaps between the wisps. The range below begins at
        // 0.21 because one layer alone reaches at most 0.86 of 0.24, about 0.206; anything
        // brighter proves that two layers overlap.
        Assert.Contains(overTheBlack, pixel => pixel.r == 0);

        // Each layer lets through at least 0.76 of what is behind it: over the black, the two show at most 0.86 of 1 - 0.76².
        Assert.InRange(overTheBlack.Max(pixel => pixel.r), 0.21f, 0.37f);

        // The veil is nearer, but the mist comes after it.
        Sheet(new Material(Shader.Find(BuiltInShaders.UnlitTransparent)) { Color = Color.White }, distance: 9);
        Step();
        var overTheVeil = Left();
        // The veil is opaque white, so had it been drawn last, no pixel could be darker than 1.
        Assert.Contains(overTheVeil, pixel => pixel.r < 0.95f);
        Assert.All(overTheVeil, pixel => Assert.True(pixel.b >= pixel.g && pixel.g >= pixel.r, $"{pixel} is not a cool grey"));

        static void Sheet(Material material, float distance)
        {
            var sheet = Primitives.Create(PrimitiveType.Quad).GetComponent<MeshRenderer>()!;
            (sheet.SharedMaterial, sheet.Transform.Position, sheet.Transform.LocalScale) = (material, new Vector3(0, 0, distance), Vector3.One * 40);
        }

        // The last four columns before the wall are left out, so that none of its white is counted
        // as mist.
        Color[] Left() => [.. Enumerable.Range(0, Edge - 4).SelectMany(x => Enumerable.Range(0, 180).Select(y => PixelAt(x, y)))];
    }

    /// <summary>
    /// The two rows are the ends of the jitter's range: at 0 the threshold is 1 and no line tears,
    /// at 1 it falls to 0 and the displacement grows by 0.05.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.002f, 1f, false)]
    [InlineData(1f, 0.052f, 0f, true)]
    public void The_glitch_tears_lines_by_its_jitter(float jitter, float displacement, float threshold, bool isTorn)
    {
        var glitch = Add<GlitchHelper>();
        (glitch.mmm, glitch.scanLineJitter) = (Effect("Glitch"), jitter);
        // The image draws with the same material that the helper writes to, which is how the
        // jitter reaches the screen.
        Cover(glitch.mmm);
        Use(new GrabRenderPassFeature());
        Near.Equal(new Vector3(displacement, threshold, 0), glitch.mmm.GetVector("_ScanLineJitter"));
        Assert.Equal(isTorn, Enumerable.Range(0, 180).Any(y => PixelAt(Edge - 3, y).r > 0.5f));
    }

    [Fact]
    public void The_screen_tint_lasts_while_its_component_is_on()
    {
        (_camera.RenderPostProcessing, _camera.BackgroundColor) = (true, Color.Gray);
        var tint = Add<ScreenEffect>();
        (tint.texture2D, tint.lightColor) = (Texture2D.White, Color.Red);
        Step();
        // The background is a neutral grey, so red can exceed green only through the tint.
        Assert.True(PixelAt(10, 10).r > PixelAt(10, 10).g + 0.2f);

        tint.Enabled = false;
        Step();
        AssertColor(Color.Gray, PixelAt(10, 10));
    }

    [Fact]
    public void The_sky_is_blue_at_noon_and_dark_at_midnight()
    {
        (_camera.ClearMode, _wall.Enabled) = (CameraClearMode.Skybox, false);
        var timeline = Add<nimbra.NimbraTimeline>();
        Add<nimbra.NimbraSun>(timeline);
        var sky = timeline.SceneObject.AddComponent<nimbra.NimbraPro>();
        (sky.SkyboxMaterial, sky.cloundExposureCurve) = (SampleShaders.Material("Sky/Sky"), AnimationCurve.Constant(0, 24, 2));
        timeline.SetTime(12);
        Step(2);
        Assert.True(PixelAt(Edge, 170) is { b: > 0.5f } noon && noon.b > noon.r + 0.2f);

        timeline.SetTime(0);
        Step(2);
        // The exposure curve is constant over the whole day, so the darkness has to come from the
        // hour and not from the curve.
        Assert.True(PixelAt(Edge, 170).MaxComponent < 0.2f);
    }

    private static Material Effect(string name) => SampleShaders.Material("Effects/" + name);

    /// <summary>
    /// Replaces the whole pipeline asset, so features of an earlier call are gone, and draws one
    /// frame. Called with nothing, it gives a renderer without features.
    /// </summary>
    private static List<RendererFeature> Use(params RendererFeature[] features)
    {
        RenderPipeline.Asset = new PipelineAsset { Renderers = [new RendererData { Features = [.. features] }] };
        Step();
        return RenderPipeline.Asset.Renderers[0].Features;
    }

    /// <summary>
    /// A null material is allowed and leaves the image without one of its own, for tests that set
    /// it later or blur the texture instead.
    /// </summary>
    private static RawImage Cover(Material? material)
    {
        var image = Add<RawImage>(Add<Canvas>());
        (image.RectTransform.SizeDelta, image.Material) = (Screen.Size, material!);
        return image;
    }
}
