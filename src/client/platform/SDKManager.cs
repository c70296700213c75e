/*
 * Creates the platform object, keeps the facts learned from it, and holds the helpers that the
 * other members call it through. Initialize has to run first, because Platform is null until then.
 * A request travels from Send through FastToJson and SendDataToNative to Platform, and a question
 * from Query through GetDataFromNative. Answers that come later enter by SendDataToGame and wait
 * for OnUpdate.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kiln;

/// <summary>The gateway to the platform layer: named calls, named queries, and callbacks that are delivered on the slow tick.</summary>
[FixedName]
public sealed partial class SDKManager : IGameController
{
    /// <summary>
    /// Has to stay the name by which the activity knows ISdkListener.
    /// </summary>
    private const string ListenerName = "com.sdkmanager.SdkListener";
    private const string TestSuffix = "test";

    /// <summary>
    /// Buffer and writer are kept between calls to spare allocations, so FastToJson must be used by
    /// one thread at a time.
    /// </summary>
    private readonly ArrayBufferWriter<byte> _jsonBytes = new();
    [FixedName]
    private Utf8JsonWriter? writer;
    [FixedName]
    private string m_buildTime = "";

    public IPlatformNative Platform { get; private set; } = null!;

    public string Version { get; private set; } = "";

    public string VersionCode { get; private set; } = "";

    public bool IsGoogleAvailable { get; private set; }

    /// <summary>Four numbers separated by ";".</summary>
    public string AndroidScreenNotch { get; private set; } = "";

    /// <summary>
    /// Null before Initialize or with another kind of platform, which is why callers use "?." and
    /// supply their own default.
    /// </summary>
    internal PlatformAndroid? Android => Platform as PlatformAndroid;

    public static bool IS_KILN_ANDROID() => true;

    public static bool IS_KILN_IOS() => false;

    public static bool IS_KILN_IPHONE() => false;

    public static bool IS_KILN_EDITOR() => false;

    public static bool IS_KILN_PC() => false;

    /// <summary>True on the desktop too, which stands in for the phone.</summary>
    public static bool IS_Android() => true;

    public static bool IS_IPhonePlayer() => false;

    public void Initialize()
    {
        // The platform must exist and be initialized before the queries below, which go through
        // it. A later "setVersionAndCode" callback replaces both version values.
        Platform = new PlatformAndroid(ListenerName);
        Platform.InitPlatform("");
        Version = Application.Version;
        VersionCode = Query("PM_getVersionCode");
        SetAndroidScreenNotch();
    }

    public void Shutdown() => payCallback_ = null;

    public void SendDataToNative(string? funcName, string? data) => Platform.SendDataToNative(funcName, data);

    /// <summary>Asks the platform by name. What it does not know is the empty text.</summary>
    public string GetDataFromNative(string? funcName, string? data) => Platform.GetDataFromNative(funcName, data);

    public void SetAndroidScreenNotch() => AndroidScreenNotch = Query("PM_getAndroidScreenNotch");

    /// <summary>Whether the platform's logo has been shown, so that the game may start.</summary>
    public bool IsShowLogoOk() => Android?.Call<bool>("IsShowLogoOk") ?? true;

    public void HideSplash() => Android?.Call("HideSplash");

    public string GetPackageName() => ClientConfig.Current.PackageName;

    /// <summary>The package name without a final "test".</summary>
    public string GetGPPackageName() => WithoutTestSuffix(GetPackageName());

    /// <summary>
    /// Derived from the package name alone, by hashing its UTF-8 bytes; the platform is not asked.
    /// </summary>
    public string GetPackageSign() => SecurityUtils.ComputeSHA1(Encoding.UTF8.GetBytes(GetPackageName()));

    public string getChannel() => Query("PM_getPublishChannel");

    public string GetPublishRegion() => getChannel();

    /// <summary>
    /// Asks once and keeps the answer. An empty answer is not kept, so the next call asks again.
    /// </summary>
    public string GetBuildTime() => m_buildTime == "" ? m_buildTime = Query("PM_getBuildTime") : m_buildTime;

    public bool IsShowEuropeanUnionPrivacy() => true;

    /// <summary>
    /// The comparison is ordinal and case-sensitive: a name ending in "Test" does not count.
    /// </summary>
    internal static bool IsTestPackage(string packageName) => packageName.EndsWith(TestSuffix, StringComparison.Ordinal);

    /// <summary>
    /// Cuts just the four letters, so "com.game.test" becomes "com.game." with its final dot.
    /// </summary>
    internal static string WithoutTestSuffix(string packageName) =>
        IsTestPackage(packageName) ? packageName[..^TestSuffix.Length] : packageName;

    internal string FastToJson(JsonNode json)
    {
        // Both resets drop what an earlier call left behind, even one that failed halfway, and let
        // the writer begin a new document.
        _jsonBytes.ResetWrittenCount();
        writer ??= new Utf8JsonWriter(_jsonBytes, new() { SkipValidation = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        writer.Reset();
        json.WriteTo(writer);
        // The writer holds text back until it is flushed; without this, WrittenSpan would lack
        // some or all of the JSON.
        writer.Flush();
        return Encoding.UTF8.GetString(_jsonBytes.WrittenSpan);
    }

    /// <summary>
    /// Swallows any exception and logs only the given label, so the label must identify the call.
    /// </summary>
    private static void Guarded(string error, Action send)
    {
        try
        {
            send();
        }
        catch (Exception)
        {
            Log.Error(error);
        }
    }

    private string Query(string funcName) => GetDataFromNative(funcName, "");

    private void Send(string funcName, JsonObject payload) => SendDataToNative(funcName, FastToJson(payload));
}
