using System.Runtime.CompilerServices;

namespace Tarn;

/// <summary>The native objects that scripts hold. A userdata carries the number of a slot, and frees it when it is collected.</summary>
internal sealed class ObjectSlots
{
    private readonly Dictionary<object, int> _ids = new(new SameScriptValue());
    private readonly Stack<int> _free = new();
    private object?[] _objects = new object?[64];

    // Slot 0 stays unused, so that the ids fill the array part of the interpreter's userdata cache.
    private int _used = 1;
    private int _swept;

    public int Count => _used - 1 - _free.Count;

    public object? this[int id]
    {
        get => _objects[id];
        set => _objects[id] = value;
    }

    public bool TryFind(object value, out int id) => _ids.TryGetValue(value, out id);

    /// <summary>Gives the object a new slot; a <paramref name="shared"/> one is what <see cref="TryFind"/> answers from now on.</summary>
    public int Add(object value, bool shared)
    {
        if (!_free.TryPop(out var id))
        {
            id = _used++;
            if (id == _objects.Length)
                Array.Resize(ref _objects, id * 2);
        }

        _objects[id] = value;
        if (shared)
            _ids[value] = id;
        return id;
    }

    public void Free(int id)
    {
        Empty(id);
        _free.Push(id);
    }

    /// <summary>
    /// Looks at the next few slots and empties those whose object is destroyed. Such an object often holds a script function that
    /// holds the object in turn, a cycle that neither collector can see.
    /// </summary>
    public void Sweep(int most, Func<object, bool> isDestroyed)
    {
        for (var i = Math.Min(most, _used); i > 0; i--)
        {
            _swept = (_swept + 1) % _used;
            if (_objects[_swept] is { } value && isDestroyed(value))
                Empty(_swept);
        }
    }

    public void Clear()
    {
        _ids.Clear();
        Array.Clear(_objects);
    }

    private void Empty(int id)
    {
        // Between a userdata's death and its finalizer the object may have been pushed again, under a newer id that must stay.
        if (_objects[id] is { } value && _ids.TryGetValue(value, out var current) && current == id)
            _ids.Remove(value);
        _objects[id] = null;
    }

    /// <summary>Objects are one script value by identity; enumeration values and delegates by equality.</summary>
    private sealed class SameScriptValue : IEqualityComparer<object>
    {
        public new bool Equals(object? x, object? y) => x == y || x is Enum or Delegate && x.Equals(y);

        public int GetHashCode(object value) => value switch
        {
            Enum => HashCode.Combine(value.GetType(), value),
            Delegate callback => HashCode.Combine(callback.Method, RuntimeHelpers.GetHashCode(callback.Target)),
            _ => RuntimeHelpers.GetHashCode(value),
        };
    }
}
