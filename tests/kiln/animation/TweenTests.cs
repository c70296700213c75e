/*
 * Checks tweens by running a known count of frames and comparing the value with one reckoned by
 * hand. Most tests drive either the field _value, through To, or a new object's transform, and
 * many add Linear easing so that the value follows from the time alone. Note makes callbacks that
 * write to _calls, whose order and length show what ran and how often. The test framework makes a
 * new object for each case, so both fields start afresh.
 */
using System.Collections;
using Keystone.Testing;
using Kiln.Tweening;

namespace Kiln.Tests;

public sealed class TweenTests : EngineTest
{
    /// <summary>
    /// Frames in one second of tween time, at the normal time scale.
    /// </summary>
    private const int Second = 50;

    private readonly List<string> _calls = [];
    private float _value;

    /// <summary>
    /// The shapes are pinned at single points. OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75. OutBack and
    /// OutElastic give more than 1, because they overshoot before they settle.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    public void Eases_have_their_usual_shapes(Ease ease, float time, float expected) => Near.Equal(expected, Easing.Evaluate(ease, time));

    [Fact]
    public void The_start_value_is_read_after_the_delay_and_the_end_is_exact()
    {
        var tween = To(10, 1).SetDelay(0.2f).OnStart(Note("start")).OnComplete(Note("complete")).OnKill(Note("kill"));
        // Nine frames are still inside the delay of ten, so the 4 set next must become the start.
        Step(9);
        _value = 4;
        // At 35 frames half a second has passed since the delay: halfway from 4 to 10 is 7.
        Step(26);
        Near.Equal(7, _value);
        Step(25);
        // Compared exactly, since the last frame must set the end value itself and not a sum of
        // steps near it.
        Assert.Equal(10, _value);
        Assert.Equal(["start", "complete", "kill"], _calls);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2)]
    [InlineData(LoopType.Yoyo, 8)]
    [InlineData(LoopType.Incremental, 12)]
    public void Loops_follow_each_other(LoopType type, float expected)
    {
        To(10, 1).SetLoops(Tween.Endless, type).OnStepComplete(Note("step"));
        // 1.2 seconds are one whole loop and 0.2 of the next: 2 from the start again, 10 - 2 = 8
        // on the way back, or 10 + 2 = 12 going on.
        Step(60);
        Near.Equal(expected, _value);
        Assert.Single(_calls);
    }

    [Fact]
    public void A_relative_rotation_turns_on_from_where_it_is_loop_after_loop()
    {
        var node = new SceneObject().Transform;
        node.Rotation = Quaternion.Euler(0, 30, 0);
        node.TweenRotation(Quaternion.Euler(0, 40, 0), 1).SetRelative().SetLoops(3, LoopType.Incremental);
        // Measured only where a loop ends, so the ease does not matter: 30 + 40 = 70, and after
        // three loops 30 + 3 * 40 = 150.
        Step(Second);
        Near.Equal(Quaternion.Euler(0, 70, 0), node.Rotation, 0.1f);
        Step(2 * Second);
        Near.Equal(Quaternion.Euler(0, 150, 0), node.Rotation, 0.1f);
    }

    [Fact]
    public void Incremental_loops_of_a_path_or_a_punch_go_on_from_where_the_last_ended()
    {
        var (walker, punched) = (new SceneObject().Transform, new SceneObject().Transform);
        walker.Position = new Vector3(5, 0, 0);
        // The first loop walks from 5 to 7, and the second repeats that step of 2 and ends at 9. A
        // punch ends where it began, so its loops have nothing to add up.
        walker.TweenPath([new Vector3(7, 0, 0)], 1).SetLoops(2, LoopType.Incremental);
        punched.PunchScale(Vector3.One, 1).SetLoops(2, LoopType.Incremental);
        Step(2 * Second);
        Near.Equal(new Vector3(9, 0, 0), walker.Position);
        Near.Equal(Vector3.One, punched.LocalScale);
    }

    [Fact]
    public void From_relative_speed_and_zero_duration()
    {
        _value = 1;
        // The start becomes 1 + 5 = 6 and is written at once, before any frame. The tween then
        // runs back to 1.
        To(5, 1).From(relative: true);
        Assert.Equal(6, _value);
        Step(Second);
        // The 2 is now a speed. From 1 the value goes 4 further at 2 a second, so after one second
        // it is 3.
        To(4, 2).SetRelative().SetSpeedBased();
        Step(Second);
        Near.Equal(3, _value);
        Tweens.KillAll();
        // With time standing still, a tween of no duration must still complete in the next frame.
        Time.TimeScale = 0;
        To(9, 0).OnComplete(Note("complete"));
        Step(1);
        Assert.Equal(9, _value);
        Assert.Single(_calls);
    }

    [Fact]
    public void A_sequence_plays_its_items_in_order_even_within_one_frame_and_rewinds_them()
    {
        var node = new SceneObject().Transform;
        // The two prepended items push the rest back by a second. X then runs from 1 to 2, Y from
        // 1 to 3, the callback comes at 3, and the relative move lasts until 4.
        var sequence = Tweens.Sequence()
            .Append(node.TweenPositionX(1, 1).SetEase(Ease.Linear)).Join(node.TweenPositionY(4, 2).SetEase(Ease.Linear))
            .AppendCallback(() => _calls.Add(node.Position.ToString("F0")))
            .Append(node.TweenPositionX(2, 1).SetRelative()).PrependInterval(1).PrependCallback(Note("first"));
        // Without this the sequence would be killed on completion, and Restart below would have
        // nothing to play.
        sequence.SetAutoKill(false);
        // At 1.5 seconds X is halfway to 1, and Y is a quarter of the way to 4.
        Step(75);
        Near.Equal(new Vector3(0.5f, 1, 0), node.Position);
        // Jumps over the rest at once. The callback must still see (1, 4, 0), after X and Y have
        // ended and before the relative move adds its 2.
        sequence.Complete(withInnerCallbacks: true);
        Near.Equal(new Vector3(3, 4, 0), node.Position);
        Assert.Equal(["first", "(1, 4, 0)"], _calls);
        sequence.Restart();
        Near.Equal(Vector3.Zero, node.Position);
        Step(4 * Second);
        Near.Equal(new Vector3(3, 4, 0), node.Position);
        Assert.Equal(4, _calls.Count);
    }

    [Theory]
    [InlineData(LoopType.Restart, Ease.Linear, 3)]
    [InlineData(LoopType.Restart, Ease.OutElastic, 3)]
    [InlineData(LoopType.Yoyo, Ease.Linear, 2)]
    public void Callbacks_of_a_sequence_run_once_in_each_forward_pass(LoopType type, Ease ease, int passes)
    {
        // Three loops of half a second fit into the two seconds. Yoyo's second pass runs backward
        // and calls nothing, which leaves two. OutElastic swings over the end several times, and
        // "b" must still come once in a pass.
        Tweens.Sequence().AppendCallback(Note("a")).Append(To(1, 0.5f)).AppendCallback(Note("b")).SetLoops(3, type).SetEase(ease);
        Step(2 * Second);
        Assert.Equal(string.Concat(Enumerable.Repeat("ab", passes)), string.Concat(_calls));
        Assert.Equal(1, _value);
    }

    [Fact]
    public void Killing_by_object_reaches_its_sequences_and_a_destroyed_target_ends_silently()
    {
        var (button, icon) = (new SceneObject(), new SceneObject());
        Tweens.Sequence().Append(button.Transform.TweenScale(2, 1)).OnComplete(Note("button"));
        Tweens.Sequence().Append(icon.Transform.TweenScale(2, 1)).AppendCallback(Note("icon"));
        icon.Transform.TweenPositionX(1, 1).OnComplete(Note("icon"));
        Step(5);
        // The button is the target of a tween inside a sequence, and killing by the object ends
        // that whole sequence, counted as one.
        Assert.Equal(1, button.KillTweens());
        // Ends both the sequence and the single tween that use the icon. Neither may call back,
        // and none may stay active.
        EngineObject.Destroy(icon);
        Step(Second);
        Assert.Empty(_calls);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_path_copies_its_points_and_is_walked_at_an_even_speed()
    {
        var node = new SceneObject().Transform;
        Vector3[] buffer = [new(1, 0, 0), new(1, 0, 3)];
        node.TweenPath(buffer, 1).SetLookAhead().OnWaypoint(index => _calls.Add($"{index}")).SetEase(Ease.Linear);
        // Emptied before the first frame, so a path that read the caller's array later would go
        // wrong.
        Array.Clear(buffer);
        // The way is 1 + 3 = 4 long. Half of it is 2, which is one past the corner. Equal time for
        // each stretch would put the node at the corner instead.
        Step(25);
        Near.Equal(new Vector3(1, 0, 1), node.Position);
        Near.Equal(Vector3.Forward, node.Forward);
        Step(25);
        Assert.Equal(["1", "2"], _calls);
    }

    [Fact]
    public void A_path_keeps_its_locked_axes_and_faces_the_way_with_the_side_that_it_is_told()
    {
        var locked = new SceneObject().Transform;
        locked.EulerAngles = new Vector3(0, 0, 30);
        // The path rises to y = 4, but the lock keeps y at 0 while z goes on. The turn of 30 about
        // z must outlast the facing.
        locked.TweenPath([new(0, 4, 4)], 1).SetOptions(closed: false, lockPosition: Axes.Y).SetLookAt(0.01f, stableZRotation: true)
            .SetEase(Ease.Linear);
        var sideways = new SceneObject().Transform;
        // Names the right side as the one that faces the way, so it is Right and not Forward that
        // points along z.
        sideways.TweenPath([new(0, 0, 4)], 1).SetLookAt(0.01f, Vector3.Up, Vector3.Right).SetEase(Ease.Linear);
        Step(25);
        Near.Equal(new Vector3(0, 0, 2), locked.Position);
        Near.Equal(30, locked.EulerAngles.z);
        Near.Equal(new Vector3(0, 0, 2), sideways.Position);
        Near.Equal(Vector3.Forward, sideways.Right);
    }

    [Theory]
    [InlineData(ScrambleMode.Numerals, null, "0123456789")]
    [InlineData(ScrambleMode.Custom, "xy", "xy")]
    public void Letters_still_to_come_are_scrambled_from_their_set(ScrambleMode mode, string? characters, string set)
    {
        string text = "";
        Tweens.To(() => text, value => text = value, "Hello", 1).SetOptions(richText: false, mode, characters).SetEase(Ease.Linear);
        // 0.4 of five letters are two, so "He" stands and the other three are drawn from the set.
        // The length is full from the start.
        Step(20);
        Assert.StartsWith("He", text, StringComparison.Ordinal);
        Assert.Equal(5, text.Length);
        Assert.All(text[2..], letter => Assert.Contains(letter, set));
    }

    [Fact]
    public void Punches_shakes_jumps_turns_and_blends_end_where_they_should()
    {
        var node = new SceneObject().Transform;
        node.EulerAngles = new Vector3(0, 350, 0);
        // From 350 to 10 the short way is 20 degrees through 0, so halfway the node looks straight
        // forward. The long way would have it look back.
        node.TweenEulerAngles(new Vector3(0, 10, 0), 1).SetEase(Ease.Linear);
        node.TweenJump(new Vector3(4, 0, 0), 2, 1, 1);
        node.PunchScale(Vector3.One, 1);
        // After 0.1 seconds the punch is at its full strength, which adds 1 to the scale of 1.
        Step(5);
        Near.Equal(Vector3.One * 2, node.LocalScale);
        // Halfway along, the single jump is at its top: x is 2 of 4, and y is the jump's height of
        // 2.
        Step(20);
        Near.Equal(new Vector3(2, 2, 0), node.Position);
        Near.Equal(Vector3.Forward, node.Forward);
        Step(25);
        node.ShakeScale(0.5f, 1);
        node.BlendPositionBy(Vector3.Up, 1);
        // Blends add their own shares, so the two together raise y by 2. If each set the position
        // outright, one would undo the other.
        node.BlendPositionBy(Vector3.Up, 0.5f);
        Step(Second);
        Near.Equal(Vector3.One, node.LocalScale);
        Near.Equal(new Vector3(4, 2, 0), node.Position);
    }

    [Fact]
    public void Text_is_typed_with_its_tags_closed()
    {
        string text = "";
        Tweens.To(() => text, value => text = value, "a<b>bc</b>d", 1).SetEase(Ease.Linear);
        // Tags do not count as letters. Half of the four is "ab", and the open tag is closed so
        // that the text stays well formed at each step.
        Step(25);
        Assert.Equal("a<b>b</b>", text);
    }

    [Fact]
    public void A_routine_waits_for_a_tween_that_is_paused_on_the_way()
    {
        var tween = To(1, 1);
        new SceneObject().AddComponent<Host>().StartRoutine(Wait());
        Step(10);
        tween.Pause();
        // A pause is not an end: the routine must still be waiting after a second in which the
        // tween stood still.
        Step(Second);
        Assert.Empty(_calls);
        tween.Play();
        // The tween has 40 frames left, and one more gives the routine time to go on.
        Step(41);
        Assert.Single(_calls);

        IEnumerator Wait()
        {
            yield return tween.WaitForCompletion();
            _calls.Add("done");
        }
    }

    /// <summary>
    /// Reads _value through a getter, so a test can choose the start by setting the field before
    /// the tween begins.
    /// </summary>
    private Tweener To(float end, float duration) =>
        (Tweener)Tweens.To(() => _value, value => _value = value, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Only makes the callback. The name is added when the tween calls it.
    /// </summary>
    private Action Note(string call) => () => _calls.Add(call);

    /// <summary>
    /// Empty, because a routine needs a component to run on.
    /// </summary>
    private sealed class Host : Behaviour;
}
