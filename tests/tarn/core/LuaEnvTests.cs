/*
 * Exercises the interpreter as a managed host uses it: number formats, several interpreters at
 * once, module loading, typed access to tables and functions, object lifetime, and the added
 * library functions. Most tests run a chunk through Show, which turns results or an error into one
 * string, and compare that. Some change state outside the interpreter, such as the process locale,
 * a static hook or temporary folders. The memory test depends on the order in which the two
 * garbage collectors run.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using LuaDLL;
using Subjects;

namespace Tarn.Tests;

public sealed partial class LuaEnvTests : LuaTest
{
    /// <summary>
    /// This is the C library's number for the numeric category and differs between platforms. Only
    /// number formatting changes, not the whole locale.
    /// </summary>
    private const int LcNumeric = 1;

    [Fact]
    public void Numbers_read_and_write_with_a_point_on_a_machine_that_writes_a_comma()
    {
        // A German locale, made for this test, as the runtime would take it from such a machine.
        var folder = Directory.CreateTempSubdirectory("keystone-locale.").FullName;
        // The locale belongs to the whole process, so it must go back to "C" even when an
        // assertion fails, or later tests would inherit the comma.
        try
        {
            // The locale must be fully written before setlocale looks for it. The exit code is not
            // read; a failed build shows up as a null result from setlocale below.
            using (var made = Process.Start("localedef", ["-i", "de_DE", "-f", "UTF-8", Path.Join(folder, "de_DE.UTF-8")]))
                made.WaitForExit();
            // The C library's own setenv is called because on Unix the runtime keeps its own copy
            // of the environment, and a change made there does not reach native code.
            Assert.Equal(0, setenv("LOCPATH", folder, 1));
            Assert.NotEqual(IntPtr.Zero, setlocale(LcNumeric, "de_DE.UTF-8"));

            // This interpreter starts after the locale has changed, unlike Env. With a comma in
            // force, tostring would give "1,5" and tonumber('2.5') would give nil.
            using var env = new LuaEnv();
            Assert.Equal([(object)"1.5", 2.5], env.DoString("return tostring(1.5), tonumber('2.5')"));
        }
        finally
        {
            setlocale(LcNumeric, "C");
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The result stays a pointer because the C library owns that string; marshalled as a string,
    /// it would be freed by the caller.
    /// </summary>
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr setlocale(int category, string locale);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [Fact]
    public void Interpreters_live_side_by_side_and_what_outlives_one_fails_cleanly()
    {
        var other = new LuaEnv();
        var table = other.NewTable();
        // Running f here makes this interpreter use Mood and Point before Env does, so the checks
        // below show that the two do not mix up their types.
        other.DoString("function f() return CS.Subjects.Mood.Calm, CS.Subjects.Point(1, 2) end f()");
        var callback = other.G.GetInPath<Action>("f")!;
        Assert.Equal("Calm|(3, 4)", Show("return S.Mood.Calm, S.Point(3, 4)"));
        Assert.Equal([Mood.Calm, new Point(1, 2)], other.DoString("return f()"));
        // A table belongs to the interpreter that made it and is refused by another one.
        Assert.Throws<InvalidOperationException>(() => Env.Global.Set("foreign", table));

        other.Dispose();

        // The delegate outlives its interpreter: calling it must throw a managed exception and not
        // reach into the closed state. Disposing of the table afterwards must do no harm either,
        // also not to Env.
        Assert.Equal("this lua env had disposed!", Assert.Throws<InvalidOperationException>(callback).Message);
        table.Dispose();
        Assert.Equal("1", Show("return 1"));
    }

    [Fact]
    public void A_member_that_reads_the_stack_itself_sees_the_calling_coroutine()
    {
        var seen = "";
        // Env.L is read when the delegate runs, not when it is made, so it must then be the
        // coroutine's stack. Its slot 2 holds the argument 'inside'.
        Env.Global.Set("peek", new Action(() => seen = Lua.lua_tostring(Env.L, 2)));

        Env.DoString("coroutine.wrap(function() peek('inside') end)()");

        Assert.Equal("inside", seen);
    }

    [Fact]
    public void Require_asks_builtins_then_loaders_and_releases_the_text_even_when_it_does_not_compile()
    {
        var released = new List<object?>();
        Env.AddBuildin("both", L => Push(L, "builtin"));
        // A loader that returns default has no answer, and the search goes on to the next one.
        Env.AddLoader((ref name) => default);
        Env.AddLoader((ref name) => name switch
        {
            "missing" => default,
            "throws" => throw new IOException("disk"),
            _ => new() { optionalBuf = Source(name), assetRequest = name, checkIfReleaseAsset = released.Add },
        });

        // The second loader would also answer for 'both', so "builtin" proves that builtins are
        // asked first. For 'a.b' the chunk returns its own source name, which shows the "@" put
        // before the loader's name.
        Assert.Equal("builtin|@a.b", Show("return require 'both', require 'a.b'"));
        AssertShows("!error loading module bad from CustomLoader, bad:1:…", Show("require 'bad'"));
        // Each loaded text is released once, also the one with the syntax error. The builtin has
        // no text to release.
        Assert.Equal(["a.b", "bad"], released);
        Assert.Contains(
            "\n\tno such file 'missing' in CustomLoaders!",
            Assert.Throws<LuaException>(() => Env.DoString("require 'missing'")).Message);
        Assert.Contains("LoadFromCustomLoaders:System.IO.IOException: disk", Show("require 'throws'"));

        // The good source starts with a byte order mark, which has to be skipped before compiling
        // because Lua's parser does not accept it.
        static byte[] Source(string name) => Encoding.UTF8.GetBytes(name == "bad" ? "return +" : "\uFEFFreturn debug.getinfo(1).source");

        static int Push(IntPtr L, string text)
        {
            Lua.lua_pushstring(L, text);
            return 1;
        }
    }

    [Fact]
    public void Tables_read_and_write_by_key_and_by_path()
    {
        var table =
            (LuaTable)Env.DoString("return setmetatable({10, 20, a = {b = {x = 2}}, [2.5] = 1}, {__index = {inherited = 'yes'}})")[0]!;
        table.SetLong("big", long.MinValue);
        table[3] = new Point(1, 2);
        table.SetInPath("a.c", "set");

        // Index 3 was added above, so the length is 3. "inherited" comes from the __index table,
        // so Get honours metatables.
        Assert.Equal((3, 20, "yes", long.MinValue), (table.Length, table.Get<int>(2), table.Get<string>("inherited"), table["big"]));
        // The table {x = 2} reads as a Point with the missing y left at 0.
        Assert.Equal(
            (new Point(2, 0), new Point(1, 2), "set"),
            (table.GetInPath<Point>("a.b"), table.Get<Point>(3), table.GetInPath<string>("a.c")));
        // An absent key, a value of the wrong type (10 as a LuaTable) and a path that breaks off
        // all read as default, without an exception. Writing through a missing step, as below,
        // does throw.
        Assert.Equal(
            (default(Point), null, null),
            (table.Get<Point>("none"), table.Get<LuaTable>(1), table.GetInPath<LuaFunction>("no.such.path")));
        Assert.Equal((true, false), (table.ContainsKey("a"), table.ContainsKey("b")));
        Assert.Equal(table.Get<LuaTable>("a"), table.Get<LuaTable>("a"));
        Assert.Throws<LuaException>(() => table.SetInPath("no.path", 1));

        // Read, any table is a collection, its entries converted as they can be, though as an argument it would choose no overload.
        var mixed = (LuaTable)Env.DoString("return {list = {10, 'x'}}")[0]!;
        Assert.Equal(["10", "x"], mixed.Get<string[]>("list")!);

        var pairs = new List<string>();
        table.ForEach<int, string>((key, value) => pairs.Add($"{key}={value}"));
        // Keys that do not fit int, such as "a", "big" and 2.5, are skipped, but a value that does
        // not fit string still comes, as null: the Point at 3 gives "3=". The pairs are sorted
        // because table traversal has no fixed order.
        Assert.Equal(["1=10", "2=20", "3="], pairs.Order());
    }

    [Fact]
    public void Functions_give_typed_results_and_a_failed_reply_is_only_logged()
    {
        var echo = (LuaFunction)Env.DoString("return function(...) return ... end")[0]!;
        // The numbers are boxed as long because script integers come back as long. 500 of them are
        // far more than the stack slots Lua guarantees to a call without asking for more.
        var many = Enumerable.Range(0, 500).Select(i => (object?)(long)i).ToArray();

        Assert.Equal(many, echo.Call(many));
        // Only the first result counts, and a call without results gives the default value.
        Assert.Equal((7, default(Point), new Point(1, 1)), (echo.Call<int>(7, 8), echo.Call<Point>(), echo.Call<Point>(Point.One)));

        Env.Global.Get<LuaFunction>("error")!.CallForPushTable("cmd.a", Env.NewTable());
        // The 2 is Lua's status for a runtime error. Taking the entry also clears it; left in
        // place, it would fail the test in Dispose.
        Assert.Equal(["CallForPushTable error 2, cmdcmd.a!!!"], TakeLogged());
        Assert.Empty(Reported);
    }

    [Fact]
    public void One_function_is_one_delegate_per_type_and_equal_delegates_are_one_script_value()
    {
        Env.DoString("function f(a, b) return a end");
        var hero = new Hero();
        // These are two delegate objects, equal because target and method are the same; the script
        // must see them as one value.
        Env.Global.Set("a", new Action<int>(hero.Strike));
        Env.Global.Set("b", new Action<int>(hero.Strike));

        Assert.Same(Env.Global.Get<Action>("f"), Env.Global.Get<Action>("f"));
        Assert.Equal(Mood.Angry, Env.Global.Get<Func<int, float, Mood>>("f")!(4, 0));
        Assert.Equal("true", Show("return rawequal(a, b)"));
        Assert.Equal(
            "This type must add to HostsideCallLua: Subjects.Unserved",
            Assert.Throws<InvalidCastException>(() => Env.Global.Get<Unserved>("f")).Message);
    }

    [Fact]
    public void What_neither_side_holds_any_more_is_freed()
    {
        // The first Hero gets the type registered before objects are counted. Each f refers to
        // itself, so make returns a new function every time, and the weak table shows which of
        // them are still alive.
        Env.DoString("""
            S.Hero()
            weak = setmetatable({}, {__mode = 'k'})
            function make() local function f() return f end weak[f] = 1 return f end
            """);
        Env.FullGc();
        var objects = Env.translator.Objects.Count;

        // The order matters: the managed collector first drops the delegates, the tick then lets
        // the interpreter give up what they held, and only after that can a full script collection
        // free the functions.
        UseAndDrop();
        CollectManaged();
        Env.Tick();
        Env.FullGc();

        Assert.Equal(objects, Env.translator.Objects.Count);
        Assert.Equal("nil", Show("return (next(weak))"));
    }

    [Fact]
    public void The_tick_lets_go_of_destroyed_objects()
    {
        // The hook is static; the LuaTest constructor sets it back to null for the next test.
        LuaHooks.IsDestroyed = value => value is Hero { Name: "dead" };
        Env.DoString("dead, alive = S.Hero('dead'), S.Hero('alive')");

        for (var i = 0; i < 5; i++)
            Env.Tick();

        Assert.Equal("true|alive", Show("return dead:IsNull(), alive.Name"));
    }

    [Fact]
    public void Types_register_on_first_use_and_show_private_members_on_request()
    {
        Assert.False(Env.translator.IsLoaded(ScriptType.Of<Hero>()));
        Env.DoString("h = S.Hero()");
        // The nested Badge is registered along with Hero, though the script never named it.
        Assert.True(Env.translator.IsLoaded(ScriptType.Of<Hero.Badge>()));

        // The object h existed before its type was exposed, and still gains access to the private
        // field. Greet picks its overload by the argument: a string or a number.
        Assert.Equal("hello a 5|hello x1", Show("tarn.expose_private(S.Hero) h._secret = 5 return h:Greet('a'), h:Greet(1)"));
    }

    /// <summary>
    /// Splitting keeps empty pieces: 'a;;b;' gives a, "", b and "", joined as "a++b+", and an empty
    /// string gives one piece. Unsigned values live in signed integers, so 2^64 - 2 parses to -2.
    /// </summary>
    [Theory]
    [InlineData("return table.concat(('a;;b;'):split(';'), '+'), #(''):split(';'), ('a::b'):split('::')[2]", "a++b+|1|b")]
    [InlineData("return uint64.tostring(-1), uint64.parse('18446744073709551614'), uint64.parse('x')", "18446744073709551615|-2|nil")]
    public void The_added_library_functions_work(string chunk, string expected) => Assert.Equal(expected, Show(chunk));

    [Fact]
    public void A_chunk_can_have_its_own_globals_and_print_reaches_the_log()
    {
        var globals = Env.NewTable();
        Env.DoString("x = 1", env: globals);
        Env.DoString("print(x, 2)");

        Assert.Equal((1, "nil\t2"), (globals.Get<int>("x"), Printed[^1]));
    }

    [Fact]
    public void A_buffer_that_a_full_disk_refuses_leaves_no_part_of_its_file()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var path = Path.Join(folder.FullName, "saved.bin");
            // Linux refuses every write to /dev/full for lack of space, so the failure needs no
            // full disk. Afterwards the link itself must be gone from the folder.
            File.CreateSymbolicLink(path, "/dev/full");

            Assert.Equal(0, Lua.WriteBufferToFile(path, new byte[10_000]));
            Assert.Equal([], folder.GetFileSystemInfos());
            Assert.Contains(Printed, text => text.StartsWith("cannot write", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A separate method that is not inlined leaves no reference in the caller's frame that could
    /// keep objects alive. Hero and callback hold each other across both sides; the chunk's own
    /// collection breaks that ring from the script side.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void UseAndDrop() => Env.DoString("for i = 1, 100 do S.Hero().Callback = make() S.Hero.Inspect(make()) end collectgarbage()");
}
