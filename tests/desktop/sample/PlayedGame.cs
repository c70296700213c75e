using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Keystone.Testing;

namespace Keystone.Desktop.Tests;

/// <summary>The real program in a window on a display of its own, played with a real mouse and watched through its log.</summary>
internal sealed class PlayedGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TemporaryFolder _folder = new();
    private readonly BlockingCollection<string> _unread = [];
    private readonly ConcurrentQueue<string> _log = [];
    private readonly Process _screen;
    private readonly Process _game;
    private readonly string? _display;
    private readonly string? _scene;

    public PlayedGame(ClientConfig config, string? scene = null)
    {
        _scene = scene;
        _screen = Start("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp".Split(' '));
        _display = ":" + _screen.StandardOutput.ReadLine();

        var settings = _folder.Write("settings.json", JsonSerializer.Serialize(config));
        _game = Start("dotnet", [typeof(DesktopGame).Assembly.Location, "--config", settings, "--data", _folder.PathOf("data")]);
        _game.OutputDataReceived += Record;
        _game.ErrorDataReceived += Record;
        _game.BeginOutputReadLine();
        _game.BeginErrorReadLine();
    }

    /// <summary>Reads the log on to the next line that matches.</summary>
    public Match WaitFor(string pattern)
    {
        using var timeout = new CancellationTokenSource(Patience);
        while (!timeout.IsCancellationRequested && _unread.TryTake(out var line, Patience))
        {
            if (Regex.Match(line, pattern) is { Success: true } match)
                return match;
        }

        throw new TimeoutException($"The game never logged \"{pattern}\":\n{string.Join('\n', _log.TakeLast(60))}");
    }

    /// <summary>Runs xdotool's commands. Points count from the top left.</summary>
    public void Mouse(string commands)
    {
        using var tool = Start("xdotool", commands.Split(' '));
        tool.WaitForExit();
    }

    public void Click(int x, int y) => Mouse($"mousemove {x} {y} click 1");

    /// <summary>
    /// Drags from a point by six steps, each given as "x y", and holds still for a time before it lets go. Where the game logs that
    /// the drag has begun, the pattern of that line makes the other steps wait for it: a slow frame could otherwise take in the whole
    /// sweep, and a list, whose drag starts where the pointer is in the first frame that shows it moved, would not move at all.
    /// </summary>
    public void Sweep(int x, int y, string step, int holdSeconds = 0, string? begun = null)
    {
        var move = $"mousemove_relative -- {step} sleep 0.06";
        Mouse($"mousemove {x} {y} mousedown 1 sleep 0.2 {move}");
        if (begun is not null)
            WaitFor(begun);

        Mouse($"{string.Join(' ', Enumerable.Repeat(move, 5))} sleep {holdSeconds} mouseup 1 sleep 0.3");
    }

    /// <summary>
    /// Ends the game as a terminal would, and checks its errors and warnings as the tests take logged errors: each expected text
    /// stands for exactly one of them, and each of them needs a text of its own.
    /// </summary>
    public void Quit(params string[] expected)
    {
        Terminate(_game);
        CheckLog(expected);
    }

    /// <summary>Waits for the game to end by itself, and checks its errors and warnings as <see cref="Quit"/> does.</summary>
    public void Ended(params string[] expected)
    {
        Assert.True(_game.WaitForExit(Patience), "The game did not end.");
        _game.WaitForExit();
        CheckLog(expected);
    }

    private void CheckLog(string[] expected)
    {
        var log = _log.ToList();
        var trouble = Enumerable.Range(0, log.Count).Where(at => Regex.IsMatch(log[at], @"^\[(Warning|Error|Exception|Assert)\]")).ToList();
        var missing = expected.Where(text => !Take(trouble, at => log[at].Contains(text, StringComparison.Ordinal))).ToList();
        Assert.True(
            missing.Count == 0 && trouble.Count == 0,
            string.Join('\n', [
                .. missing.Select(text => $"Expected, not logged: {text}"),
                .. trouble.Count == 0 ? [] : log.Skip(trouble[0]).Take(40),
            ]));
        Assert.Equal(0, _game.ExitCode);

        static bool Take(List<int> lines, Predicate<int> match)
        {
            var found = lines.FindIndex(match);
            if (found >= 0)
                lines.RemoveAt(found);
            return found >= 0;
        }
    }

    public void Dispose()
    {
        _game.Kill();
        _game.WaitForExit();
        Terminate(_screen);
        _folder.Dispose();
    }

    private void Terminate(Process process)
    {
        using var kill = Start("sh", ["-c", $"kill {process.Id}"]);
        Assert.True(process.WaitForExit(Patience), "The process did not end.");

        // Only the wait without a limit also waits for the rest of the output.
        process.WaitForExit();
    }

    private void Record(object sender, DataReceivedEventArgs line)
    {
        if (line.Data == null)
            return;

        _log.Enqueue(line.Data);
        _unread.Add(line.Data);
    }

    private Process Start(string program, string[] arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment =
        {
            ["DISPLAY"] = _display,
            ["SDL_VIDEO_DRIVER"] = "x11",
            ["ALSOFT_DRIVERS"] = "null",
            ["LC_ALL"] = "C.UTF-8",
            ["SAMPLE_SCENE"] = _scene,
        },
    })!;
}
