/*
 * Draws image effects to the screen and checks the colours of single pixels. The constructor sets
 * up a camera with a plain background, a canvas and the two-coloured picture, and Place puts a
 * graphic of a fixed size at a fixed spot, so that the constants give the columns to read. Tests
 * set an effect's fields, step a frame and then read pixels, since a change is only seen once it
 * is drawn. The light sweep is a model in front of the camera instead, and BrightestColumn finds
 * its band.
 */
using Keystone.Testing;
using Kiln;
using Kiln.UI;

namespace Keystone.Tests;

/// <summary>The image effects, drawn: each over a picture that is black on its left half and white on its right.</summary>
public sealed class EffectDrawingTests : DrawingTest
{
    /// <summary>
    /// The 64 texels of the picture are drawn two pixels wide each. The square covers columns 96 to
    /// 223 and, centred on row 90, rows 26 to 153.
    /// </summary>
    private const int Size = 128;
    private const int Left = 96;
    private const int Middle = 90;

    /// <summary>
    /// Dark blue differs from the black half, so a pixel that shows it was not drawn over. It has
    /// no red or green, which leaves those channels to the effects.
    /// </summary>
    private static readonly Color Background = new(0, 0, 0.5f);

    private readonly Canvas _canvas;
    private readonly Texture2D _halves = new(64, 64);

    public EffectDrawingTests()
    {
        var camera = Add<Camera>();
        (camera.Tag, camera.ClearMode, camera.BackgroundColor) = (Camera.MainTag, CameraClearMode.SolidColor, Background);
        _canvas = Add<Canvas>();
        // Index i runs along the rows: i % 64 is the column and i / 64 the row. Point filtering
        // below keeps the edge hard, so a grey pixel comes from an effect and not from sampling.
        for (int i = 0; i < 64 * 64; i++)
            _halves.SetPixel(i % 64, i / 64, i % 64 < 32 ? Color.Black : Color.White);
        (_halves.WrapMode, _halves.FilterMode) = (TextureWrapMode.Clamp, FilterMode.Point);
        // SetPixel changes only the copy in memory; Apply uploads it for drawing.
        _halves.Apply();
    }

    /// <summary>The screen column where the picture's halves meet.</summary>
    private static int Edge => Left + Size / 2;

    /// <summary>
    /// Order 0 draws no picture at all. Order 1 must lighten the black near the edge but leave it
    /// dark five texels away, while order 3 has to reach that far, though not beyond half
    /// brightness.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0.03f, 0, 0.01f)]
    [InlineData(3, 0.2f, 0.1f, 0.5f)]
    public void The_blur_layer_spreads_the_picture_the_further_back_it_is(int blurOrder, float nearAtLeast, float farAtLeast, float farAtMost)
    {
        var image = Place<RawImage>();
        (image.Texture, image.Material) = (_halves, SampleShaders.Material("Widgets/BlurLayer"));
        var blur = image.SceneObject.AddComponent<UIFormBlurEffect>();
        blur.ShowBlurImage(blurOrder);
        Step();

        if (blurOrder == 0)
        {
            AssertColor(Background, PixelAt(Edge - 2, Middle));
            return;
        }

        // Two pixels are one texel of the picture: near is two texels into the black, far is five.
        var (near, far) = (PixelAt(Edge - 4, Middle).r, PixelAt(Edge - 10, Middle).r);
        Assert.True(near >= nearAtLeast && far >= farAtLeast && far <= farAtMost, $"{near} near the edge, {far} away from it");
        // Two texels from the picture's outer side lie 30 from the edge, out of reach of the blur.
        AssertColor(Color.Black, PixelAt(Left + 4, Middle));

        blur.HideBlurImage();
        Step();
        AssertColor(Background, PixelAt(Edge, Middle));
    }

    /// <summary>
    /// The fields carry over from one check to the next, so each step changes only what it needs
    /// and puts back what would disturb it.
    /// </summary>
    [Fact]
    public void The_common_effect_draws_what_its_fields_say_every_frame()
    {
        var image = Place<Image>();
        (image.Sprite, image.Material) = (Sprite.Create(_halves, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f)), SampleShaders.Material("Widgets/CommonEffect"));
        var help = image.SceneObject.AddComponent<UIShaderCommonHelp>();
        Step();
        Assert.Equal((1f, 1f, new Vector4(1, 1, 0, 0)), (help._Texture_Scale, help._Alpha_Intensity, help._Texture_ST));
        Expect(Color.Black, Color.White);

        help._Color = Color.Red;
        Expect(Color.Black, Color.Red);

        // At half alpha the black half leaves half the background, and the red half is an even mix
        // of both.
        help._Alpha_Intensity = 0.5f;
        Expect(Background * 0.5f, Color.Lerp(Background, Color.Red, 0.5f));

        // Moved half its width along, with its edges held.
        (help._Color, help._Alpha_Intensity, help._Texture_ST) = (Color.White, 1, new Vector4(1, 1, 0.5f, 0));
        // The left half now samples u from 0.5 to 1, which is white. The right half samples beyond
        // 1, where clamping repeats the white edge; a repeating texture would show black there.
        Expect(Color.White, Color.White);

        // Dissolved along u alone, the left half goes and shows what is behind.
        (help._Texture_ST, help._Dissolve_Intensity_U, help._Dissolve_Intensity) = (new Vector4(1, 1, 0, 0), 1, 0.5f);
        Expect(Background, Color.White);

        (help._Dissolve_Intensity, help._WorldPosition_Intensity) = (0, new Vector4(0, 1, 0, 0.5f));
        // Green is added at half strength: black becomes (0, 0.5, 0), while white is already full
        // and stays.
        Expect(new Color(0, 0.5f, 0), new Color(1, 1, 1));

        // Steps first so that the new fields are drawn, then reads the middle of each half,
        // columns 128 and 192, well away from the edge.
        void Expect(Color left, Color right)
        {
            Step();
            AssertColor(left, PixelAt(Left + Size / 4, Middle));
            AssertColor(right, PixelAt(Left + Size * 3 / 4, Middle));
        }
    }

    [Fact]
    public void The_common_effect_leaves_a_material_of_another_shader_alone()
    {
        var image = Place<Image>();
        image.Material = SampleShaders.Material("Widgets/BlurLayer");
        var help = image.SceneObject.AddComponent<UIShaderCommonHelp>();
        help._Alpha_Intensity = 0.25f;
        Step();
        Assert.False(image.Material.HasProperty("_Alpha_Intensity"));
    }

    [Fact]
    public void The_light_sweep_crosses_the_skinned_model_at_the_speed_given_and_starts_again()
    {
        var camera = Camera.Main!;
        var model = Add<SkinnedMeshRenderer>();
        (model.SharedMesh, model.SharedMaterial) = (Primitives.Create(PrimitiveType.Quad).GetComponent<MeshFilter>()!.SharedMesh, SampleShaders.Material("Widgets/LightSweep"));
        // The sweep may move only z, the band's place along the model's x; the other three values
        // are compared again after each wait.
        model.SharedMaterial.SetVector("_UV", new Vector4(0, 0.05f, 0, 1));
        (model.Transform.Position, model.Transform.LocalScale) = (new Vector3(0, 0, 10), Vector3.One * 10);
        var sweep = model.SceneObject.AddComponent<LightSweepEffect>();
        (sweep.speed, sweep.range) = (0.5f, new Vector2(-0.4f, 0.4f));

        var heard = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            StepSeconds(0.5);
            var uv = model.SharedMaterial.GetVector("_UV");
            Assert.Equal((0f, 0.05f, 1f), (uv.x, uv.y, uv.w));
            heard.Add(uv.z);
            // The band's place in model space is projected to the screen, so the value in the
            // material is checked against what is really drawn.
            var band = camera.WorldToScreenPoint(model.Transform.TransformPoint(new Vector3(uv.z, 0, 0)));
            Assert.InRange(BrightestColumn(), band.x - 2, band.x + 2);
        }

        // Half a unit a second from 0: 0.25 at half a second, past 0.4 and back to -0.4 soon after.
        Near.Equal(0.25f, heard[0], 0.02f);
        Assert.True(heard[1] < heard[0] && heard[2] > heard[1], string.Join(", ", heard));
    }

    [Fact]
    public void A_mesh_image_draws_its_mesh_turned_moved_and_scaled_with_its_texture_and_colour()
    {
        var quad = Primitives.Create(PrimitiveType.Quad);
        // Only the quad's mesh is wanted; left active, the object itself could appear in the
        // camera's view.
        quad.SetActive(false);
        var image = Place<MeshImage>();
        image.texture = _halves;
        Step();
        AssertColor(Background, PixelAt(Left + Size / 4, Middle));

        // The quad's corners are half a unit from its middle: moved half a unit and scaled by the size, it covers the rectangle.
        // Half a turn first puts the picture's white half on the left.
        (image.mesh, image.overrideRotation) = (quad.GetComponent<MeshFilter>()!.SharedMesh, new Vector3(0, 0, 180));
        (image.overridePostion, image.overrideScale, image.Color) = (new Vector3(0.5f, 0.5f, 0), new Vector3(Size, Size, 1), Color.Red);
        // The mesh is turned, then moved, then scaled. Scaled before the move, it would reach from
        // -63.5 to 64.5 and miss most of the rectangle. The colour multiplies the texture, so
        // white turns red and black stays black.
        Step();
        AssertColor(Color.Red, PixelAt(Left + Size / 4, Middle));
        AssertColor(Color.Black, PixelAt(Left + Size * 3 / 4, Middle));
        AssertColor(Background, PixelAt(Left - 4, Middle));
        AssertColor(Background, PixelAt(Left + Size + 4, Middle));
    }

    /// <summary>The middle of the columns lit more than half as much as the brightest.</summary>
    private float BrightestColumn()
    {
        float best = 0;
        for (int x = 0; x < Screen.Width; x++)
            best = Math.Max(best, PixelAt(x, Middle).g);

        var (sum, count) = (0f, 0);
        for (int x = 0; x < Screen.Width; x++)
        {
            // Half the peak cuts off the band's faint flanks. Adding 0.5 counts a column from its
            // centre.
            if (PixelAt(x, Middle).g > best / 2)
                (sum, count) = (sum + x + 0.5f, count + 1);
        }

        // With no green in the row, count is 0 and the result is NaN, which fails the caller's
        // range check.
        return sum / count;
    }

    /// <summary>
    /// With anchors and pivot at zero, the position is that of the lower left corner, measured from
    /// the canvas's own corner. The graphic is added last, to a rectangle already in place.
    /// </summary>
    private T Place<T>() where T : Graphic
    {
        var rect = new SceneObject("effect").AddComponent<RectTransform>();
        rect.SetParent(_canvas.Transform, false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(Size, Size), new Vector2(Left, Middle - Size / 2));
        return rect.SceneObject.AddComponent<T>();
    }
}
