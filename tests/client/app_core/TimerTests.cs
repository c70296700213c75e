/*
 * Checks TimerComponent through a running client: when timers fire, how pausing, cancelling and
 * throwing affect them, how server time advances, and how durations are written. Tests register
 * callbacks that leave a trace in a local variable, step frames of 20 ms, and compare that trace
 * with the timers' completed and cancelled flags.
 */
namespace Keystone.Tests;

public sealed class TimerTests : ClientTest
{
    private static TimerComponent Timers => GameEntry.Timer;

    [Fact]
    public void Timers_join_at_the_next_update_and_run_on_scaled_time()
    {
        StartClient();
        var calls = "";
        // The inner timer is registered during an update, so it cannot run in that same one; "n"
        // is missing after the first step for this reason.
        var once = Timers.RegisterTimer(0, () => Timers.RegisterTimer(0, () => calls += "n"));
        var repeating = Timers.RegisterTimerRepeat(0.05f, 0.05f, () => calls += "r");

        Step();
        Assert.Equal("", calls);
        // Seven frames make 0.14 s, so the repeating timer has passed 0.05 and 0.10 but not 0.15:
        // two "r".
        Step(6);
        Assert.Equal("nrr", calls);

        GameEntry.GameBase.PauseGame();
        Step(20);
        // This timer has already completed, so cancelling it must leave isCancelled false.
        Timers.CancelTimer(once);
        Timers.CancelTimer(repeating);
        GameEntry.GameBase.ResumeGame();
        Step(20);

        Assert.Equal("nrr", calls);
        Assert.Equal((true, false, false, true), (once.isCompleted, once.isCancelled, repeating.isCompleted, repeating.isCancelled));
    }

    [Fact]
    public void A_throwing_timer_is_reported_and_holds_up_nothing()
    {
        Configure(config => config with { DebugBuild = true });
        StartClient();
        var (throws, later) = (0, 0);
        var once = Timers.RegisterTimer(0, () => throw new InvalidOperationException("once"));
        // The counter gives each exception its own text and shows that a throwing repeat keeps
        // running, once per frame at interval 0.
        Timers.RegisterTimerRepeat(0, 0, () => throw new InvalidOperationException($"again {throws++}"));
        Timers.RegisterTimerRepeat(0, 0, () => later++);

        Step(3);

        Assert.Equal((true, 3, 3), (once.isCompleted, throws, later));
        Assert.Equal(1, CountLogged("&param0=APP_ERROR: once\\n"));
    }

    [Fact]
    public void Cancelling_all_timers_from_a_callback_ends_the_update()
    {
        StartClient();
        Timers.RegisterTimer(0, Timers.CancelAllTimers);
        // Due in the same update as the cancelling timer but registered after it, so it must end
        // cancelled and not completed.
        var later = Timers.RegisterTimer(0, null);

        Step();

        Assert.Equal((true, false), (later.isCancelled, later.isCompleted));
    }

    [Fact]
    public void Server_time_follows_the_last_timestamp()
    {
        // Day 0, 1 January 1970, was a Thursday, so three days later is a Sunday. GetServerWeekDay
        // calls it 7 and GetWeekDay calls it 1.
        const long sundayMidnight = 3 * 86_400_000;
        StartServices();

        Timers.UpdateServerMilliseconds(sundayMidnight);
        Assert.Equal((86400, 7), (Timers.GetResSecondsTo24(), Timers.GetServerWeekDay()));

        Step(100);
        Assert.Equal((sundayMidnight + 2000, 86398), (Timers.GetServerTime(), Timers.GetResSecondsTo24()));
        Assert.Equal("1970-01-04 00:00:02", Timers.TimeStampToTime(Timers.GetServerTime()));
        Assert.Equal(1, Timers.GetWeekDay(sundayMidnight));
    }

    /// <summary>
    /// Days appear only beyond 24 hours: 86400 stays 24:00:00, while 90061 is one day plus 1:01:01.
    /// 123 hours are 5 days and 3 hours.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00", "00:00:-05")]
    [InlineData(86400, "24:00:00", "24:00:00")]
    [InlineData(90061, "25:01:01", "1d 01:01:01")]
    [InlineData(123 * 3600 + 5, "123:00:05", "5d 03:00:05")]
    public void Durations_are_written_in_hours_or_days(long seconds, string inHours, string inDays)
    {
        var timers = new TimerComponent();

        Assert.Equal((inHours, inDays), (timers.SecondsToSecondString(seconds, ":"), timers.MilliSecondToFmtString(seconds * 1000)));
    }
}
