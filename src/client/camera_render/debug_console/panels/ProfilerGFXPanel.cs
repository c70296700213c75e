using Kiln;
using Kiln.Rendering;

/// <summary>Shows the performance overlay, and switches parts of the picture off to see what they cost.</summary>
public sealed class ProfilerGFXPanel() : BaseGFXPanel("Profiler")
{
    private const float ToggleGap = 10;

    [FixedName]
    private InstanceRequest? vistrelRequest;
    private SceneObject? _uiRoot;
    private SceneObject? _dynamic;
    private WorldScene? _worldScene;
    [FixedName]
    private bool fogVisible = true;

    // What this panel has hidden cannot be found again, so it is kept.
    public override void Init()
    {
        _uiRoot = _uiRoot.OrNull() ?? SceneObject.Find("UIContainer");
        _dynamic = _dynamic.OrNull() ?? SceneObject.Find("World/dynamicObj");
        _worldScene = EngineObject.FindOfType<WorldScene>();
    }

    public override void DrawGUI()
    {
        if (GuiLayout.Button(vistrelRequest == null ? "显示 Vistrel" : "隐藏 Vistrel"))
            vistrelRequest = Vistrel.Toggle(vistrelRequest);

        var resources = GameEntry.Resource;
        if (GuiLayout.Button(resources.Loggable ? "关闭资源日志" : "打开资源日志"))
            GameEntry.Setting.SetPublicBool(GameDefines.SettingKeys.RESOURCE_LOGGER, resources.Loggable = !resources.Loggable);

        GuiLayout.Space(Gap);
        GuiLayout.Label($"RpxBatch: {RenderPipeline.Asset.UseBatcher}");
        RenderPipeline.Asset.UseBatcher ^= GuiLayout.Button("开关RpxBatch");
        DrawWorldSwitches();
    }

    private static bool ButtonAfter(float space, string label)
    {
        GuiLayout.Space(space);
        return GuiLayout.Button(label);
    }

    private static void Flip(SceneObject? target) => target.OrNull()?.SetActive(!target!.ActiveSelf);

    private void DrawWorldSwitches()
    {
        if (ButtonAfter(Gap, "Toggle 迷雾"))
        {
            fogVisible = !fogVisible;
            SceneManager.World.OrNull()?.SetFogVisible(fogVisible);
        }

        if (ButtonAfter(Gap, "Toggle 地表"))
            _worldScene.OrNull()?.ProfileToggleTerrain();

        if (ButtonAfter(ToggleGap, "Toggle 建筑"))
            Flip(_dynamic);

        if (ButtonAfter(ToggleGap, "Toggle UI"))
            Flip(_uiRoot);

        if (ButtonAfter(ToggleGap, "Toggle Glass"))
            _worldScene.OrNull()?.ProfileToggleGlass();
    }
}
