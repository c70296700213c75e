namespace Kiln;

/// <summary>A named set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public int RootCount => Roots.Count;

    internal List<Transform> Roots { get; } = [];

    public SceneObject[] GetRootObjects() => [.. Roots.Select(root => root.SceneObject)];

    internal void Adopt(Transform root)
    {
        if (root.RootOf != this)
            root.Link(null, this);
    }

    internal void Unload()
    {
        // A destroy hook may make new roots, so go on until none is left.
        while (Roots.FindLast(static root => !root.SceneObject.IsDying) is { } root)
            EngineObject.DestroyImmediate(root.SceneObject);

        IsLoaded = false;
    }
}
