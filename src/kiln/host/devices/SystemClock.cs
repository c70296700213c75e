using System.Diagnostics;

namespace Kiln;

/// <summary>The machine's own time.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _madeAt = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_madeAt).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public void AwaitFrame(double dueAt)
    {
        if (dueAt - Seconds is var remaining and > 0)
            Thread.Sleep(TimeSpan.FromSeconds(remaining));
    }
}
