/*
 * Follows the script host through start, running, exit and reload. Most cases install NotingGame,
 * whose functions note their name and arguments, then drive the C# entry points through
 * CallEveryEntryPoint and compare the notes. Others check which copy of a script is loaded, which
 * assets stay in memory, and how failures are reported. The last one reloads many times and uses
 * ReloadAndMeasure to see that memory and threads do not grow.
 */
using System.Diagnostics;
using Kiln;
using Tarn;

namespace Keystone.Tests;

/// <summary>
/// Tests in one xunit collection do not run side by side. That matters here because the class
/// measures the whole process and changes static state such as TarnManager.loadUsePtr.
/// </summary>
[Collection(Alone.Name)]
public sealed class LifecycleTests : ClientTest
{
    /// <summary>
    /// ShowMessage calls confirm, so a C# callback can be counted, and GetTemplateData returns id +
    /// 1, so a real answer differs from the default.
    /// </summary>
    private const string NotingGame = """
        for _, name in ipairs{"Protocal", "WebSocketProtocal", "PreloadAssets", "OnApplicationPause", "OnApplicationFocus",
            "DispatchCSEvent", "UpdateUITimeStamp", "ShowTips", "ShowFoldUpBuild", "Exit"} do
            GameMain[name] = function(...) note(name, ...) end
        end
        function GameMain.GetTemplateData(name, id, column) return id + 1 end
        function GameMain.ShowMessage(text, buttons, a, b, confirm, cancel, _, _, image) note(text, buttons, cancel, image) confirm() end
        PBController = {InitBytes = function(bytes) note("InitBytes", bytes) end}
        UIManager = {Instance = {OpenWindow = function(self, ...) note("OpenWindow", ...) end}}
        """;

    [Fact]
    public void Entry_points_reach_the_functions_bound_at_the_start_until_the_game_exits()
    {
        StartScriptGame(NotingGame);
        // ShowTips is replaced after the start, and its note is still expected below: the entry
        // points keep the functions they bound at the start. Emptying notes drops what the start
        // itself noted.
        RunLua("GameMain.ShowTips = error notes = {}");
        var confirmed = 0;

        Assert.Equal("8", CallEveryEntryPoint(() => confirmed++));

        // An empty text shows as two spaces in a row, a C# null as nil, and the bytes 65 and 66 as
        // AB.
        string[] expected =
        [
            "Protocal a.b nil", "WebSocketProtocal data", "PreloadAssets", "OnApplicationPause true", "OnApplicationFocus false",
            "DispatchCSEvent 5 1099511627776", "UpdateUITimeStamp 9", "ShowTips tip  nil", "sure? 2 nil true", "ShowFoldUpBuild 1 2 3 id",
            "InitBytes AB", "OpenWindow Shop 1 x",
        ];
        Assert.Equal(expected, TakeNotes());
        Assert.Equal(1, confirmed);

        GameEntry.Lua.ExitGame();
        // Once the game has exited, the calls reach no Lua function and the template text is
        // empty. The note left is the one that ExitGame caused.
        Assert.Equal("", CallEveryEntryPoint(() => confirmed++));
        Assert.Equal(["Exit"], TakeNotes());
    }

    [Fact]
    public void After_a_failed_start_only_the_update_and_the_ungated_entry_points_run()
    {
        StartScriptGame($"""
            function GameMain.Start() error("no start") end
            function Update(scaled, unscaled) updates = (updates or 0) + 1 note(scaled > 0, unscaled > 0) error("again") end
            {NotingGame}
            """);
        // Frames may already have run during the start, so their notes are thrown away.
        TakeNotes();

        Assert.Equal("", CallEveryEntryPoint(() => { }));
        Step(2);
        GameEntry.Lua.ExitGame();

        Assert.False(GameEntry.Lua.HasGameStart);
        // The schema bytes and the window manager work without a successful start, and the two
        // steps give the two pairs of true. No Exit is noted, although ExitGame was called.
        Assert.Equal(["InitBytes AB", "OpenWindow Shop 1 x", "true true", "true true"], TakeNotes());
        // Update counts its own runs, so the number of logged errors can be compared with it,
        // however many frames the start took.
        Logged.Expect((1, "tarn exception : GameMain:1: no start\nstack traceback:"), (Evaluate<int>("updates"), "luaUpdate err : GameMain:2: again"));
    }

    [Fact]
    public void With_AUTORESET_a_failed_start_clears_the_cache_and_quits()
    {
        StartScriptGame();
        GameEntry.Setting.SetPublicBool("AUTORESET", true);
        var cached = Path.Join(Application.PersistentDataPath, "data_config.txt");
        File.WriteAllText(cached, "");
        // With error itself as Start, nothing supplies a message, which is why the log says
        // "Unknown Lua Error".
        RunLua("GameMain.Start = error");

        GameEntry.Lua.StartGame();

        Assert.False(File.Exists(cached));
        Assert.Equal(1, CountLogged("app quit begin"));
        Logged.Expect("GameMain.Start exception! remove all cache!", "tarn exception : Unknown Lua Error");
    }

    [Fact]
    public void A_failing_reply_handler_is_logged_while_other_entry_points_raise()
    {
        StartScriptGame("GameMain.Protocal, GameMain.ShowTips = error, error");
        var reply = new LuaStackTable(GameEntry.Lua.Env!.L, 0, 0);

        GameEntry.Lua.DispatchResponse("a.b", reply);
        // Dispatching leaves the table on the stack, so its creator has to pop it; the height of 0
        // below depends on that.
        reply.pop();

        Logged.Expect("CallForPushTable error 2, cmda.b!!!");
        Assert.Throws<LuaException>(() => GameEntry.Lua.ShowTips("tip", "", ""));
        Assert.Equal(0, LuaStackHeight);
    }

    /// <summary>
    /// The expected words are, in order, the results for a.b, it's and Items. A loose file exists
    /// for a.b alone, so that word is the one that the marker can change.
    /// </summary>
    [Theory]
    [InlineData(false, false, "packaged packaged table")]
    [InlineData(false, true, "packaged packaged table")]
    [InlineData(true, false, "loose packaged table")]
    public void Loose_scripts_override_packaged_ones_only_with_the_marker(bool marker, bool byPointer, string expected)
    {
        AddScript("a.b", "return 'packaged'");
        // The quote in the name would end a Lua text literal early if LoadScript pasted the name
        // into code unescaped.
        AddScript("it's", "return 'packaged'");
        AddContent("Assets/Main/DataTable/LuaTxt/Items.lua", "return 'table'");
        FileUtils.WriteFile(Application.PersistentDataPath + "/Main/LuaScripts/a/b.lua", "return 'loose'"u8.ToArray());
        if (marker)
            File.WriteAllText(Application.PersistentDataPath + "/nativelock.txt", "");
        StartScriptGame();
        // Set after the start, so it governs the scripts loaded from here on.
        TarnManager.loadUsePtr = byPointer;

        GameEntry.Lua.LoadScript("it's");

        Assert.Equal(expected, ShowLua("require 'a.b', package.loaded[\"it's\"], require 'Items'"));
    }

    [Fact]
    public void One_script_of_each_bundle_stays_loaded_until_the_game_exits()
    {
        AddContent("Assets/Main/LuaTxt/Broken.bytes", "return +");
        AddScript("Twice", "return 1");
        StartScriptGame("print(pcall(require, 'Broken'))");
        // A function rather than a list, so each use below looks at the cache as it is then.
        var scripts = () => Cairnhold.Asset.Cache.Values.Where(asset => asset.pathOrURL.Contains("LuaTxt")).ToList();

        // Clearing package.loaded makes require load the script a second time; even so, no bundle
        // may have two of its scripts in the cache.
        Assert.Equal("1 1", ShowLua("require 'Twice', (function() package.loaded.Twice = nil return require 'Twice' end)()"));
        Assert.NotEmpty(scripts());
        Assert.Distinct(scripts().Select(asset => asset.GetOwnerBundle()));
        Assert.Equal(1, CountLogged("false\terror loading module Broken from CustomLoader, Broken:1:"));

        GameEntry.Lua.ExitGame();
        Assert.Empty(scripts());
    }

    [Fact]
    public void A_scripts_print_reaches_the_log_as_its_output_and_the_clients_own_lines_do_not()
    {
        var lines = new List<(string, bool)>();
        void Keep(string message, string trace, LogType type)
        {
            if (message is "LuaEnv init ok!" or "hello\t1")
                lines.Add((message, EngineLog.IsPrinting));
        }

        // Attached before the start, because both lines are logged during it. The event is static,
        // so the handler is removed even when the start throws.
        EngineLog.MessageReceived += Keep;
        try
        {
            StartScriptGame("print('hello', 1)");
        }
        finally
        {
            EngineLog.MessageReceived -= Keep;
        }

        Assert.Equal([("LuaEnv init ok!", false), ("hello\t1", true)], lines);
    }

    [Fact]
    public void Reloads_leave_memory_and_threads_flat()
    {
        const int Megabyte = 1 << 20;
        StartScriptGame("""
            ballast, object = ("x"):rep(1 << 20), CS.Kiln.Vector3(1, 2, 3)
            require "pb" require "rapidjson"
            function Update() CS.GameEntry.Data.Building:GetBuildingDataByUuid(1) end
            """);
        // Ten reloads come first, so that caches and pools which fill once are not taken for a
        // leak.
        var before = ReloadAndMeasure(10);

        var after = ReloadAndMeasure(200);

        // A leaked interpreter would be a megabyte, so a leak of one in four would show.
        Assert.InRange(after.Managed - before.Managed, long.MinValue, 2 * Megabyte);
        Assert.InRange(after.Resident - before.Resident, long.MinValue, 50 * Megabyte);
        Assert.InRange(after.Threads - before.Threads, int.MinValue, 10);
        Assert.True(GameEntry.Lua.HasGameStart);
    }

    /// <summary>
    /// Calls the entry points in the order in which the expected notes are listed, and returns the
    /// template text.
    /// </summary>
    private static string? CallEveryEntryPoint(Action confirm)
    {
        var lua = GameEntry.Lua;
        lua.DispatchResponse("a.b", null);
        lua.WebSocketResponse("data");
        lua.PreloadAssets();
        lua.OnApplicationPause(true);
        lua.OnApplicationFocus(false);
        lua.DispatchCSEvent(5, 1L << 40);
        lua.UpdateUITimeStamp(9);
        lua.ShowTips("tip", "", null);
        lua.ShowMessage("sure?", 2, "", "", confirm, null, null, "", true);
        lua.ShowFoldUpBuild("1", "2", "3", "id");
        lua.LuaLoadPb([65, 66]);
        lua.UIManager?.OpenWindow("Shop", 1, "x");
        return lua.GetTemplateData("items", 7, "name");
    }

    private (long Managed, long Resident, int Threads) ReloadAndMeasure(int reloads)
    {
        for (var i = 0; i < reloads; i++)
            Reload();

        Logged.AssertNoErrors();
        // The collected log lines are dropped, or they would count as growth.
        Logged.Clear();
        using var process = Process.GetCurrentProcess();
        // The tuple is evaluated from left to right, so the full collection is over before the
        // working set is read.
        return (GC.GetTotalMemory(forceFullCollection: true), process.WorkingSet64, process.Threads.Count);
    }
}
