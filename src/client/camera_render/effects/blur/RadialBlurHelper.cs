using Kiln;

/// <summary>Keeps a radial blur on while it is enabled, and feeds it values that an animation can drive.</summary>
[FixedName]
public sealed class RadialBlurHelper : Behaviour
{
    public float ScreenX = 0.5f;
    public float ScreenY = 0.5f;
    public int loop = 5;
    public float blur = 3;
    public int downsample = 2;
    public float instensity = 0.5f;
    public string featureName = "RadialBlur";

    protected override void OnEnable() => Switch(true);

    protected override void OnFrame() => RadialBlur.Instance?.UpdateParam(ScreenX, ScreenY, loop, blur, downsample, instensity);

    protected override void OnDisable() => Switch(false);

    private void Switch(bool isActive)
    {
        foreach (var data in Kiln.Rendering.RenderPipeline.Asset.Renderers)
        {
            if (RendererFeatures.Named(featureName, data).FirstOrDefault() is RadialBlur myFeature)
                myFeature.IsActive = isActive;
        }
    }
}
