/*
 * Steps the client's clock frame by frame and compares what moving visuals have done at chosen
 * moments. The sandworm tests build a worm with clips of known length and turn its playback into a
 * list of start times. The flight, screen element and billboard tests move a target or the camera
 * and read the resulting transform. Screen elements update through callbacks that the scripts keep
 * in the afterUpdate table, which the tests run by hand with AfterCameraUpdate.
 */
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

/// <summary>The visuals that move by themselves: the sandworm's dance, the resource flight and the elements that follow the camera.</summary>
public sealed class WorldMotionTests : OpenWorldTest
{
    /// <summary>
    /// One step of the clock. A start is only seen at the end of a step, so the latest allowed
    /// start gets this much slack.
    /// </summary>
    private const float Frame = 1 / 30f;

    public WorldMotionTests() => OpenWorld();

    /// <summary>
    /// With a lasting 1 second and b 2, the round ends at 3 and the next begins at 3 + 4 = 7. An
    /// empty list gives the built-in order of thirteen clips of 1 second, so its next round begins
    /// at 13 + 4 = 17.
    /// </summary>
    [Theory]
    [InlineData("a,b", "a 0, b 1, a 7, b 8")]
    [InlineData("", "idle 0, skill 1, idle 2, idle 3, idle 4, idle 5, idle 6, attack 7, idle 8, idle 9, idle 10, skill 11, idle 12, idle 17")]
    public void A_sandworm_plays_its_clips_in_turn_and_rests_four_seconds_after_the_last(string list, string expected)
    {
        var (_, clips) = Sandworm(list);
        // The first clip may start as late as 4.9 seconds and the last expected one comes 17
        // later, so 22 seconds just cover both.
        var starts = RecordStarts(clips, seconds: 22);

        var first = starts[0].At;
        // The clock sums frame steps in floats, so a start at one second can read a hair below it.
        Assert.InRange(first, 1 - 1e-5f, 4.9f + Frame);
        // Times count from the first start because the delay before it varies. Starts beyond the
        // expected ones are cut off, since the recording may run into a further round.
        Assert.Equal(expected, string.Join(", ", starts.Take(expected.Split(',').Length).Select(start => $"{start.Name} {Math.Round(start.At - first)}")));
    }

    [Fact]
    public void A_disabled_sandworm_rests_and_starts_at_once_when_enabled_again()
    {
        var (worm, clips) = Sandworm("a,b");
        worm.SceneObject.SetActive(false);
        // Five seconds exceed the longest first delay, so a worm that kept counting while disabled
        // would be playing by now.
        StepSeconds(5);
        Assert.False(clips.IsAnyPlaying);

        worm.SceneObject.SetActive(true);
        Step();
        Assert.True(clips.IsPlaying("a"));
        StepSeconds(1.1);
        Assert.True(clips.IsPlaying("b"));
    }

    /// <summary>
    /// Without notTrans the flight starts at the screen point of the world position; with it, at
    /// the world position itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resource_flies_to_its_target_in_a_second_and_reports_until_it_is_disabled(bool notTrans)
    {
        var node = Add<Transform>(name: "Dynamic");
        SetGlobal("node", node);
        // Init takes the effect's new parent from this script field, so it must be set first.
        RunLua("World.DynamicObjNode = node");
        var target = Add<Transform>(name: "Target");
        target.Position = new Vector3(100, 200, 0);
        var arrivals = 0;
        var worldPos = TileCoordWorld.TileToWorld(3, 2);
        var effect = Add<ResourceUpEffect>();
        // A scale other than one shows that Init resets it after changing the parent.
        effect.Transform.LocalScale = new Vector3(4, 4, 4);

        effect.Init(new ResourceUpEffect.Param { worldPos = worldPos, target = target, notTrans = notTrans, EffectUpDone = () => arrivals++ });
        var start = notTrans ? worldPos : Eye.WorldToScreenPoint(worldPos);
        Assert.Equal((node, Vector3.One), (effect.Transform.Parent, effect.Transform.LocalScale));
        StepSeconds(0.5);
        // The tolerance is a twentieth of the way, because whole frames do not land exactly on
        // half a second.
        Near.Equal(Vector3.Lerp(start, target.Position, 0.5f), effect.Transform.Position, 0.05f * (target.Position - start).Magnitude);
        Assert.Equal(0, arrivals);

        StepSeconds(0.6);
        Near.Equal(target.Position, effect.Transform.Position);
        // The callback runs once per frame after arrival, not once in all, so the count is
        // compared with its value three steps earlier.
        var reported = arrivals;
        Step(3);
        Assert.Equal(reported + 3, arrivals);

        // Disabling ends the reports for good: enabling the effect again does not resume them.
        effect.Enabled = false;
        effect.Enabled = true;
        Step(3);
        Assert.Equal(reported + 3, arrivals);
    }

    [Fact]
    public void A_screen_element_follows_its_object_after_each_camera_update_and_writes_only_when_it_moved()
    {
        var city = Add<Transform>(name: "City");
        city.Position = TileCoordWorld.TileToWorld(2, 3);
        var plate = Add<AutoAdjustScreenPos>();
        var offset = new Vector3(0, 1, -1);
        plate.Init(city, offset);

        AfterCameraUpdate();
        Near.Equal(World.WorldToScreenPoint(city.Position + offset), plate.Transform.Position);

        // The element is pushed away while its object stays put. If it wrote its position on each
        // update, it would jump back here.
        plate.Transform.Position = new Vector3(-5, -5, 0);
        AfterCameraUpdate();
        Assert.Equal(new Vector3(-5, -5, 0), plate.Transform.Position);

        city.Position = TileCoordWorld.TileToWorld(4, 1);
        AfterCameraUpdate();
        Near.Equal(World.WorldToScreenPoint(city.Position + offset), plate.Transform.Position);

        var fixedPoint = TileCoordWorld.TileToWorld(1, 1);
        // A second Init replaces the followed object and drops the offset.
        plate.Init(fixedPoint);
        AfterCameraUpdate();
        Near.Equal(World.WorldToScreenPoint(fixedPoint), plate.Transform.Position);

        plate.Enabled = false;
        // The callbacks are the keys of the table, so they are counted with pairs; the length
        // operator would not see them. Lua integers arrive as long, hence 0L.
        Assert.Equal(0L, RunLua("local n = 0 for _ in pairs(afterUpdate) do n = n + 1 end return n")[0]);
    }

    [Fact]
    public void A_billboard_turns_as_the_camera_turns_and_finds_a_camera_that_comes_later()
    {
        // Without the tag there is no main camera to find, so the billboard must keep its rotation
        // and go on looking.
        Eye.Tag = "Untagged";
        var flag = Add<AutoFaceToCamera>();
        Step(2);
        Assert.Equal(Quaternion.Identity, flag.Transform.Rotation);

        (Eye.Tag, Eye.Transform.EulerAngles) = (Camera.MainTag, new Vector3(50, 30, 0));
        Step(3);
        Near.Equal(Eye.Transform.Rotation, flag.Transform.Rotation);

        Eye.Transform.EulerAngles = new Vector3(40, -60, 0);
        Step(2);
        Near.Equal(Eye.Transform.Rotation, flag.Transform.Rotation);
    }

    private static void AfterCameraUpdate() => RunLua("for action in pairs(afterUpdate) do action() end");

    /// <summary>
    /// Turns "a,b" into the JSON strings of randomAnimList; an empty text leaves the array empty.
    /// The clips are added after the spawn but before the first step, so the worm finds them when
    /// it starts to play.
    /// </summary>
    private static (MonsterSandworm Worm, SimpleAnimation Clips) Sandworm(string list)
    {
        var names = list.Length > 0 ? $"\"{list.Replace(",", "\", \"")}\"" : "";
        var worm = Spawn($$"""
            { "components": [{ "$type": "SimpleAnimation" }, { "$type": "MonsterSandworm", "_effectAnim": "", "randomAnimList": [{{names}}] }] }
            """);
        var clips = worm.GetComponent<SimpleAnimation>()!;
        foreach (var (name, seconds) in new[] { ("a", 1f), ("a_effect", 0.5f), ("b", 2f), ("idle", 1f), ("skill", 1f), ("attack", 1f) })
            clips.AddClip(new AnimationClip { Length = seconds }, name);

        return (worm.GetComponent<MonsterSandworm>()!, clips);
    }

    // A clip starts when it begins to play or its time goes back.
    private List<(string Name, float At)> RecordStarts(SimpleAnimation clips, double seconds)
    {
        var starts = new List<(string, float)>();
        // Holds each state as of the previous frame. It is filled once, so clips must be added
        // before recording; a later one would have no entry.
        var last = clips.States.ToDictionary(state => state.Name, _ => (Playing: false, Time: 0f));
        var elapsed = 0f;
        for (var frame = 0; elapsed < seconds; frame++)
        {
            Step();
            elapsed += Time.DeltaTime;
            // The effect clips are left out because the expected lists name only the main ones.
            foreach (var state in clips.States.Where(state => !state.Name.EndsWith("_effect", StringComparison.Ordinal)))
            {
                var (wasPlaying, time) = last[state.Name];
                // When idle follows idle the state may never be seen to stop, so the fall of its
                // time, say from 0.97 to 0, marks the new start.
                if (state.IsPlaying && (!wasPlaying || state.Time < time))
                    starts.Add((state.Name, elapsed));

                last[state.Name] = (state.IsPlaying, state.Time);
            }
        }

        return starts;
    }
}
