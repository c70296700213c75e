using Kiln;

/// <summary>Shows an object only above the low graphic level, or only at it. On the "Grab" layer it also switches the grab.</summary>
[FixedName]
public sealed class QualityLimit : Behaviour
{
    public bool hideLow = true;
    public SceneObject? obj;

    internal const string GrabLayer = "Grab";

    public void Refresh(int graphicLv) => obj.OrNull()?.SetActive(hideLow != (graphicLv == GameDefines.QualityLevel_Low));

    public void OnGrabToggle(bool isToggle)
    {
        if (SceneObject.Layer != Layers.NameToLayer(GrabLayer))
            return;

        foreach (var feature in RendererFeatures.Named(nameof(GrabRenderPassFeature)))
            feature.IsActive = isToggle;
    }

    protected override void OnEnable()
    {
        QualityChangeRegistry.Instance.Register(this);
        OnGrabToggle(true);
    }

    protected override void OnDisable()
    {
        QualityChangeRegistry.Instance.Unregister(this);
        OnGrabToggle(false);
    }
}
