using Gearloft;
using Kiln;

/// <summary>Shows and hides the parts of a world object by the camera's level of detail.</summary>
[FixedName]
public sealed partial class AutoAdjustLod : KilnletWrapped
{
    public static readonly float FADE_DURATION = 0.3f;

    /// <summary>Where hidden nodes are parked, which costs less than deactivating them.</summary>
    public static readonly Vector3 OUT_POS = new(-10000, 0, -10000);

    /// <summary>The local positions that the parked nodes came from.</summary>
    public static readonly Dictionary<SceneObject, Vector3> targetOriginPos = [];

    /// <summary>Forgets the last run's objects.</summary>
    internal static void Reset() => targetOriginPos.Clear();

    [Saved] private int lodType;
    [Saved] private Setting[]? settings;
    [FixedName]
    private bool settingSucc;

    /// <summary>Hidden nodes are deactivated rather than parked.</summary>
    [Saved] public bool noOptimizeActivate { get; set; }

    public void SetNoOptimizeActivate(bool flag) => noOptimizeActivate = flag;

    /// <summary>Takes the settings from the scripts' template of a type; 0 or less keeps the object's own.</summary>
    public void SetLodType(int t)
    {
        lodType = t;
        InitConfig();
        OnEnable();
    }

    public void UpdateLod(int lod)
    {
        if (SceneObject.IsMissing())
        {
            Log.Info("AutoAdjustLod: {0} has been destroyed", Name);
            return;
        }

        foreach (var setting in settings ?? [])
            setting.Apply(lod);
    }

    /// <summary>Whether the object's main view is shown.</summary>
    public bool IsMainShow() =>
        Array.Exists(settings ?? [], static setting => setting is { isMain: true, activeCache: Setting.ActiveState.True });

    public bool IsSceneUseLod() => SceneManager.IsInWorld() || SceneManager.IsInCity();

    protected override void OnWake() => InitConfig();

    protected override void OnEnable()
    {
        if (settingSucc)
            WorldScene.Open?.AddLodAdjuster(this);
    }

    protected override void OnDisable()
    {
        if (settingSucc)
            WorldScene.Open?.RemoveLodAdjuster(this);

        foreach (var setting in settings ?? [])
            setting.activeCache = Setting.ActiveState.Unknown;
    }

    protected override void OnDestroy()
    {
        foreach (var setting in settings ?? [])
            setting.ForgetParkedTargets();
    }

    private void InitConfig()
    {
        if (lodType > 0 && WorldScene.Open?.GetLodConfigs(lodType) is { Count: > 0 } configs)
            settings = [.. configs.Values.Select(SettingFor).OfType<Setting>()];
        else
            Array.ForEach(settings ?? [], static setting => setting.ParseLodRange());

        settingSucc = settings != null;
        foreach (var setting in settings ?? [])
            setting.Start(this);
    }

    private Setting? SettingFor(LodConfig config)
    {
        if ((config.path.Length == 0 ? Transform : Transform.Find(config.path)) is { } node)
            return new Setting(node.SceneObject, config);

        if (CommonUtils.IsDebug())
            EngineLog.Warning($"InitSettingsByConfig - {lodType} - node: {config.path} not found!");

        return null;
    }
}
