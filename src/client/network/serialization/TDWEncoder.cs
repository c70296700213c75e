/*
 * Serializes typed objects and arrays recursively into a buffer. The two container methods check
 * the depth, write their type code and count, and pass each element to EncodeValue, which either
 * recurses into a container or writes a type code followed by WritePayload. The depth given to
 * EncodeValue is that of the surrounding container, so a nested one is encoded at depth + 1. Type
 * codes and counts must stay in step with TDWDecoder, which reads them in the same order.
 */
using Tdw2.Entities.Data;
using Tdw2.Exceptions;
using Tdw2.Util;

namespace Tdw2.Protocol.Serialization;

/// <summary>Writes typed data in its binary form: a type code, then the payload.</summary>
internal static class TDWEncoder
{
    public static void EncodeTDWObject(ByteArray buffer, ITDWObject obj, int depth)
    {
        WireLimits.CheckDepth(depth);
        buffer.WriteByte(TDWDataType.TDW_OBJECT);
        WriteCount(buffer, obj.Size());
        // The buffer and depth travel as state, so the static lambda captures nothing.
        TDWObject.Traverse(obj, (buffer, depth), static (state, key, value) =>
        {
            state.buffer.WriteUTF(key);
            EncodeValue(state.buffer, value, state.depth);
        });
    }

    public static void EncodeTDWArray(ByteArray buffer, ITDWArray array, int depth)
    {
        WireLimits.CheckDepth(depth);
        buffer.WriteByte(TDWDataType.TDW_ARRAY);
        WriteCount(buffer, array.Size());
        for (var i = 0; i < array.Size(); i++)
            EncodeValue(buffer, array.GetWrappedElementAt(i), depth);
    }

    /// <summary>
    /// Convert.ToInt16 throws above 32767. A plain cast would turn 32768 into -32768, which the
    /// decoder refuses as a negative count.
    /// </summary>
    public static void WriteCount(ByteArray buffer, long count) => buffer.WriteShort(Convert.ToInt16(count));

    public static void EncodeValue(ByteArray buffer, TDWDataWrapper value, int depth)
    {
        // Containers and class instances come first because EncodeTDWObject and EncodeTDWArray
        // write the type code themselves; writing it here as well would put it out twice.
        switch (value.Type)
        {
            case TDWDataType.TDW_OBJECT:
                EncodeTDWObject(buffer, (ITDWObject)value.Data!, depth + 1);
                break;
            case TDWDataType.TDW_ARRAY:
                EncodeTDWArray(buffer, (ITDWArray)value.Data!, depth + 1);
                break;
            case TDWDataType.CLASS:
                // CLASS has no code of its own in the output: the instance goes out as a
                // TDW_OBJECT, and the decoder knows it again by its two keys.
                EncodeTDWObject(buffer, TDWClassForm.Write(value.Data!, depth + 1), depth + 1);
                break;
            case < TDWDataType.NULL or > TDWDataType.TEXT:
                throw new TDWCodecError($"Unrecognized type in TDWObject serialization: {value.Type}");
            default:
                buffer.WriteByte(value.Type);
                WritePayload(buffer, value);
                break;
        }
    }

    /// <summary>
    /// Expects the type code to be written already. NULL has no case, as its code is the whole
    /// value.
    /// </summary>
    private static void WritePayload(ByteArray buffer, TDWDataWrapper value)
    {
        switch (value.Type)
        {
            case TDWDataType.BOOL:
                buffer.WriteBool(value.BoolData);
                break;
            case TDWDataType.BYTE:
                buffer.WriteByte(value.ByteData);
                break;
            case TDWDataType.SHORT:
                buffer.WriteShort(value.ShortData);
                break;
            case TDWDataType.INT:
                buffer.WriteInt(value.IntData);
                break;
            case TDWDataType.LONG:
                buffer.WriteLong(value.LongData);
                break;
            case TDWDataType.FLOAT:
                // The cast unboxes, so the data must be exactly a float; a boxed double would
                // throw.
                buffer.WriteFloat((float)value.Data!);
                break;
            case TDWDataType.DOUBLE:
                buffer.WriteDouble((double)value.Data!);
                break;
            case TDWDataType.UTF_STRING:
                buffer.WriteUTF((string)value.Data!);
                break;
            case TDWDataType.TEXT:
                buffer.WriteText((string)value.Data!);
                break;
            case TDWDataType.BYTE_ARRAY:
                var bytes = (ByteArray)value.Data!;
                // A byte array has a four-byte length, unlike the other arrays, whose count is a
                // short.
                buffer.WriteInt(bytes.DataLength);
                buffer.WriteBytes(bytes);
                break;
            case TDWDataType.BOOL_ARRAY:
                WriteArray(buffer, (bool[])value.Data!, buffer.WriteBool);
                break;
            case TDWDataType.SHORT_ARRAY:
                WriteArray(buffer, (short[])value.Data!, buffer.WriteShort);
                break;
            case TDWDataType.INT_ARRAY:
                WriteArray(buffer, (int[])value.Data!, buffer.WriteInt);
                break;
            case TDWDataType.LONG_ARRAY:
                WriteArray(buffer, (long[])value.Data!, buffer.WriteLong);
                break;
            case TDWDataType.FLOAT_ARRAY:
                WriteArray(buffer, (float[])value.Data!, buffer.WriteFloat);
                break;
            case TDWDataType.DOUBLE_ARRAY:
                WriteArray(buffer, (double[])value.Data!, buffer.WriteDouble);
                break;
            case TDWDataType.UTF_STRING_ARRAY:
                WriteArray(buffer, (string[])value.Data!, buffer.WriteUTF);
                break;
        }
    }

    /// <summary>
    /// Elements follow the count without type codes of their own. Three shorts take 1 + 2 + 3 * 2 =
    /// 9 bytes as a SHORT_ARRAY, but 1 + 2 + 3 * 3 = 12 as a TDW_ARRAY, where each one repeats its
    /// code.
    /// </summary>
    private static void WriteArray<T>(ByteArray buffer, T[] elements, Action<T> write)
    {
        WriteCount(buffer, elements.Length);
        foreach (var element in elements)
            write(element);
    }
}
