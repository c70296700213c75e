using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Keystone.Desktop;
using Kiln;
using Kiln.Rendering;
using static System.FormattableString;

namespace Keystone.Soak;

/// <summary>One soak: the real client on the desktop's devices, played and troubled from between its frames, and watched.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Both fields alias objects that Play owns in using blocks.")]
internal sealed class SoakRun(SoakOptions options)
{
    private const int ReadingEvery = 250;

    // A frame may load a scene's art; one that takes longer than this is a hang in all but name.
    private static readonly TimeSpan SlowestFrame = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Spans of the game are counted in frames, which a seeded run repeats; each is 20 ms of the game's clock, its fixed step.
    private const double FrameSeconds = 0.02;

    // The game may be kept from play by a dialog for a while, but not for this many frames, 60 s of its clock, and as long of the
    // machine's: a stalled download holds the game until the client gives up on it, which the machine's clock times.
    private const int StalledFrames = 3000;
    private static readonly TimeSpan StalledTime = TimeSpan.FromSeconds(60);

    // A player who has been asked nothing and sees nothing change for this long, 10 s, takes the game for stuck. While the content
    // server fails transfers or holds one open, the client retries or waits out its time-out, which the soak allows; not for longer.
    // A stall lasts as long on both clocks: the game's, which a seed repeats, and the machine's, which the client's time-outs keep.
    private const int NoticedStall = 500;
    private static readonly TimeSpan NoticedTime = TimeSpan.FromSeconds(NoticedStall * FrameSeconds);

    private readonly List<string> _failures = [];
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly HashSet<string> _scenesOpened = [];
    private readonly List<Stall> _stalls = [];
    private string _scene = "";
    private Gauges _gauges = null!;
    private RandomPlayer _player = null!;
    private Mischief _mischief = null!;
    private Watchdog _watchdog = null!;
    private LogWatch _log = null!;
    private TimeSpan _frameBegan;
    private TimeSpan _slowest;
    private int _slowestFrame;
    private bool _isReady;
    private int _progressFrame;
    private TimeSpan _progressTime;
    private int _readyCount;
    private bool _isAsking;
    private (Moment Since, Moment? StalledAt)? _quiet;
    private string? _slowPicture;
    private bool _hasStopped;

    /// <summary>Plays the run to its end, and gives what failed; the summary is printed either way.</summary>
    public IReadOnlyList<string> Play()
    {
        var data = options.DataFolder ?? Directory.CreateTempSubdirectory("keystone-soak.").FullName;
        try
        {
            using var servers = new ServerRack(options);
            var random = new Random(options.Seed);
            (_player, _mischief, _gauges) = (new RandomPlayer(new Random(random.Next()), OpenMessage.Find), new Mischief(random, servers), new(options.WarmUpFrames));
            using var log = _log = new LogWatch(options.LogPath, error => _mischief.Explains(error, Time.FrameCount));
            servers.Start();
            File.WriteAllText(ReadingsPath, $"frame\tscene\t{string.Join('\t', Gauges.All.Select(gauge => gauge.Name))}\tkinds\n");

            using (_watchdog = new Watchdog(Patience, () =>
            {
                _log.Flush();
                return _log.Recent;
            }))
            using (var game = new DesktopGame(new LaunchOptions { FixedStep = true, Frames = options.Frames, Size = options.Size, DataFolder = data }))
            {
                _frameBegan = _clock.Elapsed;
                game.Run(BetweenFrames);
            }

            Judge(servers.Restarts);
        }
        finally
        {
            if (options.DataFolder == null)
                Tidy(data);
        }

        return _failures;
    }

    // A download that the client gave up on may still be writing its side file as the folder goes, and a folder that a file is
    // added to meanwhile is "not empty": the delete is tried again while the worker winds down, and the run is not failed for it.
    private static void Tidy(string folder)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (DirectoryNotFoundException)
            {
                return;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (attempt == 10)
                {
                    Console.Error.WriteLine($"soak: the data folder {folder} is left behind: {error.Message}");
                    return;
                }

                Thread.Sleep(TimeSpan.FromMilliseconds(200 * attempt));
            }
        }
    }

    private void BetweenFrames()
    {
        var frame = Time.FrameCount;
        var now = _clock.Elapsed;

        // The engine's modules exist only once it has started.
        if (frame == 1)
            RenderPipeline.FrameDrawn += PictureSlowFrame;

        _watchdog.Beat($"the soak's work after frame {frame}");
        TimeFrame(frame, now);
        FollowGame(frame, now);
        _log.Flush();

        _player.Step(Input.Feed, options.Size);
        _mischief.Step(frame, _isReady);
        if (frame % ReadingEvery == 0)
            Read(frame);

        // The readings take time that no frame of the game did.
        _frameBegan = _clock.Elapsed;
        _watchdog.Beat($"frame {frame + 1}");
    }

    private void Read(int frame)
    {
        var reading = Reading.Take(frame, _isReady ? _scene : "loading");
        _gauges.Add(reading);
        File.AppendAllText(ReadingsPath, $"{frame}\t{reading.Scene}\t{string.Join('\t', Gauges.All.Select(gauge => gauge.Format(gauge.Read(reading))))}\t{reading.Kinds}\n");

        // A long run tells how it is going ten times.
        if (frame % Math.Max(ReadingEvery, options.Frames / 10 / ReadingEvery * ReadingEvery) == 0)
            Console.WriteLine(Invariant($"soak: frame {frame}, {_clock.Elapsed.TotalSeconds:0} s: {Gauges.Describe(reading)}\n  {reading.Kinds}"));
    }

    // Every reading, beside the log, to show how a figure went between the ten that are printed.
    private string ReadingsPath => Path.ChangeExtension(options.LogPath, "readings.tsv");

    private void TimeFrame(int frame, TimeSpan now)
    {
        var took = now - _frameBegan;
        if (took > _slowest)
            (_slowest, _slowestFrame) = (took, frame);
        if (took > SlowestFrame)
        {
            Fail(Invariant($"frame {frame} took {took.TotalSeconds:0.0} s"));
            _slowPicture ??= Path.ChangeExtension(options.LogPath, $"frame-{frame + 1}.png");
        }
    }

    // What was on the screen tells most about a slow frame, so the one after the first is kept beside the log.
    private void PictureSlowFrame()
    {
        if (_slowPicture is not { } path || File.Exists(path))
            return;

        File.WriteAllBytes(path, Graphics.CaptureScreen().EncodeToPng());
        CommandLine.Complain(Program.Name, $"the frame after the slow one is in {path}");
    }

    private void FollowGame(int frame, TimeSpan now)
    {
        foreach (var line in _log.TakeLines())
        {
            if (line == "Ready to play")
            {
                (_isReady, _progressFrame, _progressTime) = (true, frame, now);
                _readyCount++;
            }
            else if (line.StartsWith("Opened ", StringComparison.Ordinal))
            {
                _scene = line["Opened ".Length..];
                _scenesOpened.Add(_scene);
            }
            else if (line.StartsWith("Asking: ", StringComparison.Ordinal) || line == "ReloadGame!")
            {
                (_isReady, _isAsking) = (false, line != "ReloadGame!");
            }
            else if (line.StartsWith("Answered: ", StringComparison.Ordinal))
            {
                _isAsking = false;
            }
            else
            {
                continue;
            }

            EndQuiet(new Moment(frame, now));
        }

        var moment = new Moment(frame, now);
        if (!_isReady && !_isAsking)
        {
            var (since, stalledAt) = _quiet ?? (moment, null);
            _quiet = (since, _mischief.ExplainsStall() ? moment : stalledAt);
        }
        else
        {
            EndQuiet(moment);
        }

        if (_isReady)
        {
            (_progressFrame, _progressTime) = (frame, now);
        }
        else if (frame - _progressFrame > StalledFrames && now - _progressTime > StalledTime)
        {
            Fail($"no progress: the game has not been ready to play since frame {_progressFrame}\n{_log.Recent}");
            _hasStopped = true;
            Application.Quit();
        }
    }

    private static string Describe(Gauges.Outcome outcome) => outcome switch
    {
        Gauges.Outcome.Bounded => "bounded",
        Gauges.Outcome.WarmedUp => "warmed up",
        Gauges.Outcome.Leaks => "LEAKS",
        Gauges.Outcome.Grew => "GREW",
        _ => "steady",
    };

    private string DescribeStalls()
    {
        if (_stalls.Count == 0)
            return $"no stall of {Seconds(NoticedStall)} or more with nothing asked of the player";

        var longest = _stalls.MaxBy(stall => stall.Until.Frame - stall.Since.Frame);
        return $"{_stalls.Count} stalls of {Seconds(NoticedStall)} or more with nothing asked of the player, "
            + $"{_stalls.Count(stall => stall.Explained)} of them while downloads failed or stalled; the longest {Span(longest.Since, longest.Until)} from frame {longest.Since.Frame}";
    }

    /// <summary>
    /// Ends a span in which the player was neither playing nor asked anything, and saw nothing change; one long enough to notice
    /// is a stall, and a failure unless failing or stalled downloads account for it.
    /// </summary>
    private void EndQuiet(Moment now)
    {
        if (_quiet is not var (since, stalledAt))
            return;

        _quiet = null;
        if (!Noticed(since, now))
            return;

        _stalls.Add(new Stall(since, now, stalledAt != null));
        if (stalledAt is not { } lastStalled)
            Fail($"a stall: from frame {since.Frame} the player saw nothing change for {Span(since, now)}");
        else if (Noticed(lastStalled, now))
            Fail($"a stall: from frame {since.Frame} the player waited {Span(since, now)}, {Span(lastStalled, now)} of it after the downloads' trouble ended");
    }

    private static bool Noticed(Moment from, Moment to) => to.Frame - from.Frame >= NoticedStall && to.Time - from.Time >= NoticedTime;

    private static string Seconds(int frames) => Invariant($"{frames * FrameSeconds:0.0} s");

    private static string Span(Moment from, Moment to) =>
        Invariant($"{Seconds(to.Frame - from.Frame)} ({(to.Time - from.Time).TotalSeconds:0.0} s of the machine's)");

    /// <summary>A frame of the run, and when it began by the machine's clock.</summary>
    private readonly record struct Moment(int Frame, TimeSpan Time);

    /// <summary>A span that a player would have noticed, and whether failing or stalled downloads account for it.</summary>
    private readonly record struct Stall(Moment Since, Moment Until, bool Explained);

    private void Fail(string failure)
    {
        _failures.Add(failure);
        CommandLine.Complain(Program.Name, failure);
    }

    private void Judge(int restarts)
    {
        EndQuiet(new Moment(Time.FrameCount, _clock.Elapsed));
        foreach (var problem in _log.Problems)
            Fail(problem);
        foreach (var growth in _gauges.Growth())
            Fail(growth);
        if (_readyCount == 0)
            Fail("the game was never ready to play");

        // The player never quits, so a game that ends early has stopped by itself.
        var frames = Time.FrameCount;
        if (frames < options.Frames && !_hasStopped)
            Fail($"the game ended by itself at frame {frames} of {options.Frames}\n{_log.Recent}");
        var done = _mischief.Done;
        Console.WriteLine($"""
            Soak of {frames} frames with seed {options.Seed} on {Engine.Options.Graphics.Name}: {_clock.Elapsed.TotalSeconds:0} s, {frames / _clock.Elapsed.TotalSeconds:0} frames a second, the slowest frame {_slowest.TotalMilliseconds:0} ms (frame {_slowestFrame})
              {_player.Gestures} gestures; {done[Mischief.Kind.SwitchScene]} scene switches, {done[Mischief.Kind.Reload]} reloads, {done[Mischief.Kind.DropConnection]} dropped connections, {restarts} server restarts, {done[Mischief.Kind.FailDownloads]} failed downloads ({_mischief.BundleFaults} of them at bundles); ready to play {_readyCount} times
              scenes opened: {string.Join(", ", _scenesOpened.Order())}
              {DescribeStalls()}
            """);
        Console.WriteLine($"  {"",-16}{"warm-up peak",14}{"floor, 1st",14}{"room",10}{"rise, 2nd",12}{"3rd",10}{"in all",10}"
            + $"   (the rises of the scenes' floors, their middle, or of the parts' floors with under three scenes to compare, in the thirds after frame {options.WarmUpFrames})");
        foreach (var verdict in _gauges.Judge())
        {
            var gauge = verdict.Gauge;
            Console.WriteLine($"  {gauge.Name,-16}{gauge.Format(verdict.WarmUpPeak),14}{gauge.Format(verdict.Floors[0]),14}{(gauge.Unheld == null ? gauge.Format(verdict.Room) : "cache"),10}"
                + $"{gauge.Format(verdict.Early),12}{gauge.Format(verdict.Late),10}{gauge.Format(verdict.Total),10}   {Describe(verdict.Outcome)}");
        }

        foreach (var note in _gauges.WarmingUp().Concat(_gauges.Caches()))
            Console.WriteLine($"  {note}");
        foreach (var (warning, count) in _log.Warnings.OrderByDescending(pair => pair.Value).Take(8))
            Console.WriteLine($"  warned {count} times: {warning}");
        Console.WriteLine(_failures.Count == 0 ? "soak: passed" : $"soak: FAILED, {_failures.Count} problems");
    }
}
