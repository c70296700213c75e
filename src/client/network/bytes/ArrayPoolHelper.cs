using Kiln;
using System.Buffers;

namespace Tdw2.Util;

/// <summary>Scratch arrays for compressing and inflating.</summary>
internal static class ArrayPoolHelper
{
    [FixedName]
    private static readonly ArrayPool<byte> ArrayPool_byte = ArrayPool<byte>.Create();

    public static byte[] SpawnByteArrayFromPool(int size) => ArrayPool_byte.Rent(size);

    public static void RecycleByteArrayToPool(byte[] array) => ArrayPool_byte.Return(array, clearArray: true);
}
