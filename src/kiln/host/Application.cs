using System.Globalization;

namespace Kiln;

/// <summary>The running application: its folders, its frame rate, and what happens to it.</summary>
public static class Application
{
    private const string TemporaryFolderName = "cache";

    private static volatile bool _quitRequested;

    /// <summary>
    /// Reads and writes numbers, dates and names the same way whatever the machine's language: scripts, servers and files rely on
    /// it. Every program calls it once, where it starts.
    /// </summary>
    public static void UseInvariantCulture() =>
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>Raised before the behaviours' quit hooks.</summary>
    public static event Action? Quitting;

    public static event Action<bool>? PauseChanged;

    public static event Action<bool>? FocusChanged;

    public static event Action? LowMemory;

    /// <summary>The audio set-up has changed. The argument tells whether a device came or went.</summary>
    public static event Action<bool>? AudioConfigurationChanged;

    /// <summary>Where the application keeps its files between runs. Like all three folders: absolute, without a trailing "/".</summary>
    public static string PersistentDataPath { get; private set; } = Absolute(Engine.Options.DataFolder);

    /// <summary>The content that ships with the application.</summary>
    public static string BuiltInDataPath { get; private set; } = Absolute(Engine.Options.BuiltInFolder);

    /// <summary>A folder of the application's own, which it may delete at any time.</summary>
    public static string TemporaryCachePath => $"{PersistentDataPath}/{TemporaryFolderName}";

    /// <summary>The package name.</summary>
    public static string Identifier => Engine.Options.Identifier;

    public static string Version => Engine.Options.Version;

    public static RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS : RuntimePlatform.Linux;

    /// <summary>Frames a second; 0 or less for as many as there can be.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Stored only: a desktop window keeps running without the focus.</summary>
    public static bool RunInBackground { get; set; }

    public static bool IsPaused { get; private set; }

    public static bool IsFocused { get; private set; } = true;

    public static bool QuitRequested => _quitRequested;

    /// <summary>What the process ends with: 0 unless a quit said that the application could not go on.</summary>
    public static int ExitCode { get; private set; }

    public static string Clipboard
    {
        get => Engine.Options.Window.Clipboard;
        set => Engine.Options.Window.Clipboard = value;
    }

    /// <summary>Asks for the application to quit after this frame. Any thread may.</summary>
    public static void Quit() => _quitRequested = true;

    /// <summary>Quits, and makes the process end with this code, whatever later quits say.</summary>
    public static void Quit(int exitCode)
    {
        ExitCode = exitCode;
        Quit();
    }

    /// <summary>Hands an absolute address to the system's handler for it.</summary>
    public static void OpenUrl(string address)
    {
        // An absolute address begins with its scheme, so no handler can take it for an option.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !Engine.Options.Window.OpenAddress(uri.AbsoluteUri))
            EngineLog.Warning($"The address \"{address}\" cannot be opened.");
    }

    internal static void Begin(EngineOptions options)
    {
        PersistentDataPath = Absolute(options.DataFolder);
        BuiltInDataPath = Absolute(options.BuiltInFolder);
        RequireWritable(PersistentDataPath);
        TargetFrameRate = 60;
        (_quitRequested, ExitCode, RunInBackground, IsPaused, IsFocused) = (false, 0, false, false, true);
    }

    internal static void End() =>
        (Quitting, PauseChanged, FocusChanged, LowMemory, AudioConfigurationChanged) = (null, null, null, null, null);

    internal static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        PauseChanged.InvokeEach(paused);
        TellBehaviours(behaviour => behaviour.NotifyPause(paused));

        // What the hooks stored goes too: a paused application may be killed without another frame.
        if (paused)
            Preferences.Save();
    }

    internal static void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;

        IsFocused = focused;
        FocusChanged.InvokeEach(focused);
        TellBehaviours(behaviour => behaviour.NotifyFocus(focused));
        if (!focused)
            Preferences.Save();
    }

    internal static void AnnounceLowMemory() => LowMemory.InvokeEach();

    internal static void AnnounceAudioChange(bool deviceChanged) => AudioConfigurationChanged.InvokeEach(deviceChanged);

    internal static void AnnounceQuit()
    {
        Quitting.InvokeEach();
        Array.ForEach(EngineObject.FindAllOfType<Behaviour>(includeInactive: true), behaviour => behaviour.NotifyQuit());
    }

    private static void TellBehaviours(Action<Behaviour> tell) => Array.ForEach(EngineObject.FindAllOfType<Behaviour>(), tell);

    // Settings, caches and downloads are all kept there, and an application that could not write them would fail later and less
    // plainly, such as on a read-only file system.
    private static void RequireWritable(string folder)
    {
        var probe = $"{TemporaryCachePath}/.writable-{Environment.ProcessId}";
        try
        {
            Directory.CreateDirectory(TemporaryCachePath);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {folder} cannot be written ({failure.Message}).", failure);
        }
    }

    private static string Absolute(string folder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)).Replace('\\', '/');
}
