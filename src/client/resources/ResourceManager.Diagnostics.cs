using Cairnhold;

// Dumps of the loaded bundles and assets for the debug tools, and the collection of unused ones.
public sealed partial class ResourceManager
{
    /// <summary>Logs the open, loading and unused bundles with their assets, and the pools.</summary>
    public void DumpBundleDetail()
    {
        Log.Info("====================== DumpBundleDetail ======================");
        var assetsByBundleId = Asset.Cache.Keys.ToLookup(path => Versions.GetAsset(ref path, out var entry) ? entry.bundle : -1);

        Log.Info("++ Using Bundle and Asset");
        foreach (var (name, bundle) in Bundle.Cache)
            DumpBundle(name, assetsByBundleId[bundle.GetInfo().id]);

        Log.Info("++ Loading Bundles");
        foreach (var loadable in Loadable.Loading)
            DumpBundle(loadable.pathOrURL, []);

        Log.Info("++ Unused Bundles");
        foreach (var bundle in Bundle.Unused)
            DumpBundle(bundle.pathOrURL, assetsByBundleId[bundle.GetInfo().id]);

        objectPoolMgr.DebugOutput();
    }

    /// <summary>Logs the pools and the cached assets.</summary>
    public void DebugOutput()
    {
        objectPoolMgr.DebugOutput();
        Asset.DebutOutputCache();
    }

    public void DebugLoadCount() => Asset.DebugLoadCount();

    /// <summary>Unloads whatever has no user, and logs what there was before and after.</summary>
    public void CollectGarbage()
    {
        Log.Info("CollectGarbage begin");
        DebugOutput();
        UnloadUnusedAssets();
        Log.Info("CollectGarbage end");
        DebugOutput();
    }

    private static void DumpBundle(string name, IEnumerable<string> assetPaths)
    {
        Log.Info("  [BUNDLE] {0}", name);
        foreach (var path in assetPaths)
            Log.Info("   {0}", path);
    }
}
