/*
 * Checks the immediate-mode controls through real pointer and key input: what they return, how
 * windows lay out and scroll their rows, who gets a click, and how a styled button looks. Draw
 * hangs an action on a behaviour whose OnGui runs it again in later frames, so a test first draws,
 * then feeds input, then reads the captured variables that the action has changed.
 */
using Keystone.Testing;

namespace Kiln.Tests;

public sealed class ImmediateGuiTests : DrawingTest
{
    [Fact]
    public void Placed_controls_follow_the_pointer_and_the_keys_and_claim_their_points()
    {
        var (clicks, isOn, value, text, changes) = (0, false, 0f, "a", 0);
        Draw(() =>
        {
            clicks += Gui.Button(new Rect(0, 0, 100, 20), "button") ? 1 : 0;
            isOn = Gui.Toggle(new Rect(0, 20, 100, 20), isOn, "toggle");
            value = Gui.HorizontalSlider(new Rect(0, 40, 100, 20), value, 0, 10);
            text = Gui.TextField(new Rect(0, 60, 100, 20), text);
            changes += Gui.Changed ? 1 : 0;
        });

        // Pressed on the button but released outside it, this must not count as a click; the one
        // click expected comes from the loop below.
        Drag(At(50, 10), At(300, 10));
        foreach (var y in (int[])[10, 30, 50, 70])
            Click(At(50, y));

        Input.Feed.Type("b");
        Step(2);
        // The slider was clicked at 50 of 100, which gives 5 on a range of 0 to 10. The four
        // changes are the click, the toggle, the slider and the typed letter.
        Assert.Equal((1, true, 5, "ab", 4), (clicks, isOn, value, text, changes));
        Assert.True(Input.IsOverUi(At(50, 10)));
        Assert.False(Input.IsOverUi(At(150, 10)));
    }

    [Fact]
    public void A_window_shares_out_its_rows_and_scrolls_what_overflows()
    {
        var (pressed, scroll) = (new List<string>(), Vector2.Zero);
        // Five rows of 36 need 180, more than the window's 130, so the view has something to
        // scroll.
        Gui.Skin.Button.FixedHeight = 36;
        Draw(() => GuiLayout.Window(0, new Rect(0, 0, 300, 130), _ =>
        {
            scroll = GuiLayout.BeginScrollView(scroll);
            for (var row = 0; row < 5; row++)
            {
                GuiLayout.BeginHorizontal();
                // The filter itself draws the buttons and lets through the labels of those
                // pressed. AddRange runs it at once, so both are drawn before the row is closed.
                pressed.AddRange(new[] { $"L{row}", $"R{row}" }.Where(GuiLayout.Button));
                GuiLayout.EndHorizontal();
            }

            GuiLayout.EndScrollView();
        }, ""));

        Click(At(250, 60));
        // Below the window's lower edge at 130, where an overflowing row would lie if it were not
        // cut off; it presses nothing.
        Click(At(20, 150));
        Input.Feed.MouseMove(At(20, 20));
        Input.Feed.Wheel(new Vector2(0, -10));
        Step();
        // After scrolling by 80, this point lies near 100 in the content, which is in row 2, so L2
        // is pressed and not L0.
        Click(At(20, 20));
        Assert.Equal(["R1", "L2"], pressed);
        Assert.Equal(80, scroll.y);
    }

    [Fact]
    public void A_window_keeps_clicks_from_the_canvas_under_it_and_leaves_the_rest_to_it()
    {
        var (under, beside, pressed) = (0, 0, 0);
        var canvas = new SceneObject("canvas").AddComponent<Kiln.UI.Canvas>();
        foreach (var (x, onClick) in new (float, Action)[] { (0, () => under++), (200, () => beside++) })
        {
            var rect = new SceneObject("button").AddComponent<RectTransform>();
            rect.SetParent(canvas.Transform, keepWorldPose: false);
            rect.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, x, 100);
            rect.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 0, 100);
            rect.SceneObject.AddComponent<Kiln.UI.Image>();
            rect.SceneObject.AddComponent<Kiln.UI.Button>().OnClick.AddListener(() => onClick());
        }

        // A button of the window and its bare background both lie over the first canvas button.
        Draw(() => Gui.Window(0, new Rect(0, 0, 150, 100), _ => pressed += Gui.Button(new Rect(10, 10, 50, 20), "tab") ? 1 : 0, ""));
        Click(At(30, 20));
        // Hits the bare background of the window: neither its own button nor the canvas button
        // beneath may count it.
        Click(At(30, 80));
        Click(At(250, 50));
        Assert.Equal((1, 0, 1), (pressed, under, beside));
    }

    [Fact]
    public void A_rounded_raised_button_leaves_its_corners_out_and_stands_on_a_darker_edge()
    {
        var style = new GuiStyle { Background = Color.Blue, CornerRadius = 10, Depth = 4 };
        Draw(() => Gui.Button(new Rect(20, 20, 100, 40), "", style));

        // From the bottom left, the button covers the rows from 120 to 160, and its edge the lowest four.
        var edge = new Color(0, 0, 0.6f);
        foreach (var (x, y, color) in new[]
        {
            (21, 158, Color.Black), (118, 158, Color.Black), (21, 121, Color.Black), (118, 121, Color.Black),
            (70, 140, Color.Blue), (21, 140, Color.Blue), (70, 158, Color.Blue), (70, 121, edge), (70, 123, edge), (70, 125, Color.Blue),
        })
        {
            // Pixel (21, 158) has its centre 8.5 to the left of and 8.5 above the corner's centre
            // (30, 150). That is about 12 away, beyond the radius of 10, so the background shows.
            AssertColor(color, PixelAt(x, y));
        }
    }

    /// <summary>
    /// Gui rectangles count y from the top, the pointer from the bottom.
    /// </summary>
    private static Vector2 At(float x, float y) => new(x, Screen.Height - y);

    private static void Draw(Action draw)
    {
        Add<Drawer>().Draw = draw;
        Step(3);
    }

    private sealed class Drawer : Behaviour
    {
        public Action? Draw { get; set; }

        protected override void OnGui() => Draw?.Invoke();
    }
}
