using Gearloft;
using Kiln;

/// <summary>Scales an object with its depth from the camera, so that it keeps its size on the screen.</summary>
[FixedName]
public sealed class AutoAdjustScale : KilnletWrapped
{
    private const float StandardScale = 0.05f;
    private const float CloseZoomFactor = 1.4f;

    // Older templates carry this scale and no minimum.
    private const float OldScale = 0.1367521f;
    private const float MinScaleForOld = 2;

    /// <summary>With 0 or less, the object is hidden while the camera is close.</summary>
    public float minScale;

    public float maxScale = 10000;

    /// <summary>The scale for each unit of depth.</summary>
    public float DefaultScale = StandardScale;

    public void OnUpdate(Camera? mainCamera)
    {
        if (mainCamera.Exists())
            RefreshScale(mainCamera);
    }

    public void RefreshScale(Camera camera)
    {
        var depth = camera.Transform.InverseTransformPoint(Transform.Position).z;
        var isHidden = minScale <= 0 && WorldScene.Open is { } world && world.GetMinLodDistance() * CloseZoomFactor >= world.Zoom;
        Transform.LocalScale = Vector3.One * (isHidden ? 0 : Maths.Clamp(DefaultScale * depth, minScale, maxScale));
    }

    protected override void OnEnable()
    {
        if (Maths.Approximately(minScale, 0) && Maths.Approximately(DefaultScale, OldScale))
            (minScale, DefaultScale) = (MinScaleForOld, StandardScale);

        WorldScene.Open?.AddAutoScale(this);
    }

    protected override void OnDisable() => WorldScene.Open?.RemoveAutoScale(this);
}
