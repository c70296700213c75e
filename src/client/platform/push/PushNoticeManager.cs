/*
 * Passes notice requests to the platform and reports a clicked notification to the analytics
 * server. Queries run inside OrElse, which supplies a fallback if they throw, while the sending
 * methods only filter out empty input. pushDataToHttpServer reads the stored click, sends it as
 * one JSON query parameter and then clears it, in that order.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Keystone.Toolkit;
using Kiln;
using Kiln.Web;

/// <summary>Local notices, and the postback for a notification that opened the game.</summary>
[FixedName]
public sealed class PushNoticeManager
{
    private const int FallbackSeconds = 60;

    public static void PushNotice(string? noticeJson) => SendUnlessEmpty("PUSH_PushNotice", noticeJson);

    public static void CancelNotice(string? typeJson) => SendUnlessEmpty("PUSH_CancleNotice", typeJson);

    /// <summary>
    /// The fallback applies only if something throws here. A failure inside PlatformAndroid arrives
    /// as empty text instead and goes through ToInt.
    /// </summary>
    public static int GetPushCountById(string? pushId) => OrElse(0, () => AskAbout("PUSH_getPushCountById", pushId));

    public static int GetPushSecondTimeById(string? pushId) => OrElse(FallbackSeconds, () =>
    {
        Log.Info("PUSH_PushNotice");
        return AskAbout("PUSH_getPushTimeById", pushId);
    });

    /// <summary>
    /// Only the exact text "true" counts; "True", "1" or an empty answer gives false.
    /// </summary>
    public static bool GetIsNotifyOpen() => OrElse(false, () => GameEntry.Sdk.GetDataFromNative("PUSH_isNotifyOpen", "") == "true");

    /// <summary>Seconds from 1970 as the local clock showed it then to the local time now: Unix time, moved by how far the zone's offset has changed since.</summary>
    public static long GetCurrentTimeUnix() => LocalSecondsSince1970(Time.UtcNow, TimeZoneInfo.Local);

    /// <summary>
    /// Expects UTC, as the conversion rejects a local DateTime. With an offset of one hour in 1970
    /// and two hours now, Unix time 1000000 gives 1003600; with equal offsets it stays 1000000.
    /// Fractions of a second are cut off.
    /// </summary>
    internal static long LocalSecondsSince1970(DateTime utcNow, TimeZoneInfo zone)
    {
        var shownThen = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, zone);
        var shownNow = TimeZoneInfo.ConvertTimeFromUtc(utcNow, zone);
        return (shownNow - shownThen).Ticks / TimeSpan.TicksPerSecond;
    }

    /// <summary>Tells the analytics server of the notification that opened the game, if one did, and has the platform forget it.</summary>
    public static void pushDataToHttpServer()
    {
        var sdk = GameEntry.Sdk;
        var (tag, id) = (sdk.getClickPushTag(), sdk.getClickPushId());
        // Both parts are needed for a report. A failed query also comes back empty and ends here.
        if (tag == "" || id == "")
            return;

        // The time is whole seconds multiplied by 1000, so its last three digits are zero.
        var click = sdk.FastToJson(new JsonObject
        {
            ["project"] = "zel",
            ["uid"] = GameEntry.Setting.GetPublicString(GameDefines.SettingKeys.GAME_UID, ""),
            ["pushtag"] = tag,
            ["playermark"] = GameEntry.Setting.GetPublicInt("PUSHMARK").ToString(CultureInfo.InvariantCulture),
            ["pushId"] = id,
            ["ispushget"] = true,
            ["ispushopen"] = true,
            ["type"] = "click",
            ["versionCode"] = sdk.VersionCode,
            ["time"] = GetCurrentTimeUnix() * 1000,
        });
        // Escaping keeps the JSON's quotes, braces and ampersands within the single "param" value.
        WebRequestManager.Instance?.Get($"{ClientConfig.Current.PostbackUrl}?param={WebRequest.EscapeUrl(click)}", callback: null);
        // Cleared without waiting for an answer, so that a later call finds no tag and does not
        // report the same click twice.
        sdk.ClearAllPushData();
    }

    private static void SendUnlessEmpty(string funcName, string? json)
    {
        if (!string.IsNullOrEmpty(json))
            GameEntry.Sdk.SendDataToNative(funcName, json);
    }

    private static int AskAbout(string funcName, string? pushId) =>
        GameEntry.Sdk.GetDataFromNative(funcName, GameEntry.Sdk.FastToJson(new JsonObject { ["pushId"] = pushId })).ToInt();

    /// <summary>
    /// Runs the question at once on the calling thread; an exception is written to the console and
    /// does not reach the caller.
    /// </summary>
    private static T OrElse<T>(T fallback, Func<T> ask)
    {
        try
        {
            return ask();
        }
        catch (Exception e)
        {
            Console.WriteLine(e);
            return fallback;
        }
    }
}
