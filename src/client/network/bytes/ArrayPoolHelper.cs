using System.Buffers;
using Kiln;

namespace Tdw2.Util;

/// <summary>Scratch arrays for compressing and inflating.</summary>
internal static class ArrayPoolHelper
{
    // Enough chunks for the largest inflation stay pooled, so that inflating never leaves large garbage behind.
    [FixedName]
    private static readonly ArrayPool<byte> ArrayPool_byte =
        ArrayPool<byte>.Create(maxArrayLength: 1024 * 1024, maxArraysPerBucket: WireLimits.MaxInflatedBytes / ZLib.ChunkSize + 1);

    public static byte[] SpawnByteArrayFromPool(int size) => ArrayPool_byte.Rent(size);

    public static void RecycleByteArrayToPool(byte[] array) => ArrayPool_byte.Return(array, clearArray: true);
}
