/*
 * Carries calls between the client and the hosting activity. Outgoing calls become a method name
 * with arguments and pass through Call and Ask, where an exception is reported and replaced by the
 * default value. InitPlatform hands this object to the activity as its listener. The activity then
 * calls SendDataToGame, which only queues, or GetDataFromGame, which answers at once on the
 * calling thread.
 */
using Kiln;

/// <summary>The platform's services, reached through the activity. Without an activity every call does nothing.</summary>
public sealed class PlatformAndroid : IPlatformNative, ISdkListener
{
    /// <summary>
    /// Kept from the first successful lookup on, so a later change of HostActivity does not reach
    /// this object.
    /// </summary>
    [FixedName]
    private IPlatformActivity? currentActivity_;
    /// <summary>
    /// True while ReportFailure runs, so that a failure caused by the reporting itself is dropped
    /// instead of recursing.
    /// </summary>
    private bool _reportingFailure;

    public PlatformAndroid(string listenerName) => ListenerName = listenerName;

    public string ListenerName { get; }

    public bool HasSignedIn { get; set; }

    public string? UID { get; set; }

    public int ID => 1;

    public int PaymentChannel => 1;

    public LoginPlatform LoginPlatform { get; set; }

    /// <summary>Set by the program that hosts the client, before the services are made.</summary>
    internal static IPlatformActivity? HostActivity { get; set; }

    [FixedName]
    internal IPlatformActivity? currentActivity
    {
        get
        {
            // Looked up on each use until an activity is there, so one that is set late is still
            // found, and it is logged only once.
            if (currentActivity_ is null && HostActivity is { } activity)
            {
                currentActivity_ = activity;
                EngineLog.Info($"CurrentActivity: {activity}");
            }

            return currentActivity_;
        }
    }

    [FixedName]
    private static string GOOGLE_PUBLIC_KEY => ClientConfig.Current.GooglePublicKey;

    [FixedName]
    private static string BUGLY_KEY => ClientConfig.Current.BuglyKey;

    public void InitPlatform(string proxyName) => Call("InitPlatform", proxyName, this);

    public void SignIn(string json) => Call("SignIn", json);

    public void SignOut() => Call("SignOut");

    public void Pay(int channelId, string? json) => Call("Pay", channelId, json);

    public void QueryPurchaseOrder() => SendDataToNative("Pay_queryPurchase", "");

    public void ConsumeProduct(string? orderId, int status) => Call("ConsumeProduct", orderId, status);

    public void SendDataToNative(string? funcName, string? data)
    {
        // A call without a name is dropped silently, and null data goes out as empty text.
        if (!string.IsNullOrEmpty(funcName))
            Call("SendDataToNative", funcName, data ?? "");
    }

    public string GetDataFromNative(string? funcName, string? data)
    {
        if (!string.IsNullOrEmpty(funcName))
            return Call<string>("GetDataFromNative", funcName, data ?? "") ?? "";
        EngineLog.Info("GetDataFromNative no funcName!");
        return "";
    }

    public string GetPermissionByType(string? data) => GetDataFromNative("PM_GetPermit", data);

    /// <summary>
    /// The activity may report before the game has its SDKManager; such a callback is dropped.
    /// </summary>
    public void SendDataToGame(string? funcName, string? data) => GameEntry.Sdk?.SendDataToGame(funcName, data);

    public object? GetDataFromGame(string? funcName, string? data)
    {
        var answer = funcName switch
        {
            "getPlatform" => nameof(GamePlatform.GooglePlay),
            "getGpk" => GOOGLE_PUBLIC_KEY,
            "getBuglyId" => BUGLY_KEY,
            _ => null,
        };

        // A null answer covers unknown names as well as a configured value that is null.
        if (answer is null)
            Log.Error("GetDataFromGame: funcName = {0}, data = {1}, ret is null!", funcName, data);
        else
            Log.Info("GetDataFromGame: funcName = {0}, data = {1}, ret = {2}", funcName, data, answer);
        return answer;
    }

    public void Call(string funcName, params object?[] args) => Call<object>(funcName, args);

    /// <summary>
    /// On failure a value type gives its default, not null: Call&lt;bool&gt; returns false. The "??
    /// true" in IsShowLogoOk therefore applies only when there is no PlatformAndroid at all.
    /// </summary>
    public T? Call<T>(string funcName, params object?[] args) => Ask<T>(activity => activity.Call(funcName, args));

    public T? Get<T>(string fieldName) => Ask<T>(activity => activity.Get(fieldName));

    // There is one activity, so its static members share a name space with the others.
    public void CallStatic(string funcName, params object?[] args) => Call(funcName, args);

    public T? CallStatic<T>(string funcName, params object?[] args) => Call<T>(funcName, args);

    public T? GetStatic<T>(string fieldName) => Get<T>(fieldName);

    private T? Ask<T>(Func<IPlatformActivity, object?> question)
    {
        try
        {
            // The cast unboxes and does not convert: a boxed long asked for as int throws, as does
            // null asked for as int. Both are reported like a failed call.
            return currentActivity is { } activity ? (T?)question(activity) : default;
        }
        catch (Exception e)
        {
            ReportFailure(e);
            return default;
        }
    }

    private void ReportFailure(Exception failure)
    {
        // Telemetry asks the activity for the device id, which may well fail in the same way.
        if (_reportingFailure)
            return;

        // Set before Record, because that call can come back here through Ask.
        _reportingFailure = true;
        PostEventLog.Record("Log_Crash", failure.StackTrace);
        EngineLog.Error(failure.ToString());
        _reportingFailure = false;
    }
}
