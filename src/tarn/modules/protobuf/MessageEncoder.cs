/*
 * Walks a message type and a Lua table together and appends the wire format to one growing buffer,
 * of which the first _length bytes are in use. WriteMessage loads each field's value onto the Lua
 * stack, and WriteField passes it on as a map, a list or a single value; nested messages recurse.
 * Contents of unknown size go between BeginDelimited and EndDelimited, which must pair up, inner
 * before outer. Encode resets neither length nor level, so an instance serves for one message.
 */
using System.Buffers.Binary;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using LuaDLL;
using static Google.Protobuf.WireFormat;

namespace Tarn;

/// <summary>A script table to a message's bytes: fields in the order of their numbers, defaults left out, unknown keys ignored.</summary>
internal sealed class MessageEncoder(IntPtr L)
{
    private const int RoomPerLevel = 8;
    /// <summary>
    /// A varint byte carries 7 bits, so 64 bits take up to 10 bytes. That also covers the 8 bytes
    /// of a fixed number.
    /// </summary>
    private const int MostVarintBytes = 10;

    private byte[] _bytes = new byte[256];
    private int _length;
    private int _level;

    public ReadOnlySpan<byte> Encode(MessageType type, int table)
    {
        WriteMessage(type, table);
        return _bytes.AsSpan(0, _length);
    }

    private static InvalidDataException Unexpected(MessageField field, string expected) =>
        new($"{expected} is expected for field '{field.Descriptor.FullName}'");

    /// <summary>
    /// Low 7 bits first, with the high bit set on all bytes but the last: 300 becomes AC 02. Zero
    /// still takes one byte.
    /// </summary>
    private static int PutVarint(Span<byte> target, ulong value)
    {
        var count = 0;
        for (; value >= 0x80; value >>= 7)
            target[count++] = (byte)(value | 0x80);
        target[count++] = (byte)value;
        return count;
    }

    /// <summary>
    /// Negative Int32 and Enum values are sign-extended to 64 bits, as the format demands, and so
    /// take ten bytes. The SInt types interleave the signs to keep small values short: for -3, -6 ^
    /// -1 gives 5, and 2 gives 4.
    /// </summary>
    private static ulong BitsOf(FieldType type, long value) => type switch
    {
        FieldType.Int32 or FieldType.Enum => (ulong)(int)value,
        FieldType.UInt32 or FieldType.Fixed32 or FieldType.SFixed32 => (uint)value,
        FieldType.SInt32 => (uint)((int)value << 1 ^ (int)value >> 31),
        FieldType.SInt64 => (ulong)(value << 1 ^ value >> 63),
        _ => (ulong)value,
    };

    private void WriteMessage(MessageType type, int table)
    {
        // The outermost message is level 1, so 100 levels pass and the next throws.
        if (++_level > ProtobufModule.MostLevels)
            throw new InvalidDataException($"tables nest more than {ProtobufModule.MostLevels} deep, or one holds itself");

        Lua.luaL_checkstack(L, RoomPerLevel);
        foreach (var field in type.Fields)
        {
            if (Utils.LoadField(L, table, field.Descriptor.Name))
                WriteField(field, Lua.lua_gettop(L));
            // LoadField leaves a value on the stack even when it returns false, so the pop is
            // unconditional.
            Lua.lua_pop(L, 1);
        }

        _level--;
    }

    /// <summary>
    /// A field with presence is written even when it holds its default, or the receiver could not
    /// tell that it was set. An empty list writes nothing, not even a packed field's tag.
    /// </summary>
    private void WriteField(MessageField field, int index)
    {
        if (!field.IsRepeated)
            WriteSingle(field, index, evenDefault: field.HasPresence);
        else if (!Lua.lua_istable(L, index))
            throw Unexpected(field, "a table");
        else if (field.IsMap)
            WriteMap(field, index);
        else if (Lua.lua_rawlen(L, index) > 0)
            WriteList(field, index);
    }

    /// <summary>
    /// Writes each pair as a message of its own, whose fields in number order are key and value.
    /// The table must be on top of the stack, so that lua_next puts the key at table + 1 and the
    /// value at table + 2. A default key or number is left out of its entry.
    /// </summary>
    private void WriteMap(MessageField field, int table)
    {
        for (Lua.lua_pushnil(L); Lua.lua_next(L, table); Lua.lua_pop(L, 1))
        {
            var start = BeginDelimited(field);
            WriteSingle(field.Message.Fields[0], table + 1, evenDefault: false);
            WriteSingle(field.Message.Fields[1], table + 2, evenDefault: false);
            EndDelimited(start);
        }
    }

    /// <summary>
    /// A packed list has one tag and one length for all its numbers: 1, 0, 2 in field 1 gives 0A 03
    /// 01 00 02. Otherwise each element has its own tag, and defaults are written too, since
    /// leaving one out would shorten the list.
    /// </summary>
    private void WriteList(MessageField field, int table)
    {
        var start = field.IsPacked ? BeginDelimited(field) : 0;
        for (int i = 1, count = Lua.lua_rawlen(L, table); i <= count; i++)
        {
            Lua.lua_rawgeti(L, table, i);
            if (field.IsPacked)
                WriteNumber(field.Wire, NumberAt(field, table + 1));
            else
                WriteSingle(field, table + 1, evenDefault: true);
            Lua.lua_pop(L, 1);
        }

        if (field.IsPacked)
            EndDelimited(start);
    }

    private void WriteSingle(MessageField field, int index, bool evenDefault)
    {
        if (field.Type == FieldType.Message)
        {
            // A message is written whatever evenDefault says; an empty table gives a tag and a
            // length of zero.
            var start = BeginDelimited(field);
            WriteMessage(field.Message, Lua.lua_istable(L, index) ? index : throw Unexpected(field, "a table"));
            EndDelimited(start);
        }
        else if (field.Wire == WireType.LengthDelimited)
        {
            WriteBytes(field, index, evenDefault);
        }
        else if (NumberAt(field, index) is var bits && (evenDefault || !IsZero(field, bits, index)))
        {
            WriteNumber(WireType.Varint, MakeTag(field.Number, field.Wire));
            WriteNumber(field.Wire, bits);
        }
    }

    // Minus zero has a bit set, and is a default all the same.
    private bool IsZero(MessageField field, ulong bits, int index) =>
        bits == 0 || field.Type is FieldType.Float or FieldType.Double && Lua.lua_tonumber(L, index) == 0;

    private void WriteBytes(MessageField field, int index, bool evenDefault)
    {
        var value = Lua.lua_type(L, index) == LuaTypes.LUA_TSTRING
            ? Lua.lua_tospan(L, index)
            : ByteString.CopyFromUtf8(Lua.lua_tostring(L, index) ?? throw Unexpected(field, "a string")).Span;
        if (value.IsEmpty && !evenDefault)
            return;

        WriteNumber(WireType.Varint, MakeTag(field.Number, field.Wire));
        WriteNumber(WireType.Varint, (ulong)value.Length);
        value.CopyTo(Room(value.Length));
        _length += value.Length;
    }

    /// <summary>
    /// The order of the arms matters: an enum given by name is looked up before the general check
    /// for a number, while one given as a number falls through to BitsOf.
    /// </summary>
    private ulong NumberAt(MessageField field, int index) => field.Type switch
    {
        FieldType.Bool => !Lua.lua_isboolean(L, index) ? throw Unexpected(field, "a boolean") : Lua.lua_toboolean(L, index) ? 1UL : 0,
        FieldType.Enum when !Lua.lua_isnumber(L, index) =>
            (ulong?)field.Descriptor.EnumType.FindValueByName(Lua.lua_tostring(L, index) ?? "")?.Number
            ?? throw Unexpected(field, "a member"),
        _ when !Lua.lua_isnumber(L, index) => throw Unexpected(field, "a number"),
        FieldType.Float => BitConverter.SingleToUInt32Bits((float)Lua.lua_tonumber(L, index)),
        FieldType.Double => BitConverter.DoubleToUInt64Bits(Lua.lua_tonumber(L, index)),
        _ => BitsOf(field.Type, Lua.lua_toint64(L, index)),
    };

    private void WriteNumber(WireType wire, ulong bits)
    {
        var room = Room(MostVarintBytes);
        if (wire == WireType.Varint)
        {
            _length += PutVarint(room, bits);
            return;
        }

        // Writes eight bytes even for a Fixed32 but counts four. The low half comes first, and the
        // next write covers the rest.
        BinaryPrimitives.WriteUInt64LittleEndian(room, bits);
        _length += wire == WireType.Fixed32 ? sizeof(uint) : sizeof(ulong);
    }

    /// <summary>Writes the tag and leaves one byte for the length, which is enough for most values.</summary>
    private int BeginDelimited(MessageField field)
    {
        WriteNumber(WireType.Varint, MakeTag(field.Number, WireType.LengthDelimited));
        WriteNumber(WireType.Varint, 0);
        return _length;
    }

    /// <summary>
    /// Closes what BeginDelimited opened. A size up to 127 fits the byte kept at start - 1. A size
    /// of 300 needs two, so the contents move up by one before AC 02 is written. An outer start
    /// lies further down and stays valid, and its size takes in the shift.
    /// </summary>
    private void EndDelimited(int start)
    {
        var size = _length - start;
        var missing = CodedOutputStream.ComputeLengthSize(size) - 1;
        if (missing > 0)
        {
            Room(missing);
            Array.Copy(_bytes, start, _bytes, start + missing, size);
            _length += missing;
        }

        PutVarint(_bytes.AsSpan(start - 1), (ulong)size);
    }

    /// <summary>
    /// Returns the free space without claiming it: the caller adds what it used to _length. Growing
    /// replaces the array, so a span taken earlier no longer points into the buffer. An overflowing
    /// size throws instead of wrapping.
    /// </summary>
    private Span<byte> Room(int count)
    {
        if (count > _bytes.Length - _length)
            Array.Resize(ref _bytes, checked(Math.Max(_bytes.Length * 2, _length + count)));
        return _bytes.AsSpan(_length);
    }
}
