using Kiln;

namespace nimbra;

/// <summary>The hour at which each period of the day starts.</summary>
public enum DayTime
{
    Morning = 7,
    Noon = 12,
    Dusk = 16,
    Night = 19,
}

/// <summary>Whether the sun's path is set by hand, or follows from a place and a date.</summary>
public enum TimeSettingsMode
{
    Default,
    Realistic,
}

/// <summary>The paths of sun and moon, in degrees.</summary>
[FixedName]
public record struct DefaultTimelineSettings
{
    public float sunDirection;
    public float sunEquatorOffset;
    public float moonPositionOffset;
}

/// <summary>Where on earth the sky is seen, and when.</summary>
[FixedName]
public record struct RealisticTimelineSettings
{
    public float latitude;
    public float longitude;
    public int day;
    public int month;
    public int year;
    public int GMTOffset;
}

/// <summary>A day that runs by itself, at a speed that depends on the sun's height, and is shown in steps.</summary>
[FixedName]
public struct DayNightCycleSettings
{
    public bool playAtRuntime;
    public AnimationCurve? cycleSpeedCurve;
    public float playSpeed;
    public float steppedInterval;
}
