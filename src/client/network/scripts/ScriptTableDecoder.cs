/*
 * Reads a typed object's bytes recursively and records the matching script values in a rented
 * LuaValueWriter, which Push hands to the interpreter at the end. ReadObject and ReadArray pass
 * each element to ReadValue, which calls back into them for nested containers. The body's position
 * is the shared cursor: each read moves it on, so the reads must follow the wire order exactly.
 */
using Kiln;
using Tarn;
using Tdw2.Entities.Data;
using Tdw2.Protocol.Serialization;
using Tdw2.Util;

namespace Keystone;

/// <summary>Turns a typed object's bytes into a script table. Nothing reaches the interpreter until all of them have been read.</summary>
internal readonly struct ScriptTableDecoder(ByteArray body, LuaValueWriter writer)
{
    public static void Push(IntPtr L, ByteArray body)
    {
        using var writer = LuaValueWriter.Rent();
        // ReadObject begins at the count, so the leading type has to be dealt with here. For
        // nested objects ReadType has already done that.
        TDWDecoder.ExpectObject(body);
        new ScriptTableDecoder(body, writer).ReadObject(depth: 1);
        writer.Push(L);
    }

    private void ReadObject(int depth)
    {
        // The outermost object has depth 1 and each nested object or array adds one. The check
        // comes before anything is read, so deep nesting is stopped before it can exhaust the call
        // stack.
        WireLimits.CheckDepth(depth);
        var count = TDWDecoder.ReadCount(body, TDWDataType.TDW_OBJECT);
        writer.Table(0, count);
        for (var i = 0; i < count; i++)
        {
            // The order is key, value, SetField. A null value becomes nil, which in Lua means that
            // the key is absent from the table.
            writer.String(body.TakeUTF());
            ReadValue(TDWDecoder.ReadType(body), depth);
            writer.SetField();
        }
    }

    private void ReadArray(int depth)
    {
        WireLimits.CheckDepth(depth);
        var count = TDWDecoder.ReadCount(body, TDWDataType.TDW_ARRAY);
        writer.Table(count, 0);
        // Two counters: i follows the wire and stored the table. The elements 5, null, 7 end up as
        // 5 at index 1 and 7 at index 2.
        for (int i = 0, stored = 0; i < count; i++)
        {
            // A null would leave a hole, so the later elements move down.
            var type = TDWDecoder.ReadType(body);
            if (type == TDWDataType.NULL)
            {
                EngineLog.Warning("Unsupport type NULL");
                continue;
            }

            ReadValue(type, depth);
            writer.SetIndex(++stored);
        }
    }

    /// <summary>
    /// The elements carry no type of their own; it follows from the array's type. They are plain
    /// values that never nest, so the depth passed on does not matter.
    /// </summary>
    private void ReadUniformArray(TDWDataType type)
    {
        var count = TDWDecoder.ReadCount(body, type);
        writer.Table(count, 0);
        for (var i = 1; i <= count; i++)
        {
            ReadValue(TDWDecoder.ElementType(type), depth: 0);
            writer.SetIndex(i);
        }
    }

    private void ReadValue(TDWDataType type, int depth)
    {
        switch (type)
        {
            case TDWDataType.NULL:
                writer.Nil();
                break;
            case TDWDataType.BOOL:
                writer.Boolean(body.ReadBool());
                break;
            case TDWDataType.BYTE:
                writer.Integer(body.ReadByte());
                break;
            case TDWDataType.SHORT:
                writer.Integer(body.ReadShort());
                break;
            case TDWDataType.INT:
                writer.Integer(body.ReadInt());
                break;
            case TDWDataType.LONG:
                writer.Integer(body.ReadLong());
                break;
            case TDWDataType.FLOAT:
                writer.Number(body.ReadFloat());
                break;
            case TDWDataType.DOUBLE:
                writer.Number(body.ReadDouble());
                break;
            case TDWDataType.UTF_STRING:
                writer.String(body.TakeUTF());
                break;
            // The length comes first as an int, unlike in UTF_STRING. The bytes are passed on
            // undecoded, as a Lua string can hold any bytes.
            case TDWDataType.TEXT or TDWDataType.BYTE_ARRAY:
                writer.String(body.Take(body.ReadInt()));
                break;
            // Relies on the order of the enum: the uniform array types must stay together between
            // these two.
            case >= TDWDataType.BOOL_ARRAY and <= TDWDataType.UTF_STRING_ARRAY:
                ReadUniformArray(type);
                break;
            case TDWDataType.TDW_ARRAY:
                ReadArray(depth + 1);
                break;
            case TDWDataType.TDW_OBJECT:
                ReadObject(depth + 1);
                break;
            // The length of an unknown value is unknown too, so the rest of the body cannot be
            // read and decoding stops.
            default:
                throw TDWDecoder.UnknownType(type);
        }
    }
}
