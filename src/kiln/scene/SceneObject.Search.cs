/*
 * Looks up scene objects by path or tag, and components by type or name on one object, down its
 * subtree or up through its ancestors. Single-object lookups scan `_components`, so the earliest
 * attached match wins and the transform comes before the rest. Plural subtree searches first
 * collect nodes through `Transform.CollectNodes`, then gather matches with `AppendComponents`.
 * Message calls hand the component arrays found here to `NamedMethod`. A miss gives null, false or
 * an empty array.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kiln;

// Searches up and down the tree always look at the object they start from, active or not.
public sealed partial class SceneObject
{
    /// <summary>Finds an active object by "a/b" path. With a leading "/" the path must begin at a root.</summary>
    public static SceneObject? Find(string path)
    {
        var steps = path.AsSpan().TrimStart('/');
        var slash = steps.IndexOf('/');
        // The first step is matched against starting objects and the rest is left to
        // `Transform.Find`. "/a/b/c" gives "a" and "b/c"; a lone "a" leaves "", for which
        // `Transform.Find` returns the start itself.
        var first = (slash < 0 ? steps : steps[..slash]).ToString();
        var rest = slash < 0 ? "" : steps[(slash + 1)..].ToString();

        // Roots come first, so a path that fits from a root wins over the same path further down.
        // The query is lazy and stops at the first hit.
        var starts = Scenes.Roots().Select(root => root.SceneObject);
        if (!path.StartsWith('/'))
            starts = starts.Concat(Scenes.Nodes(includeInactive: false));

        // `Transform.Find` ignores activity, so the object it reaches is tested at the end. If
        // that one is inactive, the search moves on to the next start.
        return starts
            .Where(start => start.Name == first)
            .Select(start => start.Transform.Find(rest)?.SceneObject)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    public static SceneObject? FindWithTag(string tag) => Scenes.Nodes(includeInactive: false).FirstOrDefault(node => node.Tag == tag);

    public static SceneObject[] FindAllWithTag(string tag) => [.. Scenes.Nodes(includeInactive: false).Where(node => node.Tag == tag)];

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }

        return null;
    }

    /// <summary>Finds a component by the short or full name of its type or of one of its base types.</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var component in _components)
        {
            // Climbs the base classes only, so the name of an interface finds nothing.
            for (var type = component.GetType(); type is not null; type = type.BaseType)
            {
                if (type.Name == typeName || type.FullName == typeName)
                    return component;
            }
        }

        return null;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => (component = GetComponent<T>()) is not null;

    public Component[] GetComponents(Type type) => Array.FindAll(_components, type.IsInstanceOfType);

    public T[] GetComponents<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>Replaces the contents of <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        // Cleared here because `AppendComponents` only adds.
        results.Clear();
        AppendComponents(results);
    }

    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        if (GetComponent(type) is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            // Tests the child's own flag, not `ActiveInHierarchy`, so a search that starts under
            // an inactive ancestor still reaches children. A child switched off hides its whole
            // subtree.
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.GetComponentInChildren(type, includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentInChildren(typeof(T), includeInactive) as T;

    /// <summary>The subtree's components of a type, in pre-order.</summary>
    public Component[] GetComponentsInChildren(Type type, bool includeInactive = false) =>
        Array.FindAll(GetComponentsInChildren<Component>(includeInactive), type.IsInstanceOfType);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        using var lease = ListPool<T>.Rent(out var results);
        GetComponentsInChildren(includeInactive, results);
        // Copied out because the rented list is given up when the method ends.
        return [.. results];
    }

    /// <summary>Replaces the contents of <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        using var lease = ListPool<SceneObject>.Rent(out var nodes);
        Transform.CollectNodes(nodes, includeInactive);
        results.Clear();
        // Appends node by node; the `GetComponents` overload that fills a list would clear it at
        // each node.
        foreach (var node in nodes)
            node.AppendComponents(results);
    }

    public Component? GetComponentInParent(Type type, bool includeInactive = false)
    {
        for (var node = this; node is not null; node = node.Transform.Parent?.SceneObject)
        {
            // An inactive ancestor is skipped but the climb goes on, so an active grandparent
            // above an inactive parent is still searched.
            if ((includeInactive || node.ActiveSelf || node == this) && node.GetComponent(type) is { } found)
                return found;
        }

        return null;
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GetComponentInParent(typeof(T), includeInactive) as T;

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        using var lease = ListPool<T>.Rent(out var results);
        // Climbs from this object to the root, so the nearest components come first in the result.
        for (var node = this; node is not null; node = node.Transform.Parent?.SceneObject)
        {
            if (includeInactive || node.ActiveSelf || node == this)
                node.AppendComponents(results);
        }

        return [.. results];
    }

    /// <summary>Calls the method of that name on each of this object's components that has one.</summary>
    /// <returns>Whether any had.</returns>
    public bool SendMessage(string method, object? argument = null) => NamedMethod.CallOnEach(_components, method, argument);

    /// <summary>Like <see cref="SendMessage"/>, for this object and its active descendants.</summary>
    public bool BroadcastMessage(string method, object? argument = null) =>
        NamedMethod.CallOnEach(GetComponentsInChildren<Component>(), method, argument);

    private void AppendComponents<T>(List<T> results)
    {
        foreach (var component in _components)
        {
            if (component is T found)
                results.Add(found);
        }
    }
}
