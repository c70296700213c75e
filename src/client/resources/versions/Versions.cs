using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Kiln;
using Kiln.Assets;

namespace Cairnhold;

/// <summary>The registered manifests: which bundle holds an asset, what it depends on, and where its file is.</summary>
[FixedName]
public static partial class Versions
{
    public static readonly List<Manifest> Manifests = [];

    /// <summary>The bundles that the white list has refused in this run.</summary>
    public static readonly List<string> WhiteListFailed = [];

    private static readonly Dictionary<string, Manifest> NameWithManifests = [];
    private static readonly Dictionary<string, string> NameWithPaths = [];

    /// <summary>While set, the built-in content counts as current and nothing is planned or installed.</summary>
    public static bool SkipUpdate { get; set; }

    public static bool IsSimulation => false;

    /// <summary>While set, a bundle that is not on the white list fails to open.</summary>
    public static bool CheckWhiteList { get; set; }

    public static Func<string, Type, Asset>? FuncCreateAsset { get; set; }

    public static Func<string, bool, Scene>? FuncCreateScene { get; set; }

    public static Func<string, bool, ManifestFile>? FuncCreateManifest { get; set; }

    public static Func<string, bool>? FuncIsAssetDownloaded { get; set; }

    /// <summary>Gives an asset path a second, short name by which it can be loaded.</summary>
    public static Func<string, string?>? customLoadPath { get; set; }

    /// <summary>The file names of the bundles that ship with the client.</summary>
    public static HashSet<string> PlayerAssets { get; set; } = [];

    public static HashSet<string> WhiteList { get; set; } = [];

    /// <summary>The resource version that servers are told, such as "12.7".</summary>
    public static string ManifestsVersion => string.Join('.', Manifests.ToArray().Select(manifest => manifest?.version));

    /// <summary>Wipes the caches of another client version, and starts registering the built-in manifests.</summary>
    public static InitializeVersions InitializeAsync()
    {
        var settings = BuiltInResources.Load<PlayerSettings>(nameof(PlayerSettings)) ?? new PlayerSettings();
        PlayerAssets = [.. settings.assets];
        WhiteList = [.. settings.whiteList];

        if (CommonUtils.CheckIsOverridePackage())
        {
            CommonUtils.DeleteCache();
            CommonUtils.WriteVersion();
        }

        InitializeOnLoad();
        return Started(new InitializeVersions
        {
            manifests = [.. settings.manifests],
            bkgroundManifest = settings.bkgroundManifest,
            packageResManifest = settings.packageResManifest,
        });
    }

    public static void InitializeOnLoad()
    {
        Updater.EnsureExists();
        FuncCreateAsset ??= BundledAsset.Create;
        FuncIsAssetDownloaded ??= BundledAsset.IsAssetDownloaded;
        FuncCreateScene ??= BundledScene.Create;
        FuncCreateManifest ??= ManifestFile.Create;
        InitializePaths();
    }

    public static UpdateVersions UpdateAsync(params string[] manifests) => Started(new UpdateVersions { manifests = manifests });

    public static GetDownloadSize GetDownloadSizeAsync(GetDownloadSizeMode mode, Manifest[] manifests, params string[] items) =>
        Started(new GetDownloadSize { mode = mode, manifests = manifests, items = items });

    public static DownloadVersions DownloadAsync(DownloadInfo[] groups, bool highestPriority = false) =>
        Started(new DownloadVersions { groups = groups, highestPriority = highestPriority });

    public static ClearVersions ClearAsync() => Started(new ClearVersions());

    public static ManifestFile CreateManifest(string name, bool builtin) => FuncCreateManifest!(Required(name).ToLowerInvariant(), builtin);

    public static Asset CreateAsset(string path, Type type) => FuncCreateAsset!(Required(path), type);

    public static bool IsAssetDownloaded(string path) => FuncIsAssetDownloaded!(Required(path));

    public static Scene CreateScene(string path, bool additive) => FuncCreateScene!(FullPath(Required(path)), additive);

    /// <summary>Registers a manifest, or puts it in the place of an older one of its name.</summary>
    public static void Override(Manifest target)
    {
        var isKnown = NameWithManifests.TryGetValue(target.name, out var old);
        if (old == null)
        {
            target.id = Manifests.Count;
            Manifests.Add(NameWithManifests[target.name] = target);
        }
        else if (old.version < target.version)
        {
            target.id = Manifests.IndexOf(old);
            Manifests[target.id] = NameWithManifests[target.name] = target;
        }
        else
        {
            Log.Info("Override {0} version error.", target.name);
        }

        Log.Info(">>>manifest:{0} nameCount: {1}  MaCount: {2}", isKnown ? 1 : 2, NameWithManifests.Count, Manifests.Count);
    }

    public static Manifest? GetManifest(string name) => NameWithManifests.GetValueOrDefault(name);

    /// <summary>Whether the download folder holds a newer version than the registered one.</summary>
    public static bool IsChanged(string manifestName)
    {
        var downloaded = ManifestVersionFile.Load(GetDownloadDataPath(Manifest.GetVersionFile(manifestName)));
        return Manifests.Find(manifest => manifestName.Contains(manifest.name)) is not { } found || found.version < downloaded.version;
    }

    /// <summary>Asks the manifests from the first registered to the last. A short path is replaced by the full one.</summary>
    public static bool GetAsset(ref string path, out AssetInfo asset)
    {
        path = FullPath(path);
        foreach (var manifest in Manifests)
        {
            if (manifest.GetAsset(path, out asset))
                return true;
        }

        asset = AssetInfo.NotFound;
        return false;
    }

    /// <summary>Asks the manifests from the last registered to the first, as all bundle lookups do.</summary>
    public static bool GetDependencies(string assetPath, out BundleInfo? bundle, [NotNullWhen(true)] out BundleInfo?[]? dependencies)
    {
        var entry = AssetInfo.NotFound;
        var manifest = Manifests.FindLast(candidate => candidate.GetAsset(assetPath, out entry));
        return Describe(manifest, entry.bundle, out bundle, out dependencies);
    }

    public static bool GetBundleFromName(string bundleName, out BundleInfo? bundle, [NotNullWhen(true)] out BundleInfo?[]? dependencies)
    {
        var manifest = ManifestOfBundle(bundleName);
        return Describe(manifest, manifest?.GetBundle(bundleName)!.id ?? -1, out bundle, out dependencies);
    }

    public static BundleInfo? GetBundleInfoByName(string bundleName) => ManifestOfBundle(bundleName)?.GetBundle(bundleName);

    public static string GetBundleName(string assetPath) => GetDependencies(assetPath, out var bundle, out _) ? bundle?.name ?? "" : "";

    /// <summary>Offers every bundle's name until the visitor answers false.</summary>
    public static bool VisitBundles(Func<string, bool> visitor) =>
        Enumerable.Reverse(Manifests).SelectMany(manifest => manifest.bundles).All(bundle => visitor(bundle.name));

    /// <summary>The bundles that do not ship with the client, downloaded or not. The group names are not used.</summary>
    public static List<BundleInfo> GetBundlesWithGroups(Manifest[]? manifests, [Ignored] string[]? groupsNames)
    {
        var bundles = new List<BundleInfo>();
        foreach (var manifest in manifests ?? [])
        {
            Log.Debug("#bundle# GetBundlesWithGroups start check manifest:{0}", manifest.name);
            foreach (var bundle in manifest.bundles.Where(bundle => !IsShipped(bundle)))
            {
                Log.Debug("#bundle# GetBundlesWithGroups add to download list bundle's name:{0}", bundle.name);
                bundles.Add(bundle);
            }
        }

        return bundles;
    }

    public static bool IsInWhiteList(string bundleName) => WhiteList.Contains(bundleName);

    public static void OnReadAsset(string assetPath)
    {
        if (customLoadPath?.Invoke(assetPath) is not { Length: > 0 } shortPath)
            return;

        if (!NameWithPaths.TryAdd(shortPath, assetPath) && NameWithPaths[shortPath] != assetPath)
            Logger.W("{0} already exist {1}", shortPath, NameWithPaths[shortPath]);
    }

    /// <summary>The first registered manifest whose name is contained in this one, and whose version is at least as high.</summary>
    internal static Manifest? FindAsNew(string name, int remoteVersion, string comparisonFormat)
    {
        foreach (var manifest in Manifests.Where(manifest => name.Contains(manifest.name)))
        {
            Log.Debug(comparisonFormat, manifest.version, remoteVersion);
            if (manifest.version >= remoteVersion)
                return manifest;
        }

        return null;
    }

    internal static void Reset()
    {
        Manifests.Clear();
        WhiteListFailed.Clear();
        NameWithManifests.Clear();
        NameWithPaths.Clear();
        BundleWithPathOrUrLs.Clear();
        (PlayerAssets, WhiteList) = ([], []);
        SkipUpdate = CheckWhiteList = false;
        (FuncCreateAsset, FuncCreateScene, FuncCreateManifest, FuncIsAssetDownloaded) = (null, null, null, null);
        customLoadPath = getDownloadURL = null;
        PlayerDataPath = DownloadDataPath = DownloadURL = CheckVersionURL = PlatformName = LocalProtocol = "";
    }

    private static T Started<T>(T operation) where T : Operation
    {
        operation.Start();
        return operation;
    }

    private static string Required(string? text, [CallerArgumentExpression(nameof(text))] string name = "") =>
        text.IsNullOrEmpty() ? throw new ArgumentException(name) : text;

    private static string FullPath(string path) => NameWithPaths.Count > 0 ? NameWithPaths.GetValueOrDefault(path, path) : path;

    private static Manifest? ManifestOfBundle(string bundleName) => Manifests.FindLast(manifest => manifest.ContainsBundle(bundleName));

    private static bool Describe(
        Manifest? manifest, int bundleId, out BundleInfo? bundle, [NotNullWhen(true)] out BundleInfo?[]? dependencies)
    {
        bundle = manifest?.GetBundle(bundleId);
        dependencies = manifest?.GetDependencies(bundle);
        return dependencies != null;
    }
}
