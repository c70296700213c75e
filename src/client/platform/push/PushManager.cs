using System.Diagnostics.CodeAnalysis;
using Kiln;

/// <summary>Ties the device's push registration to the player's account, once the login is complete.</summary>
[FixedName]
public sealed class PushManager
{
    private const string ClickKey = "CATCH_PUSH_CLICK_DATA";
    private const string RecordKey = "CATCH_PUSH_RECORD";

    private static PushManager? _instance;

    [FixedName]
    private bool connected;
    [FixedName]
    private string? platform;
    [FixedName]
    private string? userId;
    [SuppressMessage("Style", "IDE0052", Justification = "Kept as the account registration gives it, though nothing reads it yet.")]
    [FixedName]
    private string? channelId;
    [FixedName]
    private string? parseId;
    [FixedName]
    private string? firebaseAppId = "";

    private PushManager()
    {
    }

    public static PushManager Instance => _instance ??= new PushManager();

    public static void Purge() => _instance = null;

    /// <summary>Takes the push token and the name of its platform.</summary>
    public void registerdParseAccount(string? strParseId, string? strPlatform)
    {
        (parseId, platform) = (strParseId, strPlatform);
        SyncAccount();
    }

    public void SetFireBaseId(string? firebaseId)
    {
        firebaseAppId = firebaseId;
        SyncAccount();
    }

    /// <summary>Takes an account, whose id then goes out in place of the push token.</summary>
    public void registerdAccount(string? strPlatform, string? strUserId, string? strChannelId)
    {
        (platform, userId, channelId) = (strPlatform, strUserId, strChannelId);
        SyncAccount();
    }

    public void onLoginComplete()
    {
        connected = true;
        SyncAccount();
    }

    /// <summary>Sends the token text and the messaging app id, unless there is neither.</summary>
    public void reqFcmTokenMessage(string? regParseId)
    {
        if (!FcmTokenMessage.IsBlank(regParseId) || !string.IsNullOrEmpty(firebaseAppId))
            FcmTokenMessage.Instance.Send(new FcmTokenMessage.Request { token = regParseId, fireabaseAppId = firebaseAppId });
    }

    /// <summary>Sends the stored click of a notification. It stays stored until the server answers.</summary>
    public void recordPushData()
    {
        if (Preferences.GetString(ClickKey, "") is { Length: > 0 } click)
            PushRecordMessage.Instance.Send(new PushRecordMessage.Request { record = "", click = click });
    }

    public void clearPushCache()
    {
        Preferences.SetString(RecordKey, "");
        Preferences.SetString(ClickKey, "");
    }

    public long GetCurrentTimeUnix() => PushNoticeManager.GetCurrentTimeUnix();

    /// <summary>Has no effect.</summary>
    public void pushFirMessaging()
    {
    }

    /// <summary>Has no effect; see <see cref="PushNoticeManager.CancelNotice"/>.</summary>
    public void CancelNotice([Ignored] int type)
    {
    }

    /// <summary>Has no effect; see <see cref="PushNoticeManager.pushDataToHttpServer"/>.</summary>
    public void pushDataToHttpServer()
    {
    }

    private void SyncAccount()
    {
        if (!connected)
            return;

        if (string.IsNullOrEmpty(userId) && !string.IsNullOrEmpty(parseId))
            reqFcmTokenMessage($"{parseId}|{platform}");
        else if (userId != "")
            reqFcmTokenMessage($"{userId}|{platform}");
    }
}
