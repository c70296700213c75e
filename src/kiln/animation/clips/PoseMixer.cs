namespace Kiln;

/// <summary>Blends clips onto one scene object. Names are looked up once, when a clip is bound, and never in a frame.</summary>
internal sealed class PoseMixer(SceneObject root)
{
    // Instances made in a frame bind their clips in it, so the slots of a clip being bound are gathered in a table that is kept.
    private static readonly Dictionary<PoseSlot, AnimationCurve?[]> Gathered = [];

    private readonly List<PoseSlot> _slots = [];
    private readonly Dictionary<AnimationClip, BoundClip> _clips = [];

    public BoundClip Bind(AnimationClip clip)
    {
        if (_clips.TryGetValue(clip, out var bound))
            return bound;

        Gathered.Clear();
        foreach (var curve in clip.Curves)
        {
            if (Resolve(clip, curve) is not var (slot, part))
                continue;
            if (!Gathered.TryGetValue(slot, out var curves))
                Gathered[slot] = curves = new AnimationCurve?[slot.Member.Parts.Length];
            curves[part] = curve.Curve;
        }

        // In the order the slots were first met, as the table keeps them while nothing is removed.
        var channels = new (PoseSlot, AnimationCurve?[])[Gathered.Count];
        var next = 0;
        foreach (var (slot, curves) in Gathered)
            channels[next++] = (slot, curves);

        Gathered.Clear();
        return _clips[clip] = new BoundClip(clip, channels);
    }

    /// <summary>Writes what has been blended since the last call.</summary>
    public void Apply()
    {
        // Switching a node on runs its hooks, which may bind more clips.
        for (int i = 0; i < _slots.Count; i++)
            _slots[i].Apply();
    }

    /// <summary>Models share clips, so a node or component that this one lacks is no error; a wrong member name is.</summary>
    private (PoseSlot Slot, int Part)? Resolve(AnimationClip clip, ClipCurve curve)
    {
        var node = curve.Path.Length == 0 ? root.Transform : root.Transform.Find(curve.Path);
        if (node is null)
            return null;
        if (curve is { Component: "", Property: "Active" })
            return (SlotOf(node.SceneObject, AnimatedMember.Active), 0);

        var component = curve.Component.Length == 0 ? node : ComponentNamed(node, curve.Component);
        if (component is null)
            return null;

        var property = curve.Property;
        var dot = property.IndexOf('.', StringComparison.Ordinal);
        var member = AnimatedMember.Find(component.GetType(), dot < 0 ? property : property[..dot]);
        int part = member is null ? -1 : PartNamed(member, dot < 0 ? "" : property.AsSpan(dot + 1));
        if (part >= 0)
            return (SlotOf(component, member!), part);

        EngineLog.Warning($"Clip '{clip.Name}': {component.GetType().Name} has no number '{curve.Property}' to animate.");
        return null;
    }

    private PoseSlot SlotOf(EngineObject target, AnimatedMember member)
    {
        foreach (var slot in _slots)
        {
            if (slot.Target == target && slot.Member == member)
                return slot;
        }

        var added = new PoseSlot(target, member);
        _slots.Add(added);
        return added;
    }

    private static int PartNamed(AnimatedMember member, ReadOnlySpan<char> name)
    {
        for (var i = 0; i < member.Parts.Length; i++)
        {
            if (name.SequenceEqual(member.Parts[i]))
                return i;
        }

        return -1;
    }

    private static Component? ComponentNamed(Transform node, string typeName)
    {
        foreach (var component in node.SceneObject.Components)
        {
            if (IsA(component, typeName))
                return component;
        }

        return null;
    }

    private static bool IsA(Component component, string typeName)
    {
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            if (type.Name == typeName || type.FullName == typeName)
                return true;
        }

        return false;
    }
}
