using Kiln;

/// <summary>Switches post-processing, and each effect of the scene's volume.</summary>
public sealed class PostProcessGFXPanel() : BaseGFXPanel("后期")
{
    private Camera? _mainCamera;
    private Volume? _ppVolume;

    public override void Init() => (_mainCamera, _ppVolume) = (Camera.Main, EngineObject.FindOfType<Volume>());

    public override void DrawGUI()
    {
        if (_mainCamera.IsMissing() || _ppVolume.IsMissing())
        {
            GuiLayout.Label("MainCamera或者Volum为null，请检查");
            return;
        }

        GuiLayout.Space(Gap);
        if (GuiLayout.Button($"开关后期:{_ppVolume.Enabled}"))
            _mainCamera.RenderPostProcessing = _ppVolume.Enabled = !_ppVolume.Enabled;

        GuiLayout.Space(Gap);
        if (!_ppVolume.Enabled)
            return;

        foreach (var effect in _ppVolume.Profile?.Effects ?? [])
            effect.IsActive ^= GuiLayout.Button($"{effect.GetType().Name} 开关:{effect.IsActive}");
    }
}
