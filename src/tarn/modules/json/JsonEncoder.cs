/*
 * Walks a script value on the Lua stack depth first and streams it to a JSON writer. WriteTop
 * takes the value on top and pops it; for a table it calls WriteTable, which picks WriteArray or
 * WriteObject, and both push their children and call WriteTop again. Each step must leave the
 * stack balanced, since the loops rely on where the table and the current key lie.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using LuaDLL;

namespace Tarn;

/// <summary>A script value to JSON text. A table is an array when its keys are exactly 1 to n, and an object otherwise.</summary>
internal readonly struct JsonEncoder(IntPtr L, Utf8JsonWriter writer, int arrayMark)
{
    /// <summary>
    /// The code of one level pushes two values at most at a time: a key and its value, or a
    /// metatable and the mark.
    /// </summary>
    private const int RoomPerLevel = 4;

    // The text is for a parser, never for a web page, so only what JSON itself requires is escaped.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static int Encode(IntPtr L, int arrayMark)
    {
        var text = new ArrayBufferWriter<byte>();
        // Leaves exactly one value, so a call without arguments encodes nil and gives null.
        Lua.lua_settop(L, 1);
        // Disposing the writer flushes it, which has to happen before the text is read.
        using (var writer = new Utf8JsonWriter(text, Options))
            new JsonEncoder(L, writer, arrayMark).WriteTop();
        Lua.lua_pushlstring(L, text.WrittenSpan);
        return 1;
    }

    /// <summary>Writes the value on top of the stack, and pops it.</summary>
    private void WriteTop()
    {
        switch (Lua.lua_type(L, -1))
        {
            case LuaTypes.LUA_TNIL:
            case LuaTypes.LUA_TLIGHTUSERDATA when Lua.lua_touserdata(L, -1) == IntPtr.Zero:
                writer.WriteNullValue();
                break;
            case LuaTypes.LUA_TBOOLEAN:
                writer.WriteBooleanValue(Lua.lua_toboolean(L, -1));
                break;
            case LuaTypes.LUA_TNUMBER when Lua.lua_isinteger(L, -1):
                writer.WriteNumberValue(Lua.lua_toint64(L, -1));
                break;
            case LuaTypes.LUA_TNUMBER:
                WriteFloat(Lua.lua_tonumber(L, -1));
                break;
            case LuaTypes.LUA_TSTRING:
                writer.WriteStringValue(Lua.lua_tospan(L, -1));
                break;
            case LuaTypes.LUA_TTABLE:
                // An absolute index, because a negative one would shift with every push.
                WriteTable(Lua.lua_gettop(L));
                break;
            case var other:
                throw new InvalidDataException($"a value of type {other} has no JSON form");
        }

        Lua.lua_pop(L, 1);
    }

    // A whole float keeps its ".0", so that it decodes as a float again.
    private void WriteFloat(double number)
    {
        if (!double.IsFinite(number))
            throw new InvalidDataException("an infinite or undefined number has no JSON form");

        var text = number.ToString("R", CultureInfo.InvariantCulture);
        // WriteNumberValue would write 3.0 as 3, so the text goes in raw: "3" becomes "3.0", while
        // "0.5" and "1E+20" stay as they are.
        writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0", skipInputValidation: true);
    }

    private void WriteTable(int table)
    {
        // The depth counts the arrays and objects already open, so 256 nested tables pass and the
        // next one throws.
        if (writer.CurrentDepth >= JsonModule.MostLevels)
            throw new InvalidDataException($"tables nest more than {JsonModule.MostLevels} deep, or one holds itself");

        Lua.luaL_checkstack(L, RoomPerLevel);
        var length = Lua.lua_rawlen(L, table);
        // The mark wins over the keys: a marked empty table gives [], an unmarked one {}. In a
        // marked table whatever lies outside 1 to length is left out.
        if (IsMarkedAsArray(table) || length > 0 && IsSequence(table, length))
            WriteArray(table, length);
        else
            WriteObject(table);
    }

    private void WriteArray(int table, int length)
    {
        writer.WriteStartArray();
        for (var i = 1; i <= length; i++)
        {
            Lua.lua_rawgeti(L, table, i);
            WriteTop();
        }

        writer.WriteEndArray();
    }

    private void WriteObject(int table)
    {
        writer.WriteStartObject();
        // WriteTop pops the value and leaves the key, from which lua_next goes on.
        for (Lua.lua_pushnil(L); Lua.lua_next(L, table); WriteTop())
        {
            if (Lua.lua_type(L, -2) == LuaTypes.LUA_TSTRING)
                writer.WritePropertyName(Lua.lua_tospan(L, -2));
            else
                writer.WritePropertyName(Lua.lua_tostring(L, -2) ?? throw new InvalidDataException("a key must be a string or a number"));
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// Compares by identity, without metamethods. Where there is no metatable nothing was pushed,
    /// so the early return has nothing to pop.
    /// </summary>
    private bool IsMarkedAsArray(int table)
    {
        if (!Lua.lua_getmetatable(L, table))
            return false;

        Lua.lua_getref(L, arrayMark);
        var marked = Lua.lua_rawequal(L, -1, -2);
        Lua.lua_pop(L, 2);
        return marked;
    }

    /// <summary>
    /// Keys are distinct, so length of them, all integers from 1 to length, must be exactly 1 to
    /// length. With a length of 3 but only keys 1 and 3 the count is 2, and the table becomes an
    /// object. The early return leaves a key and a value for the guard to remove.
    /// </summary>
    private bool IsSequence(int table, int length)
    {
        using var stack = new StackGuard(L);
        var count = 0;
        for (Lua.lua_pushnil(L); Lua.lua_next(L, table); Lua.lua_pop(L, 1), count++)
        {
            if (!Lua.lua_isinteger(L, -2) || Lua.lua_toint64(L, -2) is var key && (key < 1 || key > length))
                return false;
        }

        return count == length;
    }
}
