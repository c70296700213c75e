using Kiln;

/// <summary>Lets the world's auto-scaling objects adjust themselves to the main camera, and lists those that face it.</summary>
public sealed class WorldAutoMonoManager(WorldScene scene) : WorldManagerBase(scene)
{
    [FixedName]
    private readonly HashSet<AutoFaceToCamera> autoFaceSet = [];
    [FixedName]
    private readonly HashSet<AutoAdjustScale> autoScaleSet = [];
    [FixedName]
    private readonly Camera? mainCamera = Camera.Main;

    public override void OnUpdate(float deltaTime)
    {
        foreach (var scaler in autoScaleSet)
            scaler.OnUpdate(mainCamera);
    }

    public void AddAutoFace(AutoFaceToCamera obj) => autoFaceSet.Add(obj);

    public void RemoveAutoFace(AutoFaceToCamera obj) => autoFaceSet.Remove(obj);

    public void AddAutoScale(AutoAdjustScale obj) => autoScaleSet.Add(obj);

    public void RemoveAutoScale(AutoAdjustScale obj) => autoScaleSet.Remove(obj);
}
