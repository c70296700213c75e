using Kiln;
using LuaDLL;

/// <summary>The client's side of the script library's services: its log, its profiler samples and its file writer.</summary>
internal static class CFuncUtils
{
    private static readonly HashSet<string> _showNames = new(32);

    /// <summary>Forgets what the last run left.</summary>
    internal static void Reset() => _showNames.Clear();

    /// <summary>Writes the bytes at an address to a file, and returns how many were written.</summary>
    public static unsafe int WriteBufferToFile(string filepath, IntPtr data, int dataSize) =>
        Lua.WriteBufferToFile(filepath, new ReadOnlySpan<byte>((void*)data, dataSize));

    /// <summary>Routes the library's log, and with it the scripts' <c>print</c>, to the engine's, and listens to its samples.</summary>
    public static void Register()
    {
        Lua.RegisterKilnLogger(Write);
        Lua.RegisterPrinter(EngineLog.Print);
        Lua.InitProfileDelegate(begin: name => _showNames.Add(name), end: null);
    }

    private static void Write(int level, string text)
    {
        if (level == 0)
            EngineLog.Info(text);
        else
            EngineLog.Error(text);
    }
}
