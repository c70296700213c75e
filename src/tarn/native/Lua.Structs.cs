/*
 * Moves plain values in and out of struct userdata, whose data area lies directly behind a
 * UserdataHeader. tarn_pushstruct or lua_touserdata gives the address of that area, and the pack
 * and unpack methods take it with a byte offset. They go through Write and Read, which both ask
 * Fits to compare the offset with the size in the header. An access that doesn't fit returns
 * false: a pack then leaves the memory untouched, and an unpack yields zeros.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Tarn;

namespace LuaDLL;

// Struct userdata: values that live in interpreter memory, with their fields packed at byte offsets of a data area.
public static unsafe partial class Lua
{
    /// <summary>Pushes a struct userdata of a registered type and returns the address of its data area.</summary>
    public static IntPtr tarn_pushstruct(IntPtr L, int size, int typeId)
    {
        IntPtr data;
        // Check throws a LuaException on a failed allocation, so an address is returned only when
        // the userdata is on the stack. Keep the userdata reachable from Lua while using the
        // address, because its collection frees the memory.
        Check(L, tarn_newstruct(L, typeId, size, &data));
        return data;
    }

    /// <summary>The type id that a struct userdata carries; -1 for any other value.</summary>
    public static int tarn_gettypeid(IntPtr L, int index)
    {
        var header = tarn_header(L, index);
        // Objects carry the same header, so the ObjectId has to be tested before the TypeId is
        // taken as that of a struct.
        return header != null && header->ObjectId == UserdataHeader.NotAnObject ? header->TypeId : -1;
    }

    /// <summary>The address of a userdata: for one of the bridge's own, that of its data area.</summary>
    public static IntPtr lua_touserdata(IntPtr L, int index)
    {
        var header = tarn_header(L, index);
        // Adding 1 steps over one whole header, and Fits takes the same step back. An address from
        // the ToUserdata branch has no such header in front and must not go to the pack methods.
        return header != null ? (IntPtr)(header + 1) : ToUserdata(L, index);
    }

    public static bool tarn_pack_int8_t(IntPtr buff, int offset, byte value) => Write(buff, offset, value);

    public static bool tarn_unpack_int8_t(IntPtr buff, int offset, out byte value) => Read(buff, offset, out value);

    public static bool tarn_pack_int16_t(IntPtr buff, int offset, short value) => Write(buff, offset, value);

    public static bool tarn_unpack_int16_t(IntPtr buff, int offset, out short value) => Read(buff, offset, out value);

    public static bool tarn_pack_int32_t(IntPtr buff, int offset, int value) => Write(buff, offset, value);

    public static bool tarn_unpack_int32_t(IntPtr buff, int offset, out int value) => Read(buff, offset, out value);

    public static bool tarn_pack_int64_t(IntPtr buff, int offset, long value) => Write(buff, offset, value);

    public static bool tarn_unpack_int64_t(IntPtr buff, int offset, out long value) => Read(buff, offset, out value);

    public static bool tarn_pack_float(IntPtr buff, int offset, float value) => Write(buff, offset, value);

    public static bool tarn_unpack_float(IntPtr buff, int offset, out float value) => Read(buff, offset, out value);

    public static bool tarn_pack_double(IntPtr buff, int offset, double value) => Write(buff, offset, value);

    public static bool tarn_unpack_double(IntPtr buff, int offset, out double value) => Read(buff, offset, out value);

    public static bool tarn_pack_decimal(IntPtr buff, int offset, decimal value) => Write(buff, offset, value);

    public static bool tarn_unpack_decimal(IntPtr buff, int offset, out byte scale, out byte sign, out int high, out ulong low)
    {
        var done = Read(buff, offset, out decimal value);
        Span<int> bits = stackalloc int[4];
        // GetBits gives the 96-bit integer as low, middle and high words, then a word with the
        // scale in bits 16 to 23 and the sign in bit 31. For -1.5 that is low 15, high 0, scale 1
        // and sign 128, not 1.
        decimal.GetBits(value, bits);
        (scale, sign, high, low) = ((byte)(bits[3] >> 16), (byte)(bits[3] >> 24), bits[2], (ulong)(uint)bits[1] << 32 | (uint)bits[0]);
        return done;
    }

    /// <summary>
    /// The floats go as one 8-byte value, so a single check covers both and a group that only
    /// partly fits is not written at all.
    /// </summary>
    public static bool tarn_pack_float2(IntPtr buff, int offset, float x, float y) =>
        Write(buff, offset, new Vector2(x, y));

    public static bool tarn_unpack_float2(IntPtr buff, int offset, out float x, out float y)
    {
        var done = Read(buff, offset, out Vector2 group);
        (x, y) = (group.X, group.Y);
        return done;
    }

    public static bool tarn_pack_float3(IntPtr buff, int offset, float x, float y, float z) =>
        Write(buff, offset, new Vector3(x, y, z));

    public static bool tarn_unpack_float3(IntPtr buff, int offset, out float x, out float y, out float z)
    {
        var done = Read(buff, offset, out Vector3 group);
        (x, y, z) = (group.X, group.Y, group.Z);
        return done;
    }

    public static bool tarn_pack_float4(IntPtr buff, int offset, float x, float y, float z, float w) =>
        Write(buff, offset, new Vector4(x, y, z, w));

    public static bool tarn_unpack_float4(IntPtr buff, int offset, out float x, out float y, out float z, out float w)
    {
        var done = Read(buff, offset, out Vector4 group);
        (x, y, z, w) = (group.X, group.Y, group.Z, group.W);
        return done;
    }

    private static bool Write<T>(IntPtr buff, int offset, T value)
        where T : unmanaged
    {
        if (!Fits(buff, offset, sizeof(T)))
            return false;

        // Fields are packed, so a long may sit at an offset such as 4, and an ordinary pointer
        // write would assume alignment.
        Unsafe.WriteUnaligned((void*)(buff + offset), value);
        return true;
    }

    private static bool Read<T>(IntPtr buff, int offset, out T value)
        where T : unmanaged
    {
        var fits = Fits(buff, offset, sizeof(T));
        // The default only fills the out parameter; a stored zero looks the same, so the caller
        // has to test the result.
        value = fits ? Unsafe.ReadUnaligned<T>((void*)(buff + offset)) : default;
        return fits;
    }

    /// <summary>
    /// The address must be zero or point just behind a header, since the size is read from in front
    /// of it. Subtracting the size, instead of adding it to the offset, keeps a huge offset from
    /// overflowing. With 12 bytes of data an int fits at offset 8 (8 &lt;= 12 - 4) but not at 9.
    /// </summary>
    private static bool Fits(IntPtr buff, int offset, int size) =>
        buff != IntPtr.Zero && offset >= 0 && offset <= ((UserdataHeader*)buff - 1)->Size - size;
}
