using System.Globalization;
using Kiln;

namespace Keystone.Desktop;

/// <summary>The command line.</summary>
internal sealed record LaunchOptions
{
    public const string Usage = """
        Usage: ./run [options]

          --headless          no window, no drawing, no sound device
          --fixed-step        every frame advances all clocks by 20 ms, and nothing waits
          --frames N          quit after N frames
          --screenshot FILE   write the last frame as a PNG; this works without a display too, but it draws,
                              so not with --headless
          --stats             at the quit, print the time to the scripts' first frame, the frame rate and the
                              processor time over the second half of the frames, and the peak resident memory;
                              needs --frames
          --size WxH          the window's size (default 1280x720)
          --data DIR          the persistent data folder (default: keystone under the XDG data home)
          --config FILE       JSON settings: server addresses, keys, package name, debug build, built-in content;
                              when given, no stand-in servers are started
          --no-build          run what was built last
          --help              show this
        """;

    private const int LargestSide = 16384;

    public bool ShowHelp { get; init; }

    public bool Headless { get; init; }

    public bool FixedStep { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool Stats { get; init; }

    public Vector2Int Size { get; init; } = HeadlessWindow.DefaultSize;

    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "keystone");

    public string? ConfigFile { get; init; }

    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var rest = new Queue<string>(arguments);
        var options = new LaunchOptions();
        while (rest.TryDequeue(out var name))
        {
            options = name switch
            {
                "--help" or "-h" => options with { ShowHelp = true },
                "--headless" => options with { Headless = true },
                "--fixed-step" => options with { FixedStep = true },
                "--frames" => options with { Frames = ParseFrames(ValueOf(name)) },
                "--screenshot" => options with { Screenshot = ValueOf(name) },
                "--stats" => options with { Stats = true },
                "--size" => options with { Size = ParseSize(ValueOf(name)) },
                "--data" => options with { DataFolder = ValueOf(name) },
                "--config" => options with { ConfigFile = ValueOf(name) },
                "--no-build" => options,
                _ => throw new UsageException($"Unknown option {name}; --help lists the options."),
            };
        }

        return options switch
        {
            { Headless: true, Screenshot: not null } => throw new UsageException("--screenshot needs a window, and --headless has none."),
            { Stats: true, Frames: null } => throw new UsageException("--stats needs --frames, to know which half of the run to measure."),
            { Screenshot: { } file } when !Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(file))) =>
                throw new UsageException($"--screenshot {file}: there is no folder {Path.GetDirectoryName(Path.GetFullPath(file))}."),
            _ => options,
        };

        string ValueOf(string option) => TakeValue(rest, option);
    }

    /// <summary>Takes the value that follows <paramref name="option"/>; nothing, or another option, there is a usage error.</summary>
    internal static string TakeValue(Queue<string> rest, string option) =>
        rest.TryDequeue(out var value) && value != "" && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new UsageException($"{option} needs a value.");

    private static int ParseFrames(string text) =>
        Positive(text) ?? throw new UsageException($"--frames needs a whole number above 0, not \"{text}\".");

    internal static Vector2Int ParseSize(string text) =>
        text.Split('x').Select(Positive).ToArray() is [int width and <= LargestSide, int height and <= LargestSide]
            ? new Vector2Int(width, height)
            : throw new UsageException($"--size needs a width and a height, such as 1280x720, not \"{text}\".");

    private static int? Positive(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0 ? number : null;
}
