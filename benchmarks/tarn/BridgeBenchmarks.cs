/*
 * Times single crossings between C# and Lua, each beside the same work through NLua or inside Lua.
 * Setup runs one Lua chunk in both runtimes on the same C# objects, then keeps the resulting
 * functions under their Lua names in two dictionaries. A benchmark looks its function up and calls
 * it once; the function itself repeats the statement a thousand times, so the lookup and the entry
 * into Lua hardly count. The last pair goes the other way, from C# into a Lua function, one call
 * at a time.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Kiln;
using Tarn;

namespace Keystone.Benchmarks;

/// <summary>
/// One crossing of the bridge beside the same through NLua. Goals: at least 4 times faster, no managed allocation, and a static call
/// at most twice as dear as one of Lua's own C functions.
/// </summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class BridgeBenchmarks : IDisposable
{
    /// <summary>
    /// Has to equal the 1000 written into the loop in Loops. BenchmarkDotNet divides the time of an
    /// invocation by it, so changing one without the other falsifies the figures per call.
    /// </summary>
    private const int Calls = 1000;

    /// <summary>
    /// loop compiles a statement into a chunk and passes in the globals it may use, so the timed
    /// code reads locals and no global table. loop("offset.Left = i"), for instance, gives a
    /// function that sets Left to 1, 2 and so on up to 1000. The globals are read when loop is
    /// called, so they must exist before this text runs. v is read once ahead of the loop, so that
    /// the vector setter has a value to write without timing a read.
    /// </summary>
    private const string Loops = """
        local function loop(statement)
            return load("local lerp, max, curve, offset, node, words, count, fields = ... return function() " ..
                "local v = node.LocalPosition for i = 1, 1000 do " .. statement .. " end end")(
                lerp, math.max, curve, offset, node, words, count, fields)
        end
        words, fields = {}, { a = "1", b = "2" }
        for i = 1, 1000 do words[i] = "label " .. i end
        own, static, instance = loop("max(1.5, 2.5, 0.5)"), loop("lerp(1.5, 2.5, 0.5)"), loop("curve:Evaluate(0.5)")
        get, set = loop("v = offset.Left"), loop("offset.Left = i")
        getVector, setVector = loop("v = node.LocalPosition"), loop("node.LocalPosition = v")
        setText, setNewText = loop("node.Name = '12:00 UTC'"), loop("node.Name = words[i]")
        overloaded = loop("count(fields)")
        function add(a, b) return a + b end
        """;

    /// <summary>
    /// Keyed by the names of the Lua globals that the script assigns, such as "static" or
    /// "getVector".
    /// </summary>
    private readonly Dictionary<string, Action> _ours = [];
    private readonly Dictionary<string, NLua.LuaFunction> _peers = [];
    private LuaEnv _env = null!;
    private NLua.Lua _peer = null!;
    private Func<int, int, int> _add = null!;
    private NLua.LuaFunction _peerAdd = null!;

    [GlobalSetup]
    public void Setup()
    {
        Engine.Start(new EngineOptions());
        _env = new LuaEnv();
        _peer = new NLua.Lua();
        var subjects = new Dictionary<string, object>
        {
            ["curve"] = new AnimationCurve(new Keyframe(0, 1)),
            ["offset"] = new RectOffset(),
            ["node"] = new SceneObject("node").Transform,
        };
        // The chained assignment gives both runtimes the same instance, so neither side works on
        // an easier object.
        foreach (var (name, subject) in subjects)
            _peer[name] = _env.Global[name] = subject;

        // lerp is registered here for NLua and looked up through CS for the other runtime; both
        // must be in place before Loops runs.
        _peer.RegisterFunction("lerp", typeof(Maths).GetMethod(nameof(Maths.Lerp)));
        _env.DoString("lerp, count = CS.Kiln.Maths.Lerp, CS.Keystone.Benchmarks.FormFields.Count " + Loops);
        _peer.DoString(Loops);
        // These names exist on both sides. "overloaded" is fetched separately because count is set
        // in only one runtime, and the peer's version of that loop is never called.
        foreach (var name in new[] { "own", "static", "instance", "get", "set", "getVector", "setVector", "setText", "setNewText" })
            (_ours[name], _peers[name]) = (_env.Global.Get<Action>(name)!, _peer.GetFunction(name));
        _ours["overloaded"] = _env.Global.Get<Action>("overloaded")!;
        _add = _env.Global.Get<Func<int, int, int>>("add")!;
        _peerAdd = _peer.GetFunction("add");
    }

    [GlobalCleanup]
    public void Dispose()
    {
        // Both runtimes hold the engine's objects, so they are disposed before the engine shuts
        // down.
        _env.Dispose();
        _peer.Dispose();
        Engine.Shutdown();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls), BenchmarkCategory("static call")]
    public void StaticCall() => _ours["static"]();

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("static call")]
    public void StaticCallThroughNLua() => _peers["static"].Call();

    /// <summary>
    /// The yardstick for the bridge: math.max with the same three arguments that lerp gets, without
    /// leaving Lua's own C functions.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("static call")]
    public void MathMax() => _ours["own"]();

    /// <summary>A table of names passed to a static method whose first overload takes a list: the table has to be looked into.</summary>
    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("static call")]
    public void OverloadedCallWithTable() => _ours["overloaded"]();

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls), BenchmarkCategory("instance call")]
    public void InstanceCall() => _ours["instance"]();

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("instance call")]
    public void InstanceCallThroughNLua() => _peers["instance"].Call();

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls), BenchmarkCategory("property get")]
    public void PropertyGet() => _ours["get"]();

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("property get")]
    public void PropertyGetThroughNLua() => _peers["get"].Call();

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls), BenchmarkCategory("property set")]
    public void PropertySet() => _ours["set"]();

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("property set")]
    public void PropertySetThroughNLua() => _peers["set"].Call();

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls), BenchmarkCategory("vector get")]
    public void VectorGet() => _ours["getVector"]();

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("vector get")]
    public void VectorGetThroughNLua() => _peers["getVector"].Call();

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls), BenchmarkCategory("vector set")]
    public void VectorSet() => _ours["setVector"]();

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("vector set")]
    public void VectorSetThroughNLua() => _peers["setVector"].Call();

    /// <summary>
    /// Writes one literal on every pass, where NewTextSet walks through the thousand strings in
    /// words.
    /// </summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Calls), BenchmarkCategory("text set")]
    public void TextSet() => _ours["setText"]();

    /// <summary>A thousand different texts in turn, more than are kept.</summary>
    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("text set")]
    public void NewTextSet() => _ours["setNewText"]();

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("text set")]
    public void TextSetThroughNLua() => _peers["setText"].Call();

    /// <summary>
    /// One call per invocation, so there is no OperationsPerInvoke to divide by.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("call into Lua")]
    public int CallIntoLua() => _add(1, 2);

    /// <summary>
    /// NLua hands results back as an object array, so the sum is its first element, boxed.
    /// </summary>
    [Benchmark, BenchmarkCategory("call into Lua")]
    public object CallIntoLuaThroughNLua() => _peerAdd.Call(1, 2)[0];
}
