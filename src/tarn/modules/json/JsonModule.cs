using LuaDLL;

namespace Tarn;

/// <summary>The module "rapidjson": <c>encode</c>, <c>decode</c>, <c>null</c> and <c>array</c>.</summary>
internal static class JsonModule
{
    /// <summary>How deep values may nest, either way. It is also what stops a table that holds itself.</summary>
    public const int MostLevels = 256;

    public static int Open(IntPtr L)
    {
        // An empty table could be either; this metatable marks the ones that are arrays.
        Lua.lua_newtable(L);
        var arrayMark = Lua.luaL_ref(L);

        Lua.lua_createtable(L, 0, 4);
        Utils.SetFunction(L, "encode", Lua.Codec("rapidjson.encode", state => JsonEncoder.Encode(state, arrayMark)));
        Utils.SetFunction(L, "decode", Lua.Codec("rapidjson.decode", state => JsonDecoder.Decode(state, arrayMark)));
        Utils.SetFunction(L, "array", state => NewArray(state, arrayMark));
        Lua.lua_pushlightuserdata(L, IntPtr.Zero);
        Lua.tarn_rawsetfield(L, -2, "null");
        return 1;
    }

    private static int NewArray(IntPtr L, int arrayMark)
    {
        if (Lua.lua_istable(L, 1))
            Lua.lua_settop(L, 1);
        else
            Lua.lua_newtable(L);
        Lua.lua_getref(L, arrayMark);
        Lua.lua_setmetatable(L, -2);
        return 1;
    }
}
