/*
 * Calls Lua functions and reads Lua values from C# by a text path such as "A.B:self", where a dot
 * walks into a table and a colon also passes the owner as self. The constructor starts a game
 * whose script defines the tables that the cases address. The cases cover conversion of arguments
 * and results, how long a resolved path is kept, and what a caller gets when a path, a call or the
 * interpreter fails.
 */
using Kiln;

namespace Keystone.Tests;

public sealed class CallByPathTests : ClientTest
{
    private static readonly string LongName = new('n', 300);

    public CallByPathTests() => StartScriptGame($$"""
        A = {B = {name = "b", show = show}, none = function() end, fail = function() error("oops") end, number = 1}
        function A.B:self(...) return show(self.name, ...) end
        function A.echo(...) return ... end
        function A.outer(text) return CS.GameEntry.Lua:CallWithReturnString("A.B:self") .. text end
        ab, bA = {f = function() return "ab" end}, {f = function() return "bA" end}
        _G["é{{LongName}}"] = function() return "long" end
        Strict = setmetatable({}, {__index = error, __newindex = error})
        """);

    /// <summary>
    /// Read anew at each use rather than kept in a field.
    /// </summary>
    private static TarnManager Lua => GameEntry.Lua;

    [Fact]
    public void Arguments_and_results_keep_their_types()
    {
        Assert.Equal(
            "-1 4294967295 1099511627776 0.5 true",
            Lua.CallWithReturn<string, int, uint, long, float, bool>("A.B.show", -1, uint.MaxValue, 1L << 40, 0.5f, true));
        Assert.Equal("b nil x", Lua.CallWithReturnString<string?, object>("A.B:self", null, "x"));
        // A.outer itself calls back into C# by path, so a call must survive another one running
        // inside it.
        Assert.Equal("b!", Lua.CallWithReturnString("A.outer", "!"));
        Assert.Equal(new Vector3(1, 2, 3), Lua.CallWithReturn<Vector3, Vector3>("A.echo", new Vector3(1, 2, 3)));
        Assert.Equal(
            (0, null, default(Vector3)),
            (Lua.CallWithReturnInt("A.none"), Lua.CallWithReturnString("A.none"), Lua.CallWithReturn<Vector3>("A.none")));

        // A path with a leading dot names a global function.
        RunLua("function list() return {4, 5} end");
        Assert.Equal([4, 5], Lua.CallWithReturn<List<int>>(".list"));
    }

    [Fact]
    public void Paths_are_told_apart_by_their_whole_text_and_resolved_once_per_game()
    {
        // The first two paths have equal lengths and equal times-33 hashes (97 * 33 + 98 = 98 * 33
        // + 65 = 3299), so a lookup that trusted a hash alone would mix them up.
        Assert.Equal(["ab", "bA", "long"], new[] { "ab.f", "bA.f", $".é{LongName}" }.Select(path => Lua.CallWithReturnString(path)));

        // The path was resolved above, so replacing the function in the table goes unseen until
        // ExitGame drops the binding. The interpreter lives on after that, hence "bA"; Reload runs
        // the script again and restores "ab".
        RunLua("ab.f = bA.f");
        Assert.Equal("ab", Lua.CallWithReturnString("ab.f"));

        Lua.ExitGame();
        Assert.Equal("bA", Lua.CallWithReturnString("ab.f"));

        Reload();
        Assert.Equal("ab", Lua.CallWithReturnString("ab.f"));
    }

    /// <summary>
    /// The rows fail at different stages: the first four while the path is resolved, A.fail inside
    /// the function, Strict.f in a metamethod during the lookup, and A.B:self when its text result
    /// cannot become a Vector3.
    /// </summary>
    [Theory]
    [InlineData("Update", " Update path error?")]
    [InlineData("A..none", " A..none not found!")]
    [InlineData("A.number", " A.number not found!")]
    [InlineData("A.number.f", " A.number.f not found!")]
    [InlineData("A.fail", "CallLuaFunc but exception : GameMain:1: oops")]
    [InlineData("Strict.f", "CallLuaFunc but exception : ")]
    [InlineData("A.B:self", "CallLuaFunc but exception : ")]
    public void A_failure_is_logged_and_gives_the_default(string path, string logged)
    {
        Assert.Equal(default, Lua.CallWithReturn<Vector3>(path));

        Logged.Expect(logged);
        Assert.Equal(0, LuaStackHeight);
    }

    [Fact]
    public void Values_are_read_and_written_by_path()
    {
        Lua.SetValue("A", "B.name", "new");
        Lua.SetValue("Missing", "name", "new");

        Assert.Equal(("new", 1), (Lua.GetValue_String("A.B", "name"), Lua.GetValue_Int("A", "number")));
        // A missing table reads as an empty text, but a missing key in an existing table reads as
        // null.
        Assert.Equal(("", 0, null), (Lua.GetValue_String("Missing", "a"), Lua.GetValue_Int("Missing", "a"), Lua.GetValue_String("A", "a")));
        Logged.AssertNoErrors();

        Assert.Equal("", Lua.GetValue_String("Strict", "a"));
        Lua.SetValue("Strict", "a", 1);
        Logged.ExpectInOrder("SetValue error!", "SetValue error!");
    }

    [Fact]
    public void Without_an_interpreter_calls_give_the_default_silently()
    {
        // This resolves the path first, so the later call also shows that a kept function is not
        // used once the interpreter has gone.
        Lua.Call("A.none");
        Lua.Shutdown();

        Assert.Equal((0, ""), (Lua.CallWithReturnInt("A.none"), Lua.GetValue_String("A", "number")));
    }

    [Fact]
    public void Calls_allocate_nothing() => Assert.Equal(0, BytesAllocatedBy(() =>
    {
        Lua.Call("A:none", 1, 2L, 3f, true, "text");
        Lua.CallWithReturn<float, int>("A.echo", 1);
    }));
}
