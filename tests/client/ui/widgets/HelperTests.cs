/*
 * Checks small interface helpers: flights of rewards, player heads, the guide's hand and timeline
 * signals, clicks through overlays, the notch inset and a size limit. Tests that need the game's
 * services start them first, after adding any content, server files or configuration those
 * services read. Callbacks and events are often gathered in one list from Hear, so a missing,
 * repeated or misplaced call shows as a difference in that list. Movement is checked by stepping
 * the clock and comparing positions with a tolerance.
 */
using Keystone.Testing;
using Kiln;
using Kiln.Timelines;
using Kiln.UI;
using Main.Scripts.UI;

namespace Keystone.Tests;

public class HelperTests : WidgetTest
{
    [Fact]
    public void A_reward_jumps_aside_and_flies_to_its_icon()
    {
        StartClient();
        // Builds the chain of nested nodes down to the resource icon, one node for each name,
        // because the flight looks its goal up by this path.
        var icon = "UIResource/UIMain/safeArea/topLayer/ResourceBar/14/root/resourceIcon".Split('/')
            .Aggregate(GameEntry.UIContainer, (parent, name) => Node(parent, 0, 0, name));
        var (fly, heard) = (Add<UIGoodsFly>(), Hear(EventId.RewardItemAdd));
        icon.Position = new Vector3(400, 600, 0);
        fly.DoAnim(50, 50, 20, "", 3, Vector3.Zero, () => heard.Add("done"));
        StepSeconds(0.2);
        Near.Equal(new Vector3(50, 50, 0), fly.Transform.Position, 1);
        StepSeconds(1.1);
        Near.Equal(icon.Position, fly.Transform.Position, 0.1f);
        // The event with the amount, 20, comes before the callback.
        Assert.Equal([20, "done"], heard);
        // At 0.5 the weights are 1/8, 3/8, 3/8 and 1/8, so 8 along each axis gives 3, 3 and 1.
        Near.Equal(new Vector3(3, 3, 1), UIGoodsFly.Bezier3(Vector3.Zero, Vector3.Right * 8, Vector3.Up * 8, Vector3.Forward * 8, 0.5f));
    }

    /// <summary>
    /// Reward events land in the same list as the callbacks, so an announcement would appear as an
    /// extra entry. The list is sorted because the order of arrival does not matter.
    /// </summary>
    [Fact]
    public void Box_push_and_jump_flights_arrive_once_and_announce_no_reward()
    {
        StartServices();
        var (box, push, jump, heard) = (Add<UIGoodsFly>(), Add<UIGoodsFly>(), Add<UIJumpFly>(), Hear(EventId.RewardItemAdd));
        var (start, dest) = (new Vector3(10, 0, 0), new Vector3(200, 0, 50));
        box.DoAnimBox(0, 0, start, dest, () => heard.Add("box"));
        // DoAnim takes the goal before the start, the other way round from DoAnimBox.
        push.DoAnim(0, 0, dest, start, () => heard.Add("push"));
        jump.moveTime = 1;
        jump.DoFlyNew(dest, () => heard.Add("jump"), isLeft: true, delayTime: 0.5);
        jump.DoJump();
        // Still within the jump's delay of 0.5 seconds, so it must not have moved, even though
        // DoJump was called.
        StepSeconds(0.4);
        Assert.Equal(Vector3.Zero, jump.Transform.Position);
        StepSeconds(1.3);
        Assert.Equal(["box", "jump", "push"], heard.Order());
        Assert.All<Component>([box, push, jump], flyer => Near.Equal(dest, flyer.Transform.Position, 0.1f));
    }

    [Fact]
    public void Homing_finishes_once_when_its_target_is_destroyed()
    {
        var (mover, target, finished) = (Add<RandMove>(), new SceneObject { Transform = { Position = Vector3.Right * 50 } }, 0);
        (mover.upTime, mover.secondCurve) = (0, AnimationCurve.Linear(0, 0, 1, 1));
        mover.StartFly(Vector3.Zero, target, () => finished++);
        Step(2);
        Near.Equal(Vector3.Right, mover.Transform.Position);
        // Destroyed at once rather than at the end of the frame, so the next step already finds
        // the target gone. The flight then has to end and call back, and the later steps must not
        // call again.
        EngineObject.DestroyImmediate(target);
        Step(3);
        Assert.Equal((1, RandMove.FlyState.None), (finished, mover.flyState));
    }

    [Fact]
    public void Heads_are_fetched_cached_and_never_overwritten_by_an_earlier_player()
    {
        var pictures = UseServers().Pictures.Files;
        // The folder is the last six characters of the player's id, or the whole id if it is
        // shorter; the file name is the hash of id and picture version.
        pictures[$"567890/{AESHelper.GetMd5Hash("1234567890_3")}.jpg"] = new Texture2D(8, 8).EncodeToJpeg();
        pictures[$"7/{AESHelper.GetMd5Hash("7_1")}.jpg"] = new Texture2D(16, 16).EncodeToJpeg();
        // Every picture here has its own size, so a texture's width tells which one is shown: 2
        // and 4 are the two defaults, 8 and 16 the downloads.
        AddContent(UIPlayerHead.DefaultUserHead, new Texture2D(2, 2).EncodeToPng());
        AddContent(ResourceExtention.DefaultUserHead, new Texture2D(4, 4).EncodeToPng());
        StartClient();
        var (circle, changed, waiting) = (Add<CircleImage>(Root), Add<Image>(Root), Add<Image>(Root));
        With<UIPlayerHead>(circle).SetData("1234567890", "", 3);
        Assert.Equal(2, circle.MainTexture.Width);
        changed.LoadHeadEx("7", "", 1);
        // This image asks for the same head and keeps it. Once it shows 16, the download has
        // arrived, and the image that has since moved to player 8 must still show its default of
        // 4.
        waiting.LoadHeadEx("7", "", 1);
        changed.LoadHeadEx("8", "g044", 0);

        StepUntil(() => circle.MainTexture.Width == 8 && waiting.MainTexture.Width == 16, holdClock: true);
        Assert.Equal(4, changed.MainTexture.Width);
        // After the download the address points to the copy on disk.
        Assert.True(UIPlayerHead.GenCustomPicUrl("1234567890", 3, out var url, out _)
            && url.StartsWith("file://", StringComparison.Ordinal));
        // In the folder name the first dot and the slash of the id become underscores, so the key
        // remains one folder and one file.
        UIPlayerHead.GenCustomPicUrl("../a", 3, out _, out var key, useBig: true);
        Assert.Matches(@"^_\._a/[0-9a-f]{32}_big\.jpg$", key);

        var downloaded = circle.sprite!;
        // Version 0 means no picture of the player's own: the default returns, and the downloaded
        // sprite is destroyed with the change.
        GameEntry.Event.Fire(EventId.UpdateHeadImg, "1234567890|g044|0");
        Step();
        Assert.Equal((4, true), (circle.MainTexture.Width, downloaded.IsDestroyed));
    }

    [Fact]
    public void The_hand_presses_slides_and_lifts_and_signals_become_events()
    {
        StartServices();
        var (hand, animations, markers) = (Add<AutoDoMovePos>(), Hear(EventId.GuideMoveArrowPlayAnim), Hear(EventId.GuideTimelineMarker));
        // The outer parts hold the points (0, 20, 0) and (500, 20, 0) between which the hand
        // slides; the middle part holds the animations, of which 1 and 2 are heard within the 2.5
        // seconds.
        hand.Init("0;20;0;2|1;2;3|500;20;0;2");
        StepSeconds(1.3);
        Near.Equal(new Vector3(245, 20, 0), hand.Transform.Position, 11);
        StepSeconds(1.2);
        Assert.Equal([1, 2], animations);
        Assert.Equal(500, hand.Transform.Position.x);

        foreach (var name in (string[])["GuideMarker12", "GuideMarkerEnd", "GuideMarkerStart", "Other"])
            Add<GuideTimelineMarker>().OnNotify(Add<TimelineDirector>(), new SignalMarker { Name = name }, null);

        // A number in the name is passed on, End becomes 999 and Start 998; a name that fits none
        // of these sends no event.
        Assert.Equal([12, 999, 998], markers);
    }

    /// <summary>
    /// The marker remembers its time, 1. A signal at 3 sends the director back there while
    /// IsContinue returns false, and leaves the time alone once it returns true.
    /// </summary>
    [Fact]
    public void A_rewind_signal_goes_back_to_the_marker_until_the_player_goes_on()
    {
        var (director, goesOn) = (Add<TimelineDirector>(), false);
        var guide = With<GuideTimelineMarker>(director);
        guide.IsContinue = () => goesOn;
        double Signal(string name, double time)
        {
            director.Time = time;
            guide.OnNotify(director, new SignalMarker { Name = name }, null);
            return director.Time;
        }

        Signal("GuideRewindMarker", 1);
        Assert.Equal(1, Signal("GuideRewindSignal", 3));
        goesOn = true;
        Assert.Equal(3, Signal("GuideRewindSignal", 3));
    }

    /// <summary>
    /// The button lies under three panes and a masked image. A click at 10 falls in the 50-wide
    /// hole and reaches the button once, not once for each pane. A click at 80 meets the image, and
    /// after pane 1 is closed the click at 10 stops there, so the total stays 1.
    /// </summary>
    [Fact]
    public void A_click_passes_through_a_stack_once_and_through_a_hole()
    {
        var (button, clicks) = (With<Button>(With<Image>(Node(Root, 100, 100))), 0);
        button.OnClick.AddListener(() => clicks++);
        var panes = Enumerable.Range(0, 3).Select(_ => With<WzTouchThrough>(With<Image>(Node(Root, 100, 100)))).ToArray();
        With<Image>(Node(With<HoleMask>(Node(Root, 50, 50)), 100, 100));
        Step();
        Click(At(10, 10));
        Click(At(80, 80));
        panes[1].ToggleThrough(false);
        Click(At(10, 10));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The largest of the first four numbers counts, so 88 gives 44 on each side. The unreadable
    /// part is logged and passed over, and the fifth, 200, is ignored. Fewer than four parts give
    /// no inset.
    /// </summary>
    [Theory]
    [InlineData("0;88;0;0", 44)]
    [InlineData("88;12;oops;30;200", 44)]
    [InlineData("0;88;0", 0)]
    [InlineData("", 0)]
    public void The_safe_area_takes_half_the_notch_from_each_side_and_follows_the_screen(string notch, float halfInset)
    {
        Configure(config => config with { ScreenNotch = notch });
        StartServices();
        var panel = Node(Root, 10, 10);
        With<ScreenSafeArea>(panel);
        foreach (var (width, height) in new[] { (Screen.Width, Screen.Height), (2400, 1080) })
        {
            Screen.SetResolution(width, height);
            Step(2);
            Assert.Equal(new Rect(halfInset, 0, width - 2 * halfInset, height), ScreenSafeArea.GetSafeArea());
            // The anchors are shares of the screen's width: 44 of 2400 is about 0.018, so they
            // must be worked out again when the resolution changes.
            Assert.Equal((new Vector2(halfInset / width, 0), new Vector2(1 - halfInset / width, 1)),
                (panel.AnchorMin, panel.AnchorMax));
        }

        if (notch.Contains("oops"))
            Logged.Expect(4, "ToFloat error!!!! str: oops"); // each reading: the panel's as it starts and as the screen grows, and the two above
    }

    /// <summary>
    /// The content asks for 500: a limit of 300 cuts it, and a negative limit means none.
    /// </summary>
    [Theory]
    [InlineData(300, 300)]
    [InlineData(-1, 500)]
    public void The_fitter_stops_at_its_limit(float limit, float width)
    {
        var fitter = With<ClampedContentSizeFitter>(Node(Root, 10, 10));
        With<LayoutElement>(fitter).PreferredWidth = 500;
        (fitter.HorizontalFit, fitter.maxWdith) = (ContentSizeFitter.FitMode.PreferredSize, limit);
        Step();
        Assert.Equal(width, fitter.RectTransform.Rect.Width);
    }
}
