/*
 * Turns the arguments into an immutable record that Program and DesktopGame read. Parse starts
 * from the defaults and replaces the record with a changed copy for each option, so a repeated
 * option keeps its last value. Combinations are checked only once the whole line is read, so the
 * order of options does not matter.
 */
using Kiln;

namespace Keystone.Desktop;

/// <summary>The command line.</summary>
internal sealed record LaunchOptions
{
    /// <summary>The usage text, which ./run also prints and checks a command line by before anything is built.</summary>
    public static string Usage { get; } = ReadUsage();

    public bool ShowHelp { get; init; }

    public bool Headless { get; init; }

    public bool FixedStep { get; init; }

    /// <summary>
    /// Null sets no limit: DesktopGame's comparison of the frame count with null is false, so only
    /// a quit ends the run.
    /// </summary>
    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool Stats { get; init; }

    public Vector2Int Size { get; init; } = HeadlessWindow.DefaultSize;

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; otherwise it would
    /// come back empty and leave a relative "keystone".
    /// </summary>
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "keystone");

    public string? ConfigFile { get; init; }

    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var line = new CommandLine(arguments);
        var options = new LaunchOptions();
        while (line.TryTake(out var name))
        {
            options = name switch
            {
                _ when CommandLine.IsHelp(name) => options with { ShowHelp = true },
                "--headless" => options with { Headless = true },
                "--fixed-step" => options with { FixedStep = true },
                "--frames" => options with { Frames = line.WholeNumber(name, minimum: 1) },
                "--screenshot" => options with { Screenshot = line.Value(name) },
                "--stats" => options with { Stats = true },
                "--size" => options with { Size = line.Size(name) },
                "--data" => options with { DataFolder = line.Value(name) },
                "--config" => options with { ConfigFile = line.Value(name) },
                "--no-build" => options,
                _ => throw CommandLine.Unknown(name),
            };
        }

        // The screenshot is written only after the last frame, so a missing folder is refused here
        // rather than after a whole run. A bare file name resolves to the current directory. With
        // --stats, 100 frames are measured from frame 50 to 99.
        return options switch
        {
            { Headless: true, Screenshot: not null } => throw new UsageException("--screenshot needs a window, and --headless has none."),
            { Stats: true, Frames: null } => throw new UsageException("--stats needs --frames, to know which half of the run to measure."),
            { Screenshot: { } file } when !Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(file))) =>
                throw new UsageException($"--screenshot {file}: there is no folder {Path.GetDirectoryName(Path.GetFullPath(file))}."),
            _ => options,
        };
    }

    private static string ReadUsage()
    {
        // The embedded resource must keep exactly this name, or the stream is null and
        // initialising Usage fails.
        using var stream = typeof(LaunchOptions).Assembly.GetManifestResourceStream("Usage.txt")!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().TrimEnd();
    }
}
