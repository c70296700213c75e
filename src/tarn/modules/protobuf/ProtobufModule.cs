/*
 * Connects the protobuf codecs to Lua. Every call finds the schema set of its own interpreter
 * through L, so a script must load a schema before it can encode, decode or look up enums by its
 * types. An unknown type name throws in SchemaSet.
 */
using LuaDLL;

namespace Tarn;

/// <summary>The module "pb": <c>load</c>, <c>encode</c>, <c>decode</c> and <c>enum</c>.</summary>
internal static class ProtobufModule
{
    /// <summary>How deep messages may nest, as in other implementations of the format.</summary>
    public const int MostLevels = 100;

    public static int Open(IntPtr L)
    {
        Lua.lua_createtable(L, 0, 4);
        Utils.SetFunction(L, "load", Lua.Codec("pb.load", Load));
        Utils.SetFunction(L, "encode", Lua.Codec("pb.encode", Encode));
        Utils.SetFunction(L, "decode", Lua.Codec("pb.decode", Decode));
        Utils.SetFunction(L, "enum", Lua.Codec("pb.enum", LookUpEnum));
        return 1;
    }

    public static SchemaSet SchemasOf(IntPtr L) => ObjectTranslatorPool.Instance.Find(L).luaEnv.Schemas;

    private static int Load(IntPtr L)
    {
        // A refused schema is returned as false with the reason, not thrown. TryAdd runs before
        // the push, so the reason is set when the next line needs it.
        Lua.lua_pushboolean(L, SchemasOf(L).TryAdd(Lua.lua_tospan(L, 1), out var problem));
        Lua.lua_pushstring(L, problem);
        return 2;
    }

    private static int Encode(IntPtr L)
    {
        var type = SchemasOf(L).Message(Lua.lua_tostring(L, 1));
        if (!Lua.lua_istable(L, 2))
            throw new InvalidDataException("a table is expected");

        Lua.lua_pushlstring(L, new MessageEncoder(L).Encode(type, 2));
        return 1;
    }

    private static int Decode(IntPtr L)
    {
        var type = SchemasOf(L).Message(Lua.lua_tostring(L, 1));
        if (Lua.lua_type(L, 2) != LuaTypes.LUA_TSTRING)
            throw new InvalidDataException("a string of bytes is expected");

        // The table is built outside the Lua stack and pushed when complete, so a failed decode
        // leaves no partial result there.
        using var writer = LuaValueWriter.Rent();
        new MessageDecoder(Lua.lua_tospan(L, 2), writer).Decode(type);
        writer.Push(L);
        return 1;
    }

    private static int LookUpEnum(IntPtr L)
    {
        var type = SchemasOf(L).Enum(Lua.lua_tostring(L, 1));
        // Tests the actual type, so the string "1" is looked up as a name. A number gives its
        // name, a name its number, and an unknown name nil.
        if (Lua.lua_type(L, 2) == LuaTypes.LUA_TNUMBER)
            Lua.lua_pushstring(L, type.FindValueByNumber(Lua.tarn_tointeger(L, 2))?.Name);
        else if (type.FindValueByName(Lua.lua_tostring(L, 2) ?? "") is { } value)
            Lua.tarn_pushinteger(L, value.Number);
        else
            Lua.lua_pushnil(L);
        return 1;
    }
}
