/*
 * Starts the built desktop program as a separate dotnet process and judges it from outside, by its
 * exit code and the lines on its two output streams. The temporary folder is the child's working
 * directory, so relative names such as settings.json, data and built-in resolve there. A test that
 * needs a game calls PackIdleGame before Run, because that packs the content and writes the
 * settings that the arguments name. xUnit makes a new instance for each test case, so no case sees
 * the folder of another.
 */
using System.Diagnostics;
using Keystone.Packer;
using Keystone.Testing;

namespace Keystone.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// The relative name matches the folder that PackIdleGame packs into. Being a constant, the
    /// text can stand in InlineData, where it also tells the theory to pack a game first.
    /// </summary>
    private const string IdleGame = """{ "BuiltInContent": "built-in" }""";

    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("--fast", "", "Unknown option --fast")]
    [InlineData("--frames", "", "--frames needs a value")]
    [InlineData("--frames -3", "", "whole number of at least 1")]
    [InlineData("--size 1280", "", "a width and a height")]
    [InlineData("--headless --screenshot a.png", "", "needs a window")]
    [InlineData("--headless --stats", "", "--stats needs --frames")]
    [InlineData("--config absent.json", "", "cannot be read")]
    [InlineData("--config settings.json", "{ \"DebugBuild\": 3 }", "line 1: DebugBuild needs true or false")]
    [InlineData("--config settings.json", "{\n  \"VersionCode\": \"one\"\n}", "line 2: VersionCode needs a whole number")]
    [InlineData("--config settings.json", "{ \"PackageNmae\": \"a\" }", "PackageNmae is not a setting")]
    [InlineData("--config settings.json", "{\n  \"DebugBuild\": true,\n  \"PackageName\": \"com.", "line 3: the file ends before the settings do")]
    [InlineData("--config settings.json", "{ \"DebugBuild\": yes }\n", "line 1: this is not valid JSON")]
    [InlineData("--config settings.json", "[]", "one JSON object")]
    [InlineData("--frames 1 --screenshot absent/a.png", "", "there is no folder")]
    [InlineData("--config settings.json", "{ \"ContentUrl\": \"http://content.example.com/hotupdate/\" }", "ContentUrl must be https")]
    [InlineData("--config settings.json", "{ \"DebugContentUrl\": \"ftp://127.0.0.1/x?file=\" }", "DebugContentUrl must be https")]
    [InlineData("--config settings.json", "{ \"ContentUrl\": \"hotupdate/\" }", "ContentUrl must be https")]
    [InlineData("--config settings.json", "{ \"ContentKey\": \"MCowBQYDK2VwAyEA\" }", "ContentKey is not the Base64 of an Ed25519")]
    [InlineData(
        "--config settings.json",
        "{ \"DebugBuild\": true, \"ContentUrl\": \"https://content.example.com/hotupdate/\" }",
        "DebugBuild takes its content from DebugContentUrl, which is missing.")]
    [InlineData("--headless --data settings.json/below --config settings.json", IdleGame, "The data folder ")]
    [InlineData("--headless --config settings.json", "{ \"BuiltInContent\": \"missing\" }", "There is no game to start: ")]
    [InlineData("--headless --config settings.json", "{ \"BuiltInContent\": \".\" }", "holds no packed content")]
    [InlineData("--headless --config settings.json", "{ \"BuiltInContent\": \"hollow\" }", "holds no packed content")]
    [InlineData("--frames 1 --config settings.json", IdleGame, "no display")]
    public void A_bad_start_is_one_line_and_a_failing_exit_code(string arguments, string settings, string complaint)
    {
        // These rows need real content, so that the start fails on the data folder or the display
        // and not on a missing game.
        if (settings == IdleGame)
            PackIdleGame();
        // The folder must exist but hold nothing: the row for "missing" shows that an absent
        // folder gets a different complaint.
        if (settings.Contains("hollow", StringComparison.Ordinal))
            Directory.CreateDirectory(_folder.PathOf("hollow/Resources"));

        // Written for each row, even with empty text that no argument names. After PackIdleGame it
        // writes the same text again. The row with settings.json/below relies on this being a
        // file, under which no folder can be made.
        _folder.Write("settings.json", settings);
        var (exitCode, errors, _) = Run(arguments);

        Assert.NotEqual(0, exitCode);
        // Single fails on no line as well as on two, so a stack trace after the complaint would
        // fail the test.
        Assert.Contains(complaint, Assert.Single(errors));
    }

    [Fact]
    public void A_headless_run_on_the_fixed_step_does_not_wait_for_its_frames()
    {
        // In real time these would take an hour.
        PackIdleGame();
        // An hour for 180000 frames is 50 frames a second, or 0.02 s for each.
        Assert.Equal(0, Run("--headless --fixed-step --frames 180000 --config settings.json").ExitCode);
        // Packing does not make this folder, so finding it shows that the run got as far as
        // preparing its data folder.
        Assert.True(Directory.Exists(_folder.PathOf("data/cache")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_stops_the_start_with_one_line()
    {
        PackIdleGame();
        Directory.CreateDirectory(_folder.PathOf("data"));
        // A file in the folder's place stops any user, root included, which taking away write
        // permission would not.
        _folder.Write("data/cache", "a file where the folder of the caches belongs");

        var (exitCode, errors, _) = Run("--headless --fixed-step --frames 10 --config settings.json");

        Assert.Equal(1, exitCode);
        // The check ends at the bracket, so the reason given inside it may vary. The argument was
        // the relative "data", but the message must name the full path.
        Assert.StartsWith($"keystone: The data folder {_folder.PathOf("data")} cannot be written (", Assert.Single(errors));
    }

    [Fact]
    public void Statistics_measure_the_second_half_of_the_frames_but_the_last()
    {
        PackIdleGame();
        var (exitCode, _, output) = Run("--headless --fixed-step --frames 40 --stats --config settings.json");

        Assert.Equal(0, exitCode);

        // A game without an update function runs no script frame, and the frames measured are the 21st to the 39th.
        Assert.Contains("The scripts ran no frame.", output);
        Assert.Contains(output, line => line.StartsWith("The last 19 frames: ", StringComparison.Ordinal));
        // Only the fixed words are compared, since the figures differ with the machine and the
        // run.
        Assert.Contains(output, line => line.StartsWith("Processor time a frame: ", StringComparison.Ordinal));
        Assert.Contains(output, line =>
            line.StartsWith("Peak resident memory: ", StringComparison.Ordinal) && line.EndsWith(" kB", StringComparison.Ordinal));
    }

    /// <summary>Packs a game whose scripts start and do nothing, and names it in the settings.</summary>
    private void PackIdleGame()
    {
        _folder.Write("source/Assets/Main/Framework_Game/Keystone.prefab", """
            { "components": [{ "$type": "BaseComponent" }],
              "children": [{ "name": "UI", "children": [{ "name": "UIContainer", "rect": {} }] }] }
            """);
        // One empty function serves all five entries. No update function is defined, and the
        // statistics test depends on that for its line about no script frame.
        _folder.Write("source/Assets/Main/LuaTxt/Common/Main.lua", """
            local function nothing() end
            HostsideCallLuaInterface = {IncreaseEventRef = nothing, DecreaseEventRef = nothing, ClearEventRef = nothing}
            GameMain = {Start = nothing, Exit = nothing}
            """);
        _folder.Write("source/Assets/Main/LuaTxt/GameMain.lua", "");
        _folder.Write("source/Assets/Main/DataTable/Localization/English/Dictionaries/Dialog.txt", "");
        // Packing reads the source folder, so it has to follow the four writes above.
        ContentPacker.Pack(new PackOptions(_folder.PathOf("source")) { BuiltIn = _folder.PathOf("built-in") });
        _folder.Write("settings.json", IdleGame);
    }

    /// <summary>
    /// Runs the program to its end and returns its exit code with the lines of each stream, empty
    /// lines left out.
    /// </summary>
    private (int ExitCode, string[] Errors, string[] Output) Run(string arguments)
    {
        // Splitting at each space means that no argument can contain one. A row's own --data comes
        // after the one given here, and the row that passes a bad data folder needs the later one
        // to win.
        string[] command = [typeof(DesktopGame).Assembly.Location, "--data", "data", .. arguments.Split(' ')];
        // A null value takes the variable out of the child's environment. Without a display to
        // find, the "no display" row fails in the same way on a developer's desktop as on a
        // server.
        using var game = Process.Start(new ProcessStartInfo("dotnet", command)
        {
            WorkingDirectory = _folder.Root,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = null },
        })!;
        // This read must be under way before the blocking read of the errors. Otherwise a child
        // that fills the output pipe would stop and wait, its error stream would never end, and
        // both processes would hang.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The streams can end shortly before the process does, and ExitCode throws until it has
        // exited.
        game.WaitForExit();
        return (game.ExitCode, errors, output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
