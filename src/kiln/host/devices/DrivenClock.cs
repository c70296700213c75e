namespace Kiln;

/// <summary>A clock that moves by a fixed step each frame, and when told to. Nothing ever waits for it.</summary>
public sealed class DrivenClock : IClock
{
    private long _ticks;
#pragma warning disable RS0030 // A driven clock starts at the system's time, as a run of the game would.
    private DateTime _wallClockAtZero = DateTime.UtcNow;
#pragma warning restore RS0030

    public TimeSpan FrameStep { get; set; } = TimeSpan.FromMilliseconds(20);

    public double Seconds => Elapsed.TotalSeconds;

    /// <summary>Setting it leaves <see cref="Seconds"/> alone, as a change of the system's clock would.</summary>
    public DateTime UtcNow
    {
        get => _wallClockAtZero + Elapsed;
        set => _wallClockAtZero = DateTime.SpecifyKind(value, DateTimeKind.Utc) - Elapsed;
    }

    private TimeSpan Elapsed => new(Volatile.Read(ref _ticks));

    public void Advance(TimeSpan time) => Interlocked.Add(ref _ticks, time.Ticks);

    public void AwaitFrame(double dueAt) => Advance(FrameStep);
}
