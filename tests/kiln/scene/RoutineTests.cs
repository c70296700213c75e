/*
 * Checks in which frame a routine goes on after each kind of wait, and what ends a routine early.
 * Await wraps a wait in a routine that adds the current frame number to _resumedInFrames once the
 * wait is over, and the tests compare that list after stepping. The expected numbers rest on
 * frames of 0.02 seconds.
 */
using System.Collections;
using Keystone.Testing;

namespace Kiln.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly List<int> _resumedInFrames = [];

    /// <summary>
    /// Wait, time scale and expected frame. At half speed a frame adds 0.01 scaled seconds, so 0.1
    /// takes 10 frames; the real-time wait takes 5 even while time stands still.
    /// </summary>
    public static TheoryData<object?, float, int> Waits => new()
    {
        { null, 1, 1 },
        { new WaitForSeconds(0), 1, 1 },
        { new WaitForSeconds(0.1f), 1, 5 },
        { new WaitForSeconds(0.1f), 0.5f, 10 },
        { new WaitForRealSeconds(0.1f), 0, 5 },
        { new WaitForFixedStep(), 0.25f, 4 },
        { new WaitForEndOfFrame(), 0, 1 },
        { new WaitUntil(() => Time.FrameCount >= 3), 1, 3 },
    };

    [Theory]
    [MemberData(nameof(Waits), DisableDiscoveryEnumeration = true)]
    public void A_wait_ends_in_its_frame(object? wait, float timeScale, int frame)
    {
        Time.TimeScale = timeScale;
        Add<Owner>().StartRoutine(Await(wait));
        Step(12);
        Assert.Equal([frame], _resumedInFrames);
    }

    [Fact]
    public void Routines_share_a_wait_and_can_wait_for_each_other()
    {
        var (owner, wait) = (Add<Owner>(), new WaitForRealSeconds(0.06f));
        owner.StartRoutine(Await(Await(wait)));
        Step(2);
        // Starts after frame 2 with the wait object already used, and 0.06 seconds more are three
        // frames, hence 5. Had the object kept its first deadline, this would end sooner.
        owner.StartRoutine(Await(owner.StartRoutine(Await(wait))));
        Step(5);
        Assert.Equal([3, 3, 5, 5], _resumedInFrames);
    }

    [Fact]
    public void Deactivation_ends_routines_for_good_but_not_delayed_calls()
    {
        var owner = Add<Owner>();
        owner.StartRoutine(Await(null));
        // The negative number tells the delayed call from a resumed routine; 0.04 seconds are two
        // frames, hence -2.
        owner.CallLater(() => _resumedInFrames.Add(-Time.FrameCount), 0.04f);
        owner.SceneObject.SetActive(false);
        Assert.Null(owner.StartRoutine(Await(null)));
        owner.SceneObject.SetActive(true);
        Step(3);

        Assert.Equal([-2], _resumedInFrames);
        Logged.ExpectInOrder("inactive");
    }

    [Fact]
    public void A_routine_can_stop_itself_and_an_unattached_behaviour_can_own_one()
    {
        var owner = new Owner();
        owner.StartRoutine(StopItself());
        Step(3);
        Assert.Equal([1], _resumedInFrames);
        Assert.True(owner.Exists());

        IEnumerator StopItself()
        {
            yield return Await(null);
            owner.StopAllRoutines();
            // The iterator runs on to this yield after stopping itself, but is not resumed, so no
            // second frame is noted.
            yield return Await(null);
        }
    }

    private IEnumerator Await(object? wait)
    {
        yield return wait;
        _resumedInFrames.Add(Time.FrameCount);
    }

    private sealed class Owner : Behaviour;
}
