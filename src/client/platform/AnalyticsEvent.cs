/*
 * Turns game moments into named analytics events with positional parameters, which Report passes
 * to GameEntry.Sdk.LogEvent. Two methods keep state: LevelUp holds the last level in preLv for the
 * life of the process, and AllianceChat keeps its count in the settings. The order of the
 * parameters is part of each event, so a change shifts what the receiver reads.
 */
using Kiln;
using Tdw2.Entities.Data;

namespace KilnKeystone.SDK;

/// <summary>Names the game moments that are reported to the analytics services.</summary>
[FixedName]
public sealed class AnalyticsEvent
{
    private const string TalkCountKey = "AllianceTalkCount";
    private const int TalkativeCount = 10;

    /// <summary>
    /// Starts as an empty string, so a first level of "" goes unreported while null is reported.
    /// </summary>
    [FixedName]
    private static string? preLv = "";

    /// <summary>
    /// Read at each use, so an event carries the id that the player data holds at that moment.
    /// </summary>
    private static string? Uid => GameEntry.Data.Player.Uid;

    public static void TutorialComplete([Ignored] string? data, int type)
    {
        if (type == 0)
            Report("fbEventCompletedTutorial", Uid);
    }

    public static void FirstOpenAppsflyer()
    {
        Report("trackAppLaunch");
        Report("setCustomerUserID", Uid);
    }

    public static void Login(ITDWObject msg, string? userId, string? userName)
    {
        // The key's presence decides, not its value. A first login sends both events, registration
        // first.
        if (msg.ContainsKey("first_login"))
            Report("CompletedRegistration", userId, userName);
        Report("triggerEventLoginComplete", userId, userName);
    }

    public static void TriggerEventPurchase(string? cost, string? key, string? orderId, string? uid) =>
        Report("purchase", cost, key, orderId, uid);

    /// <summary>A level that was also the last one reported is not reported again.</summary>
    public static void LevelUp(string? lv)
    {
        // Only the last level is remembered: 5, 5, 6, 5 reports 5, 6 and 5.
        if (lv == preLv)
            return;
        preLv = lv;
        Report("LevelUp", lv);
    }

    public static void ClickBuyIn60m(string? id, string? name) => Report("click_buy_car_in_60m", Uid, id, name);

    public static void SpeedUp(int user_level, int castle_level, int type, int spend) =>
        Report("SpeedUp", user_level, castle_level, type, spend);

    public static void GiftPackage(string? entracnce, string? name, int id, int user_castle, int user_level) =>
        Report("GiftPackage", entracnce, name, id, user_castle, user_level);

    public static void AllianceHonorExchange(string? name, string? id, int user_castle, int user_level, int rank) =>
        Report("AllianceHonorExchange", name, id, user_castle, user_level, rank);

    public static void AllianceScoreUsage(string? name, string? id, int rank) => Report("AllianceScoreUsage", name, id, rank);

    /// <summary>Reports every line in the country's chat, and an account's tenth in the alliance's.</summary>
    public static void AllianceChat(string? eventName)
    {
        if (eventName == "social_chat_country")
            EventDone(eventName, "");
        if (eventName != "social_chat_alliance")
            return;

        var count = GameEntry.Setting.GetPrivateInt(TalkCountKey, 0) + 1;
        GameEntry.Setting.SetPrivateInt(TalkCountKey, count);
        // Equality makes this fire once: a stored 9 becomes 10 and reports, and later lines count
        // on to 11 and beyond in silence.
        if (count == TalkativeCount)
            Report("alliance_talk_more", Uid);
    }

    /// <summary>
    /// The name travels as the first parameter, and the event itself is called "EventDone". A
    /// country chat line thus arrives as EventDone with "social_chat_country" and the player's id.
    /// </summary>
    public static void EventDone(string? eventName, [Ignored] string? data) => Report("EventDone", eventName, Uid);

    /// <summary>Reports nothing.</summary>
    public static void SendAdjustTrack([Ignored] string? track, [Ignored] string? eventValue)
    {
    }

    /// <summary>Starts over, as in a new process.</summary>
    internal static void Reset() => preLv = "";

    /// <summary>
    /// A null argument keeps its place in the array, so the parameters after it do not shift.
    /// </summary>
    private static void Report(string eventName, params object?[] parameters) => GameEntry.Sdk.LogEvent(eventName, parameters);
}
