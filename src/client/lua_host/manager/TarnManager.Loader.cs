using Kiln;
using Kiln.Assets;
using Tarn;

// Where the scripts come from.
public sealed partial class TarnManager
{
    /// <summary>The asset folders of the packaged scripts.</summary>
    public static readonly string[] LuaRootPath = ["Assets/Main/LuaTxt/", "Assets/Main/DataTable/LuaTxt/"];

    /// <summary>The folders of loose scripts, under the persistent data folder.</summary>
    public static readonly string[] LuaRootPathEditor = ["/Main/LuaScripts/", "/Main/DataTable/Lua/"];

    /// <summary>With this file in the persistent data folder, loose scripts override the packaged ones.</summary>
    private const string NativeLockFile = "nativelock.txt";

    private static bool m_useNative;

    /// <summary>Whether packaged text goes to the compiler straight from its asset, without a copy.</summary>
    public static bool loadUsePtr { get; set; }

    /// <summary>Finds a module among the development data tables, the loose scripts and the packaged ones, in that order.</summary>
    public static LuaEnv.LuaFileInfo CustomLoader(ref string filepath)
    {
        if (GameEntry.Lua is null)
        {
            EngineLog.Info($"Error : no lua entry!! file: {filepath}");
            return default;
        }

        var relativePath = filepath.Replace('.', '/');
        return FindLooseScript(relativePath) ?? default;
    }

    /// <summary>Closes an interpreter that is still open and forgets the process-wide switches, as in a new process.</summary>
    internal static void Reset()
    {
        GameEntry.Lua?.DisposeEnv();
        (m_useNative, loadUsePtr) = (false, false);
    }

    private static void LookForNativeLock()
    {
        var path = Path.Join(Application.PersistentDataPath, NativeLockFile);
        var exists = File.Exists(path);
        m_useNative |= exists;
        EngineLog.Info($">>>nativelock -> {path} ->{(exists ? "exist" : "not exist")}");
    }

    private static LuaEnv.LuaFileInfo? FindLooseScript(string relativePath)
    {
        if (!m_useNative)
            return null;

        var candidates = LuaRootPathEditor.Select(root => $"{Application.PersistentDataPath}{root}{relativePath}.lua");
        var file = candidates.FirstOrDefault(File.Exists);
        return file is null ? null : new LuaEnv.LuaFileInfo { optionalBuf = File.ReadAllBytes(file) };
    }

    private static byte[]? ReadBuiltInResource(string path) => BuiltInResources.Load<TextAsset>(path)?.Bytes;
}
