using Keystone.Localization;
using Kiln;
using static System.FormattableString;

/// <summary>The first object of the first scene: starts the services and the script game, reloads them, and shuts them down.</summary>
[FixedName]
public sealed partial class ApplicationLaunch : Behaviour
{
    private const string FrameworkTemplate = "Assets/Main/Framework_Game/Keystone.prefab";
    private const string SkyLightTemplate = "Assets/Main/Framework_Nimbra/Vantor_PVE_Light.prefab";
    private const string SkyTemplate = "Assets/Main/Framework_Nimbra/NimbraPro.prefab";
    private const string StartFailure = "The game cannot start: {0}";
    private const string ReloadFailure = "The game cannot restart: {0}";

    /// <summary>Where the scripts keep their loading screen across a reload.</summary>
    public static InstanceRequest? uiLoadingRequest;

    [FixedName]
    private static string appDataPath = "";

    private bool _isReloadGame;
    private bool _isQuitGame;
    [FixedName]
    private bool isResourceInitOk;
    [FixedName]
    private bool initEnvSky;
    [FixedName]
    private int loadCnt;
    private ZipDataTable _zipDataTable = null!;
    private InstanceRequest? _gfxConsoleRequest;

    public static ApplicationLaunch Instance { get; private set; } = null!;

    public bool IsNeedCheckResVer { get; set; } = true;

    /// <summary>Whether the first game start has run, whatever the scripts made of it.</summary>
    internal bool HasRunGameStart { get; private set; }

    /// <summary>The shaders that <see cref="ShaderManager"/> has preloaded.</summary>
    public Dictionary<string, Shader> m_kvNameToShader { get; set; } = new(128);

    public static void DumpLoadingLuaScripts() => GameEntry.Lua?.DumpLoadingLuaScripts();

    public ObjectCulling? GetObjectCull() => GetComponent<ObjectCulling>();

    /// <summary>Starts the script game again in a new interpreter, at the next frame.</summary>
    public void ReloadGame()
    {
        EngineLog.Info("ReloadGame!");
        _isReloadGame = true;
    }

    public void Quit()
    {
        Log.Info("app quit begin");
        Application.Quit();
    }

    public void OnApplicationPause(bool pause)
    {
        GameEntry.GlobalData.isInBackGround = pause;
        GameEntry.Lua.OnApplicationPause(pause);
    }

    public void OnApplicationFocus(bool focus) => GameEntry.Lua.OnApplicationFocus(focus);

    /// <summary>Opens the graphics debug console, or closes it when it is open.</summary>
    public void ShowConsole()
    {
        _gfxConsoleRequest?.Destroy(backToPool: true);
        _gfxConsoleRequest = _gfxConsoleRequest == null ? GameEntry.Resource.InstantiateAsync(GameDefines.UIAssets.GFXConsole) : null;
    }

    /// <summary>Makes the sky and its light, once.</summary>
    public void InitNimbra()
    {
        if (initEnvSky)
            return;

        InstanceObj(SkyLightTemplate);
        InstanceObj(SkyTemplate);
        initEnvSky = true;
    }

    /// <summary>Whether the sky exists.</summary>
    public bool LoadDone() => loadCnt > 0;

    public void CreateZipDataTable() => _zipDataTable = new ZipDataTable();

    public ZipDataTable GetZipDataTable() => _zipDataTable;

    public string GetAppDataPath() => appDataPath is "" ? appDataPath = Application.BuiltInDataPath : appDataPath;

    /// <summary>Does nothing, but scripts still call it.</summary>
    public void CallAllGarbageCodes()
    {
    }

    internal static void Reset()
    {
        Instance = null!;
        uiLoadingRequest = null;
        appDataPath = "";
    }

    protected override void OnWake()
    {
        // The client has one start-up: a second launch would start every service again beside the running ones.
        if (Instance is { IsDestroyed: false } running && running != this)
        {
            Log.Error("An ApplicationLaunch is running already, so the one added to {0} starts nothing and is removed.", SceneObject.Name);
            Enabled = false;
            Destroy(this);
            return;
        }

        ConfigureStackTraces();
        var startUpSeconds = Time.RealTime;
        Log.Info("Application Awake! {0}", startUpSeconds);
        Instance = this;
        KeepAcrossScenes(SceneObject);
        SortingLayers.Define(WorldTerrain.GroundLayer, SortingLayers.Default);
        Layers.Define(QualityLimit.GrabLayer);
        Layers.Define(DOFRpx.HudLayer);

        GameEntry.Init();
        Application.LowMemory += OnLowMemory;
        PostEventLog.Record(PostEventLog.Defines.LAUNCH, Invariant($"{DeviceInfo.DeviceModel}|{startUpSeconds:N2}"));
        GameEntry.Resource.Loggable = GameEntry.Setting.GetPublicBool(GameDefines.SettingKeys.RESOURCE_LOGGER);
        GameEntry.Sdk.CrashlyticsAddLog("ApplicationAwake");
        CreateZipDataTable();

        Log.Info("Resource.Initialize.");
        GameEntry.Resource.Initialize(OnResourcesInitialized);
        CFuncUtils.Register();
    }

    protected override void OnStart() => Application.AudioConfigurationChanged += OnAudioConfigurationChanged;

    protected override void OnFrame()
    {
        try
        {
            if (isResourceInitOk && GameEntry.Sdk.IsShowLogoOk())
            {
                isResourceInitOk = false;
                HasRunGameStart = true;
                StartOrStop(InitGame, StartFailure);
            }

            if (_isReloadGame)
            {
                _isReloadGame = false;
                StartOrStop(ReloadGameImpl, ReloadFailure);
            }

            GameEntry.Update(Time.DeltaTime);
        }
        catch (Exception error)
        {
            PostEventLog.ReportFrameError(error);
        }
    }

    protected override void OnPause(bool paused) => OnApplicationPause(paused);

    protected override void OnFocus(bool focused) => OnApplicationFocus(focused);

    protected override void OnQuit()
    {
        _isQuitGame = true;
        Log.Debug("app quit real begin");
        try
        {
            PostEventLog.Record(PostEventLog.Defines.APP_QUIT);
            GameObjectPool.Instance?.ClearPool();
            GameEntry.Shutdown(now: true, LuaShutdown: false);
            PostEventLog.stop();
        }
        catch (Exception error)
        {
            Log.Error("quit error: {0}", error.StackTrace);
        }
    }

    protected override void OnDestroy()
    {
        Application.LowMemory -= OnLowMemory;
        Application.AudioConfigurationChanged -= OnAudioConfigurationChanged;
        if (_isQuitGame)
            GameEntry.Lua?.Shutdown();
    }

    private static void ConfigureStackTraces()
    {
        foreach (var kind in Enum.GetValues<LogType>())
        {
            var isFailure = kind is not (LogType.Log or LogType.Warning);
            EngineLog.SetStackTraceLogType(kind, isFailure ? StackTraceLogType.ScriptOnly : StackTraceLogType.None);
        }
    }

    /// <summary>
    /// A start that fails is not tried again: what it lacked, such as the framework or a folder that can be written, stays lacking.
    /// So the client says why, once, and quits with a failing exit status.
    /// </summary>
    private static bool StartOrStop(Action start, string failure)
    {
        try
        {
            start();
            return true;
        }
        catch (Exception error)
        {
            PostEventLog.ReportFrameError(error);
            Stop(failure, error.Message);
            return false;
        }
    }

    private static void CannotStart(string reason) => Stop(StartFailure, reason);

    private static void Stop(string failure, string reason)
    {
        Log.Error(failure, reason);
        Application.Quit(exitCode: 1);
    }

    // A failed start goes on too: the scripts may yet repair the content.
    private void OnResourcesInitialized(bool success)
    {
        Log.Info("OnResourcesInitialized {0}.", success);
        PostEventLog.Record(PostEventLog.Defines.RES_OK);
        GameEntry.Sdk.CrashlyticsAddLog("ResourcesInitialized");

        InstanceObj(FrameworkTemplate);
        if (GameEntry.GameBase == null)
        {
            CannotStart($"the content has no {FrameworkTemplate} with a {nameof(BaseComponent)}.");
            return;
        }

        isResourceInitOk = StartOrStop(GameEntry.InitUIContainer, StartFailure);
    }

    private void InstanceObj(string path)
    {
        if (GameEntry.Resource.LoadAsset(path, typeof(SceneObject))?.asset is not SceneObject template)
            return;

        var name = path.GetFileName('/').Replace(".prefab", "");
        Instantiate(template).Name = name;
        if (name.Contains("NimbraPro"))
            loadCnt++;
    }

    private static void InitGame()
    {
        Log.Info("InitGame begin! {0} ", Time.RealTime);
        PostEventLog.Record("InitGame");
        GameEntry.Localization.Initialize((Language)GameEntry.Setting.UserLanguage);

        TarnManager.loadUsePtr = GameEntry.GameBase.UsePtrForLua;
        Log.Info("usePtrForLua: {0}", GameEntry.GameBase.UsePtrForLua);
        GameEntry.Lua.Initialize(null);
        GameEntry.Lua.StartGame();

        GameEntry.Localization.LoadDictionary("Dialog");
        if (GameEntry.Lua.HasGameStart)
            Log.Info("InitGame ok!");
        else
            Log.Info("InitGame: the scripts did not start.");
        GameEntry.Sdk.CrashlyticsAddLog("InitLua");
    }

    private static void ReloadGameImpl()
    {
        try
        {
            GameEntry.Shutdown(now: false, LuaShutdown: true);
            GameObjectPool.Instance?.ClearPool();

            // Otherwise the glyphs of every text that the last game showed, in every language, stay for the rest of the run.
            Font.ForgetGlyphs();
        }
        catch (Exception error)
        {
            Log.Error("ReloadGameImpl error: {0}", error.StackTrace);
        }

        Log.Info("ReloadGameImpl finish");
        InitGame();
    }
}
