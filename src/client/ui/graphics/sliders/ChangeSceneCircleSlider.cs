using Kiln;

/// <summary>A circular countdown on a scene sprite, in server time.</summary>
[FixedName]
public sealed class ChangeSceneCircleSlider() : ProgressSprite(new Vector4(-1, -1, 1, 1), angle: 90)
{
    private const float Minute = 60_000;

    /// <summary>The frames between two refreshes.</summary>
    public int _waitRefresh = 20;

    [Saved] private bool _invert = true;
    private long _endTime;
    private int _waitCount;
    private float _maxTime;

    /// <summary>The times are server milliseconds.</summary>
    public void Init(long startTime, long endTime)
    {
        ResetValue();
        (_endTime, _waitCount, _maxTime) = (endTime, 0, endTime - startTime);
        _waitRefresh = GetRefreshDuring();
        RefreshValue();
    }

    public void ResetValue() => Show(0);

    /// <summary>The longer a countdown is, the less often it visibly changes.</summary>
    public int GetRefreshDuring() => _maxTime switch
    {
        < Minute => 0,
        < 5 * Minute => 10,
        < 10 * Minute => 30,
        _ => 60,
    };

    /// <summary>Once the time is up, the last progress stays.</summary>
    public void RefreshValue()
    {
        if (_endTime <= 0 || GameEntry.Timer?.GetServerTime() is not { } now || now >= _endTime)
            return;

        var left = (_endTime - now) / _maxTime;
        Show(_invert ? 1 - left : left);
    }

    protected override void OnWake()
    {
        MakeBlock(keepValues: true);
        ResetValue();
    }

    protected override void OnFrame()
    {
        if (++_waitCount <= _waitRefresh)
            return;

        _waitCount = 0;
        RefreshValue();
    }
}
