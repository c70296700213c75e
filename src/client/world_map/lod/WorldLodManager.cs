using Kiln;
using Tarn;

/// <summary>Hands the camera's level of detail to the world's objects, and caches the scripts' LOD templates.</summary>
public sealed class WorldLodManager : WorldManagerBase
{
    private const int FirstLevelWithoutMenus = 3;
    private const string TileMenu = "UIWorldTileUI";

    [FixedName]
    private static Dictionary<int, Dictionary<string, LodConfig>> lodConfigCache = [];

    [FixedName]
    private readonly HashSet<AutoAdjustLod> adjusterSet = [];

    // Applying a level enables and disables objects, so changes wait here and never touch the set while it is walked.
    [FixedName]
    private readonly HashSet<AutoAdjustLod> addingAdjusterSet = [];
    [FixedName]
    private readonly HashSet<AutoAdjustLod> removingAdjusterSet = [];

    [FixedName]
    private int curLod;

    public WorldLodManager(WorldScene scene) : base(scene) => lodConfigCache = [];

    public override void Init() => GameEntry.Event.Subscribe(EventId.ChangeCameraLod, OnLodChanged);

    public override void UnInit() => GameEntry.Event.Unsubscribe(EventId.ChangeCameraLod, OnLodChanged);

    /// <summary>Registers a component and brings it to the current level at once.</summary>
    public void AddLodAdjuster(AutoAdjustLod adjuster)
    {
        removingAdjusterSet.Remove(adjuster);
        adjuster.UpdateLod(curLod);
        addingAdjusterSet.Add(adjuster);
    }

    public void RemoveLodAdjuster(AutoAdjustLod adjuster)
    {
        addingAdjusterSet.Remove(adjuster);
        if (adjusterSet.Contains(adjuster))
            removingAdjusterSet.Add(adjuster);
    }

    /// <summary>A LOD type's rows by node path. The scripts are asked once for each type.</summary>
    public Dictionary<string, LodConfig> GetLodConfigs(int lodType)
    {
        if (lodConfigCache.TryGetValue(lodType, out var configs))
            return configs;

        configs = [];
        using var rows = GameEntry.Lua.CallWithReturn<LuaTable, int>("HostsideCallLuaInterface.GetLodTemplates", lodType);
        foreach (var config in rows.Rows().Select(row => new LodConfig(row)))
            configs[config.path] = config;

        return lodConfigCache[lodType] = configs;
    }

    private void OnLodChanged(object? level)
    {
        curLod = level.ToInt();
        adjusterSet.ExceptWith(removingAdjusterSet);
        removingAdjusterSet.Clear();
        adjusterSet.UnionWith(addingAdjusterSet);
        addingAdjusterSet.Clear();
        foreach (var adjuster in adjusterSet)
        {
            if (adjuster.Exists())
                adjuster.UpdateLod(curLod);
        }

        if (curLod >= FirstLevelWithoutMenus)
            CloseTileMenus();
    }

    private void CloseTileMenus()
    {
        if (GameEntry.Lua.UIManager is { } windows && windows.IsWindowOpen(TileMenu))
            windows.DestroyWindow(TileMenu);

        GameEntry.Lua.Call("UIUtil.CloseWorldMarchTileUI");
        world.HideTouchEffect();
    }
}
