using Kiln;

/// <summary>Lets scripts show and hide the graphics console and the performance overlay.</summary>
public sealed class ProfilerGraph
{
    private static ProfilerGraph? _instance;

    private InstanceRequest? _graphRequest;
    private SceneObject? _gfxBg;
    [FixedName]
    private InstanceRequest? gfxConsoleRequest;

    public static ProfilerGraph GetInstance() => _instance ??= new ProfilerGraph();

    public bool IsGraphVisible() => _graphRequest != null;

    public bool IsConsoleVisible() => gfxConsoleRequest != null;

    public void ToggleGraph()
    {
        _graphRequest = Vistrel.Toggle(_graphRequest);
        if (IsGraphVisible())
        {
            _gfxBg = _gfxBg.OrNull() ?? FindBackground();
            _gfxBg?.Transform.SetAsLastSibling();
        }

        _gfxBg.OrNull()?.SetActive(IsGraphVisible());
    }

    public void ToggleConsole()
    {
        gfxConsoleRequest?.Destroy();
        gfxConsoleRequest = IsConsoleVisible() ? null : GameEntry.Resource.InstantiateAsync(GameDefines.UIAssets.GFXConsole);
        gfxConsoleRequest?.completed += static _ => EngineLog.Info("创建GFXConsole成功");
    }

    /// <summary>The backdrop that keeps clicks from the UI below. It is usually inactive, and so is reached from its parent.</summary>
    internal static SceneObject? FindBackground() =>
        SceneObject.Find("Keystone/UI/UIContainer")?.Transform.Find("GfxProfilerBg")?.SceneObject;

    internal static void Reset() => _instance = null;
}
