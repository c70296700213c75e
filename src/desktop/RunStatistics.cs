using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Keystone.Desktop;

/// <summary>
/// What --stats prints at the quit: how long the program took from its entry to the scripts' first frame; over the second half of the
/// frames, when the scene has long been ready, the frame rate, the processor time and the main thread's allocation; and the peak
/// resident memory. The last frame is left out, since it may be the one that takes the screenshot.
/// </summary>
/// <remarks>
/// The processor time is what tells on a shared machine: the main thread's bounds the frame rate, and the whole process's, with the
/// software rasteriser's threads, says how many cores the frame keeps busy. When Mesa runs its driver on a thread of its own, the
/// vertex stage runs there rather than inside the main thread's GL calls, and that thread's time is printed beside the main thread's:
/// the two together are what drawing costs before the rasteriser's threads.
/// </remarks>
internal sealed partial class RunStatistics(int frames)
{
    // Linux's CLOCK_PROCESS_CPUTIME_ID and CLOCK_THREAD_CPUTIME_ID.
    private const int ProcessClock = 2;
    private const int ThreadClock = 3;
    private const int PerThreadClock = 4;
    private const int ScheduledClock = 2;

    // Mesa names its driver's thread after the process, shortened to fit the 15 characters of a thread's name: "dotnet:gl0".
    private const string Threads = "/proc/self/task";
    private const string DriverThreadName = "gl0";

    private const string MemoryStatus = "/proc/self/status";
    private const string PeakResident = "VmHWM:";

    // At 50 frames a second, a frame this long has lost its turn.
    private const double LongFrame = 0.03;

    private readonly int _firstMeasured = frames / 2;
    private readonly int _lastMeasured = frames - 1;
    private double? _firstScriptFrame;
    private int _frame;
    private long _measureFrom;
    private long _previous;
    private long _allocatedBefore;
    private long _allocatedAfter;
    private (int Clock, string Name)? _driverThread;
    private (double Process, double MainThread, double DriverThread) _processorBefore;
    private (double Process, double MainThread, double DriverThread) _processorAfter;
    private double _slowest;
    private int _longFrames;

    /// <summary>Called after each frame; allocates nothing.</summary>
    public void FrameEnded()
    {
        var now = Stopwatch.GetTimestamp();
        if (_firstScriptFrame == null && GameEntry.Lua?.FirstFrameAt is { } firstFrameAt)
            _firstScriptFrame = (firstFrameAt - Program.Started).TotalSeconds;

        _frame++;
        if (_frame > _lastMeasured)
            return;

        if (_frame == _firstMeasured)
        {
            _driverThread = FindDriverThread();
            _measureFrom = now;
            _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            _processorBefore = ProcessorTime();
        }
        else if (_frame > _firstMeasured)
        {
            _allocatedAfter = GC.GetAllocatedBytesForCurrentThread();
            var length = Stopwatch.GetElapsedTime(_previous, now).TotalSeconds;
            _slowest = Math.Max(_slowest, length);
            _longFrames += length > LongFrame ? 1 : 0;
            _processorAfter = ProcessorTime();
        }

        _previous = now;
    }

    public string Report()
    {
        var measured = Math.Min(_frame, _lastMeasured) - _firstMeasured;
        var lines = new List<string>
        {
            _firstScriptFrame is { } seconds
                ? Invariant($"The scripts' first frame: {seconds:F2} s after the program's entry")
                : "The scripts ran no frame.",
        };

        if (measured > 0)
        {
            var rate = measured / Stopwatch.GetElapsedTime(_measureFrom, _previous).TotalSeconds;
            var allocated = (_allocatedAfter - _allocatedBefore) / measured;
            lines.Add(Invariant(
                $"The last {measured} frames: {rate:F1} a second, the slowest {_slowest * 1000:F1} ms, {_longFrames} over 30 ms, {allocated} B allocated a frame"));
            if (OperatingSystem.IsLinux())
            {
                var main = (_processorAfter.MainThread - _processorBefore.MainThread) * 1000 / measured;
                var all = (_processorAfter.Process - _processorBefore.Process) * 1000 / measured;
                var driver = (_processorAfter.DriverThread - _processorBefore.DriverThread) * 1000 / measured;
                // A driver's thread that ended between the two readings has no clock to read at the second.
                lines.Add(_driverThread is { Name: var name } && driver >= 0
                    ? Invariant($"Processor time a frame: {main:F1} ms on the main thread, {driver:F1} ms on the driver's thread ({name}), {all:F1} ms in all")
                    : Invariant($"Processor time a frame: {main:F1} ms on the main thread, {all:F1} ms in all"));
            }
        }

        if (ReadPeakResident() is { } peak)
            lines.Add($"Peak resident memory: {peak}");

        return string.Join('\n', lines);
    }

    private (double Process, double MainThread, double DriverThread) ProcessorTime() => OperatingSystem.IsLinux()
        ? (Seconds(ProcessClock), Seconds(ThreadClock), _driverThread is { Clock: var driver } ? Seconds(driver) : 0)
        : default;

    private static (int Clock, string Name)? FindDriverThread()
    {
        if (!Directory.Exists(Threads))
            return null;

        foreach (var thread in Directory.EnumerateDirectories(Threads))
        {
            string name;
            try
            {
                name = File.ReadAllText(Path.Combine(thread, "comm")).TrimEnd('\n');
            }
            catch (IOException)
            {
                // The thread has ended.
                continue;
            }

            if ((name == DriverThreadName || name.EndsWith(":" + DriverThreadName, StringComparison.Ordinal))
                && int.TryParse(Path.GetFileName(thread), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                return (ThreadProcessorClock(id), name);
        }

        return null;
    }

    // The clock of another thread's processor time, as Linux numbers it (what pthread_getcpuclockid gives for that thread): the
    // thread's id, inverted, above the flags of a thread's clock that counts the time it was scheduled.
    private static int ThreadProcessorClock(int thread) => (~thread << 3) | PerThreadClock | ScheduledClock;

    private static double Seconds(int clock) => ClockGetTime(clock, out var time) == 0 ? time.Seconds + time.Nanoseconds * 1e-9 : 0;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static string? ReadPeakResident() => File.Exists(MemoryStatus)
        ? File.ReadLines(MemoryStatus).FirstOrDefault(line => line.StartsWith(PeakResident, StringComparison.Ordinal))?[PeakResident.Length..].Trim()
        : null;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
