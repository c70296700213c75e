using System.Globalization;
using Kiln;
using static System.FormattableString;

// The clocks: local time, the server's time and the time zone, and what is left until a given hour.
public sealed partial class TimerComponent
{
    internal const int SecondsPerMinute = 60;
    internal const int SecondsPerHour = 3600;
    internal const int SecondsPerDay = 86400;

    private const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly DateTime _orignTime = DateTime.UnixEpoch;

    // These belong to the scripts; the client never writes them.
    public int m_TimeZone;
    public int m_FrameCount;
    public bool m_IsNight;
    public bool _2Hours = true;
    public int _serverOffset;

    [FixedName]
    private long m_ServerDeltaTime;

    public long Tomorrow { get; set; }

    internal static long UnixMilliseconds => (Time.UtcNow - _orignTime).Ticks / TimeSpan.TicksPerMillisecond;

    public long GetLocalMilliseconds() => UnixMilliseconds;

    public long GetLocalSeconds() => UnixMilliseconds / 1000;

    /// <summary>Sets the server's clock from a timestamp that has just arrived.</summary>
    public void UpdateServerMilliseconds(long ms) => m_ServerDeltaTime = ms - GetLocalMilliseconds();

    /// <summary>Milliseconds since 1970 on the server's clock.</summary>
    public long GetServerTime() => m_ServerDeltaTime + GetLocalMilliseconds();

    public int GetServerTimeSeconds() => (int)(GetServerTime() / 1000);

    public long ChangeTime(long t) => t - _serverOffset;

    public long RefixTimebyZone(long time) => time <= 0 ? 0 : time + (long)m_TimeZone * SecondsPerHour;

    /// <summary>Seconds until the server's next midnight, in UTC.</summary>
    public int GetResSecondsTo24() => SecondsPerDay - GetServerTimeSeconds() % SecondsPerDay;

    public DateTime GetDateTime(long timeStamp) => _orignTime.AddMilliseconds(timeStamp);

    /// <summary>Monday is 1 and Sunday 7.</summary>
    public int WeekDay(DateTime date) => date.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)date.DayOfWeek;

    public int GetServerWeekDay() => WeekDay(GetDateTime(GetServerTime()));

    /// <summary>Despite its name, the argument counts ticks of 100 ns since the year 1.</summary>
    public int GetWeekDay(long milliSecond) => WeekDay(new DateTime(milliSecond));

    public string TimeStampToTime(long timestamp, string format = DateTimeFormat) =>
        GetDateTime(timestamp).ToString(format, CultureInfo.InvariantCulture);

    public string TimeStampToTimeSimple(long timestamp, string format = "HH:mm:ss") => TimeStampToTime(timestamp, format);

    public string TimeStampToTimeDate(long timestamp, string format = "yyyy-MM-dd") => TimeStampToTime(timestamp, format);

    public string TimeStampToTimeDateMd(long timestamp, string format = "MM-dd") => TimeStampToTime(timestamp, format);

    /// <summary>The timestamp, less the server offset, in the device's time zone.</summary>
    public string GetUniversalTime(long timeStamp, string format = DateTimeFormat) => GetUniversalChatTime(ChangeTime(timeStamp), format);

    /// <summary>The timestamp in the device's time zone.</summary>
    public string GetUniversalChatTime(long timeStamp, string format = DateTimeFormat) =>
        GetDateTime(timeStamp).ToLocalTime().ToString(format, CultureInfo.InvariantCulture);

    public string SecondsToSecondString(long second, string separator = ":")
    {
        second = Math.Max(second, 0);
        return Invariant($"{second / SecondsPerHour:00}{separator}{second / SecondsPerMinute % 60:00}{separator}{second % SecondsPerMinute:00}");
    }

    public string MillisecondToSecondString(long ms, string separator = ":") => SecondsToSecondString(ms / 1000, separator);

    /// <summary>A countdown, which shows days only beyond 24:00:00.</summary>
    public string SecondToFmtString(long secs)
    {
        var (hours, minutes, seconds) = (secs / SecondsPerHour, secs / SecondsPerMinute % 60, secs % SecondsPerMinute);
        return secs <= SecondsPerDay
            ? Invariant($"{hours:00}:{minutes:00}:{seconds:00}")
            : Invariant($"{secs / SecondsPerDay}d {hours % 24:00}:{minutes:00}:{seconds:00}");
    }

    public string MilliSecondToFmtString(long ms) => SecondToFmtString((int)(ms / 1000));

    /// <summary>How long ago, in the player's language.</summary>
    public string PassTimeSecondString(long passTime, bool isMstime = false) => (isMstime ? passTime / 1000 : passTime) switch
    {
        > SecondsPerDay and var seconds => GameEntry.Localization.GetString("390506", seconds / SecondsPerDay),
        > SecondsPerHour and var seconds => GameEntry.Localization.GetString("390505", seconds / SecondsPerHour),
        > SecondsPerMinute and var seconds => GameEntry.Localization.GetString("390504", seconds / SecondsPerMinute),
        _ => GameEntry.Localization.GetString("100355"),
    };
}
