using Kiln;

/// <summary>A list that grows by a fixed step and lays its array open, so that the engine can use it without a copy.</summary>
[FixedName]
public sealed class GPUSkinningBetterList<T>(int bufferIncrement)
{
    /// <summary>The first <see cref="size"/> elements are in use. Null until the first add.</summary>
    public T[]? buffer;

    public int size;

    [FixedName]
    private readonly int bufferIncrement = Math.Max(bufferIncrement, 1);

    /// <summary>Reaches the whole array, the unused part too.</summary>
    public T this[int i]
    {
        get => buffer![i];
        set => buffer![i] = value;
    }

    public void Add(T item) => Append(new ReadOnlySpan<T>(in item));

    public void AddRange(T[]? items) => Append(items);

    public void RemoveAt(int index)
    {
        if (index < 0 || buffer == null || index >= size)
            return;

        size--;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        buffer[size] = default!;
    }

    public T? Pop()
    {
        var last = Peek();
        RemoveAt(size - 1);
        return last;
    }

    public T? Peek() => buffer != null && size > 0 ? buffer[size - 1] : default;

    public void Clear() => size = 0;

    public void Release() => (buffer, size) = (null, 0);

    private void Append(ReadOnlySpan<T> items)
    {
        int capacity = buffer?.Length ?? 0;
        if (size + items.Length > capacity)
            Array.Resize(ref buffer, Math.Max(capacity + bufferIncrement, size + items.Length));

        items.CopyTo(buffer.AsSpan(size));
        size += items.Length;
    }
}
