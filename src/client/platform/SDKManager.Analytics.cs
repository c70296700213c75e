/*
 * Turns game events, purchases and crash notes into named calls to the platform layer. Most
 * methods build a small JSON payload and hand it to Send, while those that already hold text pass
 * it straight to SendDataToNative. The debug check sits in the individual methods, so a method
 * without one, such as SetAppsFlyerPurchase or the Crashlytics calls, also sends from a debug
 * build. Guarded wraps the calls whose failure must not reach the game.
 */
using Kiln;

// Analytics, attribution and the crash log. Debug builds report no game events.
public sealed partial class SDKManager
{
    private static string? PlayerUid => GameEntry.Data.Player.Uid;

    /// <summary>Reports a game event by name. The services take no parameters, so those go no further.</summary>
    public void LogEvent(string? eventName, [Ignored] params object?[] parameters)
    {
        // Leaving here skips both reports. RecordAppsflyer has no debug check of its own, so
        // calling it directly sends from a debug build too.
        if (CommonUtils.IsDebug())
            return;
        Send("FB_RecordEvent", new() { ["uid"] = PlayerUid, ["key"] = eventName });
        RecordAppsflyer(eventName);
    }

    /// <summary>
    /// The payload is built inside the lambda, so a failure while reading PlayerUid is also caught
    /// and logged under the given name.
    /// </summary>
    public void RecordAppsflyer(string? key) =>
        Guarded("RecordAppsflyerException", () => Send("PM_RecordAppsflyer", new() { ["uid"] = PlayerUid, ["key"] = key }));

    public void AppsFlyerPurchaseCustom(string? eventName, string? cost, string? itemId) =>
        SendCustomPurchase("PM_SetAppsFlyerPurchaseCustom", eventName, cost, itemId);

    public void FacebookPurchaseCustom(string? eventName, string? cost, string? itemId) =>
        SendCustomPurchase("FB_PurchaseEventCustom", eventName, cost, itemId);

    public void Send_FireBase_LogCustomEvent(string? dataString)
    {
        // The text goes out exactly as given, so there is nothing to send when it is null or
        // empty.
        if (CommonUtils.IsDebug() || string.IsNullOrEmpty(dataString))
            return;
        Log.Info("FireBase_LogCustomEvent:{0}", dataString);
        SendDataToNative("FireBase_LogCustomEvent", dataString);
    }

    public void LogEventLevelUp(int lv)
    {
        if (!CommonUtils.IsDebug())
            Send("FB_LevelUp", new() { ["lv"] = lv });
    }

    public void initAppsFlyer(string? gameUid) =>
        Guarded("initAppsFlyerException", () => Send("PM_InitAppFlyer", new() { ["uid"] = gameUid }));

    /// <summary>
    /// The order matters on failure: if the first send throws, the Facebook report is skipped. In a
    /// debug build only the first of the two goes out, because SetFacebookPurchaseEvent checks for
    /// itself.
    /// </summary>
    public void SetAppsFlyerPurchase(string? cost, string? itemId) => Guarded("SetAppsFlyerPurchaseException", () =>
    {
        Send("PM_SetAppsFlyerPurchase", new() { ["cost"] = cost, ["itemId"] = itemId });
        SetFacebookPurchaseEvent(cost, itemId);
    });

    public void SetFacebookPurchaseEvent(string? cost, string? itemId)
    {
        if (!CommonUtils.IsDebug())
            Guarded("SetFacebookPurchaseEventException", () => Send("FB_SetPurchaseEvent", new() { ["cost"] = cost, ["itemId"] = itemId }));
    }

    public void CrashlyticsSetCustomValue(string? key, string? value) =>
        Send("FireBase_CrashlyticsSetCustomValue", new() { ["key"] = key, ["value"] = value });

    public void CrashlyticsAddLog(string? log) => SendDataToNative("FireBase_CrashlyticsAddCustomLog", log);

    public void CrashlyticsSetUserId(string? userId) => SendDataToNative("FireBase_CrashlyticsSetUserId", userId);

    public void SetGameUidToNative(string? uid) =>
        Guarded("SetGameUidToNativeException", () => Send("PM_SetGameUid", new() { ["uid"] = uid }));

    public string GetAppsFlyerUid() => Query("AF_getAppsFlyerUid");

    /// <summary>Always false: this platform never asks for consent to advertising tracking.</summary>
    public bool IsTrackingEnabled() => false;

    /// <summary>Has no effect, for the same reason.</summary>
    internal void RequestTrackingAuthorization()
    {
    }

    /// <summary>
    /// Shared by the AppsFlyer and Facebook variants, which differ only in the function name. The
    /// keys must therefore suit both receivers.
    /// </summary>
    private void SendCustomPurchase(string funcName, string? eventName, string? cost, string? itemId)
    {
        if (!CommonUtils.IsDebug())
            Send(funcName, new() { ["uid"] = PlayerUid, ["key"] = eventName, ["cost"] = cost, ["itemId"] = itemId });
    }
}
