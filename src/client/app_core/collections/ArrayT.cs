using Kiln;

/// <summary>A growable array whose storage can be handed to code that wants a plain array.</summary>
[FixedName]
public sealed class ArrayT<T>(int bufferIncrement = 1)
{
    [FixedName]
    private readonly int bufferIncrement = Math.Max(bufferIncrement, 1);
    [FixedName]
    private int m_size;

    /// <summary>The storage; null until first needed, and replaced whenever it grows.</summary>
    public T[]? m_buffer { get; private set; }

    public int size => m_size;

    private int Capacity => m_buffer?.Length ?? 0;

    /// <summary>Any slot of the storage can be read, but only those in use can be written.</summary>
    public T this[int index]
    {
        get => (m_buffer ?? [])[index];
        set
        {
            if ((uint)index >= m_size)
                throw new ArgumentOutOfRangeException(null, "out of size");

            m_buffer![index] = value;
        }
    }

    public void AllocateMore() => Reallocate(Capacity + bufferIncrement);

    public void Clear() => m_size = 0;

    public void Release()
    {
        m_buffer = null;
        m_size = 0;
    }

    public void Add(T item)
    {
        if (m_size == Capacity)
            AllocateMore();

        m_buffer![m_size++] = item;
    }

    public void AddRange(T[]? items)
    {
        if (items is null or [])
            return;

        if (m_size + items.Length > Capacity)
            Reallocate(Math.Max(Capacity + bufferIncrement, m_size + items.Length));

        items.CopyTo(m_buffer!, m_size);
        m_size += items.Length;
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= m_size)
            return;

        m_size--;
        Array.Copy(m_buffer!, index + 1, m_buffer!, index, m_size - index);
        m_buffer![m_size] = default!;
    }

    public T? Pop()
    {
        var last = Peek();
        RemoveAt(m_size - 1);
        return last;
    }

    public T? Peek() => m_size > 0 ? m_buffer![m_size - 1] : default;

    private void Reallocate(int capacity)
    {
        var grown = new T[capacity];
        m_buffer.AsSpan(0, m_size).CopyTo(grown);
        m_buffer = grown;
    }
}
