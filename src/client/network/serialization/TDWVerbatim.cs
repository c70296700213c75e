using System.Buffers.Binary;
using System.Text.Unicode;
using Tdw2.Entities.Data;
using Tdw2.Util;

namespace Tdw2.Protocol.Serialization;

/// <summary>
/// Tells whether an encoded object would be written again byte for byte if it were decoded to be sent again, so that its bytes can go
/// out as they are. Anything that decoding changes or refuses is not: broken or over-long text, a long-form text that the short form
/// could hold, a boolean other than 0 or 1, a key twice in one object, a class form, an object of many keys, a bad type or count,
/// bytes that end early, nesting past the limit.
/// </summary>
internal static class TDWVerbatim
{
    private const int CountSize = sizeof(short);

    // Each key is compared with those before it, so a larger object goes the slow way.
    private const int MostKeys = 64;
    private const byte ClassMarker = (byte)'$';
    private static ReadOnlySpan<byte> ClassKeys => "CF"u8;

    // The payload sizes of NULL to DOUBLE, and of the elements of BOOL_ARRAY to DOUBLE_ARRAY in the same order.
    private static ReadOnlySpan<byte> FixedWidths => [0, 1, 1, 2, 4, 8, 4, 8];

    /// <summary>
    /// Whether <paramref name="encoded"/> starts with such an object that has no top-level key <paramref name="absentKey"/> and room
    /// for one more entry; <paramref name="length"/> is then its length, since what follows it would not be read.
    /// </summary>
    public static bool Fits(ReadOnlySpan<byte> encoded, ReadOnlySpan<byte> absentKey, out int length)
    {
        var position = 0;
        var fits = encoded.Length > CountSize && encoded[0] == (byte)TDWDataType.TDW_OBJECT &&
            BinaryPrimitives.ReadInt16BigEndian(encoded[1..]) < short.MaxValue && Object(encoded, ref position, 1, absentKey);
        length = fits ? position : 0;
        return fits;
    }

    private static bool Object(ReadOnlySpan<byte> data, ref int position, int depth, ReadOnlySpan<byte> absentKey)
    {
        position++;
        if (depth > WireLimits.MaxDepth || !Count(data, ref position, out var count) || count > MostKeys)
            return false;

        var first = position;
        var classKeys = 0;
        for (var i = 0; i < count; i++)
        {
            var keyAt = position;
            if (!Text(data, ref position, CountSize))
                return false;
            var key = data[(keyAt + CountSize)..position];
            if (!absentKey.IsEmpty && key.SequenceEqual(absentKey) || Repeats(data, first, keyAt, key) || !Value(data, ref position, depth))
                return false;
            if (key.Length == 2 && key[0] == ClassMarker && ClassKeys.IndexOf(key[1]) is var which and >= 0)
                classKeys |= 1 << which;
        }

        return classKeys != 3;
    }

    // Whether a key before this one in the object, from the first key on, is the same.
    private static bool Repeats(ReadOnlySpan<byte> data, int first, int end, ReadOnlySpan<byte> key)
    {
        for (var position = first; position < end;)
        {
            var length = BinaryPrimitives.ReadUInt16BigEndian(data[position..]);
            if (data.Slice(position + CountSize, length).SequenceEqual(key))
                return true;
            position += CountSize + length;
            SkipValue(data, ref position);
        }

        return false;
    }

    // Only for values that have been checked already.
    private static void SkipValue(ReadOnlySpan<byte> data, ref int position) => Value(data, ref position, depth: 0);

    private static bool Value(ReadOnlySpan<byte> data, ref int position, int depth)
    {
        if (position >= data.Length)
            return false;

        var type = (TDWDataType)data[position];
        switch (type)
        {
            case TDWDataType.BOOL:
                position++;
                return position < data.Length && data[position++] <= 1;
            case <= TDWDataType.DOUBLE:
                return Take(data, ref position, 1 + FixedWidths[(int)type]);
            case TDWDataType.UTF_STRING:
                position++;
                return Text(data, ref position, CountSize);
            case TDWDataType.TEXT:
                // A text that the short form can hold goes out in it, so only a longer one keeps the long form's bytes.
                position++;
                return Fits(data, position, sizeof(int)) && BinaryPrimitives.ReadInt32BigEndian(data[position..]) > short.MaxValue &&
                    Text(data, ref position, sizeof(int));
            case TDWDataType.BOOL_ARRAY:
                position++;
                if (!Count(data, ref position, out var flags) || !Take(data, ref position, flags))
                    return false;
                return !data.Slice(position - flags, flags).ContainsAnyExceptInRange((byte)0, (byte)1);
            case TDWDataType.BYTE_ARRAY:
                position++;
                return Fits(data, position, sizeof(int)) && BinaryPrimitives.ReadInt32BigEndian(data[position..]) is var bytes and >= 0 &&
                    Take(data, ref position, sizeof(int)) && Take(data, ref position, bytes);
            case >= TDWDataType.SHORT_ARRAY and <= TDWDataType.DOUBLE_ARRAY:
                position++;
                return Count(data, ref position, out var count) &&
                    Take(data, ref position, count * FixedWidths[(int)(TDWDataType.BOOL + (type - TDWDataType.BOOL_ARRAY))]);
            case TDWDataType.UTF_STRING_ARRAY:
                position++;
                if (!Count(data, ref position, out var texts))
                    return false;
                for (var i = 0; i < texts; i++)
                    if (!Text(data, ref position, CountSize))
                        return false;
                return true;
            case TDWDataType.TDW_ARRAY:
                position++;
                if (depth + 1 > WireLimits.MaxDepth || !Count(data, ref position, out var values))
                    return false;
                for (var i = 0; i < values; i++)
                    if (!Value(data, ref position, depth + 1))
                        return false;
                return true;
            case TDWDataType.TDW_OBJECT:
                return Object(data, ref position, depth + 1, default);
            default:
                return false;
        }
    }

    private static bool Count(ReadOnlySpan<byte> data, ref int position, out int count)
    {
        count = Fits(data, position, CountSize) ? BinaryPrimitives.ReadInt16BigEndian(data[position..]) : -1;
        return count >= 0 && Take(data, ref position, CountSize);
    }

    // A text of sound UTF-8 after a length of the given size; after a short one, no longer than that form can hold.
    private static bool Text(ReadOnlySpan<byte> data, ref int position, int lengthSize)
    {
        if (!Fits(data, position, lengthSize))
            return false;
        var length = lengthSize == CountSize ? BinaryPrimitives.ReadUInt16BigEndian(data[position..]) : BinaryPrimitives.ReadInt32BigEndian(data[position..]);
        position += lengthSize;
        if (!Take(data, ref position, length))
            return false;
        var text = data.Slice(position - length, length);
        return Utf8.IsValid(text) && (lengthSize != CountSize || length <= short.MaxValue);
    }

    // Whether so many bytes are there from the position on. The sum of the two could pass the largest int, so it is never made.
    private static bool Fits(ReadOnlySpan<byte> data, int position, int count) => count >= 0 && count <= data.Length - position;

    private static bool Take(ReadOnlySpan<byte> data, ref int position, int count)
    {
        if (!Fits(data, position, count))
            return false;
        position += count;
        return true;
    }
}
