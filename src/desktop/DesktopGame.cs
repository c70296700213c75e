using System.Runtime.InteropServices;
using Kiln;
using Kiln.Desktop;

namespace Keystone.Desktop;

/// <summary>The client on the desktop's devices, from the first frame to the quit.</summary>
internal sealed class DesktopGame(LaunchOptions options) : IDisposable
{
    private const string Title = "Keystone";

    private readonly Stack<IDisposable> _owned = new();

    public void Run()
    {
        TemplateTypes.Add(typeof(GameEntry).Assembly);
        Engine.Start(OpenDevices());
        QuitOn(PosixSignal.SIGINT);
        QuitOn(PosixSignal.SIGTERM);
        try
        {
            while (!Application.QuitRequested && Time.FrameCount != options.Frames)
                Engine.RunFrame();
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

    private EngineOptions OpenDevices()
    {
        var config = ClientConfig.Current;
        var headless = new EngineOptions
        {
            Window = new HeadlessWindow { Size = options.Size },
            Clock = options.FixedStep ? new DrivenClock() : new SystemClock(),
            DataFolder = options.DataFolder,
            BuiltInFolder = config.BuiltInContent == "" ? AppContext.BaseDirectory : config.BuiltInContent,
            Identifier = config.PackageName,
        };

        if (options.Headless)
            return headless;

        var window = Own(new SdlWindow(Title, options.Size));
        return headless with { Window = window, Graphics = new GlGraphicsDevice(window.GetProcAddress) };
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
