using LuaDLL;

namespace Tarn;

/// <summary>The global <c>CS</c>: tables for the namespaces that fill with class tables as the scripts ask for them.</summary>
internal static class NamespaceTables
{
    // No type or namespace can have this name.
    private const string PrefixField = ".prefix";

    public static void Open(IntPtr L)
    {
        Lua.lua_getref(L, LuaIndexes.LUA_RIDX_GLOBALS);
        PushNamespace(L, "");
        Lua.tarn_rawsetfield(L, -2, "CS");
        Lua.lua_pop(L, 1);
    }

    private static void PushNamespace(IntPtr L, string prefix)
    {
        Lua.lua_newtable(L);
        Lua.lua_createtable(L, 0, 2);
        Lua.lua_pushstring(L, prefix);
        Lua.tarn_rawsetfield(L, -2, PrefixField);
        Utils.SetFunction(L, "__index", Resolve);
        Lua.lua_setmetatable(L, -2);
    }

    private static int Resolve(IntPtr L)
    {
        if (Lua.lua_tostring(L, 2) is not { } key || !Lua.lua_getmetatable(L, 1) || !Utils.LoadField(L, -1, PrefixField))
            return 0;

        var name = Lua.lua_tostring(L, -1) + key;
        if (TypeFinder.Find(name) is { } type)
            Utils.LoadCSTable(L, type);
        else if (TypeFinder.IsNamespace(name))
            PushNamespace(L, name + ".");
        else
            return 0;

        Lua.lua_pushvalue(L, -1);
        Lua.tarn_rawsetfield(L, 1, key);
        return 1;
    }
}
