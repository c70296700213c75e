using Cairnhold;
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

    [FixedName]
    private static bool m_useNative;

    // One script of each bundle stays loaded, which keeps the bundle open for the next "require".
    [FixedName]
    private readonly Dictionary<Bundle, Asset> m_LuaScripts = new(16);

    /// <summary>Whether packaged text goes to the compiler straight from its asset, without a copy.</summary>
    public static bool loadUsePtr { get; set; }

    /// <summary>Finds a module among the development data tables, the loose scripts and the packaged ones, in that order.</summary>
    public static LuaEnv.LuaFileInfo CustomLoader(ref string filepath)
    {
        var dataTables = ApplicationLaunch.Instance?.GetZipDataTable();
        if (dataTables?._ConfigStatus == ConfigStatus.FinishUnzip && dataTables.LoadZipFile(filepath) is { } table)
            return new LuaEnv.LuaFileInfo { optionalBuf = table };

        if (GameEntry.Lua is null || GameEntry.Resource is null)
        {
            EngineLog.Info($"Error : no lua entry!! file: {filepath}");
            return default;
        }

        var relativePath = filepath.Replace('.', '/');
        return FindLooseScript(relativePath) ?? FindPackagedScript(relativePath) ?? default;
    }

    /// <summary>Keeps a compiled script's asset if it is the first of its bundle, and unloads it otherwise.</summary>
    public static void CheckIfReleaseTextAsset(Asset? asset)
    {
        if (asset is null || asset.GetOwnerBundle() is { } bundle && GameEntry.Lua.m_LuaScripts.TryAdd(bundle, asset))
            return;

        ReleaseTextAsset(asset);
        GameEntry.Resource.RemoveCachedUnusedAssets();
    }

    /// <summary>Logs the script assets that are being kept.</summary>
    public void DumpLoadingLuaScripts()
    {
        Log.Info("======== DumpLoadingLuaScripts ========");
        foreach (var (bundle, asset) in m_LuaScripts)
            Log.Info("{0} - {1}", bundle.pathOrURL, asset.pathOrURL);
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

    private static LuaEnv.LuaFileInfo? FindPackagedScript(string relativePath)
    {
        foreach (var root in LuaRootPath)
        {
            var path = $"{root}{relativePath}.bytes";
            if (!GameEntry.Resource.HasAsset(path))
                continue;

            var asset = GameEntry.Resource.LoadAsset(path, typeof(TextAsset));
            if (asset is { isError: false, asset: TextAsset text })
                return Describe(asset, text);

            asset?.Release();
            EngineLog.Error($"LoadAsset Error! {path}");
        }

        return null;
    }

    private static LuaEnv.LuaFileInfo Describe(Asset asset, TextAsset text)
    {
        var file = new LuaEnv.LuaFileInfo { assetRequest = asset, checkIfReleaseAsset = held => CheckIfReleaseTextAsset((Asset?)held) };
        return loadUsePtr && text.Length > 0
            ? file with { nativeBufPtr = text.Address, dataSize = text.Length }
            : file with { optionalBuf = text.Bytes };
    }

    private static byte[]? ReadBuiltInResource(string path) => BuiltInResources.Load<TextAsset>(path)?.Bytes;

    // The bundle stays open, and would otherwise keep the text of every script that was ever compiled.
    private static void ReleaseTextAsset(Asset asset)
    {
        if (asset is { referenceCount: 1, asset: { } text })
            EngineObject.DestroyImmediate(text);
        asset.Release();
    }

    private void ReleaseAllLuaAssets()
    {
        foreach (var asset in m_LuaScripts.Values)
            ReleaseTextAsset(asset);
        m_LuaScripts.Clear();
        GameEntry.Resource.RemoveCachedUnusedAssets();
        EngineLog.Info("ReleaseAllLuaAssets");
    }
}
