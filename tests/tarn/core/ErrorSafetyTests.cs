/*
 * Runs scripts that fail in many places and checks what the managed caller gets: which exception,
 * with what text, and with nothing left behind in the interpreter. Each test takes a fresh Env
 * from LuaTest, whose Dispose also fails the test if the stack is not empty or an untaken failure
 * was logged. Script errors raised at a native caller are collected in Reported.
 */
using LuaDLL;
using Subjects;

namespace Tarn.Tests;

public sealed class ErrorSafetyTests : LuaTest
{
    /// <summary>
    /// The rows put script and native frames on top of each other in different ways: nested calls,
    /// coroutines, a yield through a native call, metamethods, finalizers and endless recursion.
    /// </summary>
    [Theory]
    [InlineData("S.Relay.Call(function() error('deep') end)", "deep")]
    [InlineData("local C = S.Relay.Call C(function() C(function() C(function() error('deep') end) end) end)", "deep")]
    [InlineData("coroutine.wrap(function() S.Relay.Call(function() error('deep') end) end)()", "deep")]
    [InlineData("coroutine.wrap(function() S.Relay.Call(coroutine.yield) end)()", "yield")]
    [InlineData("print(setmetatable({}, {__tostring = function() S.Relay.Call(function() error('deep') end) end}))", "deep")]
    [InlineData("S.Relay.Call(function() setmetatable({}, {__gc = function() error('deep') end}) collectgarbage() end)", "deep")]
    [InlineData(
        "S.Relay.Call(function() setmetatable({}, {__gc = S.Hero.Fail}) for i = 1, 1e6 do S.Relay.Concat('x', i) end end)",
        "broken")]
    [InlineData("S.Relay.Call(function() error(setmetatable({}, {__tostring = function() error('deep') end})) end)", "deep")]
    [InlineData("local function f() S.Relay.Call(f) end f()", "stack overflow")]
    [InlineData("local function f() return 1 + f() end S.Relay.Call(f)", "stack overflow")]
    public void A_script_error_unwinds_every_native_frame(string chunk, string expected)
    {
        // The same interpreter runs the chunk three times, so state left by one unwinding would
        // show in the next round.
        for (var round = 0; round < 3; round++)
        {
            Assert.Contains(expected, Assert.Throws<LuaException>(() => Env.DoString(chunk)).Message);
            Assert.Equal((0, 0), (Relay.Open, Lua.lua_gettop(Env.L)));
            Env.DoString("S.Relay.Collect() collectgarbage()");
        }
    }

    [Fact]
    public void A_script_error_is_reported_with_its_traceback_and_a_native_one_is_raised_unchanged()
    {
        var error = Assert.Throws<LuaException>(() => Env.DoString("\nerror('oops')", "@file"));
        Assert.StartsWith("file:2: oops\nstack traceback:", error.Message);
        Assert.Equal("Unknown Lua Error", Assert.Throws<LuaException>(() => Env.DoString("error()")).Message);

        var native = new TimeoutException();
        Env.Global.Set("native", native);
        Assert.Same(native, Assert.Throws<TimeoutException>(() => Env.DoString("error(native)")));
        // Only the two script errors were reported; the TimeoutException passed through the script
        // as the same instance and left no entry.
        Assert.Equal([error.Message, "Unknown Lua Error"], Reported);
    }

    [Fact]
    public void A_failing_metamethod_of_a_table_is_raised_at_the_reader_and_the_writer()
    {
        // With error as the metamethod, touching an absent key raises the table itself, so the
        // error value is not a string.
        var table = (LuaTable)Env.DoString("return setmetatable({}, {__index = error, __newindex = error})")[0]!;

        Assert.Throws<LuaException>(() => table.Get<int>("a"));
        Assert.Throws<LuaException>(() => table.GetInPath<int>("a.b"));
        Assert.Throws<LuaException>(() => table.SetInt(1, 1));
    }

    [Fact]
    public void A_script_error_carries_the_scripts_traceback_and_no_native_frames()
    {
        var error = Assert.Throws<LuaException>(() => Env.DoString("local function f() error('broken') end\nf()", "broken"));

        Assert.StartsWith("[string \"broken\"]:1: broken\nstack traceback:", error.Message);
        Assert.Contains("[string \"broken\"]:2:", error.Message);
        Assert.Null(error.StackTrace);
        Assert.DoesNotContain(" at ", error.ToString());
    }

    [Fact]
    public void Foreign_userdata_and_finalized_objects_are_not_mistaken_for_objects()
    {
        Assert.Equal("null", Show("return S.Hero.Inspect(io.stdout)"));
        // The finalizer runs twice by hand and once on a foreign userdata. The Hero made
        // afterwards must not become visible through the finalized h.
        Assert.Equal(
            "true",
            Show("local h = S.Hero() local gc = getmetatable(h).__gc gc(h) gc(h) gc(io.stdout) S.Hero() return h:IsNull()"));
    }

    [Fact]
    public void An_interpreter_can_be_disposed_of_by_its_own_script()
    {
        Env.Global.Set("quit", new Action(Env.Dispose));

        // The script goes on after quit(): it still creates a Hero and reads 3 from it, although
        // the environment counts as disposed once the call has returned.
        Assert.Equal([3L], Env.DoString("quit() return S.Hero('a', 3).Gold"));
        Assert.True(Env.IsDisposed);
    }
}
