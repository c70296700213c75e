using Tarn;

namespace LuaDLL;

// The library's modules and services.
public static partial class Lua
{
    /// <summary>The global table of the functions that native code lends to the scripts.</summary>
    private const string NativeModule = "native";

    private const int PlainLevel = 0;

    private static Action<int, string> _logger = (_, text) => Console.WriteLine(text);

    /// <summary>Routes the library's log, <c>print</c> included, to a callback of level (0 plain, else error) and text.</summary>
    public static void RegisterKilnLogger(Action<int, string> logger) => _logger = logger;

    /// <summary>Opens the string extensions.</summary>
    public static int LoadStringExt(IntPtr L)
    {
        StringExtensionModule.Open(L);
        return 0;
    }

    /// <summary>Opens the global table <c>native</c>, which the host fills with <see cref="AddNativeFunction"/>.</summary>
    public static int LoadLuaCNativeCode(IntPtr L)
    {
        using var stack = new StackGuard(L);
        lua_getref(L, LuaIndexes.LUA_RIDX_GLOBALS);
        lua_newtable(L);
        tarn_rawsetfield(L, -2, NativeModule);
        return 0;
    }

    /// <summary>Offers a function to the scripts as <c>native.name</c>.</summary>
    public static void AddNativeFunction(IntPtr L, string name, LuaCSFunction function)
    {
        using var stack = new StackGuard(L);
        lua_getref(L, LuaIndexes.LUA_RIDX_GLOBALS);
        Utils.LoadField(L, -1, NativeModule);
        Utils.SetFunction(L, name, function);
    }

    internal static void Log(string text) => _logger(PlainLevel, text);
}
