using Keystone.Soak;

namespace Keystone.Tools.Tests;

public sealed class GaugesTests
{
    private const int WarmUp = 1000;
    private const long Megabyte = 1024 * 1024;

    // Readings every 100 frames to frame 5000: ten in the warm-up, twenty in each half after it. The figure of the i-th is given.
    private static readonly Dictionary<string, (string Figure, Func<int, long> Value, string? Grown)> Runs = new()
    {
        ["flat"] = ("threads", _ => 30, null),
        ["a scene twice the size of another, in turn"] = ("managed", i => (i % 2 == 0 ? 40 : 80) * Megabyte, null),
        ["growth that ends with the warm-up"] = ("gl", i => 100 + 20 * Math.Min(i, 10), null),
        ["two megabytes more each time"] = ("managed", i => (40 + 2 * i) * Megabyte, "managed memory"),
        ["a Lua table that is never let go"] = ("lua", i => 1024 + 200 * i, "Lua memory"),
        ["three textures a reading"] = ("gl", i => 100 + 3 * i, "GL objects"),
        ["a file left open a reading"] = ("files", i => 50 + i, "open files"),
        ["a pool that comes and goes"] = ("threads", i => 30 + i % 5, null),
        ["a thread started a reading"] = ("threads", i => 30 + i, "threads"),
        ["the driver's frames, from a light scene to a heavy one and back"] = ("resident", i => (300 + 60 * (i % 3)) * Megabyte, null),
        ["native memory that is never let go, 8 MB a reading"] = ("resident", i => (300 + 8 * i) * Megabyte, "resident memory"),
    };

    public static TheoryData<string> RunNames => [.. Runs.Keys];

    [Theory]
    [MemberData(nameof(RunNames))]
    public void Only_what_keeps_growing_after_the_warm_up_is_growth(string run)
    {
        var (figure, value, grown) = Runs[run];
        var gauges = new Gauges(WarmUp);
        for (var i = 1; i <= 50; i++)
            gauges.Add(With(figure, value(i)) with { Frame = i * 100 });

        var growth = gauges.Growth().ToList();

        Assert.True(grown == null ? growth.Count == 0 : growth.Count == 1
            && growth[0].StartsWith(grown, StringComparison.Ordinal), $"{run}: {string.Join("; ", growth)}");
    }

    [Fact]
    public void A_run_that_ends_in_its_warm_up_shows_no_growth()
    {
        var gauges = new Gauges(WarmUp);
        gauges.Add(Steady() with { Frame = 500 });
        gauges.Add(Steady() with { Frame = 900, OpenFiles = 500 });

        Assert.Empty(gauges.Growth());
    }

    private static Reading With(string figure, long value) => figure switch
    {
        "managed" => Steady() with { ManagedBytes = value },
        "lua" => Steady() with { LuaKilobytes = value },
        "gl" => Steady() with { GlObjects = (int)value },
        "files" => Steady() with { OpenFiles = (int)value },
        "resident" => Steady() with { ResidentBytes = value },
        _ => Steady() with { Threads = (int)value },
    };

    private static Reading Steady() => new(0, 40 * Megabyte, 1024, 100, 50, 30, 300 * Megabyte);
}
