using static System.FormattableString;

namespace Keystone.Soak;

/// <summary>
/// Readings taken through a run, and whether any of them leaks. What a moment holds depends on the scene and on what it shows
/// (the map from afar under a placement window holds more than the map up close), so a figure is judged by its floor in each
/// scene: the least that the scene held in a part of the run, which what churns does not lift and what leaks does. The frames
/// after the warm-up are cut into three parts; a short run, which sees fewer than three scenes in two parts, is judged by the floors
/// of the whole parts. A figure has grown when its floors rose by more than its room from the first part
/// to the last; it leaks when they were still rising in the last part, at a good share of that pace. Growth that has stopped by
/// then is the warm-up going on (compiled code, caches that fill): it is told but fails nothing, and a longer warm-up measures
/// past it, as long as it stays within a second room, a quarter wider than the first. Past that no warm-up accounts for it, and
/// it fails as growth whether it stopped or not. A cache whose entries the reading can match to what bounds them, as the shader
/// programs to the variants of the loaded shaders, is judged by that match instead: it leaks at the first entry that nothing
/// bounds, and may grow as late as it likes.
/// </summary>
internal sealed class Gauges(int warmUpFrames)
{
    /// <summary>What is left of the rise between the first and the last part in the rise between the middle and the last, at least, when the figure still grows.</summary>
    private const double StillGrowing = 0.25;

    private const int Parts = 3;

    /// <summary>How many scenes, seen in both parts, the middle of their rises needs.</summary>
    private const int ScenesForAMiddle = 3;

    /// <summary>How many rooms a warm-up that goes on after its frames may rise by, in all.</summary>
    private const double WarmUpRooms = 1.25;

    private readonly List<Reading> _readings = [];

    // What the driver holds comes and goes with what is drawn, and its floor too, by one or two of its batches of commands.
    public static Gauge Resident { get; } =
        new("resident memory", reading => reading.ResidentBytes / 1024.0 / 1024.0, "MB", Slack: 32, Share: 0.05);

    /// <summary>
    /// A loaded shader compiles a program for each of its variants when the variant is first drawn, and keeps it while the shader
    /// is loaded: the programs grow whenever a state is first drawn, however late, and what bounds them is the loaded shaders'
    /// variants, which the shaders' own figure watches. So they are judged by what their bound does not hold: a program of a shader
    /// that is gone, or a second one for a variant, leaks at any reading.
    /// </summary>
    public static Gauge Programs { get; } = new("shader programs", reading => reading.Programs.Count, "", Slack: 0, Share: 0)
    {
        Unheld = reading => reading.Programs.Stray,
        Bound = "held by a loaded shader for one of its variants",
    };

    public static IReadOnlyList<Gauge> All { get; } =
    [
        new("managed memory", reading => reading.ManagedBytes / 1024.0 / 1024.0, "MB", Slack: 8, Share: 0.05),
        new("Lua memory", reading => reading.LuaKilobytes / 1024.0, "MB", Slack: 0.5, Share: 0.10),
        new("GL objects", reading => reading.GlObjects, "", Slack: 8, Share: 0),
        Programs,
        new("shaders", reading => reading.Programs.Shaders, "", Slack: 4, Share: 0),
        new("open files", reading => reading.OpenFiles, "", Slack: 8, Share: 0),
        new("threads", reading => reading.Threads, "", Slack: 4, Share: 0),
        Resident,
    ];

    public void Add(Reading reading) => _readings.Add(reading);

    public static string Describe(Reading reading) => string.Join(", ", All.Select(gauge => $"{gauge.Name} {gauge.Format(gauge.Read(reading))}"));

    /// <summary>Each gauge's peak in the warm-up, its floors in the three parts after it, and what became of it.</summary>
    public IEnumerable<Verdict> Judge()
    {
        var parts = SplitMeasured();
        var warmUp = _readings.Where(reading => reading.Frame <= warmUpFrames).ToList();
        foreach (var gauge in All)
        {
            var floors = parts.Select(part => part.Count == 0 ? 0 : part.Min(gauge.Read)).ToArray();
            var peak = warmUp.Count == 0 ? 0 : warmUp.Max(gauge.Read);
            Outcome? cache = gauge.Unheld is { } unheld ? _readings.Any(reading => unheld(reading) > 0) ? Outcome.Leaks : Outcome.Bounded : null;
            if (parts.Any(part => part.Count == 0))
            {
                yield return new Verdict(gauge, peak, floors, 0, 0, 0, 0, cache ?? Outcome.Steady);
                continue;
            }

            var (early, late, total) = (Rise(gauge, parts[0], parts[1]), Rise(gauge, parts[^2], parts[^1]), Rise(gauge, parts[0], parts[^1]));
            var room = gauge.Room(floors[0]);
            var outcome = cache ?? (total <= room ? Outcome.Steady
                : late >= total * StillGrowing ? Outcome.Leaks
                : total > room * WarmUpRooms ? Outcome.Grew
                : Outcome.WarmedUp);
            yield return new Verdict(gauge, peak, floors, early, late, total, room, outcome);
        }
    }

    /// <summary>The gauges that leak or grew past what a warm-up explains, told as failures.</summary>
    public IEnumerable<string> Growth() => Judge().Where(verdict => verdict.Outcome is Outcome.Leaks or Outcome.Grew).Select(verdict =>
        verdict.Gauge.Unheld is { } unheld ? Unbound(verdict.Gauge, unheld)
        : $"{verdict.Gauge.Name} {(verdict.Outcome == Outcome.Leaks ? "leaks" : "grew past its warm-up")}: its floors rose by "
        + $"{verdict.Gauge.Format(verdict.Total)} after the warm-up, against a room of {verdict.Gauge.Format(verdict.Room)}, "
        + $"{verdict.Gauge.Format(verdict.Early)} in the second part and {verdict.Gauge.Format(verdict.Late)} in the last");

    private string Unbound(Gauge gauge, Func<Reading, double> unheld)
    {
        var outside = _readings.Where(reading => unheld(reading) > 0).ToList();
        var most = outside.MaxBy(unheld);
        return Invariant($"{gauge.Name} leak: {gauge.Format(unheld(outside[0]))} not {gauge.Bound} at frame {outside[0].Frame}, ")
            + Invariant($"{gauge.Format(unheld(most))} at most (frame {most.Frame}), in {outside.Count} of {_readings.Count} readings");
    }

    /// <summary>The gauges that grew and then stopped, which a longer warm-up would leave out.</summary>
    public IEnumerable<string> WarmingUp() => Judge().Where(verdict => verdict.Outcome == Outcome.WarmedUp).Select(verdict =>
        $"{verdict.Gauge.Name} rose by {verdict.Gauge.Format(verdict.Total)} after the warm-up and then stopped: still warming up");

    /// <summary>The caches that their bounds held throughout, and how far they grew.</summary>
    public IEnumerable<string> Caches() => Judge().Where(verdict => verdict.Outcome == Outcome.Bounded).Select(verdict =>
        $"{verdict.Gauge.Name}: at most {verdict.Gauge.Format(_readings.Max(verdict.Gauge.Read))}, every one {verdict.Gauge.Bound} at each reading");

    /// <summary>
    /// How far the floors rose from one part to another: the middle of the scenes' rises, for the scenes seen in both, when there are
    /// enough of them for a middle; otherwise the floors of the whole parts. One scene's floor is a reading or two in a short run,
    /// and what that scene happened to show.
    /// </summary>
    private static double Rise(Gauge gauge, List<Reading> from, List<Reading> to)
    {
        var before = FloorsByScene(gauge, from);
        var rises = FloorsByScene(gauge, to).Where(pair => before.ContainsKey(pair.Key)).Select(pair => pair.Value - before[pair.Key])
            .Order().ToArray();
        return rises.Length < ScenesForAMiddle ? to.Min(gauge.Read) - from.Min(gauge.Read)
            : rises.Length % 2 == 1 ? rises[rises.Length / 2]
            : (rises[rises.Length / 2 - 1] + rises[rises.Length / 2]) / 2;
    }

    private static Dictionary<string, double> FloorsByScene(Gauge gauge, List<Reading> readings) =>
        readings.GroupBy(reading => reading.Scene).ToDictionary(group => group.Key, group => group.Min(gauge.Read));

    // By frame rather than by count, so that each part spans the same stretch of the run.
    private List<Reading>[] SplitMeasured()
    {
        var measured = _readings.Where(reading => reading.Frame > warmUpFrames).ToList();
        var parts = Enumerable.Range(0, Parts).Select(_ => new List<Reading>()).ToArray();
        if (measured.Count == 0)
            return parts;

        var (first, span) = (measured[0].Frame, measured[^1].Frame - measured[0].Frame + 1);
        foreach (var reading in measured)
            parts[(int)((long)(reading.Frame - first) * Parts / span)].Add(reading);

        return parts;
    }

    public enum Outcome
    {
        Steady,

        /// <summary>A cache whose every entry its bound held at every reading, however much it grew.</summary>
        Bounded,
        WarmedUp,
        Grew,
        Leaks,
    }

    /// <summary>
    /// A gauge's figures through the run: its peak in the warm-up, the floors of the parts after it, the rises of its floors from
    /// the first part to the second, from the second to the last and from the first to the last, as the verdict measured them, and
    /// the room that the rise from the first to the last had.
    /// </summary>
    public sealed record Verdict(
        Gauge Gauge, double WarmUpPeak, double[] Floors, double Early, double Late, double Total, double Room, Outcome Outcome);
}

/// <summary>One figure of a reading, and how much its floor may rise by without counting as growth.</summary>
internal sealed record Gauge(string Name, Func<Reading, double> Read, string Unit, double Slack, double Share)
{
    /// <summary>For a cache, what of the figure is outside the bound that holds it: it is judged by that, not by its rise.</summary>
    public Func<Reading, double>? Unheld { get; init; }

    /// <summary>What holds a cache's entries, as "held by a loaded shader for one of its variants".</summary>
    public string Bound { get; init; } = "";

    public double Room(double floor) => Slack + floor * Share;

    public string Format(double value) => Unit == "" ? Invariant($"{value:0}") : Invariant($"{value:0.0} {Unit}");
}
