/*
 * Measures time with a stopwatch started when the instance is made, so changes to the system's
 * date do not affect it, and blocks the calling thread until a frame is due.
 */
using System.Diagnostics;

namespace Kiln;

/// <summary>The machine's own time.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _madeAt = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_madeAt).TotalSeconds;

#pragma warning disable RS0030 // This is the engine's clock, which reads the system's.
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030

    public void AwaitFrame(double dueAt)
    {
        // A frame already due leaves zero or less, so the thread goes on without sleeping.
        if (dueAt - Seconds is var remaining and > 0)
            Thread.Sleep(TimeSpan.FromSeconds(remaining));
    }
}
