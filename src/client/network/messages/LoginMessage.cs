/*
 * Builds the login request out of the arguments of a send and the state of the running client.
 * CSSetData fills one typed object through the Put helpers, each of which adds a group of fields,
 * and wraps it with the uid, password and zone name in a LoginRequest. An empty uid stands for a
 * new player and adds one more group. The values come from GameEntry's services, the preferences
 * and ClientConfig, so these must be ready before a login is built. Moving a Put call changes the
 * order of the fields in the request.
 */
using System.Globalization;
using System.Text;
using Kiln;
using Tarn;
using Tdw2.Entities.Data;
using Tdw2.Requests;
using static AESHelper;

/// <summary>The login: <c>Send(gameUid, password, zoneName[, parameters])</c>. Its reply comes as the line's login event.</summary>
[FixedName]
public sealed class LoginMessage : BaseMessage
{
    /// <summary>
    /// Null until a login message is constructed, and again after Reset; constructing another one
    /// replaces it.
    /// </summary>
    public static LoginMessage Instance = null!;

    /// <summary>A slot for the scripts; the client never calls it.</summary>
    public static Action<ITDWObject>? onLoginResponse;

    /// <summary>A slot for the scripts; the client never calls it.</summary>
    public static Action<LuaTable>? onLuaLoginResponse;

    /// <summary>Forgets what the last run left.</summary>
    internal static void Reset() => (Instance, onLoginResponse, onLuaLoginResponse) = (null!, null, null);

    /// <summary>
    /// An MD5 hash in hex has 32 digits too, so a nonce of this length pairs with it in Interleave
    /// with nothing left over.
    /// </summary>
    private const int NonceDigits = 32;
    private const int ZonePrefixLength = 3;

    public LoginMessage() => Instance = this;

    public override string GetMsgId() => "login";

    // The fields go out in the order in which they are put.
    protected override IRequest CSSetData(object?[] args)
    {
        // A null uid is treated like an empty one, as a new player. The zone name has no such
        // fallback, because PutSession cuts the server id out of it.
        var gameUid = (string?)args[0] ?? "";
        var zoneName = (string)args[2]!;
        // An object passed as the fourth argument is filled itself rather than copied, so the
        // caller's own fields travel with the login and the caller's object gains all the fields
        // below. With only three arguments a new object is used.
        var login = Tracked((TDWObject?)args.ElementAtOrDefault(3) ?? new TDWObject());

        login.PutInt("netType", GameEntry.Device.GetNetworkStatus());
        Put(login, "phone_screen", $"{Screen.Width}*{Screen.Height}");
        login.PutTDWObject("configVersion", new TDWObject());
        if (gameUid == "")
            PutNewPlayer(login);
        PutDevice(login);
        PutProofs(login, gameUid);
        PutPlatformAccount(login);
        PutInstall(login);
        PutSession(login, gameUid, zoneName);
        return new LoginRequest(gameUid, (string?)args[1], zoneName, login);
    }

    /// <summary>
    /// A null text goes out as an empty one, so a key put through here is present even when the
    /// client has no value for it.
    /// </summary>
    private static void Put(TDWObject login, string key, string? text) => login.PutUtfString(key, text ?? "");

    /// <summary>
    /// Besides sending the country fields, this sets the matching values in the shared
    /// loginServerInfo, so later readers see what the login reported.
    /// </summary>
    private static void PutNewPlayer(TDWObject login)
    {
        var globals = GameEntry.GlobalData;
        globals.loginServerInfo.country = 1;
        globals.loginServerInfo.recommandCountry = 0;
        login.PutInt("country", 1);
        login.PutBool("suggestCountry", false);
        // The offset is in whole seconds and includes daylight saving at this moment: two hours
        // ahead of UTC gives "7200", three and a half hours behind gives "-12600".
        Put(login, "timeoffset", TimeZoneInfo.Local.GetUtcOffset(Time.UtcNow).TotalSeconds.ToString(CultureInfo.InvariantCulture));
        Put(login, "gcmRegisterId", globals.gcmRegisterId);
        Put(login, "referrer", globals.referrer);
    }

    private static void PutDevice(TDWObject login)
    {
        var device = GameEntry.Device;
        Put(login, "AndroidID", device.GetSerialID());
        Put(login, "IMEI", "");
        Put(login, "mt", device.GetHandSetInfo());

        // An empty id means that the device has none yet; a new one is then made and sent in this
        // same login.
        var deviceId = device.GetDeviceUid();
        if (deviceId == "")
        {
            deviceId = device.NewDeviceID();
            EngineLog.Info($"New Device? {deviceId}");
        }

        Put(login, "deviceId", deviceId);
    }

    private static void PutProofs(TDWObject login, string gameUid)
    {
        // One time text serves both fields. The hash can be recomputed from cmdBaseTime only if
        // exactly the same digits went into it, so the clock must not be read twice.
        var time = GameEntry.Timer.GetLocalSeconds().ToString(CultureInfo.InvariantCulture);
        Put(login, "cmdBaseTime", time);
        Put(login, "SecurityCode", GetMd5Hash(time + ClientConfig.Current.LoginProof + gameUid));

        var nonce = StringUtils.GenerateRandomStr(NonceDigits);
        Put(login, "OneCode", Interleave(GetMd5Hash(nonce), nonce));

        // The Base64 text is reversed before hashing. A nonce of 32 ASCII characters gives 44
        // Base64 characters, the last a "=", so the hashed text begins with that padding.
        var inner = GetMd5Hash(string.Concat(Convert.ToBase64String(Encoding.UTF8.GetBytes(nonce)).Reverse()));
        Put(login, "CoreV", Interleave(GetMd5Hash(inner + nonce), inner));
    }

    /// <summary>
    /// Takes characters in turn, starting with the first text: "ab" and "12" give "a1b2". Zip stops
    /// at the shorter text, so the two should be equally long.
    /// </summary>
    private static string Interleave(string even, string odd) => string.Concat(even.Zip(odd, (first, second) => $"{first}{second}"));

    private static void PutPlatformAccount(TDWObject login)
    {
        Put(login, "googlePlay", GameEntry.Sdk.pf_displayname);
        Put(login, "androidDid", GameEntry.Device.GetNewAndroidDeviceID());
        Put(login, "googleName", Preferences.GetString("googleName", ""));
        Put(login, "deeplinkParams", GameEntry.GlobalData.deeplinkParams);
        Put(login, "pfId", GameEntry.GlobalData.platformUID);
    }

    private static void PutInstall(TDWObject login)
    {
        var (sdk, device, globals) = (GameEntry.Sdk, GameEntry.Device, GameEntry.GlobalData);
        // Asks the scripts for the hash. Unlike the fields that go through Put, this key is left
        // out altogether when the answer is null or empty.
        if (GameEntry.Lua.CallWithReturnString("HostsideCallLuaInterface.GetConfigMd5") is { Length: > 0 } configMd5)
            Put(login, "dataConfigMd5", configMd5);
        login.PutInt("google_available", sdk.IsGoogleAvailable ? 1 : 0);
        Put(login, "fromCountry", globals.fromCountry);
        Put(login, "packageName", sdk.GetPackageName());

        var packageSign = sdk.GetPackageSign();
        EngineLog.Info(">>> packageSign: " + packageSign);
        Put(login, "packageSign", packageSign);
        Put(login, "platform", "1");
        login.PutInt("lat", 0);
        Put(login, "device_string", device.GetDeviceString());
        Put(login, "pf", sdk.getChannel());

        var attributionId = sdk.GetAppsFlyerUid();
        Log.Info($"LoginMessage afUid [{attributionId}]");
        Put(login, "afuid", attributionId);
        Put(login, "phone_model", device.GetDeviceModel());
        login.PutInt("configNumber", 0);
        Put(login, "gaid", globals.gaid);
        Put(login, "osVersion", device.GetOSVersion());
        // FcmTokenMessage sends the same key on its own. There a blank token is left out; here a
        // null one goes as empty text.
        Put(login, "parseRegisterId", globals.parseRegisterId);
    }

    private static void PutSession(TDWObject login, string gameUid, string zoneName)
    {
        var sdk = GameEntry.Sdk;
        Put(login, "gameUid", gameUid);
        Put(login, "uuid", Preferences.GetString(GameDefines.SettingKeys.UUID, ""));
        Put(login, "appVersion", sdk.Version);
        Put(login, "resVersion", GameEntry.Resource.GetResVersion());
        Put(login, "versionCode", sdk.VersionCode);
        Put(login, "lang", GameEntry.Localization.GetLanguageName());
        // Drops the first three characters of the zone name: "abc12" gives "12". A name of exactly
        // three gives an empty id, and a shorter one throws.
        Put(login, "serverId", zoneName[ZonePrefixLength..]);
        login.PutInt("gmLogin", 0);
        Put(login, "KCPMode", "0");
        login.PutInt("forbidden_froce_merge", 1);
        Put(login, "simOp", sdk.GetSimOperator());
        Put(login, "simOpName", sdk.GetSimOperatorName());
    }
}
