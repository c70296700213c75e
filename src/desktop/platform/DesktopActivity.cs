/*
 * Takes the calls that the client makes to its platform activity. Call returns the value of a
 * query at once and hands everything else to Perform, which routes it to the simulated account,
 * store or push, or to the machine itself. Replies that come later go the other way: the services
 * use CallBack, which queues a name and JSON text, and one background thread passes these in order
 * to the listener. The listener arrives with InitPlatform, so that call must precede any other
 * whose callback matters.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kiln;

namespace Keystone.Desktop;

/// <summary>
/// Stands in for the phone's application layer. The clipboard, web addresses and external storage are real; sign-in, the store, push,
/// analytics, support and haptics are simulated and never leave the machine. Like a phone, it calls back from a thread of its own.
/// </summary>
internal sealed class DesktopActivity : IPlatformActivity, IDisposable
{
    private const int MostRemembered = 256;
    private const string Granted = "true";

    private readonly BlockingCollection<(string Name, string Data)> _callbacks = [];
    private readonly Thread _thread;
    private readonly SimulatedAccount _account;
    private readonly SimulatedStore _store;
    /// <summary>
    /// Written on the thread that calls InitPlatform and read on the delivery thread, hence
    /// volatile.
    /// </summary>
    private volatile ISdkListener? _listener;
    private int _graphicApi;

    public DesktopActivity()
    {
        _account = new SimulatedAccount(CallBack);
        _store = new SimulatedStore(CallBack);
        Push = new SimulatedPush(CallBack);
        Support = new SimulatedSupport(Remember);
        _thread = new Thread(DeliverCallbacks) { IsBackground = true, Name = "PlatformThread" };
        _thread.Start();
    }

    public ISupportService Support { get; }

    public SimulatedPush Push { get; }

    /// <summary>The latest calls to the simulated services, oldest first.</summary>
    public Queue<(string Name, string Data)> Calls { get; } = new();

    private static string ExternalStorage => Path.Join(Application.PersistentDataPath, "ExternalStorage");

    /// <summary>Makes a stand-in the activity of the client that starts next.</summary>
    public static DesktopActivity Install()
    {
        var activity = new DesktopActivity();
        PlatformAndroid.HostActivity = activity;
        return activity;
    }

    /// <summary>
    /// A method matches only with the right number and types of arguments. A null where a string is
    /// expected falls through to Perform and ends as a MissingMethodException, just as an unknown
    /// name does.
    /// </summary>
    public object? Call(string method, object?[] args)
    {
        switch (method, args)
        {
            case ("GetDataFromNative", [string name, string data]):
                return Answer(name, data);
            case ("IsShowLogoOk", []):
                return true;
            case ("GetGraphicAPI", []):
                return _graphicApi;
            case ("getWindowVisibleDisplayFrame", []):
                return new RectInt(0, 0, Screen.Width, Screen.Height);
            default:
                Perform(method, args);
                return null;
        }
    }

    public object? Get(string field) => field switch
    {
        "SDK_INT" => ClientConfig.Current.TargetSdkVersion,
        "reqGlEsVersion" => 0,
        _ => throw new MissingFieldException(nameof(DesktopActivity), field),
    };

    public void PlayHaptic(HapticPreset preset) => Remember("Haptic", preset.ToString());

    public void Dispose()
    {
        // Another activity may have been installed since; that one is left in place.
        if (PlatformAndroid.HostActivity == this)
            PlatformAndroid.HostActivity = null;
        // The thread still delivers what is queued, then its loop ends and Join returns. A later
        // CallBack throws, and a Dispose from within a callback would wait for itself.
        _callbacks.CompleteAdding();
        _thread.Join();
    }

    public override string ToString() => "the desktop's stand-in, with simulated services";

    /// <summary>
    /// A missing key or a JSON null gives an empty text, and a number gives its digits: {"time":30}
    /// yields "30". Text that is not JSON throws, and so does an empty one.
    /// </summary>
    internal static string Text(string json, string key) => JsonNode.Parse(json)?[key]?.ToString() ?? "";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads and writes both get their path here, so a name that ResolveInside answers with null
    /// stops them before a file is touched.
    /// </summary>
    private static string ExternalFile(string name) =>
        FileUtils.ResolveInside(ExternalStorage, name) ?? throw new ArgumentException($"'{name}' leads out of the external storage");

    private static void WriteExternalFile(string name, string content)
    {
        SafeFile.Write(ExternalFile(name), Encoding.UTF8.GetBytes(content));
    }

    private static string ReadExternalFile(string name) =>
        ExternalFile(name) is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    private void Perform(string method, object?[] args)
    {
        switch (method, args)
        {
            case ("InitPlatform", [_, ISdkListener listener]):
                // Set before the callback is queued; otherwise the thread could take onSDKInit
                // while there is no listener, and drop it.
                _listener = listener;
                CallBack("onSDKInit", new JsonObject { ["1"] = false });
                break;
            case ("SendDataToNative", [string name, string data]):
                Receive(name, data);
                break;
            case ("SignIn", [string request]):
                _account.SignIn(request);
                break;
            case ("SignOut", []):
                _account.SignOut();
                break;
            // Matched with var because a null order would fail a string pattern and end as a
            // missing method.
            case ("Pay", [int, var order]):
                _store.Pay((string?)order);
                break;
            case ("ConsumeProduct", [var orderId, int]):
                _store.Consume((string?)orderId);
                break;
            case ("GotoMarket", [var url, var fallbackUrl]):
                Application.OpenUrl((string?)(url is null or "" ? fallbackUrl : url) ?? "");
                break;
            case ("ExitGame", []):
                Application.Quit();
                break;
            case ("SetGraphicAPI", [int api]):
                _graphicApi = api;
                break;
            case ("RecoverGraphicApiSetting", []):
                _graphicApi = 0;
                break;
            case ("HideSplash", []):
                break;
            default:
                throw new MissingMethodException(nameof(DesktopActivity), method);
        }
    }

    private void Receive(string name, string data)
    {
        Remember(name, data);
        switch (name)
        {
            case "PM_saveDataToSdCard":
                WriteExternalFile(Text(data, "filename"), Text(data, "data"));
                break;
            case "PM_copyTextToClipboard":
                Application.Clipboard = Text(data, "content");
                break;
            case "PM_OnUploadPhoto":
                CallBack("getHeadImgUrl", new JsonObject { ["1"] = ClientConfig.Current.PickedPicture });
                break;
            case "PM_InitAppFlyer":
                CallBack("setGaid", new JsonObject { ["1"] = Guid.Empty.ToString() });
                break;
            case "Pay_queryPurchase":
                _store.ReportOpenOrders();
                break;
            default:
                // Push ignores the names it does not know, so an unknown message raises nothing,
                // unlike an unknown method.
                Push.Receive(name, data);
                break;
        }
    }

    /// <summary>
    /// Answers on the calling thread. PM_requestSdPermit and PM_DoInitGooglePay also queue a
    /// callback, which may reach the listener before or after the answer returns.
    /// </summary>
    private string Answer(string name, string data) => name switch
    {
        "PM_getVersionCode" => Number(ClientConfig.Current.VersionCode),
        "PM_GetTargetSdkVersion" => Number(ClientConfig.Current.TargetSdkVersion),
        "PF_BranchName" => ClientConfig.Current.BranchName,
        "PM_getPublishChannel" => "desktop",
        "PM_getAndroidScreenNotch" => ClientConfig.Current.ScreenNotch,
        "PM_getBuildTime" =>
            File.GetLastWriteTimeUtc(typeof(DesktopActivity).Assembly.Location).ToString("u", CultureInfo.InvariantCulture),
        "PM_getZoneId" => TimeZoneInfo.Local.Id,
        "PM_getDeviceUDID" or "PM_getSerialID" or "PM_generateHighVersionUUID" => DeviceInfo.DeviceUniqueIdentifier,
        "PM_getDeviceInfo" or "PM_getHandSetInfo" => $"{DeviceInfo.DeviceModel};{DeviceInfo.OperatingSystem}",
        "PM_getDatFromFile" => ReadExternalFile(data),
        "PM_GetPermit" => Granted,
        "PM_requestSdPermit" => GrantPermission(),
        "PM_DoInitGooglePay" => _store.Open(),
        "PAY_CheckPayEnv" => "1",
        "PF_DisplayName" => _account.DisplayName,
        "AF_getAppsFlyerUid" => "simulated",
        _ => Push.Answer(name, data),
    };

    private string GrantPermission()
    {
        CallBack("PermissionRecv", null);
        return Granted;
    }

    /// <summary>
    /// Takes messages from Receive, haptics and support calls, but not SignIn, Pay or queries. The
    /// 257th call pushes out the first. The queue has no lock, so its users must share a thread.
    /// </summary>
    private void Remember(string name, string data)
    {
        if (Calls.Count == MostRemembered)
            Calls.Dequeue();
        Calls.Enqueue((name, data));
    }

    /// <summary>
    /// Serialised on the caller's thread, so that the queue holds finished text and shares no node
    /// with the listener. A null payload travels as the text "null".
    /// </summary>
    private void CallBack(string name, JsonNode? payload) => _callbacks.Add((name, JsonSerializer.Serialize(payload)));

    private void DeliverCallbacks()
    {
        // Waits while the queue is empty and ends after CompleteAdding. A callback taken while no
        // listener is set is dropped, not kept for later.
        foreach (var (name, data) in _callbacks.GetConsumingEnumerable())
            _listener?.SendDataToGame(name, data);
    }
}
