/*
 * Adds the bridge's global functions and tables to an interpreter. Open stores them once in the
 * globals table, and scripts then call the private callbacks, which read their arguments from
 * stack index 1 and return how many results they pushed.
 */
using System.Globalization;
using LuaDLL;

namespace Tarn;

/// <summary>The globals that the bridge adds to Lua's own: <c>print</c>, <c>typeof</c>, <c>tarn</c> and <c>uint64</c>.</summary>
internal static class BaseLibrary
{
    public static void Open(IntPtr L)
    {
        Lua.lua_getref(L, LuaIndexes.LUA_RIDX_GLOBALS);
        Utils.SetFunction(L, "print", Print);
        Utils.SetFunction(L, "typeof", TypeOf);

        // Each inner table is filled while on top of the stack, then stored in the globals table
        // just below it; the final pop removes the globals table.
        Lua.lua_newtable(L);
        Utils.SetFunction(L, "expose_private", ExposePrivate);
        Lua.tarn_rawsetfield(L, -2, "tarn");

        Lua.lua_newtable(L);
        Utils.SetFunction(L, "tostring", UnsignedToText);
        Utils.SetFunction(L, "parse", ParseUnsigned);
        Lua.tarn_rawsetfield(L, -2, "uint64");
        Lua.lua_pop(L, 1);
    }

    private static int Print(IntPtr L)
    {
        // The array takes its size from the argument count before any conversion, so nil arguments
        // are printed too, and a call without arguments prints an empty text.
        var texts = new string[Lua.lua_gettop(L)];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = Lua.luaL_tostring(L, i + 1);
        Lua.Print(string.Join('\t', texts));
        return 0;
    }

    private static int TypeOf(IntPtr L)
    {
        var translator = ObjectTranslatorPool.Instance.Find(L);
        translator.Push(L, translator.GetOrDefault<Type>(L, 1));
        return 1;
    }

    private static int ExposePrivate(IntPtr L)
    {
        var translator = ObjectTranslatorPool.Instance.Find(L);
        // A missing type is reported to the script here, so the translator is called only with a
        // real one.
        if (translator.GetOrDefault<Type>(L, 1) is not { } type)
            return Lua.luaL_error(L, "bad argument #1 to 'expose_private' (class table expected)");

        translator.ExposePrivate(L, type);
        return 0;
    }

    private static int UnsignedToText(IntPtr L)
    {
        Lua.lua_pushstring(L, Lua.lua_touint64(L, 1).ToString(CultureInfo.InvariantCulture));
        return 1;
    }

    private static int ParseUnsigned(IntPtr L)
    {
        // Missing, malformed or out-of-range text gives nil instead of an error:
        // "18446744073709551615" is the largest value accepted, while "-1" and "abc" give nil.
        if (ulong.TryParse(Lua.lua_tostring(L, 1), CultureInfo.InvariantCulture, out var value))
            Lua.lua_pushuint64(L, value);
        else
            Lua.lua_pushnil(L);
        return 1;
    }
}
