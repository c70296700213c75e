using Kiln;

namespace Keystone.Soak;

/// <summary>What the process holds at one moment, each after a full collection so that only what is live counts.</summary>
internal readonly record struct Reading(
    int Frame, long ManagedBytes, long LuaKilobytes, int GlObjects, int OpenFiles, int Threads, long ResidentBytes = 0)
{
    /// <summary>The GL objects and the open files by kind, as "GL objects: Mesh 88, Texture2D 22", to tell which of them grows.</summary>
    public string Kinds { get; init; } = "";

    public static Reading Take(int frame)
    {
        var lua = GameEntry.Lua?.Env;
        lua?.FullGc();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new Reading(
            frame,
            GC.GetTotalMemory(forceFullCollection: false),
            lua?.Memroy ?? 0,
            Engine.Options.Graphics.Resources.Count,
            CountEntries("/proc/self/fd"),
            CountEntries("/proc/self/task"),
            Environment.WorkingSet)
        {
            Kinds = $"GL objects: {Describe(Engine.Options.Graphics.Resources.CountByKind())}; "
                + $"open files: {Describe(Directory.EnumerateFileSystemEntries("/proc/self/fd").Select(KindOfFile).CountBy(kind => kind).Select(pair => (pair.Key, pair.Value)))}",
        };
    }

    private static string Describe(IEnumerable<(string Kind, int Count)> kinds) =>
        string.Join(", ", kinds.OrderByDescending(pair => pair.Count).ThenBy(pair => pair.Kind).Select(pair => $"{pair.Kind} {pair.Count}"));

    private static string KindOfFile(string descriptor)
    {
        string? target;
        try
        {
            target = new FileInfo(descriptor).LinkTarget;
        }
        catch (IOException)
        {
            return "closed while read";
        }

        return target switch
        {
            null => "closed while read",
            _ when target.StartsWith("socket:", StringComparison.Ordinal) => "sockets",
            _ when target.StartsWith("pipe:", StringComparison.Ordinal) => "pipes",
            _ when target.StartsWith("anon_inode:", StringComparison.Ordinal) => "events",
            _ when target.Contains("/AssetBundles/", StringComparison.Ordinal) => "bundles",
            _ when target.EndsWith(".dll", StringComparison.Ordinal) || target.EndsWith(".so", StringComparison.Ordinal) => "libraries",
            _ => "other files",
        };
    }

    private static int CountEntries(string folder) => Directory.Exists(folder) ? Directory.EnumerateFileSystemEntries(folder).Count() : 0;
}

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
