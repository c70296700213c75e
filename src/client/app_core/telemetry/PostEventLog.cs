using System.Globalization;
using System.Text;
using Kiln;

/// <summary>Records telemetry and reports errors. No call waits for the network or fails towards its caller.</summary>
[FixedName]
public static partial class PostEventLog
{
    internal const string InstallationIdKey = "POSTEVENTID";

    private const int MaxActionLength = 32;
    private const int LastTestTargetSdk = 30;

    public static bool hasInit;

    /// <summary>A test build, by its package name.</summary>
    public static bool isGpTest;

    /// <summary>A test build, by the platform version that it targets.</summary>
    public static bool isApk;

    // Errors arrive from worker threads. The lock is re-entered when a failing record logs its own error.
    private static readonly Lock Gate = new();
    [FixedName]
    private static readonly string[] pN = ["param0", "param1", "param2", "param3"];
    [FixedName]
    private static readonly PostEventThread postEventThread = new();
    [FixedName]
    private static readonly Dictionary<string, int> actionCountMap = [];
    [FixedName]
    private static readonly Dictionary<string, string> exceptionDict = [];
    [FixedName]
    private static StringBuilder? sb;
    [FixedName]
    private static string posteventId = "";

    /// <summary>Where events are posted. Nothing is posted while it is empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string POSTURL
    {
        get => field ?? ClientConfig.Current.TelemetryUrl;
        set;
    }

    public static void init()
    {
        lock (Gate)
        {
            if (hasInit)
                return;

            postEventThread.Start();
            hasInit = true;
            posteventId = GetPostEventId();
            Log.Info("posteventId = {0}", posteventId);
            isGpTest = SDKManager.IsTestPackage(ClientConfig.Current.PackageName);
            isApk = TargetsTestPlatform();
        }
    }

    /// <summary>Stops the poster and drops what it has not sent. A later record starts it again.</summary>
    public static void stop()
    {
        lock (Gate)
        {
            postEventThread.Stop();
            hasInit = false;
        }
    }

    public static void Record(string action) => Record(action, ReadOnlySpan<(string, string?)>.Empty);

    /// <summary>Records the event whose name has this id in the scripts' string table.</summary>
    public static void Record(int actionId) => Record(LuaStringLookupTable.Get(actionId));

    public static void Record(string action, string? param1) => Record(action, [(pN[0], param1)]);

    public static void Record(string action, string? param1, string? param2) => Record(action, [(pN[0], param1), (pN[1], param2)]);

    public static void Record(string action, params string?[]? args) =>
        Record(action, (args ?? []).Select((value, i) => (i < pN.Length ? pN[i] : $"param{i}", value)).ToArray());

    /// <summary>Records an exception, once for each distinct <paramref name="longText"/>.</summary>
    public static void PostException(string action, string? logString, string? longText)
    {
        lock (Gate)
        {
            if (exceptionDict.TryAdd(longText ??= "", logString ??= ""))
                Record(action, [("form", ToBase64(longText)), ("keylog", ToBase64(logString))]);
            else
                Log.Info("PostException but duplicate!!!");
        }
    }

    internal static void Reset()
    {
        stop();
        isGpTest = isApk = false;
        POSTURL = null;
        posteventId = "";
        actionCountMap.Clear();
        exceptionDict.Clear();
        _logCache.Clear();
        ReportedTexts.Clear();
    }

    private static void Record(string action, ReadOnlySpan<(string Key, string? Value)> pairs)
    {
        lock (Gate)
        {
            try
            {
                init();
                var count = actionCountMap[action] = actionCountMap.GetValueOrDefault(action) + 1;
                if (action == Defines.LOW_MEMORY && count > 1)
                    return;

                if (action.Length > MaxActionLength)
                    EngineLog.Warning($"key is too long! {action}");

                var line = BuildLine(action, count, pairs);
                if (CommonUtils.IsDebug())
                    Log.Info("[PostEventLog] {0}", line);
                else if (!POSTURL.IsNullOrEmpty())
                    postEventThread.AddTask(new PostEventThreadTask(POSTURL, line));
            }
            catch (Exception)
            {
                Log.Error("record log {0} error", action);
            }
        }
    }

    // The endpoint expects the values as they are, with no escaping.
    private static string BuildLine(string action, int count, ReadOnlySpan<(string Key, string? Value)> pairs)
    {
        // The builder is taken out of its slot, in case a service that is asked below logs an error and so records too.
        var line = Interlocked.Exchange(ref sb, null) ?? new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"action={action}&posteventId={posteventId}&actioncount={count}");
        AppendContext(line);
        foreach (var (key, value) in pairs)
        {
            var text = value?.Replace("\n", "\\n");
            line.Append(CultureInfo.InvariantCulture, $"&{key}={(key == pN[1] ? $"[[[{text}]]]" : text)}");
        }

        var result = line.ToString();
        sb = line.Clear();
        return result;
    }

    private static void AppendContext(StringBuilder line)
    {
        line.Append(CultureInfo.InvariantCulture, $"&timestamp={TimerComponent.UnixMilliseconds}");
        if (GameEntry.Setting is { } settings)
        {
            line.Append("&uid=").Append(settings.GetPublicString(GameDefines.SettingKeys.GAME_UID));
            line.Append("&zone=").Append(settings.GetPublicString(GameDefines.SettingKeys.SERVER_ZONE));
        }

        // An error can be logged before the services exist; its report goes out all the same, with what they would have added
        // left empty.
        line.Append("&deviceId=").Append(GameEntry.Device?.GetDeviceUid());
        line.Append("&net=").Append(GameEntry.Device?.GetNetworkTypeDesc());
        line.Append("&version=").Append(GameEntry.Sdk?.Version);
        line.Append("&buildcode=").Append(GameEntry.Sdk?.VersionCode);
        if (GameEntry.Resource is { } resources)
            line.Append("&resver=").Append(resources.GetResVersion());

        line.Append("&country=").Append(GameEntry.GlobalData?.fromCountry);
        line.Append("&platform=").Append(GameEntry.GlobalData?.analyticID);
        line.Append("&line=").Append(GameEntry.Network?.getCurLine());
    }

    private static string GetPostEventId()
    {
        var id = Preferences.GetString(InstallationIdKey, "");
        if (id.Length == 0)
            Preferences.SetString(InstallationIdKey, id = Guid.NewGuid().ToString("N"));

        return id;
    }

    private static bool TargetsTestPlatform()
    {
        try
        {
            return GameEntry.Sdk is { } sdk && sdk.GetDataFromNative("PM_GetTargetSdkVersion", "").ToInt() <= LastTestTargetSdk;
        }
        catch (Exception failure)
        {
            EngineLog.Warning($"The platform did not tell its target version, so this is taken for a release build: {failure.Message}");
            return false;
        }
    }

    private static string ToBase64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
}
