/*
 * Requests an instance of a described object's asset and poses it once the asynchronous request
 * completes. Load starts the request and Place finishes it, while Unload and SetVisible may come
 * in between. The desc field doubles as the "still wanted" flag: Unload clears it, after which
 * Load does nothing, so an unloaded object cannot be loaded again.
 */
using Kiln;

namespace Keystone;

/// <summary>An object of a scene description, and the pooled instance that shows it.</summary>
public abstract class SceneryInstance
{
    [FixedName]
    private readonly Vector3 position;
    [FixedName]
    private WorldSceneDesc.ObjectDesc? desc;
    [FixedName]
    private InstanceRequest? request;
    [FixedName]
    private SceneObject? gameObject;

    private protected SceneryInstance(WorldSceneDesc.ObjectDesc desc, Vector3 position, Vector2Int tilePos) =>
        (this.desc, this.position, Id, Type, TilePos) = (desc, position, desc.id, desc.type, tilePos);

    public int Id { get; }

    public int Type { get; }

    public Vector2Int TilePos { get; }

    public bool IsVisible { get; private set; } = true;

    /// <summary>What is logged, with the template's path, when no instance comes.</summary>
    private protected abstract string FailureFormat { get; }

    public void Load(Transform? parent)
    {
        if (desc is null)
            return;

        request = GameEntry.Resource.InstantiateAsync(desc.assetPath ?? "");
        request.completed += done => Place(done, parent);
    }

    public void Unload()
    {
        (desc, gameObject) = (null, null);
        request?.Destroy();
    }

    public void SetVisible(bool v)
    {
        // Kept even when there is no instance yet, so that Place can apply the latest choice on
        // arrival.
        IsVisible = v;
        gameObject.OrNull()?.SetActive(v);
    }

    private void Place(InstanceRequest done, Transform? parent)
    {
        if (done.gameObject.IsMissing())
        {
            Log.Error(FailureFormat, done.PrefabPath);
            return;
        }

        // Unload ran while the request was pending, so the late instance is left unplaced.
        if (desc is null)
        {
            Log.Info("OnSpawn desc null");
            return;
        }

        gameObject = done.gameObject;
        var place = gameObject.Transform;
        // The parent comes first because the pose set next is relative to it.
        place.SetParent(parent, keepWorldPose: false);
        (place.LocalPosition, place.LocalScale, place.LocalEulerAngles) = (position, desc.scale, desc.rotation);
        gameObject.SetActive(IsVisible);
    }
}
