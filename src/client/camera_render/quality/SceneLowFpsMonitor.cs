/*
 * Averages in two stages: each frame adds its rate to a sliding window, and at each interval that
 * window's mean goes into a second one. When the second window is full and its highest mean is not
 * above the threshold, the event fires and watching stops until StartStats is called again.
 */
using Kiln;

/// <summary>Fires <see cref="EventId.LowFps"/> once, when the frame rate has been low at several checks in a row.</summary>
public sealed class SceneLowFpsMonitor : Behaviour
{
    public int AvgFpsThreshold = 20;
    public int FpsSamplesMaxCount = 200;
    public float AverageSampleInterval = 10;
    public int AverageSampleCount = 3;

    private readonly List<float> _fpsSamples = [];
    private readonly List<float> _avgFpsSamples = [];
    private float _avgSampleTime;
    private bool _startStats;

    /// <summary>Starts watching. What was measured earlier still counts.</summary>
    public void StartStats() => _startStats = true;

    protected override void OnFrame()
    {
        if (!_startStats)
            return;

        Keep(_fpsSamples, 1 / Time.UnscaledDeltaTime, FpsSamplesMaxCount);
        _avgSampleTime += Time.UnscaledDeltaTime;
        if (_avgSampleTime > AverageSampleInterval)
        {
            _avgSampleTime = 0;
            Keep(_avgFpsSamples, _fpsSamples.Average(), AverageSampleCount);
        }

        // With the defaults this takes three means of at most 20, so about 30 seconds at the
        // earliest for a new monitor.
        if (_avgFpsSamples.Count < Math.Max(AverageSampleCount, 1) || _avgFpsSamples.Max() > AvgFpsThreshold)
            return;

        GameEntry.Event?.Fire(EventId.LowFps);
        _startStats = false;
    }

    private static void Keep(List<float> samples, float value, int limit)
    {
        if (samples.Count >= Math.Max(limit, 1))
            samples.RemoveAt(0);

        samples.Add(value);
    }
}
