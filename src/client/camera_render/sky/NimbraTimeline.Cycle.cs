/*
 * Keeps the settings for the sun, the moon, place and date, and runs an optional day cycle.
 * AdvanceCycle moves its own hour, m_ActualTime, on each call, but copies it to Timeline only once
 * SteppedInterval seconds have gathered. Passing the end of the day resets that hour and moves the
 * date on through AdvanceDate. RestartCycle takes the clock's hour as the new starting point;
 * without it the next step would overwrite a clock set from elsewhere.
 */
using Kiln;

namespace nimbra;

// The paths of sun and moon, the calendar, and the optional cycle that runs beside the clock.
public sealed partial class NimbraTimeline
{
    private const int FirstYear = 1901;
    private const int LastYear = 2099;
    private const int MonthsPerYear = 12;
    private const int MostHoursFromGmt = 14;

    [Saved] private TimeSettingsMode type;
    [Saved] private DefaultTimelineSettings sunAndMoon;
    [Saved] private RealisticTimelineSettings locationAndDate = new() { month = 4, year = 2016 };

    [Saved]
    private DayNightCycleSettings dayNightCycle = new()
    {
        cycleSpeedCurve = new AnimationCurve(new(0, 1.25f), new(0.4f, 1.25f), new(0.5f, 1), new(1, 1)),
        playSpeed = 0.005f,
        steppedInterval = 2,
    };

    [FixedName]
    private float m_AccumulatedTime;
    [FixedName]
    private float m_ActualTime;

    public TimeSettingsMode Type { get => type; set => type = value; }
    public float SunDirection { get => sunAndMoon.sunDirection; set => sunAndMoon.sunDirection = value; }
    public float SunEquatorOffset { get => sunAndMoon.sunEquatorOffset; set => sunAndMoon.sunEquatorOffset = value; }
    public float MoonPositionOffset { get => sunAndMoon.moonPositionOffset; set => sunAndMoon.moonPositionOffset = value; }
    public float Latitude { get => locationAndDate.latitude; set => locationAndDate.latitude = value; }
    /// <summary>
    /// Longitude is clamped, whereas the date and GMT setters ignore a value they refuse and keep
    /// the old one.
    /// </summary>
    public float Longitude { get => locationAndDate.longitude; set => locationAndDate.longitude = Math.Clamp(value, -180, 180); }
    /// <summary>
    /// No upper limit here: AdvanceDate relies on the day going one past the month's end, and the
    /// month to 13, before it rolls them over.
    /// </summary>
    public int Day { get => locationAndDate.day; set => locationAndDate.day = value >= 1 ? value : Day; }
    public int Month { get => locationAndDate.month; set => locationAndDate.month = value >= 1 ? value : Month; }
    public int Year { get => locationAndDate.year; set => locationAndDate.year = value is >= FirstYear and <= LastYear ? value : Year; }
    public bool PlayAtRuntime { get => dayNightCycle.playAtRuntime; set => dayNightCycle.playAtRuntime = value; }
    public float PlaySpeed { get => dayNightCycle.playSpeed; set => dayNightCycle.playSpeed = value; }
    public AnimationCurve? CycleSpeedCurve { get => dayNightCycle.cycleSpeedCurve; set => dayNightCycle.cycleSpeedCurve = value; }
    public float SteppedInterval { get => dayNightCycle.steppedInterval; set => dayNightCycle.steppedInterval = value; }

    public int GMTOffset
    {
        get => locationAndDate.GMTOffset;
        set => locationAndDate.GMTOffset = value is >= -MostHoursFromGmt and <= MostHoursFromGmt ? value : GMTOffset;
    }

    /// <summary>1 with the sun overhead, 0 with the sun underfoot.</summary>
    private static float Daylight =>
        NimbraSun.instance is { } sun ? 0.5f + 0.5f * sun.Direction.y
        : NimbraMoon.instance is { } moon ? 0.5f - 0.5f * moon.Direction.y
        : 1;

    private void RestartCycle() => m_ActualTime = timeline;

    private void AdvanceCycle()
    {
        m_AccumulatedTime += Time.DeltaTime;
        // With the default settings this is 0.005 * 1.25 = 0.00625 hours a second with the sun
        // underfoot, and 0.005 with it overhead.
        m_ActualTime += Time.DeltaTime * PlaySpeed * (CycleSpeedCurve?.Evaluate(Daylight) ?? 1);
        if (m_ActualTime > HoursPerDay)
        {
            m_ActualTime = 0;
            AdvanceDate();
        }

        if (m_AccumulatedTime >= SteppedInterval)
            (Timeline, m_AccumulatedTime) = (m_ActualTime, 0);
    }

    private void AdvanceDate()
    {
        Day++;
        // 30 April becomes day 31, which exceeds 30, and so 1 May. The clamps keep DaysInMonth
        // from throwing on a saved year or month out of range.
        if (Day > DateTime.DaysInMonth(Math.Clamp(Year, FirstYear, LastYear), Math.Clamp(Month, 1, MonthsPerYear)))
            (Day, Month) = (1, Month + 1);

        // The Year setter refuses 2100, so the year after 2099 is 2099 again.
        if (Month > MonthsPerYear)
            (Month, Year) = (1, Year + 1);
    }
}
