using Kiln.Rendering;

namespace Kiln;

/// <summary>
/// The devices and folders that the engine runs with. The defaults are the headless ones. Whoever makes a device disposes it.
/// </summary>
public sealed record EngineOptions
{
    public IWindow Window { get; init; } = new HeadlessWindow();

    public IGraphicsDevice Graphics { get; init; } = new HeadlessGraphicsDevice();

    public IClock Clock { get; init; } = new DrivenClock();

    /// <summary>Without a device, sounds take their time in silence.</summary>
    public Audio.IAudioDevice? Audio { get; init; }

    /// <summary>The persistent data folder. It is made if it is missing.</summary>
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "kiln");

    /// <summary>The folder of the content that ships with the application.</summary>
    public string BuiltInFolder { get; init; } = AppContext.BaseDirectory;

    /// <summary>The application's package name.</summary>
    public string Identifier { get; init; } = "";

    public string Version { get; init; } = "1.0.0";
}
