/*
 * Forwards tag, transform and component lookups to the scene object that holds the component, so a
 * query made on one component is answered for the whole object. The link is the SceneObject
 * property, which is set from within the engine; while it is null, the forwarding members throw a
 * NullReferenceException. Name and DestroyNow alone check for a null link.
 */
namespace Kiln;

/// <summary>A part of a scene object.</summary>
public abstract class Component : EngineObject
{
    /// <summary>The object this belongs to. Null only for a component that was made with <c>new</c>.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>
    /// While the component is attached, its name is that of the scene object: setting it renames
    /// the object, and with it what every other component there reports. The base name serves only
    /// while SceneObject is null, and reading ignores it once the link is set.
    /// </summary>
    public override string Name
    {
        get => SceneObject?.Name ?? base.Name;
        set
        {
            if (SceneObject is null)
                base.Name = value;
            else
                SceneObject.Name = value;
        }
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);

    public Component? GetComponent(string typeName) => SceneObject.GetComponent(typeName);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        SceneObject.TryGetComponent(out component);

    public Component[] GetComponents(Type type) => SceneObject.GetComponents(type);

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results) where T : class => SceneObject.GetComponents(results);

    public Component? GetComponentInChildren(Type type, bool includeInactive = false) =>
        SceneObject.GetComponentInChildren(type, includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public Component[] GetComponentsInChildren(Type type, bool includeInactive = false) =>
        SceneObject.GetComponentsInChildren(type, includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class =>
        SceneObject.GetComponentsInChildren(includeInactive, results);

    public Component? GetComponentInParent(Type type, bool includeInactive = false) =>
        SceneObject.GetComponentInParent(type, includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>
    /// Detach runs before the base method, which calls ReleaseResources and then marks the
    /// component destroyed. The null check lets a component without a scene object be destroyed as
    /// well.
    /// </summary>
    internal override void DestroyNow()
    {
        SceneObject?.Detach(this);
        base.DestroyNow();
    }
}
