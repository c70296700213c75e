/*
 * Holds the client's services in static slots that the rest of the code reads. Init fills most of
 * them, while RegisterComponent and InitUIContainer fill GameBase and UIContainer separately, so a
 * slot is null until its own step has run. Update then drives the services, some each frame and
 * some through SlowTick. Shutdown stops services but leaves the slots filled, so Init still
 * refuses to run after it; only Reset empties them.
 */
using Gearloft;
using Kiln;

/// <summary>The client's services: made once, ticked every frame, and shut down for a quit or a reload.</summary>
[FixedName]
public static class GameEntry
{
    private const float SlowTickInterval = 0.25f;
    private const string UIContainerPath = "Keystone/UI/UIContainer";

    /// <summary>
    /// Time.RealTime at the last slow tick, or 0 before the first.
    /// </summary>
    [FixedName]
    private static float lastTimePerSecondUpdate;

    public static BaseComponent GameBase { get; private set; } = null!;

    public static EventComponent Event { get; private set; } = null!;

    public static Transform UIContainer { get; private set; } = null!;

    public static ResourceManager Resource { get; private set; } = null!;

    public static LocalizationManager Localization { get; private set; } = null!;

    public static NetworkManager Network { get; private set; } = null!;

    public static SoundComponent Sound { get; private set; } = null!;

    public static SettingManager Setting { get; private set; } = null!;

    public static PBController pb { get; private set; } = null!;

    public static TarnManager Lua { get; private set; } = null!;

    public static ShaderManager Shader { get; private set; } = null!;

    public static CustomDataManager Data { get; private set; } = null!;

    public static TimerComponent Timer { get; private set; } = null!;

    public static GlobalDataManager GlobalData { get; private set; } = null!;

    public static SDKManager Sdk { get; private set; } = null!;

    public static DeviceManager Device { get; private set; } = null!;

    public static ConfigCache ConfigCache { get; private set; } = null!;
    public static BuildAnimatorManager BuildAnimatorManager { get; private set; } = null!;

    /// <summary>Makes the services, once a run. A constructor may use only those made before it.</summary>
    /// <exception cref="InvalidOperationException">The services are made already: a second start would replace the running ones.</exception>
    public static void Init()
    {
        // Lua stands for the whole set here: it is null before Init reaches it and again after
        // Reset.
        if (Lua is not null)
            throw new InvalidOperationException("The client is started already; GameEntry.Init runs once, and ReloadGame() starts the scripts again.");

        Log.Info("GameEntry Init Begin.");
        TemplateTypes.Add(typeof(GameEntry).Assembly);
        Event = new EventComponent(EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler);
        Localization = new LocalizationManager();
        Network = new NetworkManager();
        Sound = new SoundComponent();
        Setting = new SettingManager();
        Data = new CustomDataManager();
        pb = new PBController();
        Timer = new TimerComponent();
        GlobalData = new GlobalDataManager();
        Resource = new ResourceManager();
        Lua = new TarnManager();
        Shader = new ShaderManager();
        Sdk = new SDKManager();
        // Runs once the Sdk slot is set, but Device, ConfigCache and BuildAnimatorManager are
        // still null on a first start.
        Sdk.Initialize();
        Device = new DeviceManager();
        ConfigCache = new ConfigCache();
        BuildAnimatorManager = new BuildAnimatorManager();
        Log.Info("GameEntry Init End.");
    }

    public static void RegisterComponent(KeystoneComponent component)
    {
        // Other components are ignored, and a later BaseComponent replaces the earlier one.
        if (component is BaseComponent gameBase)
            GameBase = gameBase;
    }

    public static void InitUIContainer() => UIContainer = SceneObject.Find(UIContainerPath)?.Transform
        ?? throw new KeystoneException($"The UI root {UIContainerPath} is missing.");

    public static void Update(float elapseSeconds)
    {
        Network.OnUpdate(elapseSeconds);
        Timer.OnUpdate(elapseSeconds);
        Resource.Update();
        Lua.Update();

        // The comparison is strict: after a tick at 10.00, a frame at 10.25 waits and one at 10.26
        // ticks.
        if (Time.RealTime - lastTimePerSecondUpdate > SlowTickInterval)
            SlowTick(elapseSeconds);
    }

    /// <summary>Stops the services but keeps them, so that a reload can start the game on them again.</summary>
    public static void Shutdown(bool now, bool LuaShutdown)
    {
        // Asked before anything is stopped, and only when the interpreter itself is to close.
        if (LuaShutdown)
            Lua.RefuseFromScripts("close their interpreter");

        Camera.Main?.GetComponent<Swivelcam>()?.Clear();
        // The scripts leave the game while the event, network and timer services are still up; the
        // interpreter closes only after those have stopped.
        Lua.ExitGame();
        Event.Shutdown();
        Network.Shutdown();
        Timer.Shutdown();
        Sdk.Shutdown();
        BuildAnimatorManager.Shutdown();
        Sound.ShutDown();
        Data.Reset();
        ConfigCache.reset();
        if (LuaShutdown)
            Lua.Shutdown();

        Resource.Clear(now);
        Resource.DumpBundleDetail();
    }

    /// <summary>Empties every slot, as in a new process.</summary>
    internal static void Reset()
    {
        lastTimePerSecondUpdate = 0;
        // GetProperties finds public properties only, so the private time field is cleared by hand
        // above. A public property added without a setter would make SetValue throw.
        foreach (var slot in typeof(GameEntry).GetProperties())
            slot.SetValue(null, null);
    }

    private static void SlowTick(float elapseSeconds)
    {
        // Stamped before the calls, so one that throws is not retried on the very next frame.
        // Taking the current time also means that a one-second frame gives one tick, not four.
        lastTimePerSecondUpdate = Time.RealTime;
        Sound.OnUpdate(elapseSeconds);
        Sdk.OnUpdate(elapseSeconds);
        ChatService.Instance.OnUpdate();
    }
}
