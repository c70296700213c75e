/*
 * Keeps returned objects in a locked queue and calls the generator when none is idle. An item
 * comes back as it was left and must not be returned twice, or two callers could hold it.
 */
using Kiln;

namespace Tdw2.Core.Sockets;

/// <summary>Idle records, oldest first, for any thread.</summary>
internal sealed class ObjectPool<T>
    where T : class
{
    [FixedName]
    private readonly Queue<T> pool = new();
    [FixedName]
    private readonly Func<T>? objectGenerator;

    public ObjectPool(Func<T>? objectGenerator)
    {
        if (objectGenerator is null)
            EngineLog.Error("objectGenerator == null");
        this.objectGenerator = objectGenerator;
    }

    public T GetObject()
    {
        lock (pool)
        {
            if (pool.TryDequeue(out var idle))
                return idle;
        }

        // Runs outside the lock, so a slow generator holds up no other thread.
        return objectGenerator!();
    }

    public void ReturnObject(T? item)
    {
        if (item is null)
        {
            EngineLog.Error("ReturnObject item = null!");
            return;
        }

        lock (pool)
            pool.Enqueue(item);
    }
}
