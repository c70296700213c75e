using Kiln;

namespace Cairnhold;

// The folders and addresses of bundles, manifests and downloads, and where a bundle is found.
public static partial class Versions
{
    internal const string BundleFolder = "AssetBundles";

    private static readonly Dictionary<string, string> BundleWithPathOrUrLs = [];

    /// <summary>Gives the address of a file, whose name is escaped already.</summary>
    public static Func<string, string?>? getDownloadURL { get; set; }

    /// <summary>The folder of the bundles that ship with the client.</summary>
    public static string PlayerDataPath { get; set; } = "";

    /// <summary>The folder of the downloaded bundles and manifests.</summary>
    public static string DownloadDataPath { get; set; } = "";

    /// <summary>
    /// The content server's base address, the one place where it is kept: the resource manager reads and writes it here, and a bundle
    /// whose location begins with it is fetched from there. One that is neither https nor http to this machine is refused with an
    /// error.
    /// </summary>
    public static string DownloadURL
    {
        get;
        set
        {
            if (ClientConfig.AcceptContentAddress(nameof(DownloadURL), value))
                field = value;
        }
    } = "";

    /// <summary>The address of the combined version file.</summary>
    public static string CheckVersionURL { get; set; } = "";

    /// <summary>What turns a built-in path into an address.</summary>
    public static string LocalProtocol { get; set; } = "";

    public static string PlatformName { get; set; } = "";

    public static string GetPlayerDataPath(string file) => $"{PlayerDataPath}/{file}";

    public static string GetPlayerDataURL(string file) => LocalProtocol + GetPlayerDataPath(file);

    public static string GetDownloadDataPath(string file) => $"{DownloadDataPath}/{file}";

    public static string GetDownloadDataSystemPath(string file) => Path.Join(DownloadDataPath, file);

    /// <summary>A path in the temporary folder. The file's own folder is made if need be.</summary>
    public static string GetTemporaryPath(string file)
    {
        var path = $"{Application.TemporaryCachePath}/{file}";
        FileUtils.CreateFileDirectoryIfNotExists(path);
        return path;
    }

    /// <summary>
    /// The address of a content file: as the installed hook builds it (the resource manager's, once it has started, which puts the
    /// application's package folder before the platform's), or else under the platform's folder of the base address.
    /// </summary>
    public static string GetDownloadURL(string file)
    {
        var escaped = Uri.EscapeDataString(file);
        return getDownloadURL?.Invoke(escaped) is { Length: > 0 } url ? url : $"{DownloadURL}{PlatformName}/{escaped}";
    }

    /// <summary>A downloaded file is judged by its size alone: it was checked before it was moved into place.</summary>
    public static bool IsDownloaded(BundleInfo? bundle) =>
        bundle != null && ((bundle.resMode == ResMode.Normal && SkipUpdate) || IsOnDevice(bundle));

    /// <summary>The bundle's file, shipped or downloaded, or null.</summary>
    public static string? GetBundlePathOrURL(BundleInfo info)
    {
        if (BundleWithPathOrUrLs.TryGetValue(info.name, out var known))
            return known;

        if (IsShipped(info))
            return BundleWithPathOrUrLs[info.name] = GetPlayerDataPath(info.name);

        if (IsDownloaded(info) && HasSafeName(info))
            return BundleWithPathOrUrLs[info.name] = GetDownloadDataPath(info.name);

        Log.Error("bundle {0} not find in local return path {1}", info.name, "");
        return null;
    }

    public static void SetBundlePathOrURl(string assetBundleName, string url) => BundleWithPathOrUrLs[assetBundleName] = url;

    public static void ClearDownloadData()
    {
        FileUtils.DeleteDirectoryIfExists(DownloadDataPath);
        Directory.CreateDirectory(DownloadDataPath);
        BundleWithPathOrUrLs.Clear();
    }

    internal static string GetTempDownloadPath(string file) => GetTemporaryPath($"Download/{file}");

    internal static bool IsOnDevice(BundleInfo bundle) =>
        IsShipped(bundle) || (HasSafeName(bundle) && Utility.HasSize(GetDownloadDataPath(bundle.name), bundle.size));

    /// <summary>A bundle's name comes from the server and becomes a path, so it must not leave the download folder.</summary>
    internal static bool HasSafeName(BundleInfo bundle) => FileUtils.ResolveInside(DownloadDataPath, bundle.name) != null;

    /// <summary>How to fetch a bundle; null, with an error, when its name is refused.</summary>
    internal static DownloadInfo? PlanDownload(BundleInfo bundle)
    {
        if (!HasSafeName(bundle))
        {
            Log.Error("#bundle# refused a name that leaves the download folder: {0}", bundle.name);
            return null;
        }

        return new DownloadInfo
        {
            crc = bundle.crc,
            url = GetDownloadURL(bundle.name),
            size = bundle.size,
            savePath = GetDownloadDataPath(bundle.name),
            resMode = bundle.resMode,
        };
    }

    private static bool IsShipped(BundleInfo bundle) => bundle.resMode == ResMode.Normal && PlayerAssets.Contains(bundle.name);

    private static void InitializePaths()
    {
        LocalProtocol = Application.Platform switch
        {
            RuntimePlatform.MacOS or RuntimePlatform.IOS => "file://",
            RuntimePlatform.Windows => "file:///",
            _ => "",
        };

        if (PlatformName.IsNullOrEmpty())
            PlatformName = Utility.GetPlatformName();

        if (PlayerDataPath.IsNullOrEmpty())
            PlayerDataPath = $"{Application.BuiltInDataPath}/{BundleFolder}";

        if (DownloadDataPath.IsNullOrEmpty())
            DownloadDataPath = $"{Application.PersistentDataPath}/{BundleFolder}";

        Directory.CreateDirectory(DownloadDataPath);
    }
}
