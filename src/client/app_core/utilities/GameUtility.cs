/*
 * Gives the client's platform as a fixed name and its built-in data folder, and names threads.
 */
using Kiln;

/// <summary>Platform names and folders.</summary>
public static class GameUtility
{
    /// <summary>
    /// A platform outside the list gives an empty string, not an exception.
    /// </summary>
    public static string GetPlatformForApp(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.Android => "Android",
        RuntimePlatform.IOS => "iOS",
        RuntimePlatform.Windows => "StandaloneWindows",
        RuntimePlatform.MacOS => "StandaloneOSXUniversal",
        RuntimePlatform.Web => "WebGL",
        _ => "",
    };

    public static string GetPlatformName() => GetPlatformForApp(Application.Platform);

    /// <summary>The folder of the data that ships with the client.</summary>
    public static string GetStreamingAssetsDirectory() => Application.BuiltInDataPath;

    /// <summary>
    /// The first name stays: a thread that already has one ignores later calls.
    /// </summary>
    public static void SetThreadName(this Thread thread, string? name) => thread.Name ??= name;
}
