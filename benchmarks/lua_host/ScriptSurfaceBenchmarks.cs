using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Tarn;

namespace Keystone.Benchmarks;

/// <summary>Goals: an interpreter with its binding is ready in under 5 times a bare state, and moving objects allocates nothing.</summary>
public class ScriptSurfaceBenchmarks : ClientBenchmark
{
    private const string Library = "liblua5.3.so.0";
    private const int Batch = 200;

    private readonly List<nint> _states = [];
    private readonly List<LuaEnv> _interpreters = [];
    private Action _moveAll = null!;

    [Benchmark(Baseline = true, OperationsPerInvoke = Batch)]
    public void BareState()
    {
        for (int i = 0; i < Batch; i++)
        {
            _states.Add(luaL_newstate());
            luaL_openlibs(_states[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void InterpreterWithBinding()
    {
        for (int i = 0; i < Batch; i++)
            _interpreters.Add(new LuaEnv());
    }

    /// <summary>Closing is not timed: an interpreter collects the whole managed heap when it closes.</summary>
    [IterationCleanup(Targets = [nameof(BareState), nameof(InterpreterWithBinding)])]
    public void CloseAll()
    {
        _states.ForEach(lua_close);
        _states.Clear();
        _interpreters.ForEach(interpreter => interpreter.Dispose());
        _interpreters.Clear();
    }

    /// <summary>The script raises an error if a round has added to Lua's memory.</summary>
    [Benchmark]
    public void Move1000Objects() => _moveAll();

    protected override void Prepare()
    {
        GameEntry.Lua.Initialize(null);
        GameEntry.Lua.SafeDoString("""
            local nodes, rounds = {}, 0
            for i = 1, 1000 do nodes[i] = CS.Kiln.SceneObject().Transform end
            function MoveAll()
                local before = collectgarbage("count")
                for i = 1, #nodes do
                    local x, y, z = nodes[i]:Get_position()
                    nodes[i]:Set_position(1 - x, y, z)
                end
                rounds = rounds + 1
                assert(rounds == 1 or collectgarbage("count") <= before, "moving allocates")
            end
            """);
        _moveAll = GameEntry.Lua.Env!.Global.Get<Action>("MoveAll")!;
    }

    [DllImport(Library)]
    private static extern nint luaL_newstate();

    [DllImport(Library)]
    private static extern void luaL_openlibs(nint state);

    [DllImport(Library)]
    private static extern void lua_close(nint state);
}
