using System.Runtime.InteropServices;
using System.Text;
using Tarn;

namespace LuaDLL;

/// <summary>
/// The stack of a Lua 5.3 interpreter, under the names of Lua's own programming interface. This file holds what can neither raise
/// nor run a script; everything that can is in Lua.Protected.cs, and fails with a <see cref="LuaException"/>.
/// </summary>
public static unsafe partial class Lua
{
    private const string Library = "tarn";

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_gettop(IntPtr L);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_settop(IntPtr L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_absindex(IntPtr L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushvalue(IntPtr L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_rotate(IntPtr L, int index, int count);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaTypes lua_type(IntPtr L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnil(IntPtr L);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnumber(IntPtr L, double value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushlightuserdata(IntPtr L, IntPtr value);

    [DllImport(Library), SuppressGCTransition]
    public static extern IntPtr lua_topointer(IntPtr L, int index);

    /// <summary>Replaces the key on top by its entry. The value at the index must be a table.</summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern LuaTypes lua_rawget(IntPtr L, int index);

    /// <summary>Pushes an entry. The value at the index must be a table.</summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern LuaTypes lua_rawgeti(IntPtr L, int index, long key);

    [DllImport(Library, EntryPoint = "lua_pushinteger"), SuppressGCTransition]
    public static extern void lua_pushint64(IntPtr L, long value);

    /// <summary>Reads a number or a numeric string, cutting a fraction toward zero; anything else reads as 0.</summary>
    [DllImport(Library, EntryPoint = "tarn_toint64"), SuppressGCTransition]
    public static extern long lua_toint64(IntPtr L, int index);

    /// <summary>Pushes the entry of the registry table <paramref name="cacheRef"/> and returns 1, if there is one.</summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern int tarn_tryget_cachedud(IntPtr L, int key, int cacheRef);

    public static void lua_pop(IntPtr L, int count) => lua_settop(L, -count - 1);

    public static void lua_insert(IntPtr L, int index) => lua_rotate(L, index, 1);

    public static void lua_remove(IntPtr L, int index)
    {
        lua_rotate(L, index, -1);
        lua_pop(L, 1);
    }

    /// <summary>Pushes the value that a registry reference stands for.</summary>
    public static void lua_getref(IntPtr L, int reference) => lua_rawgeti(L, LuaIndexes.LUA_REGISTRYINDEX, reference);

    public static bool lua_isnil(IntPtr L, int index) => lua_type(L, index) == LuaTypes.LUA_TNIL;

    public static bool lua_isnoneornil(IntPtr L, int index) => lua_type(L, index) <= LuaTypes.LUA_TNIL;

    public static bool lua_isboolean(IntPtr L, int index) => lua_type(L, index) == LuaTypes.LUA_TBOOLEAN;

    public static bool lua_istable(IntPtr L, int index) => lua_type(L, index) == LuaTypes.LUA_TTABLE;

    public static bool lua_isfunction(IntPtr L, int index) => lua_type(L, index) == LuaTypes.LUA_TFUNCTION;

    /// <summary>Whether the value is a string or a number.</summary>
    public static bool lua_isstring(IntPtr L, int index) => lua_type(L, index) is LuaTypes.LUA_TSTRING or LuaTypes.LUA_TNUMBER;

    /// <summary>Whether the value is a number or a numeric string.</summary>
    public static bool lua_isnumber(IntPtr L, int index) => IsNumber(L, index) != 0;

    /// <summary>Whether the value is a number of the integer subtype.</summary>
    public static bool lua_isinteger(IntPtr L, int index) => IsInteger(L, index) != 0;

    public static bool lua_isint64(IntPtr L, int index) => lua_isinteger(L, index);

    public static bool lua_isuint64(IntPtr L, int index) => lua_isinteger(L, index);

    public static bool lua_toboolean(IntPtr L, int index) => ToBoolean(L, index) != 0;

    public static double lua_tonumber(IntPtr L, int index) => lua_tonumberx(L, index, null);

    /// <summary>The low 32 bits of <see cref="lua_toint64"/>.</summary>
    public static int tarn_tointeger(IntPtr L, int index) => (int)lua_toint64(L, index);

    public static uint tarn_touint(IntPtr L, int index) => (uint)lua_toint64(L, index);

    public static ulong lua_touint64(IntPtr L, int index) => (ulong)lua_toint64(L, index);

    /// <summary>The bytes of a string, valid while the string stays on the stack; empty for any other value.</summary>
    public static ReadOnlySpan<byte> lua_tospan(IntPtr L, int index)
    {
        nuint length = 0;
        var bytes = tarn_stringbytes(L, index, &length);
        return new ReadOnlySpan<byte>(bytes, checked((int)length));
    }

    /// <summary>A copy of the bytes of a string; null for any other value.</summary>
    public static byte[]? lua_tobytes(IntPtr L, int index) =>
        lua_type(L, index) == LuaTypes.LUA_TSTRING ? lua_tospan(L, index).ToArray() : null;

    /// <summary>Whether the value is a string equal to an ASCII text.</summary>
    public static bool tarn_is_eq_str(IntPtr L, int index, string text) =>
        lua_type(L, index) == LuaTypes.LUA_TSTRING && Ascii.Equals(lua_tospan(L, index), text);

    public static bool lua_rawequal(IntPtr L, int first, int second) => RawEqual(L, first, second) != 0;

    /// <summary>The length of a table or string, without metamethods.</summary>
    public static int lua_rawlen(IntPtr L, int index) => (int)Math.Min(RawLength(L, index), int.MaxValue);

    public static void lua_pushboolean(IntPtr L, bool value) => PushBoolean(L, value ? 1 : 0);

    public static void tarn_pushinteger(IntPtr L, int value) => lua_pushint64(L, value);

    public static void tarn_pushuint(IntPtr L, uint value) => lua_pushint64(L, value);

    /// <summary>Pushes the same 64 bits, so values from 2^63 on look negative to a script.</summary>
    public static void lua_pushuint64(IntPtr L, ulong value) => lua_pushint64(L, (long)value);

    /// <summary>Pushes the metatable of a value, if it has one.</summary>
    public static bool lua_getmetatable(IntPtr L, int index) => GetMetatable(L, index) != 0;

    /// <summary>Pops a table and makes it the metatable of the value at the index.</summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_setmetatable(IntPtr L, int index);

    [DllImport(Library), SuppressGCTransition]
    internal static extern UserdataHeader* tarn_header(IntPtr L, int index);

    [DllImport(Library), SuppressGCTransition]
    internal static extern void tarn_pusherrorhandler(IntPtr L);

    [DllImport(Library), SuppressGCTransition]
    internal static extern void tarn_setenvironment(IntPtr L, int chunk);

    [DllImport(Library), SuppressGCTransition]
    private static extern int pcall_prepare_shallow(IntPtr L, int errorFuncRef, int functionRef);

    [DllImport(Library), SuppressGCTransition]
    private static extern byte* tarn_stringbytes(IntPtr L, int index, nuint* length);

    [DllImport(Library), SuppressGCTransition]
    private static extern double lua_tonumberx(IntPtr L, int index, int* isNumber);

    [DllImport(Library, EntryPoint = "lua_isnumber"), SuppressGCTransition]
    private static extern int IsNumber(IntPtr L, int index);

    [DllImport(Library, EntryPoint = "lua_isinteger"), SuppressGCTransition]
    private static extern int IsInteger(IntPtr L, int index);

    [DllImport(Library, EntryPoint = "lua_toboolean"), SuppressGCTransition]
    private static extern int ToBoolean(IntPtr L, int index);

    [DllImport(Library, EntryPoint = "lua_touserdata"), SuppressGCTransition]
    private static extern IntPtr ToUserdata(IntPtr L, int index);

    [DllImport(Library, EntryPoint = "lua_rawequal"), SuppressGCTransition]
    private static extern int RawEqual(IntPtr L, int first, int second);

    [DllImport(Library, EntryPoint = "lua_rawlen"), SuppressGCTransition]
    private static extern nuint RawLength(IntPtr L, int index);

    [DllImport(Library, EntryPoint = "lua_pushboolean"), SuppressGCTransition]
    private static extern void PushBoolean(IntPtr L, int value);

    [DllImport(Library, EntryPoint = "lua_getmetatable"), SuppressGCTransition]
    private static extern int GetMetatable(IntPtr L, int index);
}
