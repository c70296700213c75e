using System.Collections;
using System.Runtime.InteropServices;

namespace Kiln;

// The hierarchy: children, parents and the order of siblings.
public partial class Transform : IEnumerable<Transform>
{
    private Transform? _parent;
    private List<Transform>? _children;

    /// <summary>Setting it keeps the world pose.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value);
    }

    public Transform Root => _parent?.Root ?? this;

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>The scene that lists this among its roots, if any.</summary>
    internal Scene? RootOf { get; private set; }

    /// <summary>Valid until the children change, so not for walks that run hooks.</summary>
    internal ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    private List<Transform>? Siblings => _parent?._children ?? RootOf?.Roots;

    public Transform GetChild(int index) => (uint)index < (uint)ChildCount
        ? _children![index]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"\"{Name}\" has {ChildCount} children.");

    /// <summary>Becomes the last child of <paramref name="parent"/>, or a root when that is null.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        ThrowIfDestroyed();
        parent = parent.OrNull();
        if (parent == _parent)
            return;

        if (parent is not null && parent.IsChildOf(this))
        {
            EngineLog.Error($"\"{Name}\" cannot be put under \"{parent.Name}\", which is part of it.");
            return;
        }

        var former = _parent;
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, LossyScale) : default;
        Link(parent, parent is null ? SceneObject.Scene : null);
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);

        SceneObject.RefreshActivity();
        AnnounceNewParent();
        former?.SceneObject.Notify(Hook.ChildrenChanged);
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    /// <summary>True for <paramref name="ancestor"/> itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (_parent?.IsChildOf(ancestor) ?? false);

    public int GetSiblingIndex() => Siblings?.IndexOf(this) ?? 0;

    /// <summary>An index outside the siblings means the last place.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Siblings is not { } siblings)
            return;

        var from = siblings.LastIndexOf(this);
        var to = (uint)index < (uint)siblings.Count ? index : siblings.Count - 1;
        if (from == to)
            return;

        siblings.RemoveAt(from);
        siblings.Insert(to, this);
        AnnounceNewParent();
        _parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void DetachChildren()
    {
        foreach (var child in Children.ToArray())
            child.SetParent(null);
    }

    /// <summary>Finds a descendant, active or not, by "a/b" path. ".." is the parent and the empty path this object.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Find(path.AsSpan());
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Moves this to the end of a parent's children or of a scene's roots, and runs no hook but the pose's.</summary>
    internal void Link(Transform? parent, Scene? rootOf)
    {
        // From the end: that is where a new object is when it gets its parent, and where destruction starts.
        Siblings?.RemoveAt(Siblings.LastIndexOf(this));
        _parent = parent;
        RootOf = rootOf;
        (parent is null ? rootOf?.Roots : parent._children ??= [])?.Add(this);
        Invalidate();
        OnLinked();
    }

    /// <summary>Appends this node and its descendants in pre-order.</summary>
    internal void CollectNodes(List<SceneObject> nodes, bool includeInactive)
    {
        nodes.Add(SceneObject);
        foreach (var child in Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.CollectNodes(nodes, includeInactive);
        }
    }

    internal void TakePlaceOf(Transform other)
    {
        other.Invalidate();
        (_localPosition, _localRotation, _localScale) = (other._localPosition, other._localRotation, other._localScale);
        (_parent, RootOf, _children) = (other._parent, other.RootOf, other._children);
        Siblings?[Siblings.LastIndexOf(other)] = this;
        (other._parent, other.RootOf, other._children) = (null, null, null);
        other.MarkDestroyed();

        foreach (var child in Children)
            child._parent = this;

        OnLocalPositionSet();
        foreach (var child in Children)
            child.OnLinked();
    }

    internal override void DestroyNow() => EngineLog.Error($"The transform of \"{Name}\" cannot be destroyed. Destroy the object instead.");

    private protected virtual void OnLinked()
    {
    }

    private Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? default : path[(slash + 1)..];
        if (name is "." or "..")
            return (name is "." ? this : _parent)?.Find(rest);

        foreach (var child in Children)
        {
            if (name.SequenceEqual(child.SceneObject.Name) && child.Find(rest) is { } found)
                return found;
        }

        return null;
    }

    private void AnnounceNewParent()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;

        SceneObject.Notify(Hook.ParentChanged);
        foreach (var child in this)
            child.AnnounceNewParent();
    }

    /// <summary>Walks the children by index, so the walk survives changes to them.</summary>
    public struct Enumerator(Transform parent) : IEnumerator<Transform>
    {
        private int _next;

        public Transform Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_next >= parent.ChildCount)
                return false;

            Current = parent.GetChild(_next++);
            return true;
        }

        public void Reset() => _next = 0;

        public readonly void Dispose()
        {
        }
    }
}
