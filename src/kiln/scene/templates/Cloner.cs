/*
 * Copies a node tree, or a single record, through the members that SavedMember lists. CopyTree
 * works in two passes: CopyStructure builds every node and component and enters each pair in the
 * shared map, then CopyMembers fills the components. The map has to be complete before the second
 * pass, since a component may refer to a node that comes later in the tree.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Kiln;

/// <summary>Makes one deep copy. References into the copied tree come to point at the copy; all other engine objects are shared.</summary>
internal sealed class Cloner
{
    private readonly Dictionary<EngineObject, EngineObject> _copies = [];
    private readonly List<(Component Original, Component Copy)> _components = [];

    /// <summary>Copies a subtree. The copy is in no scene, so nothing in it has woken.</summary>
    public SceneObject CopyTree(SceneObject root)
    {
        var copy = CopyStructure(root, null);
        foreach (var (original, component) in _components)
            CopyMembers(original, component);

        return copy;
    }

    /// <summary>
    /// An object that is not in the map lies outside the copied tree and is returned itself, which
    /// is how assets and outside nodes stay shared.
    /// </summary>
    public EngineObject CopyOf(EngineObject original) => _copies.GetValueOrDefault(original, original);

    public T CopyRecord<T>(T original) where T : class
    {
        var copy = Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        CopyMembers(original, copy);
        return (T)copy;
    }

    private SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var transform = original.Transform is RectTransform ? new RectTransform() : new Transform();
        var copy = new SceneObject(original.Name, transform) { Layer = original.Layer, Tag = original.Tag };
        copy.SetActive(original.ActiveSelf);
        transform.Link(parent, null);
        transform.CopyLocalValues(original.Transform);
        _copies[original] = copy;
        _copies[original.Transform] = transform;

        // The transform was made and mapped above, so the loop starts after the first component.
        foreach (var component in original.Components[1..])
        {
            var attached = copy.Attach(component.GetType());
            _copies[component] = attached;
            _components.Add((component, attached));
        }

        foreach (var child in original.Transform.Children)
            CopyStructure(child.SceneObject, transform);

        return copy;
    }

    private void CopyMembers(object original, object copy)
    {
        foreach (var member in SavedMember.Of(original.GetType()))
        {
            var value = member.Get(original);
            member.Set(copy, member.IsPlain ? value : CopyValue(value));
        }
    }

    /// <summary>
    /// Only engine objects are looked up in the map: a record that two members share becomes two
    /// records. Engine objects must come first, or one could be copied as a record. A class that
    /// fits no case is shared.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null => null,
        EngineObject reference => CopyOf(reference),
        _ when SavedMember.IsPlainValue(value.GetType()) => value,
        Array array => CopyItems((Array)array.Clone()),
        IList list => CopyItems((IList)Activator.CreateInstance(list.GetType(), list)!),
        IDictionary map => CopyEntries(map),
        ValueType => CopyStruct(value),
        _ when SavedMember.IsRecord(value.GetType()) => CopyRecord(value),
        _ => value,
    };

    private IList CopyItems(IList shallowCopy)
    {
        // The shallow copy already holds plain items, so a list of numbers needs no second pass.
        if (SavedMember.ItemTypeOf(shallowCopy.GetType()) is { } itemType && !SavedMember.IsPlainValue(itemType))
        {
            for (var i = 0; i < shallowCopy.Count; i++)
                shallowCopy[i] = CopyValue(shallowCopy[i]);
        }

        return shallowCopy;
    }

    private IDictionary CopyEntries(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        // Keys are taken over as they are; only values are copied.
        foreach (DictionaryEntry entry in original)
            copy[entry.Key] = CopyValue(entry.Value);

        return copy;
    }

    private object CopyStruct(object boxed)
    {
        // A second box, already holding all the fields, so only members with references inside
        // need work. Set writes into this box and leaves the original's alone.
        var copy = RuntimeHelpers.GetObjectValue(boxed);
        foreach (var member in SavedMember.Of(boxed.GetType()).Where(member => !member.IsPlain))
            member.Set(copy, CopyValue(member.Get(boxed)));

        return copy;
    }
}
