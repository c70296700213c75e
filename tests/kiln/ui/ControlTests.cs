/*
 * Drives buttons, lists, sliders, toggles and dropdowns with simulated mouse input and checks the
 * state they end in. Tests place each control at known pixels, send clicks, drags or wheel turns
 * there, and read values back. Click and Drag are used without a Step after them, but input given
 * straight to Input.Feed is followed by one, or by a stretch of seconds. Several expected numbers
 * follow from the sizes in NewList.
 */
using Keystone.Testing;
using Kiln.UI;

namespace Kiln.Tests;

public sealed class ControlTests : EngineTest
{
    private static readonly Vector2 Inside = new(50, 50);

    private readonly Canvas _canvas = CanvasKit.NewCanvas();

    [Fact]
    public void A_button_that_closes_itself_still_counts_as_ui_in_the_last_frame_of_its_click()
    {
        var button = _canvas.Box(0, 0, 100, 100).With<Button>();
        button.OnClick.AddListener(() => button.SceneObject.SetActive(false));
        var group = _canvas.With<CanvasGroup>();

        // The first click proves that the group blocks the button; otherwise it would have closed
        // itself already.
        group.Interactable = false;
        Click(Inside);
        Assert.True(button.IsActiveAndEnabled);

        group.Interactable = true;
        Click(Inside);
        // The button is gone by now, yet the click that closed it must not pass for a click on the
        // world behind.
        Assert.Equal((false, true), (button.IsActiveAndEnabled, EventSystem.Current.IsPointerOverUI(0)));
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_coasts_and_clicks_nothing()
    {
        var list = NewList();
        var (clicks, reported) = (0, Vector2.Zero);
        list.Content!.Box(0, 0, 100, 1000).With<Button>().OnClick.AddListener(() => clicks++);
        list.OnValueChanged.AddListener(position => reported = position);

        // The first step of 20 pixels begins the drag, and the other four move the content.
        Drag(Inside, new Vector2(50, 150), frames: 5, release: false);
        // The content is 1000 high in a view of 200, so 800 can scroll, and 80 pixels lower the
        // position from 1 to 0.9.
        Assert.Equal(1 - 80f / 800, list.VerticalNormalizedPosition, 1e-4f);
        Input.Feed.MouseUp(new Vector2(50, 150));
        StepSeconds(5);

        // A position below 0.8 shows that the list ran on after the release, and one above 0.1
        // that it came to rest before its end.
        Assert.InRange(list.VerticalNormalizedPosition, 0.1f, 0.8f);
        Assert.Equal((0, Vector2.Zero, list.NormalizedPosition), (clicks, list.Velocity, reported));
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Elastic, true)]
    [InlineData(ScrollRect.MovementType.Clamped, false)]
    public void Only_an_elastic_list_is_pulled_past_its_end_and_it_springs_back(ScrollRect.MovementType movement, bool overshoots)
    {
        var list = NewList();
        list.Movement = movement;
        // The list starts at its top, so pulling down by 100 goes straight past the end. The
        // button stays held because the spring back begins only on release.
        Drag(new Vector2(50, 150), Inside, release: false);
        Assert.Equal(overshoots, list.VerticalNormalizedPosition > 1.01f);

        // A speed below one pixel a second counts as rest, in a spring back as in a coast.
        Input.Feed.MouseUp(Inside);
        var speeds = Enumerable.Range(0, 120).Select(_ =>
        {
            Step();
            return MathF.Abs(list.Velocity.y);
        }).ToList();
        Assert.Equal(1, list.VerticalNormalizedPosition, 1e-3f);
        Assert.DoesNotContain(speeds, speed => speed is > 0 and < 1);
        Assert.Equal(0, speeds[^1]);
    }

    [Fact]
    public void The_wheel_and_the_bar_move_a_list()
    {
        var list = NewList();
        var bar = list.VerticalScrollbar = _canvas.Box(200, 0, 20, 200).With<Scrollbar>();
        (bar.Direction, bar.HandleRect) = (SlideDirection.BottomToTop, bar.Box(0, 0, 0, 0).RectTransform);
        Input.Feed.MouseMove(Inside);
        Input.Feed.Wheel(new Vector2(0, -2));
        Step();
        // A mouse is no touch, and the bar shows the visible share, 200 of 1000.
        Assert.Equal((0, 0.2f), (Input.TouchCount, bar.Size));
        // Two notches of the wheel move the content by 120 pixels of the 800.
        Assert.Equal(1 - 120f / 800, bar.Value, 1e-4f);

        Click(new Vector2(210, 100));
        Assert.Equal(0.5f, list.VerticalNormalizedPosition, 1e-4f);
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on_and_a_slider_rounds_to_whole_numbers()
    {
        var group = _canvas.With<ToggleGroup>();
        Toggle[] toggles = [_canvas.Box(200, 0, 100, 100).With<Toggle>(), _canvas.Box(0, 0, 100, 100).With<Toggle>()];
        Array.ForEach(toggles, toggle => toggle.Group = group);
        Step();
        Click(Inside);
        // The second click hits the toggle that is already on, and the group must not let it go
        // off.
        Click(Inside);
        Assert.Equal([false, true], toggles.Select(toggle => toggle.IsOn));

        var slider = _canvas.Box(0, 200, 100, 20).With<Slider>();
        (slider.FillRect, slider.MaxValue, slider.WholeNumbers) = (slider.Box(0, 0, 0, 0).RectTransform, 4, true);
        Click(new Vector2(70, 210));
        // A click at 70 of 100 gives 2.8 of 4, which rounds to 3, and the fill takes three
        // quarters of the width.
        Assert.Equal((3, 75), (slider.Value, slider.FillRect.Rect.Width));
    }

    [Theory]
    [InlineData(50, 2, "c")]
    [InlineData(500, 0, "a")]
    public void A_dropdown_takes_the_clicked_row_and_closes_on_a_click_elsewhere(float x, int value, string caption)
    {
        var dropdown = _canvas.Box(0, 300, 100, 30).With<Dropdown>();
        dropdown.CaptionText = dropdown.Put<Text>(0, 0, 100, 30);
        // The list hangs below the box, from y 210 to 300, in rows of 30, so the click at y 225
        // meets the third row, c. With x at 500 it misses the list, which closes and keeps the
        // first option.
        dropdown.Template = dropdown.Box(0, -90, 100, 90).RectTransform;
        dropdown.Template.Box(0, 60, 100, 30).With<Toggle>().Put<Text>(0, 0, 100, 30);
        dropdown.Template.SceneObject.SetActive(false);
        dropdown.AddOptions(["a", "b", "c"]);

        Click(new Vector2(50, 315));
        Assert.True(dropdown.IsExpanded);
        Click(new Vector2(x, 225));
        Assert.Equal((false, value, caption), (dropdown.IsExpanded, dropdown.Value, dropdown.CaptionText.Text));
    }

    private ScrollRect NewList()
    {
        // The box under the list gives the pointer something to hit. Content from -800 to 200 has
        // its top level with that of the view, which is position 1.
        var list = _canvas.Box(0, 0, 100, 200).With<ScrollRect>();
        (list.Horizontal, list.Content) = (false, list.Put<RectTransform>(0, -800, 100, 1000));
        return list;
    }
}
