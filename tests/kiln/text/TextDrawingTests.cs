/*
 * Draws text on a canvas and in the scene and judges it by the pixels of the finished picture.
 * Each test sets up a text, calls Step to draw a frame and then reads the picture through Ink, so
 * a change shows only after another Step. Ink keeps brightness but no places, so a text that has
 * merely moved compares equal.
 */
using Keystone.Testing;
using Kiln.UI;

namespace Kiln.Tests;

public sealed class TextDrawingTests : DrawingTest
{
    private readonly Canvas _canvas = CanvasKit.NewCanvas();

    [Fact]
    public void Text_under_a_scaled_canvas_has_the_same_pixels_as_a_larger_one()
    {
        var text = _canvas.Put<Text>(10, 10, 240, 90);
        (text.Text, text.FontSize) = ("Keep Ж中", 30);
        Step();
        var unscaled = Ink();

        (_canvas.ScaleFactor, text.FontSize) = (1.5f, 20);
        // Size 20 at scale 1.5 is again 30 pixels, and the shift by a fraction of a pixel must not
        // blur the glyphs.
        text.RectTransform.AnchoredPosition += new Vector2(0.3f, 0.4f);
        Step();
        Assert.NotEmpty(unscaled);
        Assert.Equal(unscaled, Ink());
    }

    [Fact]
    public void Distance_field_text_keeps_a_hard_edge_when_enlarged_and_finds_its_links()
    {
        var text = _canvas.Put<DistanceFieldText>(0, 0, 320, 180);
        (text.Text, text.FontSize, text.Alignment) = ("<link=first>H</link>H", 150, TextAlignmentOptions.Center);
        Step();
        Assert.True(Ink().Count(value => value > 240) > 5 * Ink().Count(value => value <= 240));
        // The two equal letters meet in the middle, at x 160, so 120 falls on the linked one and
        // 200 on the other.
        Assert.Equal("first", text.Links[text.FindIntersectingLink(new Vector2(120, 90), null)].Id);
        Assert.Equal(-1, text.FindIntersectingLink(new Vector2(200, 90), null));
    }

    [Fact]
    public void Distance_field_text_is_drawn_in_the_scene_without_a_canvas()
    {
        var camera = Add<Camera>();
        (camera.Transform.Position, camera.ClearMode, camera.BackgroundColor) =
            (new Vector3(0, 0, -10), CameraClearMode.SolidColor, Color.Black);
        var text = Add<DistanceFieldText3D>();
        (text.Text, text.Alignment) = ("H", TextAlignmentOptions.Center);
        Step();
        Assert.NotEmpty(Ink());

        text.Enabled = false;
        Step();
        Assert.Empty(Ink());
    }

    private byte[] Ink() => [.. Picture.GetPixels32().Select(pixel => pixel.r).Where(red => red > 8)];
}
