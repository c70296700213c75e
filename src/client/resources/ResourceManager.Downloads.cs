using Cairnhold;
using Kiln;
using Kiln.Web;

// The content server's address, the manifests to update, and the planning and running of downloads.
public sealed partial class ResourceManager
{
    private DownloadUpdateBkground? _updateBkground;

    /// <summary>The settings' base address of the content server for debug builds, which is where a debug build starts.</summary>
    [FixedName]
    private static string debugDownloadURL_ => ClientConfig.Current.DebugContentUrl;

    /// <summary>The settings' base address of the content server for release builds, which is where they start.</summary>
    [FixedName]
    private static string onlineDownloadURL_ => ClientConfig.Current.ContentUrl;

    /// <summary>
    /// The content server's base address, which <see cref="Versions.DownloadURL"/> holds for every reader, the bundle loader
    /// included. It starts as the settings' address for the build, debug or release. One that is neither https nor http to this
    /// machine is refused with an error, and the old one stays.
    /// </summary>
    public string DownloadURL
    {
        get => Versions.DownloadURL;
        set => Versions.DownloadURL = value;
    }

    /// <summary>
    /// Where the content server keeps a file, by its name as it stands in the address: under the base address, a folder for the
    /// application's package (without a final "test") and one for the platform. It is the builder of every download's address.
    /// </summary>
    public string GetDownloadURL(string fileName) => $"{DownloadURL}{GameEntry.Sdk.GetGPPackageName()}/{Versions.PlatformName}/{fileName}";

    public string[] GetManifestNames() => manifests;

    public string? GetBkgroundManifestName() => bkgroundManifest;

    public string? GetPackageResManifestName() => packageResManifest;

    public string GetTempDownloadPath(string file) => Versions.GetTempDownloadPath(file);

    public string GetDownloadDataRootPath() => Versions.DownloadDataPath;

    /// <summary>Why the last <see cref="OverrideManifest"/> answered false, or None when it did not.</summary>
    public DownloadFailure overrideFailure { get; private set; }

    /// <summary>
    /// Installs a manifest and its version file from the temporary download folder, and registers it if it is newer. False, with
    /// an error logged, nothing installed and the reason in <see cref="overrideFailure"/>, when they cannot be saved, the text is
    /// not the one that its version file describes, or either is not signed by the settings' content key.
    /// </summary>
    public bool OverrideManifest(Manifest manifest)
    {
        overrideFailure = SkipUpdate ? DownloadFailure.None : ManifestInstaller.Install(manifest.name, manifest);
        return overrideFailure == DownloadFailure.None;
    }

    /// <summary>Why a web request failed, told as a download's failure; None when it did not.</summary>
    public DownloadFailure GetRequestFailure(WebRequest request) =>
        !(request.IsHttpError || request.IsNetworkError) ? DownloadFailure.None
        : request.Failure is { } failure ? Download.Classify(failure)
        : DownloadFailure.Unreachable;

    /// <summary>Fills the list with the bundles of this kind that are missing, and gives their size in bytes.</summary>
    public ulong GetDownloadSize(DownloadType downloadType, List<Manifest>? manifests, List<DownloadInfo> downloadInfos)
    {
        if (manifests is null or [] || SkipUpdate)
            return 0;

        EngineLog.Info($"#bundle# GetDownloadSize manifests:{string.Join(',', manifests.Select(manifest => manifest.name))}");
        downloadInfos.Clear();

        var total = 0UL;
        var planned = new HashSet<string>();
        foreach (var bundle in Versions.GetBundlesWithGroups([.. manifests], null).Where(bundle => Covers(downloadType, bundle.resMode)))
        {
            if (Versions.IsDownloaded(bundle))
            {
                EngineLog.Info($"#bundle# GetDownloadSize [2] already in GetDownloadDataPath! bundle.name:{bundle.name}");
            }
            else if (!planned.Add(bundle.name))
            {
                EngineLog.Info($"#bundle# GetDownloadSize already exist in downloadInfos! bundle.name:{bundle.name}");
            }
            else if (Versions.PlanDownload(bundle) is { } info)
            {
                downloadInfos.Add(info);
                total += bundle.size;
                EngineLog.Info($"#bundle# GetDownloadSize add to downloadInfos! bundle.name:{bundle.name}, size:{bundle.size / 1024}K");
            }
        }

        return total;
    }

    /// <summary>Appends the missing bundles that an asset needs. False when no manifest lists the asset.</summary>
    public bool GetBundleInfosOfAsset(
        string assetPath, List<BundleInfo> needDownloadBundleInfos, out ulong totalSize, out ulong needDownloadSize)
    {
        totalSize = needDownloadSize = 0;
        if (!Versions.GetDependencies(assetPath, out var main, out var dependencies))
            return false;

        foreach (var bundle in dependencies.Prepend(main).OfType<BundleInfo>())
        {
            totalSize += bundle.size;
            if (Versions.IsDownloaded(bundle))
                continue;

            needDownloadBundleInfos.Add(bundle);
            needDownloadSize += bundle.size;
        }

        return true;
    }

    /// <summary>The bytes still to be fetched for an asset. False when no manifest lists it.</summary>
    public bool GetNeedDownloadSize(string assetPath, out ulong size)
    {
        size = 0;
        return IsAssetDownloaded(assetPath) || GetBundleInfosOfAsset(assetPath, [], out _, out size);
    }

    /// <summary>Fetches the missing ones of these bundles ahead of every other download.</summary>
    public DownloadVersions StartHighestPriorityDownload(List<BundleInfo> downloadBundleList)
    {
        var missing = downloadBundleList.Where(bundle => !Versions.IsDownloaded(bundle)).DistinctBy(bundle => bundle.name);
        return Versions.DownloadAsync([.. missing.Select(Versions.PlanDownload).OfType<DownloadInfo>()], highestPriority: true);
    }

    public DownloadVersions DownloadUpdates(List<DownloadInfo> downloadInfos)
    {
        EngineLog.Info($"#bundle# DownloadUpdates downloadInfos:{string.Join(',', downloadInfos.Select(info => info.savePath))}");
        return Versions.DownloadAsync([.. downloadInfos]);
    }

    public void StartBkgroundDownload_Lua() => StartBkgroundDownload(["gameres"]);

    /// <summary>Fetches the bundles of these manifests that are not needed before play.</summary>
    public void StartBkgroundDownload(List<string> manifestNames)
    {
        var registered = manifestNames.Select(Versions.GetManifest).OfType<Manifest>().ToList();
        var infos = new List<DownloadInfo>();
        var total = GetDownloadSize(DownloadType.BackGround, registered, infos);
        if (total == 0)
        {
            EngineLog.Info("start bkground download but no data!");
            return;
        }

        _updateBkground = new DownloadUpdateBkground(registered, infos);
        EngineLog.Info($"start bkground download {total}");
    }

    /// <summary>Sets how many downloads of any kind run at once.</summary>
    public void SetBkgroundDownloadThread(uint count) => Download.MaxDownloads = count;

    private static bool Covers(DownloadType type, ResMode mode) => type switch
    {
        DownloadType.Normal => mode is not (ResMode.Download or ResMode.RequestDownload),
        DownloadType.BackGround => mode is not (ResMode.Normal or ResMode.LoadingDownload),
        _ => true,
    };
}
