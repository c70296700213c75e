/*
 * Checks how Gauges tells a leak from memory and handles that merely settle, using invented
 * readings instead of a real run. Runs maps a name to one figure, a formula for its i-th reading
 * and the start of the expected complaint, or null for none. The main test feeds fifty such
 * readings, each with a frame and a scene, and looks at Growth; the others look at Judge,
 * WarmingUp and Caches. The formulas, SceneOf and InWorld must agree on which scene a reading
 * belongs to, or a change of scene would look like growth.
 */
using Keystone.Soak;
using Kiln.Rendering;

namespace Keystone.Tools.Tests;

public sealed class GaugesTests
{
    /// <summary>
    /// Counted in frames: with a reading every 100 frames, the first ten fall in the warm-up.
    /// </summary>
    private const int WarmUp = 1000;
    private const long Megabyte = 1024 * 1024;

    // Readings every 100 frames to frame 5000: ten in the warm-up, about thirteen in each third after it. The figure of the i-th is
    // given, and the scene that it was taken in.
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
        ["growth that goes on past the warm-up and stops in the first third"] = ("gl", i => 100 + 2 * Math.Min(i, 16), null),
        ["growth past the wider room that stops in the second third"] = ("gl", i => 100 + 2 * Math.Min(i, 26), "GL objects grew"),
        ["a leak of one texture in two readings"] = ("gl", i => 100 + i / 2, "GL objects"),
        [HeavierLate] = ("gl", i => InWorld(i) ? 175 : 110, null),
        [FromAfarLate] = ("gl", i => InWorld(i) ? 175 + (i > 40 && i % 4 == 0 ? 45 : 0) : 110, null),
        [KeptMeshes] = ("gl", i => (InWorld(i) ? 175 : 110) + i, "GL objects"),
        [ShowsMoreLate] = ("gl", i => i > 36 && i % 5 == 0 ? 40 : i > 30 ? 103 : 92, null),
        [KeptInEveryScene] = ("gl", i => (i % 5 == 0 ? 40 : i % 5 == 1 ? 92 : 150) + i, "GL objects"),
        ["programs for variants first drawn late, each held by its shader"] = ("programs", i => 20 + i / 2, null),
        ["programs that no loaded shader holds, more after each reload"] = ("stray programs", i => i / 10, "shader programs leak"),
        ["a program compiled again once, late"] = ("stray programs", i => i == 47 ? 1 : 0, "shader programs leak"),
        ["a shader loaded again at each reload and kept"] = ("shaders", i => 40 + i / 5, "shaders"),
    };

    // Two scenes in turn, the heavy one more often late in the run; the others are taken in one scene.
    private const string HeavierLate = "the heavy scene more often late";
    private const string FromAfarLate = "the map from afar now and then, late";
    private const string KeptMeshes = "meshes that stay after every visit of either scene";
    /// <summary>
    /// SceneOf consults InWorld only for the runs named here. A run whose formula uses InWorld must
    /// be listed too, or its readings would all be labelled "world" while their values jump between
    /// two levels.
    /// </summary>
    private static readonly string[] InTwoScenes = [HeavierLate, FromAfarLate, KeptMeshes];

    // One scene that shows more late in the run, the only one seen early and late, with reloads late that leave the least; and
    // what stays in every scene.
    private const string ShowsMoreLate = "one scene that shows more late, and reloads that leave the least";
    /// <summary>
    /// Every reading adds one object whatever the scene, so the rise shows within each scene
    /// although the scenes' levels lie far apart.
    /// </summary>
    private const string KeptInEveryScene = "meshes that stay in three scenes and through reloads";

    /// <summary>
    /// Only the name is passed to the theory and the test looks up the rest, because the formulas
    /// are delegates, which xUnit cannot serialise as test data.
    /// </summary>
    public static TheoryData<string> RunNames => [.. Runs.Keys];

    [Theory]
    [MemberData(nameof(RunNames))]
    public void Only_what_keeps_growing_after_the_warm_up_is_growth(string run)
    {
        var (figure, value, grown) = Runs[run];
        var gauges = new Gauges(WarmUp);
        for (var i = 1; i <= 50; i++)
            gauges.Add(With(figure, value(i)) with { Frame = i * 100, Scene = SceneOf(run, i) });

        var growth = gauges.Growth().ToList();

        // A run that leaks must give exactly one complaint, about its own figure; a second one,
        // about a gauge that stayed flat, fails the test as well.
        Assert.True(grown == null ? growth.Count == 0 : growth.Count == 1
            && growth[0].StartsWith(grown, StringComparison.Ordinal), $"{run}: {string.Join("; ", growth)}");
    }

    [Fact]
    public void Growth_that_stops_is_told_as_warm_up()
    {
        var gauges = new Gauges(WarmUp);
        // Threads climb from 31 to 46 at frame 1600 and then stay. The rise passes the end of the
        // warm-up at 1000 but stops early enough to be judged as settling.
        for (var i = 1; i <= 50; i++)
            gauges.Add(Steady() with { Frame = i * 100, Threads = 30 + Math.Min(i, 16) });

        Assert.Equal(("threads", Gauges.Outcome.WarmedUp), gauges.Judge().Select(verdict => (verdict.Gauge.Name, verdict.Outcome)).Single(pair => pair.Name == "threads"));
        Assert.StartsWith("threads rose by", Assert.Single(gauges.WarmingUp()));
    }

    [Fact]
    public void A_run_that_ends_in_its_warm_up_shows_no_growth_but_a_stray_program()
    {
        var gauges = new Gauges(WarmUp);
        gauges.Add(Steady() with { Frame = 500 });
        // Ten times the usual open files, yet no growth, since frame 900 is still inside the
        // warm-up.
        gauges.Add(Steady() with { Frame = 900, OpenFiles = 500 });
        Assert.Empty(gauges.Growth());

        // The second number counts programs that no loaded shader holds. One is enough for a
        // complaint even during the warm-up, unlike the other figures.
        gauges.Add(Steady() with { Frame = 950, Programs = new ProgramCensus(31, 1, 40, 1500) });
        Assert.Equal(
            "shader programs leak: 1 not held by a loaded shader for one of its variants at frame 950, 1 at most (frame 950), in 1 of 3 readings",
            Assert.Single(gauges.Growth()));
    }

    [Fact]
    public void Programs_that_their_shaders_hold_are_told_as_a_cache_however_late_they_come()
    {
        var gauges = new Gauges(WarmUp);
        // Rises slowly from 20 to 30 by reading 40, then jumps to 41 and stays. None is stray, so
        // even a late jump counts as a cache filling up, and 41 is the maximum in the message
        // below.
        for (var i = 1; i <= 50; i++)
            gauges.Add(Steady() with { Frame = i * 100, Programs = new ProgramCensus(20 + (i > 40 ? 21 : i / 4), 0, 40, 1500) });

        Assert.Equal(Gauges.Outcome.Bounded, gauges.Judge().Single(verdict => verdict.Gauge == Gauges.Programs).Outcome);
        Assert.Equal("shader programs: at most 41, every one held by a loaded shader for one of its variants at each reading", Assert.Single(gauges.Caches()));
    }

    /// <summary>
    /// Changes one figure and leaves the others at their steady values, so a complaint can only
    /// come from the figure under test. Stray programs are added to the total as well, because they
    /// are part of it. A name not listed sets the threads.
    /// </summary>
    private static Reading With(string figure, long value) => figure switch
    {
        "managed" => Steady() with { ManagedBytes = value },
        "lua" => Steady() with { LuaKilobytes = value },
        "gl" => Steady() with { GlObjects = (int)value },
        "files" => Steady() with { OpenFiles = (int)value },
        "resident" => Steady() with { ResidentBytes = value },
        "programs" => Steady() with { Programs = new ProgramCensus((int)value, 0, 40, 1500) },
        "stray programs" => Steady() with { Programs = new ProgramCensus(30 + (int)value, (int)value, 40, 1500) },
        "shaders" => Steady() with { Programs = new ProgramCensus(30, 0, (int)value, 1500) },
        _ => Steady() with { Threads = (int)value },
    };

    /// <summary>
    /// For the run that shows more late, readings 1 to 15 and those from 36 on are "widgets", 16 to
    /// 35 are "store", and 40, 45 and 50 are "loading". For the run kept in every scene, readings
    /// 10 to 13 are loading, widgets, city and world.
    /// </summary>
    private static string SceneOf(string run, int i) => run switch
    {
        ShowsMoreLate => i > 36 && i % 5 == 0 ? "loading" : i is > 15 and <= 35 ? "store" : "widgets",
        KeptInEveryScene => i % 5 == 0 ? "loading" : i % 5 == 1 ? "widgets" : i % 2 == 0 ? "city" : "world",
        _ => InTwoScenes.Contains(run) && !InWorld(i) ? "city" : "world",
    };

    /// <summary>
    /// Up to reading 30 every second one is in the world; after that it is three of four, with only
    /// 32, 36, 40, 44 and 48 elsewhere. The average therefore rises late though neither scene
    /// grows.
    /// </summary>
    private static bool InWorld(int i) => i % (i > 30 ? 4 : 2) != 0;

    /// <summary>
    /// The baseline that tests alter using with. Its frame is 0, so a caller has to set Frame
    /// before adding the reading.
    /// </summary>
    private static Reading Steady() => new(0, 40 * Megabyte, 1024, 100, 50, 30, 300 * Megabyte);
}
