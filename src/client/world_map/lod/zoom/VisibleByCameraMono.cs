using Kiln;

/// <summary>Switches a list of objects on when the camera zooms far out, and off when it comes close.</summary>
[FixedName]
public sealed class VisibleByCameraMono : Behaviour, IVisibleByCameraZoom
{
    public List<SceneObject?>? objList = [];

    public void AddObjToList(SceneObject? obj) => (objList ??= []).Add(obj);

    public void SetVisible(bool visible)
    {
        foreach (var obj in objList ?? [])
            obj.OrNull()?.SetActive(visible);
    }

    protected override void OnWake() => VantorLodManager.Instance.AddIVisibleByCamZoom(this);

    protected override void OnDestroy() => VantorLodManager.Instance.RemoveIVisibleByCamZoom(this);
}
