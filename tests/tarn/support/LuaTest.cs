using LuaDLL;

namespace Tarn.Tests;

/// <summary>A fresh interpreter whose stack must be empty again at the end of the test.</summary>
public abstract class LuaTest : IDisposable
{
    protected LuaTest()
    {
        Lua.RegisterKilnLogger((_, text) => Printed.Add(text));
        LuaHooks.ReportError = Reported.Add;
        LuaHooks.LogError = Logged.Add;
        LuaHooks.IsDestroyed = null;
        Env = new LuaEnv();
        Env.DoString("S = CS.Subjects");
    }

    protected LuaEnv Env { get; }

    protected List<string> Printed { get; } = [];

    /// <summary>The text of every script error raised at a native caller; the test sees the raise itself.</summary>
    protected List<string> Reported { get; } = [];

    /// <summary>The failures that the bridge logged and did not raise. One that the test has not taken fails it when it ends.</summary>
    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        var top = Env.IsDisposed ? 0 : Lua.lua_gettop(Env.L);
        Env.Dispose();
        Assert.Equal(0, top);
        Assert.True(Logged.Count == 0, $"Failures were logged:\n{string.Join('\n', Logged)}");
    }

    /// <summary>The failures logged so far, which the test has now seen.</summary>
    protected string[] TakeLogged()
    {
        string[] taken = [.. Logged];
        Logged.Clear();
        return taken;
    }

    /// <summary>The chunk's results as the scripts print them, separated by "|"; or "!" and the first line of its error.</summary>
    protected static string Show(LuaEnv env, string chunk) => (string)env.DoString($$"""
        local results = table.pack(pcall(function() {{chunk}} end))
        if not results[1] then return "!" .. tostring(results[2]):match("[^\n]*") end
        for i = 2, results.n do results[i] = tostring(results[i]) end
        return table.concat(results, "|", 2, results.n)
        """)[0]!;

    /// <summary>An expected text that ends in "…" only has to match up to there.</summary>
    protected static void AssertShows(string expected, string actual) =>
        Assert.Equal(
            expected,
            expected.EndsWith('…') && actual.Length >= expected.Length - 1 ? actual[..(expected.Length - 1)] + "…" : actual);

    protected string Show(string chunk) => Show(Env, chunk);

    protected static void CollectManaged()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
