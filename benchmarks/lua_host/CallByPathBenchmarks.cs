using BenchmarkDotNet.Attributes;
using Keystone.Testing;
using Kiln;

namespace Keystone.Benchmarks;

/// <summary>Goal: a call by path with five typed arguments allocates nothing, and costs at most twice a call through a delegate.</summary>
public class CallByPathBenchmarks : IDisposable
{
    private const string Path = "HostsideCallLuaInterface.CanMoveBuild";
    private const string OtherPath = "LuaEntry.Network.OnConnectionError";

    private readonly TemporaryFolder _folder = new();
    private TarnManager _lua = null!;
    private Func<int, long, float, string, int> _bound = null!;

    [GlobalSetup]
    public void Setup()
    {
        Engine.Start(new EngineOptions { DataFolder = _folder.PathOf("data") });
        GameEntry.Init();
        _lua = GameEntry.Lua;
        _lua.Initialize(null);
        _lua.SafeDoString("""
            local function first(a) return a end
            HostsideCallLuaInterface, LuaEntry = {CanMoveBuild = first}, {Network = {OnConnectionError = first}}
            """);
        _bound = _lua.Env!.Global.GetInPath<Func<int, long, float, string, int>>(Path)!;
    }

    [GlobalCleanup]
    public void Dispose()
    {
        Engine.Shutdown();
        ClientStatics.Reset();
        _folder.Dispose();
    }

    /// <summary>One argument fewer, which is as many as a delegate of an unlisted type takes.</summary>
    [Benchmark(Baseline = true)]
    public int ThroughDelegate() => _bound(1, 2, 3, "text");

    [Benchmark]
    public int ByPath() => Call(Path);

    /// <summary>No call is to the path of the one before, so each takes both look-ups.</summary>
    [Benchmark(OperationsPerInvoke = 2)]
    public int ByAlternatingPaths() => Call(Path) + Call(OtherPath);

    private int Call(string path) => _lua.CallWithReturn<int, int, long, float, bool, string>(path, 1, 2, 3, true, "text");
}
