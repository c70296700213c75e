using System.Globalization;
using Kiln;

namespace nimbra;

/// <summary>The sky's time of day, in hours. It starts paused, and runs at its own speed in each of the day's four periods.</summary>
[FixedName]
public sealed partial class NimbraTimeline : Behaviour
{
    public float dayTime = 11;
    public float nightTime = 5;

    public static NimbraTimeline? instance;

    internal const float HoursPerDay = 24;

    private const int NightPeriod = 3;

    private static readonly int[] PeriodStarts = [(int)DayTime.Morning, (int)DayTime.Noon, (int)DayTime.Dusk, (int)DayTime.Night];

    /// <summary>Seconds per sky hour, by period.</summary>
    [FixedName]
    private readonly Dictionary<int, float> duringTickDic = new() { [0] = 60, [1] = 60, [2] = 30, [3] = 120 };

    [Saved] private float timeline = 17;
    [FixedName]
    private float addTime = 6.5f;
    [FixedName]
    private bool isPause = true;
    [FixedName]
    private int lastState = -1;

    /// <summary>Raised with the period (0 morning, 1 noon, 2 dusk, 3 night) when the time lies in its first hour.</summary>
    public event Action<int>? OnTimeIntervalChange;

    /// <summary>24 or more wraps to 0, and less than 0 to 24.</summary>
    public float Timeline
    {
        get => timeline;
        set => timeline = value >= HoursPerDay ? 0 : value < 0 ? HoursPerDay : value;
    }

    /// <summary>Only a mark: a running clock moves the time all the same.</summary>
    internal bool IsLocked { get; private set; }

    /// <summary>Sets the hour, unless it is -1.</summary>
    public static void LockTimeline(int timeline)
    {
        if (instance == null)
            return;

        if (timeline != -1)
            instance.timeline = timeline;

        instance.IsLocked = true;
    }

    public static void UnlockTimeline() => instance?.IsLocked = false;

    public bool IsNight() => timeline is >= (int)DayTime.Night or <= (int)DayTime.Morning;

    public void SetTime(float t) => addTime = timeline = t;

    /// <summary>Goes to <see cref="dayTime"/>, whatever the argument.</summary>
    public void InitTime([Ignored] float time) => SetTime(dayTime);

    public void SetDay() => PauseAt(dayTime);

    public void SetNight() => PauseAt(nightTime);

    public void Pause() => isPause = true;

    /// <summary>Lets the clock run on.</summary>
    public void Reset() => isPause = false;

    /// <summary>Goes to the start of a period; to midnight for an unknown one.</summary>
    public void SetTimeInterval(int state) => SetTime(PeriodStarts.ElementAtOrDefault(state));

    /// <summary>Sets the seconds per sky hour of some periods, from two lists that are separated by ";".</summary>
    public void SetDayOfSecond(string stateArray, string tickArray)
    {
        string[] ticks = tickArray.Split(';');
        foreach (var (index, state) in stateArray.Split(';').Index())
        {
            int period = int.Parse(state, CultureInfo.InvariantCulture);
            int seconds = index < ticks.Length
                ? int.Parse(ticks[index], CultureInfo.InvariantCulture)
                : throw new ArgumentException($"There is no length for period {period}.", nameof(tickArray));
            if (duringTickDic.ContainsKey(period))
                duringTickDic[period] = seconds;
        }
    }

    /// <summary>Switches the lighting, the sky renderer and the clouds of this object.</summary>
    public void ToggleSkyBox(bool isToggle)
    {
        GetComponent<NimbraLighting>()?.Enabled = isToggle;
        GetComponent<NimbraPro>()?.Enabled = isToggle;
        GetComponent<NimbraClouds2D>()?.Enabled = isToggle;
    }

    protected override void OnWake()
    {
        Year = Time.LocalNow.Year;
        var sky = SkyParameters.Current;
        (sky.Mode, sky.Hour, sky.SunAndMoon, sky.LocationAndDate) = (type, timeline, sunAndMoon, locationAndDate);
        instance = this;
        sky.CycleChanged += RestartCycle;
    }

    protected override void OnStart() => RestartCycle();

    protected override void OnFrame()
    {
        AnnouncePeriod();
        if (!isPause)
            AdvanceClock();

        Publish();
        if (dayNightCycle.playAtRuntime)
            AdvanceCycle();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;

        SkyParameters.Current.CycleChanged -= RestartCycle;
    }

    private static int PeriodOf(float hour) => hour switch
    {
        < (int)DayTime.Morning => NightPeriod,
        < (int)DayTime.Noon => 0,
        < (int)DayTime.Dusk => 1,
        < (int)DayTime.Night => 2,
        _ => NightPeriod,
    };

    private void PauseAt(float hour)
    {
        Pause();
        SetTime(hour);
    }

    private void AnnouncePeriod()
    {
        int period = Array.IndexOf(PeriodStarts, (int)timeline);
        if (period < 0 || period == lastState)
            return;

        // Noted first, so that a handler that fails does not stop the clock for good.
        lastState = period;
        OnTimeIntervalChange?.Invoke(period);
    }

    private void AdvanceClock()
    {
        addTime += Time.DeltaTime / duringTickDic[PeriodOf(timeline)];
        Timeline = addTime = addTime < HoursPerDay ? addTime : 0;
    }

    private void Publish()
    {
        var sky = SkyParameters.Current;
        (sky.Mode, sky.Hour) = (type, timeline);
        if (type == TimeSettingsMode.Realistic)
            sky.LocationAndDate = locationAndDate;
        else
            sky.SunAndMoon = sunAndMoon;
    }
}
