using System.Collections.Concurrent;
using Kiln;

namespace Tdw2.Util;

/// <summary>Reused buffers for outgoing packets.</summary>
internal static class ByteArrayPool
{
    private const int MaxIdle = 31;
    private const int MaxCapacity = 8192;

    private static readonly ConcurrentBag<ByteArray> Pool = [];

    /// <summary>An empty buffer. An idle one is preferred whatever its capacity.</summary>
    public static ByteArray Rent(int capacity)
    {
        if (!Pool.TryTake(out var idle))
            return new ByteArray(capacity);
        idle.Reset();
        return idle;
    }

    public static void Recycle(ByteArray ba)
    {
        // The message names the pool's old limit; searches of the logs go by its wording.
        if (Pool.Count >= MaxIdle)
            EngineLog.Info("#ByteArrayPool# pool's count exceeded 50 !");
        else if (ba.GetRawBytes().Length > MaxCapacity)
            EngineLog.Info("Length too big!");
        else
            Pool.Add(ba);
    }
}
