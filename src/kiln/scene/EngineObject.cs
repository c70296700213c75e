namespace Kiln;

/// <summary>The root of everything the engine owns and can destroy: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    private const string CloneSuffix = "(Clone)";

    private static int _lastInstanceId;

    public virtual string Name { get; set; } = "";

    /// <summary>Unique in the process, and unchanged by destruction.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref _lastInstanceId);

    /// <summary>True once the object has been destroyed; <see cref="EngineObjectExtensions.IsMissing"/> then holds for it.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Which tools may show or save the object; none are hidden at first.</summary>
    public HideFlags HideFlags { get; set; }

    /// <summary>True from the first step of destruction on, so that a hook which destroys its own object again does no harm.</summary>
    internal bool IsDying { get; set; }

    /// <summary>Makes a deep copy. A scene object or component is copied with its whole subtree, and becomes a root of the scene.</summary>
    public static EngineObject Instantiate(EngineObject original) => Copy(original, default);

    public static EngineObject Instantiate(EngineObject original, Transform? parent, bool keepWorldPose = false) =>
        Copy(original, new Placement(parent, keepWorldPose));

    public static EngineObject Instantiate(EngineObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Copy(original, new Placement(parent, WorldPose: (position, rotation)));

    public static T Instantiate<T>(T original) where T : EngineObject => (T)Copy(original, default);

    public static T Instantiate<T>(T original, Transform? parent, bool keepWorldPose = false) where T : EngineObject =>
        (T)Copy(original, new Placement(parent, keepWorldPose));

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        (T)Copy(original, new Placement(parent, WorldPose: (position, rotation)));

    /// <summary>
    /// Destroys an object at the end of this frame, or of the frame in which <paramref name="delay"/> scaled seconds are up.
    /// </summary>
    public static void Destroy(EngineObject? target, float delay = 0)
    {
        if (target.Exists())
            Engine.Module<DestructionQueue>().Add(target, delay);
    }

    /// <summary>Destroys an object now, in the middle of the frame. Null, and an object already on its way, are left alone.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is { IsDying: false })
            target.DestroyNow();
    }

    /// <summary>Lets the tree that holds an object survive scene loads.</summary>
    public static void KeepAcrossScenes(EngineObject target)
    {
        if (NodeOf(target) is { IsTemplate: false, IsDying: false } node)
            Scenes.Persistent.Adopt(node.Transform.Root);
    }

    /// <summary>The first component of a type in any loaded scene, or null.</summary>
    public static Component? FindOfType(Type type, bool includeInactive = false) => FindAllOfType(type, includeInactive).FirstOrDefault();

    public static T? FindOfType<T>(bool includeInactive = false) where T : class => FindOfType(typeof(T), includeInactive) as T;

    public static Component[] FindAllOfType(Type type, bool includeInactive = false) =>
        [.. Scenes.Nodes(includeInactive).SelectMany(node => node.GetComponents(type))];

    public static T[] FindAllOfType<T>(bool includeInactive = false) where T : class =>
        [.. FindAllOfType(typeof(T), includeInactive).Cast<T>()];

    public sealed override int GetHashCode() => InstanceId;

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override string ToString() => IsDestroyed ? "null" : $"{Name} ({GetType().FullName})";

    /// <summary>Frees what an asset holds outside the managed heap. Runs once, as the object is destroyed.</summary>
    protected virtual void ReleaseResources()
    {
    }

    /// <summary>The copy that <see cref="Instantiate(EngineObject)"/> makes of an asset; by default, of its saved members.</summary>
    protected virtual EngineObject CloneAsset() => new Cloner().CopyRecord(this);

    internal virtual void DestroyNow()
    {
        IsDying = true;
        ReleaseResources();
        MarkDestroyed();
    }

    internal void MarkDestroyed() => IsDying = IsDestroyed = true;

    private protected void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new MissingObjectException(this);
    }

    private static SceneObject? NodeOf(EngineObject target) => target as SceneObject ?? (target as Component)?.SceneObject;

    private static EngineObject Copy(EngineObject original, Placement placement)
    {
        ArgumentNullException.ThrowIfNull(original);
        original.ThrowIfDestroyed();
        placement.Parent?.ThrowIfDestroyed();

        if (NodeOf(original) is not { } node)
        {
            var asset = original.CloneAsset();
            asset.Name = original.Name + CloneSuffix;
            return asset;
        }

        var cloner = new Cloner();
        var copy = cloner.CopyTree(node);
        copy.Name += CloneSuffix;
        placement.Apply(copy.Transform, node.Transform);
        copy.RefreshActivity();
        return cloner.CopyOf(original);
    }

    private readonly record struct Placement(
        Transform? Parent,
        bool KeepWorldPose = false,
        (Vector3 Position, Quaternion Rotation)? WorldPose = null)
    {
        public void Apply(Transform copy, Transform original)
        {
            copy.Link(Parent, Parent is null ? Scenes.Active : null);
            if (WorldPose is var (position, rotation))
                copy.SetPositionAndRotation(position, rotation);
            else if (KeepWorldPose)
                copy.SetWorldPose(original.Position, original.Rotation, original.LossyScale);
            else if (Parent is null && original.Parent is not null)
                copy.SetPositionAndRotation(original.Position, original.Rotation);

            Parent?.SceneObject.Notify(Hook.ChildrenChanged);
        }
    }
}
