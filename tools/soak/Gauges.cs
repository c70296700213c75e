namespace Keystone.Soak;

/// <summary>
/// Readings taken through a run, and whether any of them grew after the warm-up. What a scene holds differs from scene to scene, so
/// the peaks of the two halves after the warm-up are compared, each figure with room for what churns without leaking: pools that
/// come and go, and content bundles, which stay open from the first time that they are needed.
/// </summary>
internal sealed class Gauges(int warmUpFrames)
{
    private readonly List<Reading> _readings = [];

    // What the driver holds comes and goes with what is drawn: the software rasteriser keeps the commands of a frame that it has
    // drawn until it records others in their place, and compiles shaders for the states that it meets late.
    public static Gauge Resident { get; } =
        new("resident memory", reading => reading.ResidentBytes / 1024.0 / 1024.0, "MB", Slack: 64, Share: 0.10);

    public static IReadOnlyList<Gauge> All { get; } =
    [
        new("managed memory", reading => reading.ManagedBytes / 1024.0 / 1024.0, "MB", Slack: 16, Share: 0.10),
        new("Lua memory", reading => reading.LuaKilobytes / 1024.0, "MB", Slack: 2, Share: 0.10),
        new("GL objects", reading => reading.GlObjects, "", Slack: 32, Share: 0.05),
        new("open files", reading => reading.OpenFiles, "", Slack: 16, Share: 0),
        new("threads", reading => reading.Threads, "", Slack: 6, Share: 0),
        Resident,
    ];

    public void Add(Reading reading) => _readings.Add(reading);

    public static string Describe(Reading reading) => string.Join(", ", All.Select(gauge => $"{gauge.Name} {gauge.Format(gauge.Read(reading))}"));

    /// <summary>Each gauge's peak in the warm-up and in the two halves after it.</summary>
    public IEnumerable<(Gauge Gauge, double WarmUp, double Early, double Late)> Peaks()
    {
        var measured = _readings.Where(reading => reading.Frame > warmUpFrames).ToList();
        var early = measured.Take(measured.Count / 2).ToList();
        var late = measured.Skip(measured.Count / 2).ToList();
        var warmUp = _readings.Except(measured).ToList();
        foreach (var gauge in All)
            yield return (gauge, Peak(warmUp, gauge), Peak(early, gauge), Peak(late, gauge));
    }

    /// <summary>The gauges whose late peak is above the early one by more than their room.</summary>
    public IEnumerable<string> Growth()
    {
        if (_readings.Count(reading => reading.Frame > warmUpFrames) < 2)
            yield break;

        foreach (var (gauge, _, early, late) in Peaks())
        {
            if (late > early + gauge.Slack + early * gauge.Share)
                yield return $"{gauge.Name} grew from {gauge.Format(early)} to {gauge.Format(late)} after the warm-up";
        }
    }

    private static double Peak(List<Reading> readings, Gauge gauge) => readings.Count == 0 ? 0 : readings.Max(gauge.Read);
}

/// <summary>One figure of a reading, and how much it may grow by without counting as a leak.</summary>
internal sealed record Gauge(string Name, Func<Reading, double> Read, string Unit, double Slack, double Share)
{
    public string Format(double value) => Unit == "" ? $"{value:0}" : $"{value:0.0} {Unit}";
}
