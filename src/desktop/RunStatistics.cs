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
/// software rasteriser's threads, says how many cores the frame keeps busy.
/// </remarks>
internal sealed partial class RunStatistics(int frames)
{
    // Linux's CLOCK_PROCESS_CPUTIME_ID and CLOCK_THREAD_CPUTIME_ID.
    private const int ProcessClock = 2;
    private const int ThreadClock = 3;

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
    private (double Process, double MainThread) _processorBefore;
    private (double Process, double MainThread) _processorAfter;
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
                lines.Add(Invariant($"Processor time a frame: {main:F1} ms on the main thread, {all:F1} ms in all"));
            }
        }

        if (ReadPeakResident() is { } peak)
            lines.Add($"Peak resident memory: {peak}");

        return string.Join('\n', lines);
    }

    private static (double Process, double MainThread) ProcessorTime() =>
        OperatingSystem.IsLinux() ? (Seconds(ProcessClock), Seconds(ThreadClock)) : default;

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
