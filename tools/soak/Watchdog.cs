using Kiln;
using static System.FormattableString;

namespace Keystone.Soak;

/// <summary>Ends the process when the main thread has not finished a frame for too long, which no frame of a soak can recover from.</summary>
internal sealed class Watchdog : IDisposable
{
    private readonly TimeSpan _patience;
    private readonly Func<string> _describe;
    private readonly Thread _thread;
    private readonly ManualResetEventSlim _stopped = new();
    private long _lastBeat = Environment.TickCount64;
    private string _doing = "the first frame";

    public Watchdog(TimeSpan patience, Func<string> describe)
    {
        (_patience, _describe) = (patience, describe);
        _thread = new Thread(Watch) { IsBackground = true, Name = "Soak watchdog" };
        _thread.Start();
    }

    public const int HangExitCode = 3;

    /// <summary>Starts the clock again on what the main thread does next.</summary>
    public void Beat(string doing)
    {
        Volatile.Write(ref _doing, doing);
        Interlocked.Exchange(ref _lastBeat, Environment.TickCount64);
    }

    public void Dispose()
    {
        _stopped.Set();
        _thread.Join();
        _stopped.Dispose();
    }

    private void Watch()
    {
        var check = _patience / 10;
        while (!_stopped.Wait(check))
        {
            if (Environment.TickCount64 - Interlocked.Read(ref _lastBeat) < _patience.TotalMilliseconds)
                continue;

            var hung = Invariant($"FAILED, hung: {Volatile.Read(ref _doing)} has run for over {_patience.TotalSeconds:0} s.");
            CommandLine.Complain(Program.Name, $"{hung}\n{_describe()}");
            Environment.Exit(HangExitCode);
        }
    }
}
