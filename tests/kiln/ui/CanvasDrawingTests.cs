/*
 * Draws small canvases and compares single pixels with the colors that order, masks, fills and
 * group alpha should leave there. Tests build their boxes with CanvasKit, call Step to draw, and
 * probe points in pixels from the bottom left of the screen. Where a test changes something and
 * steps again, it checks that a canvas already drawn is brought up to date. Some also ask the
 * event system or Input, since what is seen and what is hit must agree.
 */
using Keystone.Testing;
using Kiln.UI;

namespace Kiln.Tests;

public sealed class CanvasDrawingTests : DrawingTest
{
    private readonly Canvas _canvas = CanvasKit.NewCanvas();

    /// <summary>
    /// The camera is turned so that a canvas in camera mode shows in the right place only if it
    /// follows the camera.
    /// </summary>
    [Theory]
    [InlineData(RenderMode.ScreenSpaceOverlay, false)]
    [InlineData(RenderMode.ScreenSpaceCamera, false)]
    [InlineData(RenderMode.ScreenSpaceCamera, true)]
    public void Graphics_are_drawn_and_hit_in_order_in_every_screen_mode(RenderMode mode, bool orthographic)
    {
        var camera = Add<Camera>();
        (camera.Orthographic, camera.Transform.EulerAngles) = (orthographic, new Vector3(30, 40, 0));
        (_canvas.RenderMode, _canvas.WorldCamera) = (mode, camera);
        var (red, green) = (_canvas.Box(0, 0, 100, 100, Color.Red), _canvas.Box(50, 0, 100, 100, Color.Green));
        Expect(green, Color.Green);

        red.Transform.SetAsLastSibling();
        Expect(red, Color.Red);

        // Red is still the last sibling, so green can come out on top only by the sorting order of
        // its own canvas.
        var nested = green.With<Canvas>();
        (nested.OverrideSorting, nested.SortingOrder) = (true, 1);
        Expect(green, Color.Green);

        void Expect(Graphic foremost, Color color)
        {
            // The point 75, 50 lies in both boxes, so two hits are expected, the foremost first.
            Step();
            AssertColor(color, PixelAt(75, 50));
            var hits = new List<RaycastResult>();
            EventSystem.Current.RaycastAll(new PointerEventData { Position = new Vector2(75, 50) }, hits);
            Assert.Equal((2, foremost.SceneObject), (hits.Count, hits[0].SceneObject));
        }
    }

    [Theory]
    [InlineData(typeof(Mask), typeof(Mask))]
    [InlineData(typeof(RectMask2D), typeof(RectMask2D))]
    [InlineData(typeof(Mask), typeof(RectMask2D))]
    public void Nested_masks_cut_their_descendants_and_nothing_after_them(Type outerKind, Type innerKind)
    {
        // Outer spans 20 to 120 both ways and inner 70 to 170 by 20 to 70, so the huge red box may
        // show only from 70 to 120 by 20 to 70.
        var outer = _canvas.Box(20, 20, 100, 100, Color.Blue);
        var inner = outer.Box(50, 0, 100, 50, Color.Green);
        outer.SceneObject.AddComponent(outerKind);
        inner.SceneObject.AddComponent(innerKind);
        inner.Box(-500, -500, 1000, 1000, Color.Red);
        _canvas.Box(100, 0, 100, 30, Color.White);
        Step();

        AssertColor(Color.Red, PixelAt(90, 50));
        AssertColor(Color.Blue, PixelAt(90, 100));
        AssertColor(Color.Black, PixelAt(140, 50));
        AssertColor(Color.White, PixelAt(110, 25));
        // This point is in inner but outside outer: what a mask cuts away must not catch the
        // pointer either.
        Assert.False(Input.IsOverUi(new Vector2(140, 50)));
    }

    /// <summary>
    /// The signs stand for the upper left, upper right, lower left and lower right quarters. In the
    /// last case 0.3 of 90 degrees is a sweep of 27 from the bottom edge; the point in the lower
    /// right lies at about 18 degrees and is filled, while the others that are probed lie at 45 or
    /// more.
    /// </summary>
    [Theory]
    [InlineData(Image.FillKind.Horizontal, 1, true, 0.5f, "-#-#")]
    [InlineData(Image.FillKind.Vertical, 0, true, 0.5f, "--##")]
    [InlineData(Image.FillKind.Radial360, 2, true, 0.25f, "-#--")]
    [InlineData(Image.FillKind.Radial360, 0, false, 0.75f, "##-#")]
    [InlineData(Image.FillKind.Radial180, 0, true, 0.5f, "#-#-")]
    [InlineData(Image.FillKind.Radial90, 0, false, 0.3f, "---#")]
    public void A_fill_covers_its_quarters(Image.FillKind method, int origin, bool clockwise, float amount, string readingOrder)
    {
        var image = _canvas.Box(0, 0, 100, 100);
        (image.Type, image.FillMethod, image.FillOrigin, image.FillClockwise) = (Image.ImageType.Filled, method, origin, clockwise);
        image.FillAmount = amount;
        Step();

        Color[] quarters = [PixelAt(25, 75), PixelAt(75, 75), PixelAt(25, 25), PixelAt(75, 25)];
        Assert.Equal(readingOrder, string.Concat(quarters.Select(color => color.r > 0.5f ? '#' : '-')));
    }

    [Fact]
    public void Groups_multiply_their_alpha_and_a_move_needs_no_rebuild_to_show()
    {
        var box = _canvas.Box(0, 0, 50, 50);
        // This frame draws the box before the groups exist, so the alpha and the move have to
        // reach a mesh already built.
        Step();
        (_canvas.With<CanvasGroup>().Alpha, box.With<CanvasGroup>().Alpha) = (0.5f, 0.5f);
        Step();
        box.RectTransform.AnchoredPosition += new Vector2(100, 0);
        Step();

        // White at 0.5 times 0.5 over black leaves 0.25.
        AssertColor(new Color(0.25f, 0.25f, 0.25f, 1), PixelAt(125, 25));
        AssertColor(Color.Black, PixelAt(25, 25));
    }

    [Fact]
    public void Graphics_whose_meshes_shrink_and_grow_are_drawn_again_among_the_others()
    {
        var fill = _canvas.Box(0, 0, 100, 100, Color.Red);
        (fill.Type, fill.FillMethod, fill.FillOrigin, fill.FillClockwise) = (Image.ImageType.Filled, Image.FillKind.Radial360, 2, true);
        var pictured = _canvas.Box(150, 0, 50, 50).Put<RawImage>(0, 0, 50, 50);
        pictured.Texture = Texture2D.White;
        var (after, afterBottom) = (_canvas.Box(100, 0, 40, 40, Color.Green), 0);

        // The amounts go down and up again so that the mesh of the fill changes size both ways
        // while its neighbours move or change color. Neither may be disturbed by it.
        foreach (var (amount, readingOrder) in new[] { (1f, "####"), (0.25f, "-#--"), (0.75f, "-###"), (0.25f, "-#--"), (1f, "####") })
        {
            fill.FillAmount = amount;
            after.RectTransform.AnchoredPosition += new Vector2(0, 20);
            afterBottom += 20;
            pictured.Color = pictured.Color == Color.White ? Color.Blue : Color.White;
            Step();

            Color[] quarters = [PixelAt(25, 75), PixelAt(75, 75), PixelAt(25, 25), PixelAt(75, 25)];
            Assert.Equal(readingOrder, string.Concat(quarters.Select(color => color.r > 0.5f ? '#' : '-')));
            AssertColor(Color.Green, PixelAt(120, afterBottom + 20));
            AssertColor(pictured.Color, PixelAt(175, 25));
        }
    }

    /// <summary>
    /// The rows are 12 apart and 10 high, so none overlap. The ten boxes can therefore be drawn in
    /// one call and the ten pictures on them in a second, without changing what is seen.
    /// </summary>
    [Fact]
    public void Rows_that_alternate_two_textures_draw_in_two_calls_and_a_still_screen_allocates_nothing()
    {
        for (var row = 0; row < 10; row++)
            _canvas.Box(0, row * 12, 100, 10).Put<RawImage>(0, 0, 10, 10).Texture = Texture2D.Black;

        Assert.Equal(0, BytesAllocatedBy(() => Step(3)));
        Assert.Equal(2, _canvas.Batch.DrawCount);
    }
}
