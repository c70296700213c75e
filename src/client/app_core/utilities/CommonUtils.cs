using Kiln;

/// <summary>Build flags, and odds and ends for the scripts.</summary>
[FixedName]
public sealed partial class CommonUtils
{
    public static bool IsDebug() => ClientConfig.Current.DebugBuild;

    public static bool IsEditor() => false;

    public static bool IS_FINAL_RELEASE() => true;

    public static int GetKilnMode() => 2;

    public static bool IsWriteLog() => Log.GetWriteLogLevel() > 0;

    public static void OpenURL(string url) => GameEntry.Sdk.OpenUrl(url);

    public static string GenerateUUID() => Guid.NewGuid().ToString();

    /// <summary>Milliseconds since 1970 on the device's clock.</summary>
    public long GetCurrentTime() => TimerComponent.UnixMilliseconds;

    public static bool Is<T>(object? o) => o is T;

    /// <summary>A profiling marker, without effect in this build.</summary>
    public static void BeginSample([Ignored] int id)
    {
    }

    public static void EndSample()
    {
    }

    /// <summary>Writes an error to the log, whatever the log level, and reports it.</summary>
    public static void LogErrorWithPost(string text)
    {
        EngineLog.Error(text);
        PostEventLog.LogToFeishu(text, PostEventLog.RaisedError);
    }

    /// <summary>Writes a loaded text asset to a file. Gives its size, or 0 on any failure.</summary>
    public static int TextAssetRequestSaveToFile(Cairnhold.Asset? request, string filepath)
    {
        try
        {
            if (request?.asset is not TextAsset text)
                return 0;

            if (GameEntry.GameBase is { UsePtrForLua: true })
                return CFuncUtils.WriteBufferToFile(filepath, text.Address, text.Length);

            var bytes = text.Bytes;
            FileUtils.WriteFile(filepath, bytes);
            return bytes.Length;
        }
        catch (Exception failure)
        {
            // The scripts take 0 for a file that was not written; the reason is in the log.
            EngineLog.Warning($"The text asset {request?.pathOrURL} could not be saved to {filepath}: {failure.Message}");
            return 0;
        }
    }
}
