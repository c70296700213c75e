/*
 * Tests how the pump advances loads frame by frame, how the number of loads raises the loading
 * priority, and how loads are forced or released. Load starts a Probe for each letter, and the
 * probes write their completions and unloads into the shared _calls, so one string comparison
 * checks both what happened and in which order.
 */
using Cairnhold;

namespace Keystone.Tests;

public sealed class PumpTests : ClientTest
{
    private string _calls = "";

    public PumpTests() => StartServices();

    [Fact]
    public void The_first_three_loads_advance_even_when_the_slice_is_used_up()
    {
        Load("ABCDE");
        Updater.maxUpdateTimeSlice = 0;

        Step();
        Assert.Equal("ABC", _calls);
        Step();
        Assert.Equal("ABCDE", _calls);
    }

    [Fact]
    public void Entries_that_move_into_the_places_of_finished_ones_wait_a_frame()
    {
        Load("ABcDEF");

        Step();
        // The order fits a pass that has done A, B and c: once A and B leave, D and E close up to
        // indexes 1 and 2, and the pass goes on at index 3, where F now stands.
        Assert.Equal("ABF", _calls);
        Step();
        Assert.Equal("ABFDE", _calls);
    }

    [Fact]
    public void The_loading_priority_is_high_from_six_loads_until_three_idle_seconds_have_passed()
    {
        Load("ABCDE");
        Assert.Equal(1, Loadable.CurPriority);
        Load("F");

        Step(150);
        Assert.Equal(4, Loadable.CurPriority);
        Step(3);
        Assert.Equal(1, Loadable.CurPriority);
    }

    [Fact]
    public void Forcing_completes_what_is_done_and_fails_the_rest_silently()
    {
        var loads = Load("aB");

        ResourceManager.ClearVersions();
        Step();

        // B finishes when it is forced, while a cannot and fails; OnComplete is not called for it.
        Assert.Equal(("B", "Force stop", LoadableStatus.FailedToLoad), (_calls, loads[0].error, loads[0].status));
    }

    [Fact]
    public void Keeping_alive_defers_the_unloading_and_a_surplus_release_is_harmless()
    {
        var load = Load("a")[0];
        load.KeepAliveOnLoad(true);

        load.Release();
        load.Release();
        Assert.Equal(("", 0), (_calls, load.referenceCount));

        load.KeepAliveOnLoad(false);
        // The unloading put off above happens now, inside the call, and once despite two releases.
        Assert.Equal("-a", _calls);
    }

    /// <summary>A load for each letter. Those with a capital finish at their first step, and the others never.</summary>
    private Probe[] Load(string letters)
    {
        // ToArray matters: enumerating the query again would make new probes that were never
        // started.
        var loads = letters.Select(letter => new Probe(letter, this)).ToArray();
        Array.ForEach(loads, load => load.Load());
        return loads;
    }

    private sealed class Probe(char letter, PumpTests test) : Loadable
    {
        protected override void OnUpdate()
        {
            if (char.IsUpper(letter))
                Finish();
        }

        protected override void OnComplete() => test._calls += letter;

        protected override void OnUnused() => test._calls += $"-{letter}";
    }
}
