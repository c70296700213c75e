using System.Runtime.InteropServices;
using Cairnhold;
using Kiln;
using Kiln.Assets;
using Kiln.Desktop;
using Kiln.Rendering;

namespace Keystone.Desktop;

/// <summary>The client on the desktop's devices, from the first frame to the quit.</summary>
internal sealed class DesktopGame(LaunchOptions options) : IDisposable
{
    private const string Title = "Keystone";

    // The interface is laid out for 1280 x 720 and shrinks with the window; below three quarters of that its text grows too small
    // to read and its buttons run together.
    private static readonly Vector2Int SmallestWindow = new(960, 540);
    private const string ContentFolder = "content";
    private const string PackedSettingsExtension = ".asset";

    private readonly Stack<IDisposable> _owned = new();
    private byte[]? _screenshot;

    private static bool LacksDisplay => OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY") + Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private bool IsOver => Application.QuitRequested || Time.FrameCount >= options.Frames;

    /// <summary>Runs to the quit, calling <paramref name="betweenFrames"/> after each frame.</summary>
    public void Run(Action? betweenFrames = null)
    {
        TemplateTypes.Add(typeof(GameEntry).Assembly);
        Own(DesktopActivity.Install());
        Engine.Start(OpenDevices());
        QuitOn(PosixSignal.SIGINT);
        QuitOn(PosixSignal.SIGTERM);
        try
        {
            RenderPipeline.FrameDrawn += CaptureLastFrame;
            FirstScene.Load();
            var statistics = options is { Stats: true, Frames: { } frames } ? new RunStatistics(frames) : null;
            while (!IsOver)
            {
                Engine.RunFrame();
                statistics?.FrameEnded();
                betweenFrames?.Invoke();
            }

            // Running out of frames is a quit like any other.
            Application.Quit();
            SaveScreenshot();
            if (statistics != null)
                Console.WriteLine(statistics.Report());
        }
        finally
        {
            Engine.Shutdown();
        }
    }

    public void Dispose()
    {
        while (_owned.TryPop(out var owned))
            owned.Dispose();
    }

    private void CaptureLastFrame()
    {
        if (options.Screenshot != null && IsOver)
            _screenshot = Graphics.CaptureScreen().EncodeToPng();
    }

    private void SaveScreenshot()
    {
        if (options.Screenshot is not { } file)
            return;

        // A frame cannot be read once it is shown, so a quit that came after that costs one more.
        if (_screenshot == null)
            Engine.RunFrame();

        try
        {
            File.WriteAllBytes(file, _screenshot!);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var reason = exception is UnauthorizedAccessException ? "this user may not write there" : exception.Message;
            throw new UsageException($"The screenshot could not be written to {file}: {reason}");
        }
    }

    /// <summary>
    /// The built-in content, which must hold packed content, whose record of the shipped manifests every pack writes: without it
    /// there is no game to start.
    /// </summary>
    private static string FindBuiltInContent()
    {
        var configured = ClientConfig.Current.BuiltInContent;
        var folder = configured == "" ? Path.Join(AppContext.BaseDirectory, ContentFolder) : configured;
        if (!File.Exists(Path.Join(folder, BuiltInResources.FolderName, nameof(PlayerSettings) + PackedSettingsExtension)))
            throw new UsageException($"There is no game to start: {folder} holds no packed content; BuiltInContent names the folder.");

        return folder;
    }

    private EngineOptions OpenDevices()
    {
        var config = ClientConfig.Current;
        var headless = new EngineOptions
        {
            Window = new HeadlessWindow { Size = options.Size },
            Clock = options.FixedStep ? new DrivenClock() : new SystemClock(),
            DataFolder = options.DataFolder,
            BuiltInFolder = FindBuiltInContent(),
            Identifier = config.PackageName,
        };

        if (options.Headless)
            return headless;

        var window = Own(new SdlWindow(Title, options.Size, offscreen: options.Screenshot != null && LacksDisplay));
        if (!window.IsOffscreen)
        {
            window.MinimumSize = SmallestWindow;
            var raised = new Vector2Int(Math.Max(options.Size.x, SmallestWindow.x), Math.Max(options.Size.y, SmallestWindow.y));
            if (raised != options.Size)
                Console.Error.WriteLine($"keystone: the window was raised from {options.Size.x}x{options.Size.y} to the smallest size, {raised.x}x{raised.y}.");
        }

        var audio = OpenAlDevice.TryOpen() is { } output ? Own(output) : null;
        return headless with { Window = window, Graphics = Own(new GlGraphicsDevice(window.GetProcAddress)), Audio = audio };
    }

    private void QuitOn(PosixSignal signal) => Own(PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        Application.Quit();
    }));

    private T Own<T>(T resource) where T : IDisposable
    {
        _owned.Push(resource);
        return resource;
    }
}
