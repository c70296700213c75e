using System.Globalization;
using Cairnhold;
using Kiln;
using Kiln.Assets;

/// <summary>The one way to load, keep and instance assets, and to plan their download. Every path begins with "Assets/".</summary>
[FixedName]
public sealed partial class ResourceManager
{
    /// <summary>Seconds that a cached preload is kept.</summary>
    public const float CacheTime = 300;

    private const string AtlasRootPath = "Assets/Main/Atlas/{0}.spriteatlas";
    private const float HousekeepingInterval = 3;

    [FixedName]
    private readonly Dictionary<string, PreloadCache> preloadCache = [];
    [FixedName]
    private string[] manifests = [];
    [FixedName]
    private string? bkgroundManifest;
    [FixedName]
    private string? packageResManifest;
    [FixedName]
    private float lastTimePerSecondUpdate;

    public ResourceManager() => Versions.DownloadURL = CommonUtils.IsDebug() ? debugDownloadURL_ : onlineDownloadURL_;

    /// <summary>How long a preload is kept.</summary>
    public enum PreloadType
    {
        Cache,
        KeepAlive,
    }

    /// <summary>The asset framework's verbose log.</summary>
    public bool Loggable
    {
        get => Logger.Loggable;
        set => Logger.Loggable = value;
    }

    public bool SkipUpdate
    {
        get => Versions.SkipUpdate;
        set => Versions.SkipUpdate = value;
    }

    public bool IsSimulation => Versions.IsSimulation;

    public bool SplitApk => true;

    /// <summary>Ends every load in progress, and forgets all assets and bundles.</summary>
    public static void ClearVersions()
    {
        Loadable.ForceUnloadLoading();
        Asset.ClearCache();
        Bundle.ClearCache();
    }

    /// <summary>Registers the built-in manifests, and then tells whether all of them could be read.</summary>
    public void Initialize(Action<bool>? onComplete)
    {
        swapPrefabPathCache.Clear();
        var operation = Versions.InitializeAsync();
        operation.completed += _ =>
        {
            if (operation.status == OperationStatus.Failed)
                CommonUtils.LogErrorWithPost($"#ResourceManager# operation.error:{operation.error}");

            onComplete?.Invoke(operation.status == OperationStatus.Success);
        };

        manifests = operation.manifests;
        bkgroundManifest = operation.bkgroundManifest;
        packageResManifest = operation.packageResManifest;
        Log.Info(">>>SkipUpdate {0}", Versions.SkipUpdate);

        Versions.getDownloadURL = GetDownloadURL;
        SpriteAtlas.Requested -= OnAtlasRequested;
        SpriteAtlas.Requested += OnAtlasRequested;
    }

    public void Update()
    {
        UpdateInstancing();
        if (Time.RealTime - lastTimePerSecondUpdate >= HousekeepingInterval)
        {
            lastTimePerSecondUpdate = Time.RealTime;
            KilnUIExtension.Update();
            UpdatePoolClean();
            ExpirePreloads();
        }

        _updateBkground?.Update(this);
    }

    /// <summary>Lets go of all that the manager holds. With <paramref name="now"/>, idle instances are destroyed within the call.</summary>
    public void Clear(bool now)
    {
        foreach (var entry in preloadCache.Values)
            entry.asset?.Release();

        preloadCache.Clear();
        foreach (var request in toInstanceList.Concat(instancingList).ToArray())
            request.Destroy(backToPool: true);

        objectPoolMgr.ClearAllPool(now);
        Loadable.ClearAll();
        UnloadUnusedAssets(now);
    }

    /// <summary>Null when no manifest lists the path. The asset's completion comes later, never within the call.</summary>
    public Asset? LoadAssetAsync(string path, Type type) => Asset.LoadAsync(path, type);

    /// <inheritdoc cref="Asset.LoadFor"/>
    internal Asset? LoadAssetFor(string path, Type type, Action<Asset> taken, Action<Asset>? forgotten = null) =>
        Asset.LoadFor(path, type, taken, forgotten);

    /// <summary>Null when no manifest lists the path.</summary>
    public Asset? LoadAsset(string path, Type type) => Asset.Load(path, type);

    public Asset LoadAllAssetsAsync(string bundleName, Action<Asset>? completed = null) => Asset.LoadAllAssetsAsync(bundleName, completed);

    public void UnloadAsset(Asset? asset) => asset?.Release();

    public bool HasAsset(string path) => Versions.GetAsset(ref path, out _);

    public bool IsAssetDownloaded(string path) => Versions.IsAssetDownloaded(path);

    /// <summary>Loads an asset and holds one reference to it. Asking again only sets the expiry anew.</summary>
    public void PreloadAsset(string path, Type type, PreloadType preloadType = PreloadType.Cache)
    {
        var expiry = preloadType == PreloadType.KeepAlive ? float.MaxValue : Time.RealTime + CacheTime;
        if (preloadCache.TryGetValue(path, out var entry))
            entry.expiredTime = expiry;
        else if (Asset.LoadAsync(path, type) is { } asset)
            preloadCache.Add(path, new PreloadCache { asset = asset, expiredTime = expiry });
    }

    public void RemoveCachedUnusedAssets() => Asset.RemoveCachedUnusedAssets();

    /// <summary>Drops idle instances and unloads whatever has no user. The flag makes no difference.</summary>
    public void UnloadUnusedAssets([Ignored] bool now = false)
    {
        ClearObjectPool();
        Asset.UnloadUnusedAssets();
    }

    /// <summary>Until the check ends, a bundle that is not on the white list fails to open.</summary>
    public void BeginWhiteListCheck() => Versions.CheckWhiteList = true;

    /// <summary>True when no bundle has been refused in this run, in this check or an earlier one.</summary>
    public bool EndWhiteListCheck()
    {
        Versions.CheckWhiteList = false;
        foreach (var name in Versions.WhiteListFailed)
            Log.Info("whitelist failed: {0}", name);

        return Versions.WhiteListFailed.Count == 0;
    }

    public void SetABBudget(uint kb) => AssetBundle.MemoryBudgetKb = int.CreateSaturating(kb);

    public uint GetABBudget() => (uint)AssetBundle.MemoryBudgetKb;

    /// <summary>The versions of all registered manifests, joined by ".".</summary>
    public string GetResVersion() => Versions.ManifestsVersion;

    // An atlas stays loaded for the rest of the run.
    private static void OnAtlasRequested(string atlasName, Action<SpriteAtlas?> callback)
    {
        Log.Info("OnAtlasRequested: {0},{1}", atlasName, Time.FrameCount);
        var atlas = Asset.Load(string.Format(CultureInfo.InvariantCulture, AtlasRootPath, atlasName), typeof(SpriteAtlas));
        if (atlas is { isError: false })
            Log.Info("OnAtlasRequested ok: {0}  in  {1}", atlasName, atlas.pathOrURL);
        else
            Log.Info("OnAtlasRequested not found: {0}", atlasName);

        callback(atlas?.Get<SpriteAtlas>());
    }

    private void ExpirePreloads()
    {
        foreach (var (path, entry) in preloadCache)
        {
            if (entry.expiredTime < Time.RealTime && preloadCache.Remove(path))
                entry.asset?.Release();
        }
    }

    /// <summary>A preloaded asset, and the real time at which it is let go.</summary>
    public sealed class PreloadCache
    {
        public Asset? asset;
        public float expiredTime;
    }
}
