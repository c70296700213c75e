using System.Text;
using Kiln;
using Kiln.Web;
using Tdw2.Entities.Data;

// Reporting errors: to the error server, and to the team's chat for test builds and team devices.
public static partial class PostEventLog
{
    /// <summary>The flag of an error that was written through <see cref="Log"/>.</summary>
    internal const int LoggedError = 0;

    /// <summary>The flag of an exception, from a frame or a script.</summary>
    internal const int RaisedError = 1;

    /// <summary>How many distinct error texts a run keeps, to tell apart texts whose hashes agree.</summary>
    internal const int RememberedTexts = 500;

    /// <summary>How many hashes of reported errors a run keeps; later errors are still reported, each time they occur.</summary>
    internal const int RememberedHashes = 100_000;

    /// <summary>The hashes of the errors reported in this run.</summary>
    public static Dictionary<int, bool> _logCache = [];

    // The first texts reported, whole. Past them, as texts with counters in them come in, a hash stands for its text.
    private static readonly HashSet<string> ReportedTexts = [];

    /// <summary>Reports an error, once for each distinct text: to the chat webhook in a test build, and otherwise as telemetry.</summary>
    public static void LogToFeishu(string? value, int flag = LoggedError)
    {
        lock (Gate)
        {
            try
            {
                if (value == null || WasReported(value))
                    return;

                if (isGpTest || isApk)
                    SendToFeishuMessage(value);
                else
                    LogToServer(value, flag);
            }
            catch (Exception error)
            {
                // Not to the log: an error logged there comes back here.
                Console.WriteLine(error);
            }
        }
    }

    /// <summary>Whether the text was reported in this run, remembering it if not.</summary>
    private static bool WasReported(string text)
    {
        var hash = text.GetHashCode();
        if (_logCache.ContainsKey(hash) && (ReportedTexts.Contains(text) || ReportedTexts.Count >= RememberedTexts))
            return true;

        if (ReportedTexts.Count < RememberedTexts)
            ReportedTexts.Add(text);
        if (_logCache.Count < RememberedHashes)
            _logCache[hash] = true;
        return false;
    }

    public static void LogToServer(string? value, int flag = LoggedError)
    {
        if (!value.IsNullOrEmpty() && GameEntry.GlobalData?.fromCountry != "CN")
            Record(flag == RaisedError ? "ERROR" : "ERR_LOG", value);
    }

    /// <summary>Posts to the team's chat, but only from a device that is set up like the team's own.</summary>
    public static void SendToFeishuMessage(string? value)
    {
        try
        {
            var url = ClientConfig.Current.ErrorWebhookUrl;
            if (url.IsNullOrEmpty() || !IsTeamDevice())
                return;

            var body = new ByteArrayContent(Encoding.UTF8.GetBytes(ChatMessage(value)));
            body.Headers.ContentType = new("application/json");
            _ = PostAndForget(url, body);
        }
        catch (Exception error)
        {
            Console.WriteLine(error);
        }
    }

    /// <summary>Reports an exception that would otherwise have ended a frame.</summary>
    internal static void ReportFrameError(Exception error) => LogToFeishu($"APP_ERROR: {error.Message}\n{error.StackTrace}", RaisedError);

    private static bool IsTeamDevice() =>
        GameEntry.Localization.GetLanguageName() == "zh_CN" && GameEntry.Device.GetTimeZoneId() == "Asia/Shanghai";

    // The webhook wants its content as a string that itself holds JSON.
    private static string ChatMessage(string? error)
    {
        var uid = GameEntry.Setting.GetPublicString(GameDefines.SettingKeys.GAME_UID, "\"\"");
        var text = $"{DeviceInfo.DeviceName} Code:{GameEntry.Sdk.VersionCode}"
            + $" Device:{DeviceInfo.DeviceModel}({DeviceInfo.OperatingSystem})\n"
            + $" package: {GameEntry.Sdk.GetPackageName()} \n UID: {uid} \n msg:{error}";
        var content = new TDWObject();
        content.PutUtfString("text", text);
        var message = new TDWObject();
        message.PutUtfString("msg_type", "text");
        message.PutUtfString("content", content.ToJson());
        return message.ToJson();
    }

    private static async Task PostAndForget(string url, HttpContent body)
    {
        try
        {
            using var timeout = new CancellationTokenSource(PostEventThreadTask.Timeout);
            using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = body };
            using var reply = await SharedHttp.SendAsync(request, timeout.Token).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            // Only the kind of failure, because the address holds the webhook's token.
            Console.WriteLine($"The error report was not delivered: {error.GetType().Name}");
        }
    }
}
