/*
 * Cuts at a separator of one or more bytes, working on the raw bytes of both strings, and gathers
 * the pieces in a rented writer that reaches the Lua stack in a single push.
 */
using LuaDLL;

namespace Tarn;

/// <summary>Adds <c>string.split</c>, with which the scripts take the cells of their configuration tables apart.</summary>
internal static class StringExtensionModule
{
    public static void Open(IntPtr L)
    {
        using var stack = new StackGuard(L);
        Lua.lua_getref(L, LuaIndexes.LUA_RIDX_GLOBALS);
        Utils.LoadField(L, -1, "string");
        Utils.SetFunction(L, "split", Split);
    }

    private static int Split(IntPtr L)
    {
        var separator = Lua.lua_tospan(L, 2);
        if (Lua.lua_type(L, 1) != LuaTypes.LUA_TSTRING || separator.IsEmpty)
            return Lua.luaL_error(L, "bad argument to 'split' (a string and a separator expected)");

        var text = Lua.lua_tospan(L, 1);
        using var writer = LuaValueWriter.Rent();
        // One more piece than there are separators, empty ones included: "a,,b" cut at "," gives
        // "a", "" and "b".
        writer.Table(text.Count(separator) + 1, 0);
        var count = 0;
        foreach (var piece in text.Split(separator))
        {
            writer.String(text[piece]);
            writer.SetIndex(++count);
        }

        writer.Push(L);
        return 1;
    }
}
