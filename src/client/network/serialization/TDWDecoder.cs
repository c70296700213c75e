using System.Text;
using Tdw2.Entities.Data;
using Tdw2.Exceptions;
using Tdw2.Util;

namespace Tdw2.Protocol.Serialization;

/// <summary>Reads the binary form into typed objects, or steps over it. Counts are checked against the bytes that are left.</summary>
internal static class TDWDecoder
{
    private const int MostBytesPerChar = 3;

    /// <param name="buffer">The bytes, read from their position on.</param>
    /// <param name="depth">How deep the object sits; the outermost one is at depth 1.</param>
    /// <param name="resending">
    /// The object is to be sent again: a text that the short form cannot hold keeps the long one (every other text is a
    /// <see cref="TDWDataType.UTF_STRING"/>, whatever form it came in), and a short text that its form could not hold again is
    /// refused now.
    /// </param>
    public static TDWObject DecodeTDWObject(ByteArray buffer, int depth, bool resending = false)
    {
        ExpectObject(buffer);
        return ReadEntries(buffer, depth, resending);
    }

    public static TDWArray DecodeTDWArray(ByteArray buffer, int depth)
    {
        var type = ReadType(buffer);
        if (type != TDWDataType.TDW_ARRAY)
            throw new TDWCodecError($"Invalid TDWDataType. Expected: TDW_ARRAY, found: {type}");
        return ReadElements(buffer, depth, resending: false);
    }

    public static TDWDataType ReadType(ByteArray buffer) => (TDWDataType)buffer.ReadByte();

    public static void ExpectObject(ByteArray buffer)
    {
        var type = ReadType(buffer);
        if (type != TDWDataType.TDW_OBJECT)
            throw new TDWCodecError($"Invalid TDWDataType. Expected: TDW_OBJECT, found: {(int)type}");
    }

    /// <summary>Reads how many entries, elements or bytes a value of this type holds.</summary>
    public static int ReadCount(ByteArray buffer, TDWDataType type)
    {
        var count = type == TDWDataType.BYTE_ARRAY ? buffer.ReadInt() : buffer.ReadShort();
        if (count < 0)
            throw NegativeCount(type, count);
        buffer.Require(count * SmallestElement(type));
        return count;
    }

    /// <summary>The arrays BOOL_ARRAY to UTF_STRING_ARRAY repeat BOOL to UTF_STRING in the same order.</summary>
    public static TDWDataType ElementType(TDWDataType arrayType) => TDWDataType.BOOL + (arrayType - TDWDataType.BOOL_ARRAY);

    public static TDWCodecError UnknownType(TDWDataType type) => new($"Unknow TDWDataType ID: {type}");

    /// <summary>Steps over one value that sits in a container at <paramref name="depth"/>, building nothing.</summary>
    public static void SkipValue(ByteArray buffer, int depth)
    {
        var type = ReadType(buffer);
        switch (type)
        {
            case <= TDWDataType.DOUBLE:
                buffer.Take(FixedWidths[(int)type]);
                break;
            case TDWDataType.UTF_STRING:
                buffer.SkipUTF();
                break;
            case TDWDataType.TEXT:
                buffer.Take(buffer.ReadInt());
                break;
            case >= TDWDataType.BOOL_ARRAY and <= TDWDataType.DOUBLE_ARRAY:
                buffer.Take(ReadCount(buffer, type) * SmallestElement(type));
                break;
            case TDWDataType.UTF_STRING_ARRAY:
                for (var left = ReadCount(buffer, type); left > 0; left--)
                    buffer.SkipUTF();
                break;
            case TDWDataType.TDW_ARRAY or TDWDataType.TDW_OBJECT:
                SkipContainer(buffer, type, depth + 1);
                break;
            default:
                throw UnknownType(type);
        }
    }

    // The payload sizes of NULL to DOUBLE.
    private static ReadOnlySpan<byte> FixedWidths => [0, 1, 1, 2, 4, 8, 4, 8];

    private static int SmallestElement(TDWDataType type) => type <= TDWDataType.DOUBLE_ARRAY ? FixedWidths[(int)ElementType(type)] : 1;

    private static TDWCodecError NegativeCount(TDWDataType type, int count) => new(type switch
    {
        TDWDataType.TDW_OBJECT => $"Can't decode TDWObject. Size is negative: {count}",
        TDWDataType.TDW_ARRAY => $"Can't decode TDWArray. Size is negative: {count}",
        _ => $"Array negative size: {count}",
    });

    private static void SkipContainer(ByteArray buffer, TDWDataType type, int depth)
    {
        WireLimits.CheckDepth(depth);
        for (var left = ReadCount(buffer, type); left > 0; left--)
        {
            if (type == TDWDataType.TDW_OBJECT)
                buffer.SkipUTF();
            SkipValue(buffer, depth);
        }
    }

    private static TDWObject ReadEntries(ByteArray buffer, int depth, bool resending)
    {
        WireLimits.CheckDepth(depth);
        var obj = new TDWObject();
        for (var left = ReadCount(buffer, TDWDataType.TDW_OBJECT); left > 0; left--)
            obj.Put(ReadUTF(buffer, resending), DecodeObject(buffer, depth, resending));
        return obj;
    }

    private static TDWArray ReadElements(ByteArray buffer, int depth, bool resending)
    {
        WireLimits.CheckDepth(depth);
        var array = new TDWArray();
        for (var left = ReadCount(buffer, TDWDataType.TDW_ARRAY); left > 0; left--)
            array.Add(DecodeObject(buffer, depth, resending));
        return array;
    }

    // Broken bytes come back as U+FFFD, which takes three, so a short text read may be too long to write again.
    private static string ReadUTF(ByteArray buffer, bool resending)
    {
        var text = buffer.ReadUTF();
        if (resending && text.Length > short.MaxValue / MostBytesPerChar && Encoding.UTF8.GetByteCount(text) > short.MaxValue)
            throw new TDWCodecError("String length cannot be greater than 32767 bytes!");
        return text;
    }

    private static TDWDataWrapper ReadText(ByteArray buffer, bool resending)
    {
        var text = buffer.ReadText();
        var fitsShortForm = text.Length <= short.MaxValue / MostBytesPerChar || Encoding.UTF8.GetByteCount(text) <= short.MaxValue;
        return new(resending && !fitsShortForm ? TDWDataType.TEXT : TDWDataType.UTF_STRING, text);
    }

    private static TDWDataWrapper DecodeObject(ByteArray buffer, int depth, bool resending)
    {
        var type = ReadType(buffer);
        return type switch
        {
            TDWDataType.NULL => TDWDataWrapper.Null,
            TDWDataType.BOOL => new(buffer.ReadBool()),
            TDWDataType.BYTE => new(buffer.ReadByte()),
            TDWDataType.SHORT => new(buffer.ReadShort()),
            TDWDataType.INT => new(buffer.ReadInt()),
            TDWDataType.LONG => new(buffer.ReadLong()),
            TDWDataType.FLOAT => new(type, buffer.ReadFloat()),
            TDWDataType.DOUBLE => new(type, buffer.ReadDouble()),
            TDWDataType.UTF_STRING => new(type, ReadUTF(buffer, resending)),
            TDWDataType.TEXT => ReadText(buffer, resending),
            TDWDataType.BYTE_ARRAY => new(type, new ByteArray(buffer.ReadBytes(ReadCount(buffer, type)))),
            TDWDataType.BOOL_ARRAY => ReadArray(buffer, type, buffer.ReadBool),
            TDWDataType.SHORT_ARRAY => ReadArray(buffer, type, buffer.ReadShort),
            TDWDataType.INT_ARRAY => ReadArray(buffer, type, buffer.ReadInt),
            TDWDataType.LONG_ARRAY => ReadArray(buffer, type, buffer.ReadLong),
            TDWDataType.FLOAT_ARRAY => ReadArray(buffer, type, buffer.ReadFloat),
            TDWDataType.DOUBLE_ARRAY => ReadArray(buffer, type, buffer.ReadDouble),
            TDWDataType.UTF_STRING_ARRAY => ReadArray(buffer, type, () => ReadUTF(buffer, resending)),
            TDWDataType.TDW_ARRAY => new(type, ReadElements(buffer, depth + 1, resending)),
            TDWDataType.TDW_OBJECT => ObjectOrClass(ReadEntries(buffer, depth + 1, resending), depth + 1),
            _ => throw UnknownType(type),
        };
    }

    private static TDWDataWrapper ObjectOrClass(TDWObject obj, int depth) =>
        TDWClassForm.Describes(obj) ? new(TDWDataType.CLASS, TDWClassForm.Read(obj, depth)) : new(TDWDataType.TDW_OBJECT, obj);

    private static TDWDataWrapper ReadArray<T>(ByteArray buffer, TDWDataType type, Func<T> read)
    {
        var elements = new T[ReadCount(buffer, type)];
        for (var i = 0; i < elements.Length; i++)
            elements[i] = read();
        return new TDWDataWrapper(type, elements);
    }
}
