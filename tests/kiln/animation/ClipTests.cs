/*
 * Plays animation clips by each of the ways that the engine offers: sampled directly, through
 * SimpleAnimation, through an Animator's states, and from components written in a JSON template.
 * Slide makes a one-second clip that moves x in a straight line, and Player puts clips on a new
 * object without starting them. Step then runs frames of a fiftieth of a second, so the expected
 * poses can be reckoned from the count of frames. Probe and Tally sit beside the player and take
 * the animation events, which find their methods by name.
 */
using System.Diagnostics.CodeAnalysis;
using Keystone.Testing;

namespace Kiln.Tests;

public sealed class ClipTests : EngineTest
{
    [Fact]
    public void Sampling_drives_poses_flags_and_marked_fields_by_path()
    {
        var root = new SceneObject("root");
        var arm = new SceneObject("arm");
        arm.Transform.SetParent(root.Transform);
        arm.Transform.LocalPosition = new Vector3(0, 7, 0);
        var probe = arm.AddComponent<Probe>();
        var clip = new AnimationClip();
        // A curve is addressed by the node's path, the component's type and the property. An empty
        // type means the node itself: its transform or its active flag.
        clip.SetCurve("arm", "", "LocalPosition.x", AnimationCurve.Linear(0, 0, 2, 4));
        clip.SetCurve("arm", "", "LocalEulerAngles.x", AnimationCurve.Linear(0, 0, 2, 160));
        clip.SetCurve("arm", "", "Active", AnimationCurve.Linear(0, 1, 2, 0));
        clip.SetCurve("arm", "Probe", "_tint.a", AnimationCurve.Linear(0, 1, 2, 0));
        // No node has this path. Sampling must pass over the curve and still apply the others.
        clip.SetCurve("absent", "", "LocalPosition.x", AnimationCurve.Linear(0, 0, 1, 1));

        // At 1.5 of 2 seconds each curve is three quarters through: x is 3, the angle is 120, and
        // the flag and the alpha are 0.25. A flag of 0.25 already counts as inactive.
        clip.Sample(root, 1.5f);

        Assert.Equal(2, clip.Length);
        // The y of 7 has no curve and must survive the sampling of x.
        Near.Equal(new Vector3(3, 7, 0), arm.Transform.LocalPosition);
        // Compared as a rotation, because one set of angles is not the only way to write it: 120
        // about x may be read back as 60, 180, 180.
        Near.Equal(Quaternion.Euler(120, 0, 0), arm.Transform.LocalRotation);
        Assert.False(arm.ActiveSelf);
        Assert.True(probe.Tint == new Color(1, 0, 0, 0.25f));
    }

    [Theory]
    [InlineData(WrapMode.Once, 1, "start hit:a 3")]
    [InlineData(WrapMode.Hold, 1, "start hit:a 3")]
    [InlineData(WrapMode.Loop, 0.2f, "start hit:a 3 start hit:a 3 start")]
    [InlineData(WrapMode.PingPong, 0.2f, "start hit:a 3 hit:a start")]
    public void Wrap_modes_decide_the_pose_and_the_events(WrapMode mode, float x, string events)
    {
        var clip = Slide("run", 0, 1, mode);
        // The events are added out of order, at 1, 0 and 0.5, while the expected calls follow
        // their times.
        clip.Events.Add(new AnimationEvent { Time = 1, FunctionName = "Count", IntParameter = 3 });
        clip.Events.Add(new AnimationEvent { Time = 0, FunctionName = "Begin" });
        clip.Events.Add(new AnimationEvent { Time = 0.5f, FunctionName = "Hit", StringParameter = "a" });
        var player = Player(clip);
        var probe = player.SceneObject.AddComponent<Probe>();
        player.Play("run");
        // 110 frames are 2.2 seconds. Loop is then 0.2 into its third pass. PingPong has come back
        // to 0 and set out again, meeting "hit" once each way but the events at the two ends only
        // once per turn.
        Step(110);
        Near.Equal(x, player.Transform.Position.x);
        Assert.Equal(events, string.Join(' ', probe.Calls));
        // Both Once and Hold rest at x = 1, but only Once has stopped. Hold still counts as
        // playing.
        Assert.Equal(mode != WrapMode.Once, player.IsPlaying("run"));
    }

    [Fact]
    public void Events_reach_their_receivers_without_allocating()
    {
        var clip = Slide("walk", 0, 1, WrapMode.Loop);
        clip.Events.Add(new AnimationEvent { Time = 0.5f, FunctionName = "Step" });
        var player = Player(clip);
        var tally = player.SceneObject.AddComponent<Tally>();

        // It has no such method, so the event is offered to it with its text and with its number.
        player.SceneObject.AddComponent<Probe>();
        player.Play("walk");
        // The first second passes the event once before anything is measured, so work that is done
        // only at first use is not counted. The second pass must then allocate nothing.
        player.Advance(1);
        Assert.Equal(1, tally.Steps);
        Assert.Equal(0, BytesAllocatedBy(() => player.Advance(1)));
    }

    [Fact]
    public void States_fade_queue_and_keep_their_own_speed()
    {
        var player = Player(Slide("a", 0, 0, WrapMode.Loop), Slide("b", 10, 10), Slide("c", 0, 5));
        Assert.Null(player.GetState("d"));
        Assert.False(player.Play("d"));
        player.Play("a");
        player.CrossFade("b", 0.4f);
        player.SetStateSpeed("c", 2);
        player.PlayQueued("c");
        // After 0.1 of the 0.4 seconds of fading, "b" weighs a quarter: 0.75 * 0 + 0.25 * 10 =
        // 2.5.
        Step(5);
        Near.Equal(2.5f, player.Transform.Position.x);
        // Half a second in, the fade is over and "a" has stopped, while "c" still waits for the
        // one-second "b" to end.
        Step(20);
        Assert.Equal((false, true, false), (player.IsPlaying("a"), player.IsPlaying("b"), player.IsPlaying("c")));
        // By now "b" has ended and "c" has run for about 0.2 seconds. At double speed that is 0.4
        // of its clip, and x is 5 * 0.4 = 2.
        Step(36);
        Near.Equal(0.4f, player.GetClipTime("c"));
        Near.Equal(2, player.Transform.Position.x);
    }

    [Fact]
    public void An_animator_follows_triggers_and_exit_times()
    {
        var animator = new SceneObject().AddComponent<Animator>();
        animator.Controller = new AnimatorController
        {
            States =
            [
                new()
                {
                    Name = "idle", Clips = [Slide("i", 0, 0, WrapMode.Loop)],
                    Transitions = [new() { To = "jump", Trigger = "left", Duration = 0.2f }],
                },
                new() { Name = "jump", Clips = [Slide("j", 4, 4), Slide("k", 12, 12)], Transitions = [new() { To = "idle" }] },
            ],
        };
        // Two seconds without the trigger must leave the animator in "idle", although its clip has
        // looped.
        Step(100);
        animator.SetTrigger("left");
        Step(5);
        Assert.True(animator.CurrentState.IsName("idle") && animator.NextState.IsName("jump"));
        Assert.Equal(2, animator.NextClips.Count);
        // The two clips of "jump" weigh the same and give (4 + 12) / 2 = 8. Half of the 0.2
        // seconds of transition has passed, so x is halfway from 0 to 8.
        Near.Equal(4, animator.Transform.Position.x);
        // Speed 0 freezes the transition as well as the clips, so x must not move in these two
        // seconds.
        animator.Speed = 0;
        Step(100);
        Near.Equal(4, animator.Transform.Position.x);
        animator.Speed = 1;
        // The way back to "idle" has no trigger and is taken when "jump" has played out, which
        // these 1.2 seconds leave time for.
        Step(60);
        Assert.Equal(("idle", false), (animator.CurrentState.Name, animator.IsInTransition));
        // Pins the hash to one value, so a change of the function shows here. The literal is above
        // the largest int, hence the unchecked cast to a negative one.
        Assert.Equal(unchecked((int)0xE40C292C), Animator.StringToHash("a"));
    }

    [Fact]
    public void Clips_controllers_timelines_and_tweens_are_authored_in_templates()
    {
        // Spliced into the template below once for each component that plays a clip. In the
        // template only doubled braces are filled in, so the single ones stay JSON.
        const string clip = """
            { "name": "slide",
              "Curves": [{ "Property": "LocalPosition.x", "Curve": { "Keys": [{ "Time": 0 }, { "Time": 1, "Value": 4 }] } }] }
            """;
        var root = Spawn($$"""
            { "children": [
              { "components": [{ "$type": "SimpleAnimation", "States": [{ "Clip": {{clip}} }] }] },
              { "components": [{ "$type": "Animator", "Controller": { "States": [{ "Name": "go", "Clips": [{{clip}}] }] } }] },
              { "components": [{ "$type": "TweenAnimation", "Kind": "LocalPosition", "EndValue": [4, 0, 0], "Ease": "Linear" }] },
              { "name": "hero", "components": [{ "$type": "TimelineDirector", "Bindings": [{ "StreamName": "walk", "Target": "hero" }],
                "Asset": { "Tracks": [
                  { "$type": "AnimationTrack", "name": "walk", "Clips": [{ "Asset": { "$type": "AnimationClipAsset", "Clip": {{clip}} } }] }
                ] } }] }
            ] }
            """);
        // No test code starts anything here: the components begin by themselves. After half a
        // second each child is halfway from 0 to 4, whichever component moves it.
        Step(25);
        Assert.All(root.Transform, child => Near.Equal(2, child.LocalPosition.x));
        Assert.True(root.GetComponentInChildren<SimpleAnimation>()!.IsPlaying("slide"));
        Assert.Equal(0, BytesAllocatedBy(() => Step(5)));
    }

    /// <summary>
    /// The empty path means the node that plays the clip. The same number for both ends makes a
    /// constant pose, which shows blending weights plainly. TimelineTests uses this too.
    /// </summary>
    internal static AnimationClip Slide(string name, float from, float to, WrapMode mode = WrapMode.Once)
    {
        var clip = new AnimationClip { Name = name, WrapMode = mode };
        clip.SetCurve("", "", "LocalPosition.x", AnimationCurve.Linear(0, from, 1, to));
        return clip;
    }

    private static SimpleAnimation Player(params AnimationClip[] clips)
    {
        var player = new SceneObject().AddComponent<SimpleAnimation>();
        foreach (var clip in clips)
            player.AddClip(clip);
        return player;
    }

    /// <summary>
    /// Counts without allocating, so it can receive events inside the measured call. Probe's
    /// strings and list would spoil that measure.
    /// </summary>
    private sealed class Tally : Behaviour
    {
        public int Steps { get; private set; }

        [SuppressMessage("Style", "IDE0051", Justification = "Animation events reach private methods by name, which is what this shows.")]
        private void Step() => Steps++;
    }

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Private, and reached by the curve on "_tint.a" through its mark. Red starts with an
        /// alpha of 1, and only the alpha is driven.
        /// </summary>
        [Saved] private Color _tint = Color.Red;

        public Color Tint => _tint;
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Gets the event's StringParameter, as Count gets its IntParameter. Begin takes neither.
        /// </summary>
        public void Hit(string what) => Calls.Add($"hit:{what}");

        public void Count(int count) => Calls.Add($"{count}");

        [SuppressMessage("Style", "IDE0051", Justification = "Animation events reach private methods by name, which is what this shows.")]
        private void Begin() => Calls.Add("start");
    }
}
