namespace Kiln;

/// <summary>The engine's clocks, in seconds. All follow the <see cref="IClock"/> that the engine was started with.</summary>
public static class Time
{
    /// <summary>The length of a fixed step in scaled time.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall does not throw the simulation.</summary>
    public const float MaximumDeltaTime = 1f / 3;

    // The fastest that scaled time runs; a greater scale is taken as this.
    private const float MaximumTimeScale = 100;

    private const double FixedStep = 0.02;

    // A frame runs at most this many fixed steps, a few more than its longest real time needs; scaled time beyond them is skipped,
    // so that a fast clock slows the simulation down and never stalls the frame.
    private const int MostFixedStepsAFrame = 20;
    private const double ShortestFrame = 1e-6;

    // Durations come as floats: 0.1f is a little more than five steps of 0.02.
    private const double Tolerance = 1e-5;

    private static IClock _clock = new SystemClock();
    private static double _startedAt;
    private static double _frameBeganAt;
    private static double _fixedTime;
    private static float _frameDelta;
    private static int _fixedStepsThisFrame;

    /// <summary>The scaled length of this frame, which may be 0; in a fixed step, the step's.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>The real time since the last frame began. Never 0.</summary>
    public static float UnscaledDeltaTime { get; private set; } = FixedDeltaTime;

    /// <summary>The scaled time at the start of this frame.</summary>
    public static float ScaledTime => (float)ExactScaledTime;

    /// <summary>The real time at the start of this frame.</summary>
    public static float UnscaledTime => (float)_frameBeganAt;

    /// <summary>The real time since the engine started, as of this call.</summary>
    public static float RealTime => (float)ExactRealTime;

    /// <summary>Seconds of scaled time at the start of this frame, in double precision, which a long session needs.</summary>
    public static double ExactScaledTime { get; private set; }

    /// <summary>Seconds of real time since the engine started, as of this call, in double precision.</summary>
    public static double ExactRealTime => _clock.Seconds - _startedAt;

    /// <summary>0 before the first frame.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>
    /// The speed of scaled time, from the next frame on, from 0 to 100. At 0 it stands still and frames go on.
    /// </summary>
    public static float TimeScale
    {
        get;
        set => field = value > 0 ? Math.Min(value, MaximumTimeScale) : 0;
    } = 1;

    /// <summary>The wall clock. Any thread may read it.</summary>
    public static DateTime UtcNow => _clock.UtcNow;

    /// <summary>The wall clock in the machine's time zone.</summary>
    public static DateTime LocalNow => UtcNow.ToLocalTime();

    internal static bool HasReached(double now, double deadline) => now >= deadline - Tolerance;

    internal static void Begin(IClock clock)
    {
        _clock = clock;
        _startedAt = clock.Seconds;
        _frameBeganAt = _fixedTime = ExactScaledTime = 0;
        DeltaTime = _frameDelta = 0;
        UnscaledDeltaTime = FixedDeltaTime;
        FrameCount = 0;
        TimeScale = 1;
    }

    internal static void BeginFrame()
    {
        var now = ExactRealTime;
        var elapsed = now - _frameBeganAt;
        var scaled = Math.Min(elapsed, MaximumDeltaTime) * TimeScale;

        _frameBeganAt = now;
        ExactScaledTime += scaled;
        UnscaledDeltaTime = (float)Math.Max(elapsed, ShortestFrame);
        DeltaTime = _frameDelta = (float)scaled;
        FrameCount++;
        _fixedStepsThisFrame = 0;
    }

    /// <returns>False when this frame has had all its fixed steps.</returns>
    internal static bool BeginFixedStep()
    {
        var isDue = HasReached(ExactScaledTime, _fixedTime + FixedStep);
        if (isDue && _fixedStepsThisFrame == MostFixedStepsAFrame)
        {
            _fixedTime += Math.Floor((ExactScaledTime - _fixedTime + Tolerance) / FixedStep) * FixedStep;
            isDue = false;
        }

        DeltaTime = isDue ? FixedDeltaTime : _frameDelta;
        if (isDue)
        {
            _fixedTime += FixedStep;
            _fixedStepsThisFrame++;
        }

        return isDue;
    }
}
