using Kiln;

/// <summary>Pushes its render settings while it is enabled, and can shorten the main camera's view of one layer.</summary>
[FixedName]
public sealed class RenderSettingAuto : Behaviour
{
    public bool isCulling;
    public int culingLayer;
    public float distance;
    public RenderSettingData _renderSettingData = new();

    protected override void OnEnable()
    {
        if (isCulling)
            Camera.Main?.LayerCullDistances = [.. Enumerable.Range(0, Layers.Count).Select(layer => layer == culingLayer ? distance : 0)];

        RenderSettingManager.PushSetting(_renderSettingData);
    }

    protected override void OnDisable() => RenderSettingManager.PopSetting();
}
