using Tarn;

namespace LuaDLL;

// The library's modules and services.
public static partial class Lua
{
    /// <summary>The global table of the functions that native code lends to the scripts.</summary>
    private const string NativeModule = "native";

    private const int PlainLevel = 0;
    private const int ErrorLevel = 1;

    private static Action<int, string> _logger = (_, text) => Console.WriteLine(text);
    private static Action<string>? _printer;
    private static Action<string>? _beginSample;
    private static Action? _endSample;

    /// <summary>Routes the library's log, <c>print</c> included, to a callback of level (0 plain, else error) and text.</summary>
    public static void RegisterKilnLogger(Action<int, string> logger) => _logger = logger;

    /// <summary>Takes the scripts' <c>print</c> apart from the library's own plain lines; without it they share the logger.</summary>
    public static void RegisterPrinter(Action<string> printer) => _printer = printer;

    /// <summary>Opens the module "rapidjson"; pass it to <see cref="LuaEnv.AddBuildin"/>.</summary>
    public static int LoadRapidJson(IntPtr L) => JsonModule.Open(L);

    /// <summary>Opens the module "pb"; pass it to <see cref="LuaEnv.AddBuildin"/>.</summary>
    public static int LoadLuaProfobuf(IntPtr L) => ProtobufModule.Open(L);

    /// <summary>Hands a compiled schema to the module "pb". Above 0 when it was taken; a refusal is logged.</summary>
    public static int Load_luaUtil(IntPtr L, ReadOnlySpan<byte> schema)
    {
        if (ProtobufModule.SchemasOf(L).TryAdd(schema, out var problem))
            return 1;

        _logger(ErrorLevel, $"pb: {problem}");
        return 0;
    }

    /// <summary>
    /// Writes bytes to a file and returns how many were written: 0 on a failure, which is logged. A write that fails once the file
    /// is open, as on a full disk, leaves no part of it behind.
    /// </summary>
    public static int WriteBufferToFile(string path, ReadOnlySpan<byte> bytes)
    {
        FileStream file;
        try
        {
            file = File.Create(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _logger(ErrorLevel, $"cannot write {path}: {e.Message}");
            return 0;
        }

        try
        {
            using (file)
                file.Write(bytes);
            return bytes.Length;
        }
        catch (IOException e)
        {
            _logger(ErrorLevel, $"cannot write {path}: {e.Message}");
            File.Delete(path);
            return 0;
        }
    }

    /// <summary>Has the library call these around each piece of its own long-running work, such as decoding a message.</summary>
    public static void InitProfileDelegate(Action<string>? begin, Action? end) => (_beginSample, _endSample) = (begin, end);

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

    /// <summary>A codec's function as scripts get it: a named sample, whose complaint about its input is a plain script error.</summary>
    internal static LuaCSFunction Codec(string name, LuaCSFunction body) => L =>
    {
        _beginSample?.Invoke(name);
        try
        {
            return body(L);
        }
        catch (InvalidDataException e)
        {
            return luaL_error(L, $"{name}: {e.Message}");
        }
        finally
        {
            _endSample?.Invoke();
        }
    };

    internal static void Log(string text) => _logger(PlainLevel, text);

    /// <summary>A line of the scripts' own output.</summary>
    internal static void Print(string text)
    {
        if (_printer is { } printer)
            printer(text);
        else
            _logger(PlainLevel, text);
    }
}
