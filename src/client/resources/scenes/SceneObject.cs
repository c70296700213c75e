/*
 * Ties one instance to a reference count and to the scene that was current when it was loaded.
 * OnLoad preloads the template through the handle's own assets, and OnUpdate waits for it and
 * makes the instance. Parent and active state are stored at once and applied in MakeInstance,
 * while functions given to RunAction wait as operations until the handle is done. The last release
 * queues the handle in Unused, and the sweep in UpdateObjects unloads it with its children and
 * assets.
 */
using Kiln;

namespace Cairnhold;

/// <summary>The counted handle of one instance of a template. What is asked of it early is applied once the instance exists.</summary>
[FixedName]
public sealed class SceneObject : Loadable
{
    public static readonly List<SceneObject> Unused = [];

    public readonly Assets assets = new();
    public readonly List<SceneObject> children = [];
    public Action<SceneObject>? completed;

    [FixedName]
    internal readonly Dictionary<string, SceneObjectAction> actions = [];

    /// <summary>
    /// Numbers the actions that come without a key: actions_0, then actions_1, so they do not
    /// replace one another.
    /// </summary>
    [FixedName]
    private int actionTimes;
    [FixedName]
    private Asset? asset;
    [FixedName]
    private Transform? transformParent;
    [FixedName]
    private bool transformWorldPositionStays;

    public Scene? owner { get; private set; }

    public SceneObject? parent { get; private set; }

    public Kiln.SceneObject? gameObject { get; private set; }

    /// <summary>False at first, so the instance appears only when asked to.</summary>
    public bool ActiveSelf { get; private set; }

    public static SceneObject LoadAsync(string assetPath, Action<SceneObject>? completed = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetPath);
        var handle = new SceneObject { pathOrURL = assetPath, completed = completed };
        handle.Load();
        return handle;
    }

    public static void UpdateObjects() => SweepUnused(Unused, static handle => handle.Unload());

    /// <summary>
    /// Both values are kept even when the instance exists, but only MakeInstance reads them again.
    /// </summary>
    public void SetTransformParent(Transform? parent, bool worldPositionStays = false)
    {
        (transformParent, transformWorldPositionStays) = (parent, worldPositionStays);
        if (gameObject.Exists())
            gameObject.Transform.SetParent(parent, worldPositionStays);
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf)
            return;

        ActiveSelf = active;
        if (gameObject.Exists())
            gameObject.SetActive(active);
    }

    /// <summary>A child is released when this handle is unloaded.</summary>
    public void AddChild(SceneObject child)
    {
        // Leaving the old parent first keeps the child in one list, so that two parents do not
        // both release it.
        child.parent?.RemoveChild(child);
        child.parent = this;
        children.Add(child);
    }

    public void RemoveChild(SceneObject child)
    {
        if (children.Remove(child))
            child.parent = null;
    }

    /// <summary>Runs a function once the instance exists. Of several under one key, only the last runs.</summary>
    public SceneObjectAction RunAction(Action<SceneObject>? func, string? key = null)
    {
        if (key.IsNullOrEmpty())
            key = $"actions_{actionTimes++}";

        // An entry stays here only while its action waits. A second call under the key then swaps
        // the function of the same action; once that has run, the key starts a new one.
        if (!actions.TryGetValue(key, out var action))
        {
            actions.Add(key, action = new SceneObjectAction(this, key));
            // Even if the instance exists already, the function runs in a later step of the pump,
            // not inside this call.
            action.Start();
        }

        action.func = func;
        return action;
    }

    private protected override void DropCallbacks() => completed = null;

    protected override void OnLoad()
    {
        asset = assets.Preload(pathOrURL, typeof(Kiln.SceneObject));
        owner = Scene.current;
        owner?.objects.Add(this);
    }

    protected override void OnUpdate()
    {
        if (status != LoadableStatus.Loading)
            return;

        if (asset == null)
            Finish("asset == null");
        else if (!asset.isDone)
            progress = 0.5f + 0.5f * asset.progress;
        else if (asset.asset is Kiln.SceneObject template)
            MakeInstance(template);
        else
            Finish("prefab == null");
    }

    protected override void OnComplete() => RaiseOnce(ref completed, this);

    protected override void OnUnused()
    {
        DropCallbacks();
        Unused.Add(this);
    }

    protected override void OnUnload()
    {
        EngineObject.Destroy(gameObject);
        gameObject = null;
        owner?.objects.Remove(this);
        // Cancel only marks an action as failed and leaves this dictionary alone, so the loop can
        // run over it. The pump drops the action on its next pass.
        foreach (var action in actions.Values)
            action.Cancel();

        actions.Clear();
        children.ForEach(child => child.Release());
        children.Clear();
        // Releases the template that OnLoad preloaded, along with whatever else was loaded through
        // assets.
        assets.Clear();
    }

    private void MakeInstance(Kiln.SceneObject template)
    {
        gameObject = EngineObject.Instantiate(template);
        gameObject.Transform.SetParent(transformParent, transformWorldPositionStays);
        gameObject.SetActive(ActiveSelf);
        // Comes last, because waiting actions and callbacks expect an instance that already has
        // its parent and active state.
        Finish();
    }
}
