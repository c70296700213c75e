/*
 * Passes sign-in, sign-out and store calls to the platform layer and handles the sign-in's
 * outcome. Login records the chosen platform and starts the sign-in; OnLoginCallBack gets the
 * result, splits it into failure or success, and reads it in the light of that recorded platform.
 * Only a sign-in that binds the account can fire MSG_RESPONSED3RDPLATFORM. Without binding, a
 * success stores the user id and, for Google, refreshes the display name.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kiln;
using Tdw2.Entities.Data;

// Sign-in and the store.
public sealed partial class SDKManager
{
    private const string GoogleFailureCountKey = "google_login_fail_cnt";
    private const string GoogleCancelled = "12501";
    private const string FacebookCancelled = "0";

    /// <summary>The display name of the Google account, after a sign-in without binding.</summary>
    public string? pf_displayname = "";

    [FixedName]
    private Action<string, string>? payCallback_;

    /// <summary>Starts a sign-in. When it binds the account, the outcome comes as the event MSG_RESPONSED3RDPLATFORM.</summary>
    public void Login(int loginPF, bool changeAccount, bool isBind)
    {
        // Set before SignIn, because the handling of the result takes the platform from here and
        // not from the result.
        Platform.LoginPlatform = (LoginPlatform)loginPF;
        Platform.SignIn(FastToJson(new JsonObject { ["platform"] = loginPF, ["changeAccount"] = changeAccount, ["isBind"] = isBind }));
    }

    public void Logout() => Platform.SignOut();

    public string Get_PF_DisplayName() => Query("PF_DisplayName");

    /// <summary>The callback gets the name and the payload of each store result, until the next reload.</summary>
    public void SetPayMangerCallback(Action<string, string>? callback) => payCallback_ = callback;

    public void Pay(string? data) => Platform.Pay(Platform.PaymentChannel, data);

    public void ConsumeProduct(string? orderId, int state) => Platform.ConsumeProduct(orderId, state);

    public int CheckPayEnv() => Query("PAY_CheckPayEnv").ToInt();

    /// <summary>
    /// A query made for its effect; the answer is dropped.
    /// </summary>
    public void DoInitGooglePay() => Query("PM_DoInitGooglePay");

    public void CheckDownloadGoogleApk() => Query("PM_checkDownloadApk");

    public void GotoMarket(string? url, string? urlCDN) => Android?.Call("GotoMarket", url, urlCDN);

    internal void OnLoginCallBack(JsonObject result)
    {
        Log.Info("OnLoginCallBack loginPlatform={0}", Platform.LoginPlatform);
        // The presence of errorNo alone means failure, even when its value is null. The event then
        // carries a TDWObject, but JSON text after a success, so a listener must tell the two
        // apart.
        object? outcome = result.TryGetPropertyValue("errorNo", out var errorNo)
            ? OnSignInFailed(result, errorNo?.ToString() ?? "")
            : OnSignedIn(result);
        if (outcome is not null)
            GameEntry.Event.Fire(EventId.MSG_RESPONSED3RDPLATFORM, outcome);
    }

    private static void OnSignOut(string data)
    {
        // The code is expected as a string. A missing or non-numeric one ends here with nothing
        // logged.
        if (!int.TryParse(JsonSerializer.Deserialize<PlatformResult>(data)!.code, out var code))
            return;

        // The texts say: -2 not signed in, 1 signed out, anything else sign-out failed.
        Log.Info(code switch
        {
            -2 => "没有登陆～",
            1 => "登出成功~",
            _ => "登出失败~",
        });
    }

    /// <summary>
    /// Counts cancelled sign-ins too, since OnSignInFailed calls it before looking at the error
    /// number.
    /// </summary>
    private static void CountGoogleFailure()
    {
        EngineLog.Info("Google sign-in failed");
        GameEntry.Setting.SetInt(GoogleFailureCountKey, GameEntry.Setting.GetInt(GoogleFailureCountKey, 0) + 1);
        GameEntry.Setting.Save();
    }

    private TDWObject? OnSignInFailed(JsonObject result, string errorNo)
    {
        Log.Info("SDK登录失败~errorNo=" + errorNo);
        var isBind = Read<bool>(result, "isBind");
        if (Platform.LoginPlatform == LoginPlatform.GooglePlay)
            CountGoogleFailure();

        // The cancel code depends on the platform: "12501" is a cancellation for Google but a
        // failure for Facebook. Other platforms have no message, so their failures fire no event.
        var msgId = Platform.LoginPlatform switch
        {
            LoginPlatform.GooglePlay => errorNo == GoogleCancelled ? "login_canceled_google" : "login_failed_google",
            LoginPlatform.FaceBook => errorNo == FacebookCancelled ? "login_canceled_fb" : "login_failed_fb",
            _ => null,
        };
        // By now the failure has been logged and, for Google, counted; only the event is held
        // back.
        if (!isBind || msgId is null)
            return null;

        var failure = new TDWObject();
        failure.PutUtfString("msgId", msgId);
        failure.PutUtfString("errorNo", errorNo);
        return failure;
    }

    private string? OnSignedIn(JsonObject result)
    {
        // Stored on any success, with or without binding, and before DescribeBinding, which reads
        // it back.
        Platform.UID = Read<string>(result, "uid");
        Log.Info("SDK登录成功~");
        if (Read<bool>(result, "isBind"))
            return DescribeBinding(result);

        if (Platform.LoginPlatform == LoginPlatform.GooglePlay)
            UpdateDisplayName();
        return null;
    }

    private string DescribeBinding(JsonObject result)
    {
        var account = new JsonObject();
        // Other platforms still get an account description, but without a msgId.
        if (Platform.LoginPlatform is LoginPlatform.GooglePlay or LoginPlatform.FaceBook)
            account["msgId"] = Platform.LoginPlatform == LoginPlatform.GooglePlay ? "login_sucess_google" : "login_sucess_fb";
        account["userId"] = Platform.UID;
        account["userName"] = Read<string>(result, "displayName");
        // A key that the result lacks becomes "", so the receiver finds all four.
        foreach (var key in (ReadOnlySpan<string>)["email", "accessToken", "picUrl", "gender"])
            account[key] = result[key]?.ToString() ?? "";
        return FastToJson(account);
    }

    private void UpdateDisplayName()
    {
        pf_displayname = Get_PF_DisplayName();
        GameEntry.Setting.SetString("google_name", pf_displayname);
        GameEntry.Setting.Save();

        var renameTime = GameEntry.Lua.GetValue_Int("LuaEntry.Player", "renameTime");
        PostEventLog.Record(FormattableString.Invariant($"google_signin_c_get{renameTime}"));
        // The name is stored and renameTime recorded in either case; only a renameTime of 0 leads
        // to the request.
        if (renameTime == 0)
            ChangePFdisplayName.Instance.Send();
    }

    /// <summary>
    /// The property name is the JSON key, and the default options match it case-sensitively, so
    /// renaming it would leave the code null.
    /// </summary>
    [FixedName]
    private sealed record PlatformResult(string? code);
}
