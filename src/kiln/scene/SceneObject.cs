using System.Reflection;

namespace Kiln;

/// <summary>A node of the scene: a name, a <see cref="Kiln.Transform"/> and any number of other components.</summary>
public sealed partial class SceneObject : EngineObject
{
    /// <summary>The tag of an object that has been given none.</summary>
    public const string NoTag = "Untagged";

    // Replaced, never changed in place, so that a walk is safe against hooks that add or destroy components. The transform is first.
    private Component[] _components;
    private Hook _overrides;

    public SceneObject()
        : this("New Scene Object")
    {
    }

    public SceneObject(string name)
        : this(name, Type.EmptyTypes)
    {
    }

    public SceneObject(string name, params Type[] components)
        : this(name, new Transform())
    {
        Transform.Link(null, Scenes.Active);
        ActiveInHierarchy = true;
        foreach (var type in components)
            AddComponent(type);
    }

    /// <summary>Makes a node that is in no scene, and therefore inactive.</summary>
    internal SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
        _components = [transform];
    }

    /// <summary>The object's pose and place in the hierarchy; a <see cref="RectTransform"/> once the object is a UI rectangle.</summary>
    public Transform Transform { get; private set; }

    /// <summary>The object's own active flag, which <see cref="SetActive"/> sets; its ancestors may still keep it inactive.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this and all its ancestors are active, in a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>A name for a kind of object, which <see cref="CompareTag"/> tests; <see cref="NoTag"/> at first.</summary>
    public string Tag { get; set; } = NoTag;

    /// <summary>One of the 32 <see cref="Layers"/>. Any other number is refused with a logged error.</summary>
    public int Layer
    {
        get;
        set
        {
            if (value is < 0 or >= Layers.Count)
            {
                EngineLog.Error($"\"{Name}\" cannot be put on layer {value}: layers go from 0 to {Layers.Count - 1}.");
            }
            else if (field != value)
            {
                field = value;
                Notify(Hook.LayerChanged);
            }
        }
    }

    /// <summary>Null for a template.</summary>
    public Scene? Scene => Transform.Root.RootOf;

    /// <summary>True for the nodes of a loaded template, which never wake and only serve to be copied.</summary>
    public bool IsTemplate => Scene is null && !IsDying;

    internal ReadOnlySpan<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates the object, and with it its subtree; its behaviours are enabled or disabled on the way.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Adds a component. On an active object it has woken, and is enabled, when this returns.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        ThrowIfDestroyed();
        if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract)
            throw new ArgumentException($"{type} is not a component that can be added.", nameof(type));

        if (type == typeof(Transform) || type == typeof(RectTransform))
            return type.IsInstanceOfType(Transform) ? Transform : BecomeRectangle();

        AddRequirementsOf(type);
        var component = Attach(type);
        (component as Behaviour)?.Synchronise();
        return component;
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    internal void AddRequirementsOf(Type type)
    {
        foreach (var requirement in type.GetCustomAttributes<RequiresAttribute>())
        {
            if (GetComponent(requirement.Component) is null)
                AddComponent(requirement.Component);
        }
    }

    /// <summary>Adds a component without waking it.</summary>
    internal Component Attach(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.SceneObject = this;
        _components = [.. _components, component];
        _overrides |= (component as Behaviour)?.Overrides ?? Hook.None;
        return component;
    }

    internal void Detach(Component component)
    {
        if (_components.AsSpan().IndexOf(component) is var index and >= 0)
            _components = [.. _components.AsSpan(0, index), .. _components.AsSpan(index + 1)];
    }

    /// <summary>Calls a hook on the running behaviours that override it.</summary>
    internal void Notify(Hook hook)
    {
        if ((_overrides & hook) == 0)
            return;

        foreach (var component in _components)
        {
            if (component is Behaviour { IsActiveAndEnabled: true } behaviour && (behaviour.Overrides & hook) != 0)
                behaviour.Call(hook);
        }
    }

    /// <summary>Brings the subtree's activity in line with its flags and its place, and runs the hooks that this calls for.</summary>
    internal void RefreshActivity()
    {
        var parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? Transform.RootOf is not null;
        if (ActiveInHierarchy == (parentActive && ActiveSelf && !IsDying))
            return;

        // All flags first, so that every hook sees the whole subtree in its new state.
        using var lease = ListPool<Behaviour>.Rent(out var affected);
        SpreadActivity(!ActiveInHierarchy, affected);
        foreach (var behaviour in affected)
        {
            behaviour.Synchronise();
            if (!behaviour.SceneObject.ActiveInHierarchy)
                behaviour.StopAllRoutines();
        }
    }

    internal override void DestroyNow()
    {
        using var lease = ListPool<SceneObject>.Rent(out var nodes);
        Transform.CollectNodes(nodes, includeInactive: true);
        nodes.RemoveAll(static node => node.IsDying);
        foreach (var node in nodes)
            node.IsDying = true;

        RefreshActivity();

        // The tree stays whole until every destroy hook has run, since those still look around it.
        foreach (var node in nodes)
            node.DestroyComponents();

        var parent = Transform.Parent;
        for (var i = nodes.Count - 1; i >= 0; i--)
            nodes[i].LeaveScene();

        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    private void SpreadActivity(bool active, List<Behaviour> affected)
    {
        ActiveInHierarchy = active;
        foreach (var component in _components)
        {
            if (component is Behaviour behaviour)
                affected.Add(behaviour);
        }

        foreach (var child in Transform.Children)
        {
            if (child.SceneObject is { ActiveSelf: true, IsDying: false } or { ActiveInHierarchy: true })
                child.SceneObject.SpreadActivity(active, affected);
        }
    }

    private void DestroyComponents()
    {
        foreach (var component in _components.AsSpan(1))
            DestroyImmediate(component);
    }

    private void LeaveScene()
    {
        // What a destroy hook has put under a dying node goes with it.
        while (Transform.Children is [.., { SceneObject.IsDying: false } late])
            late.SceneObject.DestroyNow();

        DestroyComponents();
        Transform.Link(null, null);
        Transform.MarkDestroyed();
        MarkDestroyed();
    }

    private RectTransform BecomeRectangle()
    {
        var plain = Transform;
        var rectangle = new RectTransform { SceneObject = this };
        Transform = rectangle;
        _components = [rectangle, .. _components.AsSpan(1)];
        rectangle.TakePlaceOf(plain);
        return rectangle;
    }
}
