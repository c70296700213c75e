/*
 * Turns values on a Lua stack into the binary form of typed data, writing straight to the buffer
 * with no TDWObject in between. WriteMessage is the full path: envelope head, command name, room,
 * payload; a caller of the static envelope methods must append name and payload itself, in that
 * order. WriteValue picks a type, writes its code and leaves the payload to WriteAs, which returns
 * to WriteValue through WriteElements and WriteEntries for nested tables. Stack indexes must be
 * absolute, because values are pushed while they are in use.
 */
using System.Buffers.Binary;
using LuaDLL;
using Tarn;
using Tdw2.Controllers;
using Tdw2.Core;
using Tdw2.Entities.Data;
using Tdw2.Exceptions;
using Tdw2.Protocol.Serialization;
using Tdw2.Requests;
using Tdw2.Util;

namespace Keystone;

/// <summary>
/// Writes script values as typed data. An integer is an INT or, if it must be, a LONG; a fraction a DOUBLE; a string a UTF_STRING or
/// TEXT; a sequence a TDW_ARRAY; any other table a TDW_OBJECT. <c>{ __type = "SHORT", 7 }</c> chooses the type by hand.
/// </summary>
internal readonly struct ScriptTableEncoder(IntPtr L, ByteArray buffer)
{
    /// <summary>
    /// The most one level pushes: WriteEntries holds a key and a value, and IsSequence walks that
    /// value with a key and a value of its own, 2 + 2 = 4.
    /// </summary>
    private const int SlotsPerLevel = 4;
    /// <summary>
    /// The envelope is at depth 1 and its parameters at depth 2, so the payload inside them starts
    /// at 3.
    /// </summary>
    private const int PayloadDepth = 3;

    /// <summary>Writes the whole envelope of a game command, from the stack indexes of its name and its payload.</summary>
    public void WriteMessage(int command, int payload)
    {
        WriteEnvelopeHead(buffer);
        WriteShortString(Lua.lua_tospan(L, command));
        WriteEnvelopeRoom(buffer);
        WritePayload(payload, PayloadDepth);
    }

    /// <summary>Writes a game command's envelope up to its name, whose type it has written.</summary>
    public static void WriteEnvelopeHead(ByteArray buffer)
    {
        WriteObjectOfThree(buffer);
        WriteKey(buffer, TDWProtocolCodec.CONTROLLER_ID, TDWDataType.BYTE);
        buffer.WriteByte(ExtensionController.Id);
        WriteKey(buffer, TDWProtocolCodec.ACTION_ID, TDWDataType.SHORT);
        buffer.WriteShort((short)RequestType.CallExtension);
        buffer.WriteUTF(TDWProtocolCodec.PARAM_ID);

        // This count covers the command, the room and the payload, which later calls complete;
        // another entry there needs a higher count here.
        WriteObjectOfThree(buffer);
        WriteKey(buffer, ExtensionRequest.KEY_CMD, TDWDataType.UTF_STRING);
    }

    /// <summary>Writes what follows the command's name, up to its payload.</summary>
    public static void WriteEnvelopeRoom(ByteArray buffer)
    {
        WriteKey(buffer, ExtensionRequest.KEY_ROOM, TDWDataType.INT);
        buffer.WriteInt(ExtensionRequest.NoRoom);
        buffer.WriteUTF(ExtensionRequest.KEY_PARAMS);
    }

    /// <summary>Writes a table as an object, and nil as an empty one.</summary>
    public void WritePayload(int index, int depth)
    {
        // The type is not looked up here, so a __type in the payload table itself is written as an
        // ordinary entry.
        buffer.WriteByte(TDWDataType.TDW_OBJECT);
        if (Lua.lua_isnil(L, index))
            buffer.WriteShort(0);
        else
            WriteAs(TDWDataType.TDW_OBJECT, index, depth);
    }

    private static void WriteObjectOfThree(ByteArray buffer)
    {
        buffer.WriteByte(TDWDataType.TDW_OBJECT);
        buffer.WriteShort(3);
    }

    private static void WriteKey(ByteArray buffer, string key, TDWDataType type)
    {
        buffer.WriteUTF(key);
        buffer.WriteByte(type);
    }

    private void WriteValue(int index, int depth)
    {
        if (ChosenType(index) is not { } chosen)
        {
            var type = NaturalType(index);
            buffer.WriteByte(type);
            WriteAs(type, index, depth);
            return;
        }

        // In { __type = "SHORT", 7 } the value is element 1, so 7 is written as a SHORT. The depth
        // stays the same because the wrapping table itself is not written.
        Lua.lua_rawgeti(L, index, 1);
        buffer.WriteByte(chosen);
        WriteAs(chosen, Lua.lua_gettop(L), depth);
        Lua.lua_pop(L, 1);
    }

    private TDWDataType? ChosenType(int index)
    {
        if (!Lua.lua_istable(L, index))
            return null;

        // A raw read runs no __index metamethod. A __type that is not a string counts as none, and
        // an unknown name makes Enum.Parse throw.
        Lua.lua_pushlstring(L, "__type"u8);
        var name = Lua.lua_rawget(L, index) == LuaTypes.LUA_TSTRING ? Lua.lua_tostring(L, -1) : null;
        Lua.lua_pop(L, 1);
        return name is null ? null : Enum.Parse<TDWDataType>(name);
    }

    /// <summary>
    /// 7 gives an INT and 2147483648 a LONG, but 7.0 is a float to Lua and gives a DOUBLE. Strings
    /// are measured in bytes: 32767 still make a UTF_STRING, 32768 a TEXT.
    /// </summary>
    private TDWDataType NaturalType(int index) => Lua.lua_type(L, index) switch
    {
        LuaTypes.LUA_TNIL => TDWDataType.NULL,
        LuaTypes.LUA_TBOOLEAN => TDWDataType.BOOL,
        LuaTypes.LUA_TNUMBER when !Lua.lua_isinteger(L, index) => TDWDataType.DOUBLE,
        LuaTypes.LUA_TNUMBER => Lua.lua_toint64(L, index) is >= int.MinValue and <= int.MaxValue ? TDWDataType.INT : TDWDataType.LONG,
        LuaTypes.LUA_TSTRING => Lua.lua_rawlen(L, index) <= short.MaxValue ? TDWDataType.UTF_STRING : TDWDataType.TEXT,
        LuaTypes.LUA_TTABLE => IsSequence(index) ? TDWDataType.TDW_ARRAY : TDWDataType.TDW_OBJECT,
        var other => throw new TDWCodecError($"Cannot encode a value of type {other}"),
    };

    /// <summary>
    /// Tests only that the keys are integers from 1 to the raw length, so a hole passes: with
    /// length 3 and keys 1 and 3, the second element is written as NULL. An empty table is no
    /// sequence and becomes a TDW_OBJECT.
    /// </summary>
    private bool IsSequence(int table)
    {
        var length = Lua.lua_rawlen(L, table);
        if (length == 0)
            return false;

        Lua.lua_pushnil(L);
        while (Lua.lua_next(L, table))
        {
            // Drops the value but keeps the key, from which lua_next finds the following one.
            Lua.lua_pop(L, 1);
            if (!Lua.lua_isinteger(L, -1) || Lua.lua_toint64(L, -1) is var key && (key < 1 || key > length))
            {
                Lua.lua_pop(L, 1);
                return false;
            }
        }

        return true;
    }

    private void WriteAs(TDWDataType type, int index, int depth)
    {
        // The Lua type must match exactly, so the string "7" is refused as an INT. NULL takes any
        // value and has no payload.
        switch (type, Lua.lua_type(L, index))
        {
            case (TDWDataType.NULL, _):
                break;
            case (TDWDataType.BOOL, LuaTypes.LUA_TBOOLEAN):
                buffer.WriteBool(Lua.lua_toboolean(L, index));
                break;
            case ( >= TDWDataType.BYTE and <= TDWDataType.DOUBLE, LuaTypes.LUA_TNUMBER):
                WriteNumber(type, index);
                break;
            case (TDWDataType.UTF_STRING, LuaTypes.LUA_TSTRING):
                WriteShortString(Lua.lua_tospan(L, index));
                break;
            case (TDWDataType.TEXT or TDWDataType.BYTE_ARRAY, LuaTypes.LUA_TSTRING):
                buffer.WriteInt(Lua.lua_rawlen(L, index));
                buffer.WriteSpan(Lua.lua_tospan(L, index));
                break;
            case ( >= TDWDataType.BOOL_ARRAY and <= TDWDataType.TDW_ARRAY and not TDWDataType.BYTE_ARRAY, LuaTypes.LUA_TTABLE):
                WriteElements(type, index, depth);
                break;
            case (TDWDataType.TDW_OBJECT, LuaTypes.LUA_TTABLE):
                WriteEntries(index, depth);
                break;
            case var (_, found):
                throw new TDWCodecError($"Cannot encode a value of type {found} as {type}");
        }
    }

    /// <summary>
    /// A whole number outside the type's range, such as 40000 for a SHORT or -1 for a BYTE, throws
    /// an OverflowException; a FLOAT is rounded to single precision instead.
    /// </summary>
    private void WriteNumber(TDWDataType type, int index)
    {
        if (type == TDWDataType.DOUBLE)
            buffer.WriteDouble(Lua.lua_tonumber(L, index));
        else if (type == TDWDataType.FLOAT)
            buffer.WriteFloat((float)Lua.lua_tonumber(L, index));
        else if (type == TDWDataType.LONG)
            buffer.WriteLong(WholeNumber(index));
        else if (type == TDWDataType.INT)
            buffer.WriteInt(checked((int)WholeNumber(index)));
        else if (type == TDWDataType.SHORT)
            buffer.WriteShort(checked((short)WholeNumber(index)));
        else
            buffer.WriteByte(checked((byte)WholeNumber(index)));
    }

    // A float will do for an integer type only when nothing of it is lost.
    private long WholeNumber(int index)
    {
        if (Lua.lua_isinteger(L, index))
            return Lua.lua_toint64(L, index);

        var number = Lua.lua_tonumber(L, index);
        // 7.0 gives 7, while 7.5, NaN and the infinities throw. 1e30 passes as an integer, then
        // overflows the checked cast.
        return double.IsInteger(number) ? checked((long)number) : throw new TDWCodecError($"Cannot encode {number} as an integer");
    }

    private void WriteShortString(ReadOnlySpan<byte> text)
    {
        buffer.WriteUTFCount(text.Length);
        buffer.WriteSpan(text);
    }

    private void WriteElements(TDWDataType type, int table, int depth)
    {
        Descend(depth);
        var count = Lua.lua_rawlen(L, table);
        TDWEncoder.WriteCount(buffer, count);
        // The slot the next push will take, as an absolute index that stays right while nested
        // calls push more.
        var element = Lua.lua_gettop(L) + 1;
        for (var i = 1; i <= count; i++)
        {
            Lua.lua_rawgeti(L, table, i);
            // Elements of a TDW_ARRAY carry their own type codes. Those of a typed array have
            // none, so a nil in a SHORT_ARRAY cannot become NULL and throws in WriteAs.
            if (type == TDWDataType.TDW_ARRAY)
                WriteValue(element, depth + 1);
            else
                WriteAs(TDWDecoder.ElementType(type), element, depth);
            Lua.lua_pop(L, 1);
        }
    }

    private void WriteEntries(int table, int depth)
    {
        Descend(depth);
        // The number of entries is known only after the walk, so a zero holds its place and the
        // count is written over it at the end.
        var countAt = buffer.DataLength;
        buffer.WriteShort(0);

        var count = 0;
        var key = Lua.lua_gettop(L) + 1;
        for (Lua.lua_pushnil(L); Lua.lua_next(L, table); count++)
        {
            if (Lua.lua_type(L, key) == LuaTypes.LUA_TSTRING)
                WriteShortString(Lua.lua_tospan(L, key));
            else
                buffer.WriteUTF(Lua.lua_tostring(L, key) ?? throw new TDWCodecError("A key must be a string or a number"));
            WriteValue(key + 1, depth + 1);
            Lua.lua_pop(L, 1);
        }

        // More than 32767 entries throw here instead of wrapping to a negative count.
        BinaryPrimitives.WriteInt16BigEndian(buffer.GetRawBytes().AsSpan(countAt), Convert.ToInt16(count));
    }

    private void Descend(int depth)
    {
        // Runs before the level pushes anything. A table that contains itself comes back here with
        // an ever larger depth.
        WireLimits.CheckDepth(depth);
        Lua.luaL_checkstack(L, SlotsPerLevel);
    }
}
