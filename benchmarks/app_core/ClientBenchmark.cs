/*
 * Starts the engine and the client's services on a temporary folder before a benchmark, and takes
 * them down afterwards. Start calls the derived class's Prepare last, so Prepare can already use
 * the folder, GameEntry and Versions. A derived class with resources of its own overrides Dispose
 * and calls the base from it.
 */
using BenchmarkDotNet.Attributes;
using Cairnhold;
using Keystone.Desktop;
using Keystone.Packer;
using Keystone.Testing;
using Kiln;

namespace Keystone.Benchmarks;

/// <summary>Runs a benchmark on the client's services, headless and with the log off.</summary>
public abstract class ClientBenchmark : IDisposable
{
    private DesktopActivity _activity = null!;

    private protected TemporaryFolder Folder { get; private set; } = null!;

    [GlobalSetup]
    public void Start()
    {
        Folder = new TemporaryFolder();
        Engine.Start(new EngineOptions { DataFolder = Folder.PathOf("data"), BuiltInFolder = Folder.PathOf("built-in") });
        Log.SetWriteLogLevel(0);
        _activity = DesktopActivity.Install();
        GameEntry.Init();
        Versions.InitializeOnLoad();
        Prepare();
    }

    [GlobalCleanup]
    public virtual void Dispose()
    {
        Engine.Shutdown();
        ClientStatics.Reset();
        _activity.Dispose();
        Folder.Dispose();
    }

    /// <summary>
    /// Runs frames on the calling thread between checks. Nothing else ends the loop, so the
    /// condition must come true through the frames or through work on other threads.
    /// </summary>
    protected static void RunUntil(Func<bool> condition)
    {
        while (!condition())
            Engine.RunFrame();
    }

    protected abstract void Prepare();

    /// <summary>Packs the folder "source" as the built-in content, and registers it.</summary>
    protected void LoadContent()
    {
        ContentPacker.Pack(new PackOptions(Folder.PathOf("source")) { BuiltIn = Application.BuiltInDataPath });
        var operation = Versions.InitializeAsync();
        RunUntil(() => operation.isDone);
    }
}
