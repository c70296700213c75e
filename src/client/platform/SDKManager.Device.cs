/*
 * Forwards device requests to the platform by name. Query is used where an answer is expected and
 * returns text, empty if the platform has none; Send and SendDataToNative go one way. No answer is
 * cached here, so each call asks the platform again. The photo picker and the push token answer
 * later, through the callbacks that HandleEvent dispatches.
 */
using Kiln;

// The device's services and facts, and push messaging.
public sealed partial class SDKManager
{
    public void CopyTextToClipboard(string? content)
    {
        try
        {
            // Caught here rather than through Guarded, so that the log gets the whole exception
            // and not just a fixed label.
            Send("PM_copyTextToClipboard", new() { ["content"] = content });
        }
        catch (Exception e)
        {
            EngineLog.Warning(e.ToString());
        }
    }

    public void OpenUrl(string url) => Application.OpenUrl(url);

    /// <summary>Has the player pick a picture; the platform answers to <see cref="UploadImageManager.OnImagePathOk"/>.</summary>
    public void OnUploadPhoto(string? uid, int code, int idx) =>
        Guarded("OnUploadPhoto Exception!", () => Send("PM_OnUploadPhoto", new() { ["uid"] = uid, ["code"] = code, ["idx"] = idx }));

    /// <summary>Writes a file of this name on the external storage.</summary>
    public void saveDataToSdcard(string? data, string? path) => Send("PM_saveDataToSdCard", new() { ["data"] = data, ["filename"] = path });

    /// <summary>
    /// Goes out as a query, but the answer is dropped, so the caller learns nothing of the outcome
    /// from this call.
    /// </summary>
    public void RequestSdCardPermission() => Query("PM_requestSdPermit");

    public string GetPermissionByType(string? data) => Platform.GetPermissionByType(data);

    public void OpenSettings() => Query("PM_OpenSettings");

    public string GetDeviceUDID() => Query("PM_getDeviceUDID");

    public string GetSerialID() => Query("PM_getSerialID");

    public string GetDeviceInfo() => Query("PM_getDeviceInfo");

    public string GetHandSetInfo() => Query("PM_getHandSetInfo");

    public string GenerateHighVersionUUID() => Query("PM_generateHighVersionUUID");

    public string GetSimOperator() => Query("PM_getSimOperator");

    public string GetSimOperatorName() => Query("PM_getSimOperatorName");

    public string GetZoneIdFromNative() => Query("PM_getZoneId");

    /// <summary>
    /// PushNoticeManager.pushDataToHttpServer takes an empty tag or id to mean that no notification
    /// opened the game.
    /// </summary>
    public string getClickPushTag() => Query("PUSH_getPushTag");

    public string getClickPushId() => Query("PUSH_getPushId");

    public string getClickPushTime() => Query("PUSH_getPushTime");

    /// <summary>Asks for the push token, which comes to <see cref="PushManager.registerdParseAccount"/>.</summary>
    public void requestFCMToken() => SendDataToNative("FireBase_getFCMToken", "");

    /// <summary>
    /// Call this only after the click's tag and id have been read, as pushDataToHttpServer does.
    /// </summary>
    public void ClearAllPushData() => SendDataToNative("PUSH_clearAllCache", "{}");

    public bool GetIsNotifyOpen() => PushNoticeManager.GetIsNotifyOpen();
}
