/*
 * Feeds raw mouse, wheel and key events and checks what the engine makes of them frame by frame.
 * Frames steps the engine and collects the touches, and Phases turns them into a text to compare.
 */
using Keystone.Testing;

namespace Kiln.Tests;

public sealed class InputTests : EngineTest
{
    private static readonly Vector2 Pointer = new(300, 200);

    [Fact]
    public void Clicks_shorter_than_a_frame_each_show_all_their_phases()
    {
        for (var i = 0; i < 2; i++)
        {
            Input.Feed.MouseDown(Pointer);
            Input.Feed.MouseUp(Pointer);
        }

        // Both clicks were fed before the first frame, yet each takes three frames and then one
        // without touches, 8 in all.
        Assert.Equal("Began|Stationary|Ended||Began|Stationary|Ended|", Phases(Frames(8)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(-30)]
    public void The_wheel_is_a_pinch_about_the_pointer(float notches)
    {
        Input.Feed.MouseMove(Pointer);
        Input.Feed.Wheel(new Vector2(0, notches));
        var frames = Frames(60);
        var pinched = frames.FindAll(touches => touches.Length > 0);

        Assert.All(pinched, touches => Near.Equal(Pointer, (touches[0].Position + touches[1].Position) / 2, 0.01f));
        Assert.All(pinched, touches => Assert.True(touches[0].Position.x < touches[1].Position.x));
        // A notch changes the distance between the touches by 5% of the screen width. Each touch
        // moves half of that, hence the doubling.
        Assert.Equal(notches * 0.05f * Screen.Width, pinched.Sum(touches => touches[1].DeltaPosition.x * 2), 0.1f);
        // A long turn may take several pinches. Each must begin and end with both touches together
        // and be followed by an empty frame.
        Assert.Matches(@"^(Began Began\|[^BE]*Ended Ended\|\|+)+$", Phases(frames));
    }

    [Fact]
    public void A_click_during_a_wheel_turn_follows_a_frame_without_touches()
    {
        Input.Feed.Wheel(new Vector2(0, 3));
        Step(3);
        Input.Feed.MouseDown(Pointer);
        Input.Feed.MouseUp(Pointer);

        // The pinch under way finishes first, and only after an empty frame does the click begin,
        // so the two never mix.
        Assert.StartsWith("Moved Moved|Moved Moved|Moved Moved|Moved Moved|Ended Ended||Began|", Phases(Frames(8)));
    }

    [Fact]
    public void A_key_tapped_within_a_frame_is_seen_once()
    {
        Input.Feed.KeyDown(KeyCode.Escape);
        Input.Feed.KeyUp(KeyCode.Escape);
        Step();
        Assert.True(Input.GetKeyDown(KeyCode.Escape) && Input.GetKeyUp(KeyCode.Escape));
        Step();
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
    }

    /// <summary>
    /// Spaces separate touches and bars separate frames, so a frame without touches shows as
    /// nothing between two bars.
    /// </summary>
    private static string Phases(List<Touch[]> frames) =>
        string.Join('|', frames.Select(touches => string.Join(' ', touches.Select(touch => touch.Phase))));

    /// <summary>
    /// The collection expression runs through the sequence at once, so all the steps are done by
    /// the time this returns.
    /// </summary>
    private static List<Touch[]> Frames(int count) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        Step();
        return Input.Touches;
    })];
}
