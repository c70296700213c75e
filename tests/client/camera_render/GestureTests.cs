/*
 * Feeds scripted fingers and mouse buttons to the touch input of Cam and compares the gestures
 * that come out with an expected sequence. The constructor subscribes handlers that append one
 * word per event to Calls, so a test asserts the order of events along with their kind. Tests then
 * pass finger positions through Fingers or Slide, and handlers they add run after the ones from
 * the constructor.
 */
using System.Globalization;
using Gearloft;
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

public sealed class GestureTests : CameraRig
{
    private static readonly Vector2 Spot = new(100, 100);

    public GestureTests()
    {
        var input = Cam.touchInput;
        input.OnFingerDown += _ => Calls.Add("down");
        input.OnFingerUp += Note("up");
        // A click flagged both long and double is logged as "long", because isLong is looked at
        // first.
        input.OnInputClick += (_, isDouble, isLong) => Calls.Add(isLong ? "long" : isDouble ? "double" : "click");
        input.OnDragStart += (pos, _) => Calls.Add($"drag@{pos.x}");
        input.OnDragStop += (pos, momentum) => Calls.Add($"stop@{pos.x}+{momentum.x}");
        input.OnPinchStart += (center, _) => Calls.Add($"pinch@{center.x}");
        input.OnPinchStop += Note("unpinch");
        Step(50);
    }

    // One frame to a word: the x of each finger, or "-" for none.
    [Theory]
    [InlineData("100 120 - 100 -", "down click up down double up")]
    [InlineData("100 120 140 150 -", "down drag@120 stop@150+10 up")]
    [InlineData("100 140 600 -", "down drag@100 stop@140+40 drag@600 stop@600+230 up")]
    [InlineData("100 140 140,300 140,300 140 -", "down drag@100 pinch@220 stop@140+40 unpinch drag@140 stop@140+0 up")]
    [InlineData("100,300 100,300,500 100,300 -", "pinch@200 unpinch")]
    public void Touches_become_gestures(string frames, string gestures)
    {
        // In the third case the jump from 140 to 600 ends the drag at 140 and starts another at
        // 600 with the finger still down.
        foreach (string frame in frames.Split(' '))
            Fingers(frame == "-" ? [] : [.. frame.Split(',').Select(x => new Vector2(int.Parse(x, CultureInfo.InvariantCulture), 100))]);
        Assert.Equal(gestures, string.Join(' ', Calls));
    }

    [Fact]
    public void Two_mouse_clicks_within_one_slow_frame_are_a_double_click()
    {
        // Both clicks are queued before a frame runs, so the input has to play all four events
        // back in order.
        for (var i = 0; i < 2; i++)
        {
            Input.Feed.MouseDown(new Vector2(100, 100));
            Input.Feed.MouseUp(new Vector2(100, 100));
        }

        Step(8);
        Assert.Equal("down click up down double up", string.Join(' ', Calls));
    }

    [Fact]
    public void Holding_reports_progress_and_ends_as_a_long_tap()
    {
        List<float> progress = [];
        Cam.touchInput.OnLongTapProgress += progress.Add;
        Slide(Spot, Spot, 60);
        Fingers();
        // The 25th report is halfway, and the 61st is exactly 1, so progress stops there while the
        // hold goes on.
        Near.Equal(0.5f, progress[24]);
        Assert.Equal((61, 1), (progress.Count, progress[^1]));
        Assert.Equal(["down", "long", "up"], Calls);
    }

    [Fact]
    public void A_locked_area_swallows_the_touch_and_a_failing_handler_does_not_repeat_it()
    {
        Cam.touchInput.OnEventTriggerPointerDown(Node);
        Slide(Spot, Spot * 3, 5);
        Fingers();
        Assert.Empty(Calls);
        // Runs after the logging handler, so a touch that was raised again after the exception
        // would log a second "down".
        Cam.touchInput.OnFingerDown += _ => throw new InvalidOperationException("script error");
        Slide(Spot, Spot, 3);
        Assert.Equal(["down"], Calls);
        Logged.Expect("script error");
    }

    [Fact]
    public void A_pinch_reports_turn_and_tilt_in_objects_that_a_script_may_keep()
    {
        // The list keeps the objects themselves: if one were reused, frames[0] would show the
        // values of the second update.
        List<PinchUpdateData> frames = [];
        Cam.touchInput.OnPinchUpdateExtended += frames.Add;
        Fingers(Spot, new Vector2(200, 100));
        // Both fingers rise 72 pixels: the tilt counts that once, the total movement twice.
        Fingers(new Vector2(100, 172), new Vector2(200, 172));
        Fingers(new Vector2(100, 172), new Vector2(100, 302));
        Near.Equal(72f / Screen.Height, frames[0].pinchTiltDelta);
        Near.Equal(144f / Screen.Height, frames[0].pinchTotalFingerMovement);
        Near.Equal(
            new Vector3(90, 3, 0), new Vector3(frames[1].pinchAngleDelta, frames[1].pinchAngleDeltaNormalized, frames[1].pinchTiltDelta));
    }
}
