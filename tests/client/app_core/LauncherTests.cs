/*
 * Runs the whole client, from launch through reload to shutdown, and checks it mostly by its log,
 * because the order of the steps is what matters. A test first sets up content or a script, then
 * starts the client, and moves time on by stepping frames. Content has to be in place before the
 * client starts, and script notes and log lines are read after the frames that cause them.
 * Expected failures are part of the log too and are claimed with Logged.Expect.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Cairnhold;
using Kiln;

namespace Keystone.Tests;

public sealed class LauncherTests : ClientTest
{
    /// <summary>
    /// A minimal game whose functions leave a trace, by print in the log or by note for TakeNotes,
    /// so that calls from the client into the scripts can be seen.
    /// </summary>
    private const string Game = """
        function GameMain.Start() print("script start") end
        function GameMain.Exit() print("script exit") end
        function GameMain.OnApplicationPause(paused) note("pause", paused) end
        function GameMain.OnApplicationFocus(focused) note("focus", focused) end
        function HostsideCallLuaInterface.ClearEventRef() print("events cleared") end
        """;

    // A debug build writes its telemetry to the log, where its order can be seen.
    public LauncherTests() => Configure(config => config with { DebugBuild = true });

    private static ApplicationLaunch Launcher => ApplicationLaunch.Instance;

    [Fact]
    public void Start_reload_and_quit_happen_in_order()
    {
        StartScriptGame(Game);
        Logged.ExpectLinesInOrder(
            "Application Awake!", "GameEntry Init Begin.", "GameEntry Init End.", "action=APP_LAUNCH", "Resource.Initialize.",
            "Listening for changes of the audio configuration.", "OnResourcesInitialized True.", "action=APP_RESOK", "InitGame begin!", "action=InitGame", "usePtrForLua: False", "script start",
            "LoadDictionary start", "InitGame ok!");
        Assert.Equal(("Keystone", "UIContainer", 50), (GameEntry.GameBase.Name, GameEntry.UIContainer.Name, Application.TargetFrameRate));

        // Kept from before the reload, to show afterwards that the old interpreter was disposed
        // and the old timer cancelled.
        var (firstInterpreter, timer) = (GameEntry.Lua.Env!, GameEntry.Timer.RegisterTimer(100, null));
        // Large glyphs push the font's texture past its width of 512, so that the reload has
        // something to shrink back.
        Font.Default.RequestCharacters("你好世界天地人山水火木金土日月", 200);
        Assert.True(Font.Default.Texture.Width > 512);
        Step();
        Launcher.ReloadGame();
        Reload();
        Step();
        Logged.ExpectLinesInOrder(
            "script exit", "events cleared", "Tarn Shutdown!", "DumpBundleDetail", "ReloadGameImpl finish",
            "actioncount=2", "script start");
        Assert.Equal((true, true, 512), (firstInterpreter.IsDisposed, timer.isCancelled, Font.Default.Texture.Width));

        // Quitting ends the interpreter after the bundles are listed, whereas the reload above
        // ends it before.
        Engine.Shutdown();
        Logged.ExpectLinesInOrder(
            "action=APP_QUIT", "script exit", "events cleared", "DumpBundleDetail",
            "No longer listening for changes of the audio configuration.", "Tarn Shutdown!");
        Assert.Equal((false, null), (PostEventLog.hasInit, GameEntry.Lua.Env));
    }

    [Fact]
    public void Pause_focus_and_a_new_window_size_reach_the_scripts_and_the_UI_camera()
    {
        StartScriptGame(Game);

        // Odd sizes show the rounding: 801 and 601 are halved to 400 and 300, and the camera's
        // orthographic size is half the height.
        Window.Size = new Vector2Int(801, 601);
        Application.SetPaused(true);
        Application.SetFocused(false);
        Step();

        var camera = SceneObject.Find("Keystone/UI/UICamera")!.GetComponent<Camera>()!;
        Assert.Equal((new Vector3(400, 300, 10), 300), (camera.Transform.Position, camera.OrthographicSize));
        // Sorted, so the test does not depend on which of the two calls comes first.
        Assert.Equal(["focus false", "pause true"], TakeNotes().Order());
        Assert.True(GameEntry.GlobalData.isInBackGround);
    }

    [Fact]
    public void Platform_callbacks_wait_for_the_slow_tick()
    {
        StartClient();
        // The first delivery only lines the count up with a tick. Counted from there, 12 frames
        // make 240 ms, which is too early, and 13 make 260 ms.
        FramesUntilDelivered("DE");

        // The first frame of 20 ms that is more than a quarter of a second after the last tick.
        Assert.Equal(13, FramesUntilDelivered("FR"));

        int FramesUntilDelivered(string country)
        {
            var before = Time.FrameCount;
            GameEntry.Sdk.SendDataToGame("setFromCountry", $$"""{ "1": "{{country}}" }""");
            StepUntil(() => GameEntry.GlobalData.fromCountry == country);
            return Time.FrameCount - before;
        }
    }

    [Fact]
    public void A_throwing_script_leaves_the_next_frames_running()
    {
        StartScriptGame("frames = 0 function Update() frames = frames + 1 error('every frame') end");
        // The number of frames run so far depends on the start, so the script's own counter says
        // how many errors to expect.
        Logged.Expect(Evaluate<int>("frames"), "luaUpdate err : GameMain:1: every frame");
        RunLua("frames = 0");

        Step(3);

        // The counter rises before the error is raised, so 3 proves that Update was called again
        // after each failure.
        Assert.Equal(3, Evaluate<int>("frames"));
        Logged.Expect(3, "luaUpdate err : GameMain:1: every frame");
    }

    /// <summary>
    /// The first case removes the framework template. The second replaces it with one that has the
    /// base component but no UI root, so the start fails one step later.
    /// </summary>
    [Theory]
    [InlineData("", "the content has no Assets/Main/Framework_Game/Keystone.prefab with a BaseComponent.")]
    [InlineData("""{ "components": [{ "$type": "BaseComponent" }] }""", "The UI root Keystone/UI/UIContainer is missing.")]
    public void Without_the_framework_the_client_says_why_once_and_quits_with_a_failing_status(string framework, string reason)
    {
        if (framework == "")
            File.Delete($"{SourceFolder}/{FrameworkTemplate}");
        else
            AddContent(FrameworkTemplate, framework);

        // The built-in content must be packed after the change, or the launch would not see it.
        PackBuiltIn();
        Launch();
        StepUntil(() => Application.QuitRequested);
        // Further frames after the request to quit would show a reason that is reported again.
        Step(3);

        Assert.Equal((1, 0), (Application.ExitCode, CountLogged("InitGame begin!")));
        // A missing template leaves a second line in the log, from the failed load itself.
        Logged.Expect(framework == "" ? ["The game cannot start: " + reason, "FileNotFoundException " + FrameworkTemplate] : ["The game cannot start: " + reason]);
    }

    [Fact]
    public void A_manifest_that_cannot_be_read_is_reported_and_the_game_starts_on_the_others()
    {
        // The resource version joins those of the readable manifests, 12 and 7, and passes over
        // the lost one.
        AddContent("content.json", """
            { "manifests": [{ "name": "gameres", "version": 12 }, { "name": "lost" }, { "name": "art", "version": 7 }] }
            """);
        PackBuiltIn();
        // Deleted after packing, so the manifest is still listed but its version file cannot be
        // found.
        File.Delete($"{Application.BuiltInDataPath}/AssetBundles/lost.version");

        Launch();
        AwaitGameStart();

        Assert.Equal("12.7", GameEntry.Resource.GetResVersion());
        // The initialisation reports False, and the start goes on to record the resources as ready
        // all the same.
        Assert.Equal((1, 1), (CountLogged("OnResourcesInitialized False."), CountLogged("action=APP_RESOK")));
        Logged.Expect("/AssetBundles/lost with version not exist.", "/AssetBundles/lost with version not exist.");
    }

    [Fact]
    public void A_cache_wipe_keeps_only_the_devices_identity()
    {
        StartClient();
        GameEntry.Setting.SetString("DEVICE_ID", "device");
        GameEntry.Setting.UserLanguage = 20;
        // Read after the start and before the wipe, to compare the same identity on both sides.
        var installation = GameEntry.Setting.GetString("POSTEVENTID");
        // Creates the file so that its absence afterwards proves a deletion.
        File.WriteAllText($"{Application.PersistentDataPath}/config.db", "");

        Launcher.ClearUserCache();

        Assert.Equal(("device", installation), (GameEntry.Setting.GetString("DEVICE_ID"), GameEntry.Setting.GetString("POSTEVENTID")));
        Assert.False(GameEntry.Setting.HasSetting("Setting.USER_LANGUAGE"));
        Assert.All(
            [Application.TemporaryCachePath, Versions.DownloadDataPath, .. new[] { "config.db", "CheckVersion.txt" }.Select(InDataFolder)],
            path => Assert.False(Path.Exists(path)));
        Logged.Expect("GameMain.Start exception! remove all cache!");

        static string InDataFolder(string file) => $"{Application.PersistentDataPath}/{file}";
    }

    [Fact]
    public void Low_memory_is_logged_every_time_and_recorded_once()
    {
        StartClient();

        Application.AnnounceLowMemory();
        Application.AnnounceLowMemory();

        var reports = Logged.Messages().Where(text => text.StartsWith("DM=", StringComparison.Ordinal)).ToArray();
        Assert.Equal((2, 1), (reports.Length, CountLogged("action=LOW_MEMORY")));
        Assert.Matches(@"\|MEM=\d+\|Mono=[\d,.]+/[\d,.]+\|TotalReservedMemory=[\d,.]+\|LUAMem=[\d,.]+$", reports[0]);

        var heap = Regex.Match(reports[0], @"Mono=([\d,.]+)/([\d,.]+)").Groups;
        // The second figure is the size of the heap and the first what is in use, so the size must
        // be no smaller, and at least 1 MiB.
        Assert.InRange(MiB(heap[2].Value), Math.Max(MiB(heap[1].Value), 1), double.MaxValue);

        // The figures carry group commas, so they are parsed by the invariant culture, whatever
        // the machine's own is.
        static double MiB(string text) => double.Parse(text, NumberStyles.Number, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Both cases come out as the larger of the two figures.
    /// </summary>
    [Theory]
    [InlineData(0, 6_291_456, 6_291_456)] // not collected yet: the collector has measured nothing
    [InlineData(33_554_432, 6_291_456, 33_554_432)]
    public void The_heap_is_never_reported_smaller_than_what_is_in_use(long committed, long inUse, long size)
    {
        Assert.Equal(size, ApplicationLaunch.HeapSize(committed, inUse));
    }

    [Fact]
    public void The_sky_is_made_once_and_the_console_toggles()
    {
        AddContent("Assets/Main/Framework_Nimbra/NimbraPro.prefab", EmptyTemplate("Sky"));
        AddContent("Assets/Main/Framework_Nimbra/Vantor_PVE_Light.prefab", EmptyTemplate("Light"));
        AddContent(GameDefines.UIAssets.GFXConsole, EmptyTemplate("Console"));
        StartClient();
        Assert.False(Launcher.LoadDone());

        Launcher.InitNimbra();
        // The second call must not add another sky, which the count of nodes below checks.
        Launcher.InitNimbra();
        Assert.Equal((true, 1), (Launcher.LoadDone(), Scenes.Nodes(true).Count(node => node.Name == "NimbraPro")));

        Launcher.ShowConsole();
        // The console does not appear at once, so frames are stepped until its instance is found.
        // Hiding it takes effect without a step.
        StepUntil(() => SceneObject.Find("Console(Clone)") != null);
        Launcher.ShowConsole();
        Assert.Null(SceneObject.Find("Console(Clone)"));
    }

    [Fact]
    public void A_singleton_lives_under_the_holder_and_never_returns_once_destroyed()
    {
        var pool = GameObjectPool.Instance!;
        Assert.Equal(("(Singleton) GameObjectPool", "(Singleton) SingletonParent"), (pool.Name, pool.Transform.Root.Name));
        Assert.Same(pool, GameObjectPool.Instance);

        // Destroys the object at once, so the next read of Instance already finds it gone. It then
        // gives null and logs why, and does not build a new pool.
        EngineObject.DestroyImmediate(pool.SceneObject);

        Assert.Null(GameObjectPool.Instance);
        Assert.Equal(1, CountLogged("[Singleton] Instance 'GameObjectPool' already destroyed on application quit."));
    }
}
