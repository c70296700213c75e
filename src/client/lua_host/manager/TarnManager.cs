using Kiln;
using LuaDLL;
using Tarn;

/// <summary>The owner of the Lua interpreter: it loads the scripts, starts and exits their game, and lets native code call them.</summary>
[FixedName]
public sealed partial class TarnManager
{
    public const string CommonMainScriptName = "Common.Main";
    public const string GameMainScriptName = "GameMain";

    private const double TickInterval = 2.0;
    private const string AutoResetSetting = "AUTORESET";

    [FixedName]
    private LuaEnv? m_LuaEnv;
    [FixedName]
    private Action? OnInitCallback;
    [FixedName]
    private double m_lastTimePerSecondUpdate;

    /// <summary>The interpreter; null before <see cref="Initialize"/> and after <see cref="Shutdown"/>.</summary>
    public LuaEnv? Env => m_LuaEnv;

    /// <summary>Whether "GameMain.Start()" has returned without error in this interpreter.</summary>
    public bool HasGameStart { get; private set; }

    /// <summary>When the scripts' "Update" was first called, by the wall clock; null until then.</summary>
    internal DateTime? FirstFrameAt { get; private set; }

    /// <summary>Two upper-case hexadecimal digits and a blank for each byte.</summary>
    public static string ToHexStr(byte[] bytes) => string.Concat(bytes.Select(value => $"{value:X2} "));

    /// <summary>Creates the interpreter, loads the common script layer, and then calls back.</summary>
    /// <exception cref="InvalidOperationException">A script called it: its interpreter would be replaced under it.</exception>
    public void Initialize(Action? callback)
    {
        RefuseFromScripts("start a new interpreter");
        Log.Info("tarn Initialize begin.");
        OnInitCallback = callback;
        InitLuaEnv();
        OnInit();
    }

    /// <summary>Starts the script game and, whether that succeeds or not, binds its entry points.</summary>
    /// <exception cref="InvalidOperationException">A script called it: the game would start again inside its own call.</exception>
    public void StartGame()
    {
        RefuseFromScripts("start the game again");
        Log.Info("tarn StartGame begin.");
        if (m_LuaEnv is { } env)
        {
            CallLuaGameMainStart(env);
            BindEntryPoints(env.Global);
        }

        Log.Info("tarn StartGame end.");
    }

    /// <summary>Runs the interpreter's maintenance now and then, and the scripts' global "Update" every frame.</summary>
    public void Update()
    {
        if (m_LuaEnv is null)
            return;

        if (Time.RealTime - m_lastTimePerSecondUpdate > TickInterval)
        {
            m_lastTimePerSecondUpdate = Time.RealTime;
            m_LuaEnv.Tick();
        }

        if (luaUpdate != null)
#pragma warning disable RS0030 // The start-up's real length, from the process's start, which no clock of the engine has seen.
            FirstFrameAt ??= DateTime.UtcNow;
#pragma warning restore RS0030

        LuaUpdater.Run(luaUpdate);
    }

    /// <summary>Ends the script game. The interpreter stays.</summary>
    public void ExitGame()
    {
        if (HasGameStart)
            SafeDoString("GameMain.Exit()");

        ReleaseAllLuaAssets();
        ClearCacheTableAll();
        DropEntryPoints();
    }

    /// <summary>Disposes of the interpreter.</summary>
    /// <exception cref="InvalidOperationException">A script called it: its interpreter would be closed under it.</exception>
    public void Shutdown()
    {
        RefuseFromScripts("close their interpreter");
        Log.Info("Tarn Shutdown!");
        OnInitCallback = null;
        DisposeEnv();
    }

    /// <summary>Requires a module. A failure is logged.</summary>
    public void LoadScript(string scriptName) => Guarded(env => Require(env, scriptName)?.Dispose());

    /// <summary>Runs a chunk. A failure is logged.</summary>
    public void SafeDoString(string scriptContent) => Guarded(env => env.DoString(scriptContent));

    /// <summary>Requires a module and returns its table; for any other value null, after telling its type.</summary>
    internal static LuaTable? Require(LuaEnv env, string name, Action<LuaTypes>? notATable = null)
    {
        using var require = env.Global.Get<LuaFunction>("require") ?? throw new LuaException("the global 'require' is not a function");
        using var call = new LuaCall(require);
        call.With(name).Run(results: 1);
        if (Lua.lua_istable(call.L, call.FirstResult))
            return call.Result<LuaTable>(0);

        notATable?.Invoke(Lua.lua_type(call.L, call.FirstResult));
        return null;
    }

    private static void LogException(Exception error) => EngineLog.Error($"tarn exception : {error.Message}\n {error.StackTrace}");

    private static void ConnectBridge()
    {
        LuaHooks.ReportError = text => PostEventLog.LogToFeishu(text, PostEventLog.RaisedError);
        LuaHooks.LogError = Log.Error;
        LuaHooks.IsDestroyed = value => value is EngineObject { IsDestroyed: true };
        LuaHooks.ReadBuiltInResource = ReadBuiltInResource;
        LuaHooks.ReadOnlyDataFolder = Application.BuiltInDataPath;
    }

    private static void PushStackTable(IntPtr L, LuaStackTable table)
    {
        if (L != table.L)
            throw new InvalidOperationException("The table lies on the stack of another script thread.");
        table.push();
    }

    private void InitLuaEnv()
    {
        LookForNativeLock();
        Log.Info("InitLuaEnv...");
        HasGameStart = false;

        // The launcher tries a start that threw once more, and the first attempt's interpreter is then still here.
        DisposeEnv();
        m_LuaEnv = NewEnv();
        ClearCacheTableAll();
        if (m_LuaEnv is null)
            Log.Error("InitLuaEnv null!!!");

        GameEntry.Event.Fire(EventId.ReInitLoadingLuaState);
    }

    private static LuaEnv? NewEnv()
    {
        ConnectBridge();
        try
        {
            var env = new LuaEnv();
            env.AddLoader(CustomLoader);
            env.AddBuildin("rapidjson", Lua.LoadRapidJson);
            env.AddBuildin("pb", Lua.LoadLuaProfobuf);
            ScriptCodec.Open(env.L);
            env.translator.AddPushByteFunc<ByteString>(typeof(ByteString), (L, text) => Lua.lua_pushlstring(L, text.Span));
            env.translator.AddPushByteFunc<LuaStackTable>(typeof(LuaStackTable), PushStackTable);
            return env;
        }
        catch (Exception error)
        {
            LogException(error);
            return null;
        }
    }

    private void OnInit()
    {
        LoadScript(CommonMainScriptName);
        OnInitCallback?.Invoke();
    }

    private void CallLuaGameMainStart(LuaEnv env)
    {
        try
        {
            Require(env, GameMainScriptName)?.Dispose();
            env.DoString("GameMain.Start()");
            HasGameStart = true;
        }
        catch (Exception error)
        {
            LogException(error);
            PostEventLog.Record("Exception_CallLuaGameMain");
            if (!GameEntry.Setting.GetPublicBool(AutoResetSetting))
                return;

            ApplicationLaunch.Instance.ClearUserCache();
            ApplicationLaunch.Instance.Quit();
        }
    }

    private void DisposeEnv() => Guarded(env =>
    {
        env.Dispose();
        m_LuaEnv = null;
        DropEntryPoints();
    });

    /// <summary>
    /// Refuses a start or an end of the interpreter that its own scripts asked for: it would leave them in one never started, or in
    /// none, for good, while the process runs on. A reload waits for the end of the frame.
    /// </summary>
    internal void RefuseFromScripts(string what)
    {
        if (m_LuaEnv is { IsDisposed: false, IsInScriptCall: true })
            throw new InvalidOperationException($"The scripts cannot {what} from inside a script; CS.ApplicationLaunch.Instance:ReloadGame() starts them again after this frame.");
    }

    private void Guarded(Action<LuaEnv> step)
    {
        try
        {
            if (m_LuaEnv is not null)
                step(m_LuaEnv);
        }
        catch (Exception error)
        {
            LogException(error);
        }
    }
}
