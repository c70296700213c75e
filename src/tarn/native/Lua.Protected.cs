using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Tarn;

namespace LuaDLL;

// What can raise a Lua error or run a finalizer. The native library runs each of these in a protected call.
public static unsafe partial class Lua
{
    /// <summary>What a <see cref="LuaCSFunction"/> returns to have the value on top raised as an error.</summary>
    internal const int Raise = -1;

    /// <summary>As <see cref="Raise"/>, with the place of the script line that made the call put before the text.</summary>
    internal const int RaiseAtCaller = -2;

    private const int NoStackRoom = -1;
    private const int FileError = 7;
    private const int StackTextBytes = 768;
    private const int MostBytesPerChar = 3;

    /// <summary>Grows the stack for that many more values; false when it is at its limit.</summary>
    public static bool lua_checkstack(IntPtr L, int room) => CheckStack(L, room) != 0;

    /// <summary>Grows the stack for that many more values, or throws.</summary>
    public static void luaL_checkstack(IntPtr L, int room)
    {
        if (!lua_checkstack(L, room))
            Throw(L, NoStackRoom);
    }

    /// <summary>Pushes a text as UTF-8, and null as nil.</summary>
    public static void lua_pushstring(IntPtr L, string? text)
    {
        if (text is null)
            lua_pushnil(L);
        else
            lua_pushstring(L, text.AsSpan());
    }

    /// <summary>Pushes bytes as a string, and null as nil.</summary>
    public static void lua_pushstring(IntPtr L, byte[]? bytes)
    {
        if (bytes is null)
            lua_pushnil(L);
        else
            lua_pushlstring(L, bytes);
    }

    public static void lua_pushstring(IntPtr L, ReadOnlySpan<char> text) => Check(L, PushText(L, text));

    public static void tarn_pushasciistring(IntPtr L, string? text) => lua_pushstring(L, text);

    public static void lua_pushlstring(IntPtr L, ReadOnlySpan<byte> bytes) => Check(L, PushBytes(L, bytes));

    /// <summary>A string as text, a number as its text, anything else as null. The value on the stack stays as it is.</summary>
    public static string? lua_tostring(IntPtr L, int index) => lua_type(L, index) switch
    {
        LuaTypes.LUA_TSTRING => TextCache.Text(lua_tospan(L, index)),
        LuaTypes.LUA_TNUMBER when lua_isinteger(L, index) => lua_toint64(L, index).ToString(CultureInfo.InvariantCulture),
        LuaTypes.LUA_TNUMBER => luaL_tostring(L, index),
        _ => null,
    };

    /// <summary>The text of any value, as the scripts' <c>tostring</c> gives it.</summary>
    public static string luaL_tostring(IntPtr L, int index)
    {
        Check(L, tarn_pushtext(L, index));
        var text = Encoding.UTF8.GetString(lua_tospan(L, -1));
        lua_pop(L, 1);
        return text;
    }

    public static void lua_createtable(IntPtr L, int arrayRoom, int hashRoom) => Check(L, tarn_createtable(L, arrayRoom, hashRoom));

    public static void lua_newtable(IntPtr L) => lua_createtable(L, 0, 0);

    /// <summary>Pushes a managed function, which the interpreter then keeps for its whole life.</summary>
    public static void lua_pushstdcallcfunction(IntPtr L, LuaCSFunction function) =>
        Check(L, tarn_pushcallback(L, ObjectTranslatorPool.Instance.Find(L).Callbacks.NumberOf(function)));

    /// <summary>Pops a key and a value and stores them without metamethods.</summary>
    public static void lua_rawset(IntPtr L, int index) => Check(L, tarn_prawset(L, index));

    /// <summary>Pops a value and stores it under an integer key without metamethods.</summary>
    public static void tarn_rawseti(IntPtr L, int index, long key) => Check(L, tarn_prawseti(L, index, key));

    /// <summary>Pops a value and stores it under a text key without metamethods.</summary>
    public static void tarn_rawsetfield(IntPtr L, int index, string key)
    {
        index = lua_absindex(L, index);
        lua_pushstring(L, key);
        lua_insert(L, -2);
        lua_rawset(L, index);
    }

    /// <summary>Replaces the key on top by its value, honouring metamethods; a status other than 0 leaves the error there.</summary>
    public static int tarn_pgettable(IntPtr L, int index) => StatusOf(L, GetTable(L, index));

    /// <summary>Pops a key and a value and stores them, honouring metamethods; a status other than 0 leaves the error on top.</summary>
    public static int tarn_psettable(IntPtr L, int index) => StatusOf(L, SetTable(L, index));

    /// <summary>Pops a key and pushes the next pair of the table; false, with nothing pushed, after the last.</summary>
    public static bool lua_next(IntPtr L, int index)
    {
        int found;
        Check(L, tarn_next(L, index, &found));
        return found != 0;
    }

    /// <summary>Pops a value and returns a reference that keeps it.</summary>
    public static int luaL_ref(IntPtr L, int table = LuaIndexes.LUA_REGISTRYINDEX)
    {
        int reference;
        Check(L, tarn_ref(L, table, &reference));
        return reference;
    }

    public static void lua_unref(IntPtr L, int reference) => Check(L, tarn_unref(L, LuaIndexes.LUA_REGISTRYINDEX, reference));

    /// <summary>Pushes the error handler and returns its index. There is room for a dozen more values afterwards.</summary>
    public static int load_error_func(IntPtr L, int errorFuncRef) => HandlerIndex(L, LoadErrorFunc(L, errorFuncRef));

    /// <summary>As <see cref="load_error_func"/>, and pushes a function above the handler.</summary>
    public static int pcall_prepare(IntPtr L, int errorFuncRef, int functionRef) =>
        pcall_prepare_shallow(L, errorFuncRef, functionRef) is > 0 and var index ? index : GrowAndPrepare(L, errorFuncRef, functionRef);

    /// <summary>Calls the function below its arguments; a status other than 0 leaves the error in their place.</summary>
    public static int lua_pcall(IntPtr L, int arguments, int results, int errorFunc) =>
        lua_pcallk(L, arguments, results, errorFunc, IntPtr.Zero, IntPtr.Zero);

    /// <summary>Compiles a chunk and pushes it; a status other than 0 leaves the message instead.</summary>
    public static int tarnL_loadbuffer(IntPtr L, ReadOnlySpan<byte> chunk, string name)
    {
        if (chunk.StartsWith(Encoding.UTF8.Preamble))
            chunk = chunk[Encoding.UTF8.Preamble.Length..];

        luaL_checkstack(L, 1);
        fixed (byte* bytes = chunk, nameBytes = Encoding.UTF8.GetBytes(name + '\0'))
            return luaL_loadbufferx(L, bytes, (nuint)chunk.Length, nameBytes, null);
    }

    /// <summary>Compiles a file and pushes it; a status other than 0 leaves the message instead.</summary>
    public static int tarnL_loadfile(IntPtr L, string path, string name)
    {
        try
        {
            return tarnL_loadbuffer(L, File.ReadAllBytes(path), name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lua_pushstring(L, $"cannot open {path}: {e.Message}");
            return FileError;
        }
    }

    /// <summary>Return this from a <see cref="LuaCSFunction"/> to raise the message in the calling script.</summary>
    public static int luaL_error(IntPtr L, string message) => tarn_hostside_str_error(L, message);

    /// <inheritdoc cref="luaL_error"/>
    public static int tarn_hostside_str_error(IntPtr L, string message)
    {
        // An empty frame always has room. If the push fails all the same, its own error is on top and is raised instead.
        lua_settop(L, 0);
        PushText(L, message);
        return Raise;
    }

    /// <summary>As <see cref="luaL_error"/>, with the place of the script line that made the call put before the message.</summary>
    internal static int RaiseMistake(IntPtr L, string message)
    {
        tarn_hostside_str_error(L, message);
        return RaiseAtCaller;
    }

    internal static int lua_gc(IntPtr L, int what, int data)
    {
        int result;
        Check(L, tarn_gc(L, what, data, &result));
        return result;
    }

    /// <summary>Turns the status of a protected operation into an exception, popping the error.</summary>
    internal static void Check(IntPtr L, int status)
    {
        if (status != 0)
            Throw(L, status);
    }

    private static int StatusOf(IntPtr L, int status)
    {
        if (status == NoStackRoom)
            Throw(L, status);
        return status;
    }

    // Apart from the usual path, which would otherwise pay for this call's transition frame on every entry.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int GrowAndPrepare(IntPtr L, int errorFuncRef, int functionRef) =>
        HandlerIndex(L, PrepareCall(L, errorFuncRef, functionRef));

    private static int HandlerIndex(IntPtr L, int index)
    {
        if (index == 0)
            Throw(L, NoStackRoom);
        return index;
    }

    private static void Throw(IntPtr L, int status)
    {
        if (status == NoStackRoom)
            throw new LuaException("stack overflow");

        var message = lua_type(L, -1) == LuaTypes.LUA_TSTRING ? Encoding.UTF8.GetString(lua_tospan(L, -1)) : LuaException.UnknownError;
        lua_pop(L, 1);
        throw new LuaException(message);
    }

    // The bytes are not in a shared buffer, because a finalizer or a debug hook can push a text of its own before they are copied.
    [SkipLocalsInit]
    private static int PushText(IntPtr L, ReadOnlySpan<char> text)
    {
        if (text.Length <= StackTextBytes / MostBytesPerChar)
        {
            Span<byte> bytes = stackalloc byte[StackTextBytes];
            return PushBytes(L, bytes[..Encoding.UTF8.GetBytes(text, bytes)]);
        }

        var rented = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text));
        var status = PushBytes(L, rented.AsSpan(0, Encoding.UTF8.GetBytes(text, rented)));
        ArrayPool<byte>.Shared.Return(rented);
        return status;
    }

    private static int PushBytes(IntPtr L, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* first = bytes)
            return tarn_pushlstring(L, first, bytes.Length);
    }

    [DllImport(Library)]
    internal static extern int tarn_get_lib_version();

    [DllImport(Library)]
    internal static extern void tarn_set_dispatcher(delegate* unmanaged<IntPtr, int, int> dispatcher);

    [DllImport(Library)]
    internal static extern IntPtr tarn_newstate(IntPtr owner);

    [DllImport(Library)]
    internal static extern int pcall_prepared(IntPtr L, int errorFunc, int results);

    [DllImport(Library)]
    internal static extern void lua_close(IntPtr L);

    [DllImport(Library)]
    internal static extern int tarn_pushmemberaccess(IntPtr L, MemberAccess kind, int indexer);

    [DllImport(Library)]
    internal static extern int tarn_newobject(IntPtr L, int typeId, int objectId, int cacheRef, int* owned);

    [DllImport(Library)]
    internal static extern int tarn_merge(IntPtr L, int table);

    [DllImport(Library)]
    internal static extern int tarn_build(IntPtr L, void* steps, int count, byte* text, int depth);

    [DllImport(Library)]
    private static extern int tarn_pushlstring(IntPtr L, byte* bytes, int length);

    [DllImport(Library)]
    private static extern int tarn_pushtext(IntPtr L, int index);

    [DllImport(Library)]
    private static extern int tarn_createtable(IntPtr L, int arrayRoom, int hashRoom);

    [DllImport(Library)]
    internal static extern int tarn_pushcallback(IntPtr L, int callback);

    [DllImport(Library)]
    private static extern int tarn_newstruct(IntPtr L, int typeId, int size, IntPtr* data);

    [DllImport(Library)]
    private static extern int tarn_prawset(IntPtr L, int table);

    [DllImport(Library)]
    private static extern int tarn_prawseti(IntPtr L, int table, long key);

    [DllImport(Library)]
    private static extern int tarn_next(IntPtr L, int table, int* found);

    [DllImport(Library)]
    private static extern int tarn_ref(IntPtr L, int table, int* reference);

    [DllImport(Library)]
    private static extern int tarn_unref(IntPtr L, int table, int reference);

    [DllImport(Library)]
    private static extern int tarn_gc(IntPtr L, int what, int data, int* result);

    [DllImport(Library)]
    private static extern int lua_pcallk(IntPtr L, int arguments, int results, int errorFunc, IntPtr context, IntPtr continuation);

    [DllImport(Library)]
    private static extern int luaL_loadbufferx(IntPtr L, byte* chunk, nuint length, byte* name, byte* mode);

    [DllImport(Library, EntryPoint = "lua_checkstack")]
    private static extern int CheckStack(IntPtr L, int room);

    [DllImport(Library, EntryPoint = "tarn_pgettable")]
    private static extern int GetTable(IntPtr L, int table);

    [DllImport(Library, EntryPoint = "tarn_psettable")]
    private static extern int SetTable(IntPtr L, int table);

    [DllImport(Library, EntryPoint = "load_error_func")]
    private static extern int LoadErrorFunc(IntPtr L, int errorFuncRef);

    [DllImport(Library, EntryPoint = "pcall_prepare")]
    private static extern int PrepareCall(IntPtr L, int errorFuncRef, int functionRef);
}
