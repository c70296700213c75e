/*
 * Reads the soak's command line into an immutable record and checks it before the run is built.
 * Parse takes one option name at a time, and the matching arm draws that option's value from the
 * same CommandLine and copies the record with it. Rules about paths and about how options relate
 * wait until the loop is over, when the values are final. A broken rule throws UsageException,
 * which Main reports as bad usage.
 */
using Kiln;

namespace Keystone.Soak;

/// <summary>The command line of the soak run.</summary>
internal sealed record SoakOptions
{
    public const string Usage = """
        Usage: scripts/soak [options]

        Plays the sample against the stand-in servers with seeded random input, switching scenes, reloading the scripts,
        dropping the game connection, restarting the servers and failing downloads, of the version check or of bundles that
        the client must fetch again. Fails on a crash, a hang, an unexpected logged error, a stall of 10 s that no failing or
        stalled download accounts for, or a leak after the warm-up: managed, Lua or resident memory, GL objects, loaded shaders,
        open files or threads whose floor in each scene still rises at the end of the run, or rose by more than a warm-up explains,
        or a shader program that no loaded shader holds for one of its variants.

          --frames N          how many frames to play (default 100000)
          --seed N            the seed of the input and of the mischief (default 1)
          --warm-up N         frames before growth counts (default a quarter of the frames)
          --size WxH          the window's size (default 1280x720)
          --built-in DIR      the packed built-in content
          --content DIR       the content server's folder
          --world FILE        the sample's cities and routes, for the game server
          --data DIR          the persistent data folder (default: a new temporary one)
          --log FILE          where the client's log goes, with every reading beside it in NAME.readings.tsv and a picture
                              of the first slow frame (default: soak.log)
          --no-build          run what was built last
          --help              show this
        """;

    public bool ShowHelp { get; init; }

    public int Frames { get; init; } = 100_000;

    public int Seed { get; init; } = 1;

    /// <summary>
    /// Null means not given, which keeps an explicit 0, growth counted from the start, apart from
    /// the default.
    /// </summary>
    public int? WarmUp { get; init; }

    public Vector2Int Size { get; init; } = new(1280, 720);

    public string BuiltIn { get; init; } = "";

    public string Content { get; init; } = "";

    public string World { get; init; } = "";

    public string? DataFolder { get; init; }

    public string? LogFile { get; init; }

    public string LogPath => LogFile ?? "soak.log";

    /// <summary>
    /// Worked out on each read, so the order of --frames and --warm-up doesn't matter. The division
    /// rounds down: 100000 frames give 25000, and 3 give 0.
    /// </summary>
    public int WarmUpFrames => WarmUp ?? Frames / 4;

    public static SoakOptions Parse(IEnumerable<string> arguments)
    {
        var line = new CommandLine(arguments);
        var options = new SoakOptions();
        while (line.TryTake(out var name))
        {
            // An arm must take its option's value, or the next turn would read that value as a
            // name. A repeated option overwrites the earlier one: --seed 1 --seed 2 leaves 2.
            options = name switch
            {
                _ when CommandLine.IsHelp(name) => options with { ShowHelp = true },
                "--frames" => options with { Frames = line.WholeNumber(name, minimum: 1) },
                "--seed" => options with { Seed = line.WholeNumber(name, minimum: 0) },
                "--warm-up" => options with { WarmUp = line.WholeNumber(name, minimum: 0) },
                "--size" => options with { Size = line.Size(name) },
                "--built-in" => options with { BuiltIn = line.Value(name) },
                "--content" => options with { Content = line.Value(name) },
                "--world" => options with { World = line.Value(name) },
                "--data" => options with { DataFolder = line.Value(name) },
                "--log" => options with { LogFile = line.Value(name) },
                _ => throw CommandLine.Unknown(name),
            };
        }

        // Help needs no paths, so it returns ahead of the checks; the loop has still read the
        // arguments after it, and an unknown one throws.
        if (options.ShowHelp)
            return options;

        foreach (var (option, path) in new[] { ("--built-in", options.BuiltIn), ("--content", options.Content) })
        {
            if (!Directory.Exists(path))
                throw new UsageException($"{option} needs a folder that exists, not \"{path}\".");
        }

        // Only an explicit warm-up can fail here, as a quarter of at least one frame is always
        // less than the whole. With --frames 1000, a warm-up of 1000 is refused and 999 leaves one
        // frame.
        return !File.Exists(options.World)
            ? throw new UsageException($"--world needs a file that exists, not \"{options.World}\".")
            : options.WarmUpFrames >= options.Frames
            ? throw new UsageException("--warm-up must leave some frames to measure.")
            : options;
    }
}
