/*
 * Compares three ways for Lua to put a formatted line on a text component: string.format and a
 * property set, a stored format passed by id, and a dictionary entry passed by key. Prepare
 * defines one Lua function for each and keeps it as a delegate, which the benchmarks call.
 */
using BenchmarkDotNet.Attributes;
using Kiln.UI;

namespace Keystone.Benchmarks;

/// <summary>Goal: formatting from the stack allocates only its result and boxes, and is no slower than <c>string.format</c>.</summary>
public class StackFormatBenchmarks : ClientBenchmark
{
    /// <summary>
    /// Goes into the Lua loops as well as the attributes, so the divisor and the number of passes
    /// stay equal.
    /// </summary>
    private const int Calls = 1000;

    private Action _inLua = null!;
    private Action _fromStack = null!;
    private Action _localText = null!;

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls)]
    public void FormatInLuaAndSet() => _inLua();

    [Benchmark(OperationsPerInvoke = Calls)]
    public void SetLocalTextFormat() => _fromStack();

    [Benchmark(OperationsPerInvoke = Calls)]
    public void SetLocalText() => _localText();

    protected override void Prepare()
    {
        // Mirrors the Lua format below: for i = 7 both describe "Wood: 00007 (1.0%)".
        GameEntry.Localization.ParseTxtDictionary("1001 = {0}: {1:00000} ({2:F1}%)");
        GameEntry.Lua.Initialize(null);
        var env = GameEntry.Lua.Env!;
        env.Global.Set("label", new SceneObject("label").AddComponent<Text>());
        env.DoString($$"""
            local label, format = label, "%s: %05d (%.1f%%)"
            local id = CS.LuaStringLookupTable.Add(format)
            function inLua() for i = 1, {{Calls}} do label.Text = string.format(format, "Wood", i, i / 7) end end
            function fromStack() for i = 1, {{Calls}} do label:SetLocalTextFormat(id, "Wood", i, i / 7) end end
            function localText() for i = 1, {{Calls}} do label:SetLocalText(1001, "Wood", i, i / 7) end end
            """);
        _inLua = env.Global.GetInPath<Action>("inLua")!;
        _fromStack = env.Global.GetInPath<Action>("fromStack")!;
        _localText = env.Global.GetInPath<Action>("localText")!;
    }
}
