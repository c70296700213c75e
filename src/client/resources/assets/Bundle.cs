/*
 * Shares one handle per bundle name among all who need the bundle, and counts its users.
 * LoadInternal finds the handle in Cache or creates one, as a download or a local file depending
 * on its location, and starts the load. Derived classes call StartOpening and later FinishOpening,
 * which publishes assetBundle or an error. A handle that loses its last user goes to Unused, and
 * UpdateBundles or UnloadUnusedBundles later unloads it and takes it out of Cache.
 */
using Kiln;
using Kiln.Assets;

namespace Cairnhold;

/// <summary>The counted handle of one bundle file, so that no file is opened twice.</summary>
[FixedName]
public abstract class Bundle(BundleInfo info) : Loadable
{
    public static readonly Dictionary<string, Bundle> Cache = [];
    public static readonly List<Bundle> Unused = [];

    protected readonly BundleInfo info = info;

    /// <summary>The engine's request, while the file is being opened.</summary>
    protected BundleRequest? request;

    public AssetBundle? assetBundle { get; private set; }

    /// <summary>Null when the bundle is not on the device.</summary>
    public static Bundle? LoadInternal(BundleInfo? info, bool mustCompleteOnNextFrame)
    {
        if (info == null)
        {
            CommonUtils.LogErrorWithPost("#bundle# Bundle LoadInternal info is nil!");
            return null;
        }

        // Handles are cached by bundle name and not by location. A bundle without a location is
        // not cached, so the next call looks for it again.
        if ((Cache.GetValueOrDefault(info.name) ?? CreateCached(info, mustCompleteOnNextFrame)) is not { } item)
            return null;

        // The handle is shared, so each call overwrites this flag and the latest caller's wish
        // holds.
        item.mustCompleteOnNextFrame = mustCompleteOnNextFrame;
        item.Load();
        if (mustCompleteOnNextFrame)
            item.LoadImmediate();

        return item;
    }

    public static void UpdateBundles() => SweepUnused(Unused, static item =>
    {
        // A handle may have been loaded again since it was queued, because LoadInternal still
        // finds it in Cache; one that has users again must stay open.
        if (item.reference.unused && item.UnloadAndUncache())
            Logger.I("Cache.Remove UpdateBundles {0} {1}", item.info.name, item.GetHashCode());
    });

    public static void UnloadUnusedBundles() => DrainUnused(Unused, static item =>
    {
        if (!item.reference.unused)
            Logger.I("Cache.Remove UnloadUnusedBundles Failed {0} {1} {2}", item.info.name, item.GetHashCode(), false);
        else if (item.UnloadAndUncache())
            Logger.I("Cache.Remove UnloadUnusedBundles {0} {1}", item.info.name, item.GetHashCode());
        else
            Logger.I("Cache.Remove UnloadUnusedBundles Unload false {0} {1}", item.info.name, item.GetHashCode());
    });

    /// <summary>Writes nothing in this build.</summary>
    public static void DebugOutputCache()
    {
    }

    public BundleInfo GetInfo() => info;

    public override void ForceStop()
    {
        // Works on a request that is still open only: FinishOpening clears the field once it has
        // taken the bundle, so a bundle in use is not touched here.
        request?.Bundle?.Unload(false);
        request = null;
    }

    internal static void ClearCache()
    {
        Cache.Clear();
        Unused.Clear();
    }

    protected void StartOpening(string path) => request = AssetBundle.OpenAsync(path, BundleEncodeOffset);

    /// <summary>Takes the request's bundle, which finishes the opening on the spot if need be.</summary>
    protected void FinishOpening(string errorWithoutBundle)
    {
        assetBundle = request?.Bundle;
        request = null;
        Finish(assetBundle == null ? errorWithoutBundle : null);
    }

    protected override void OnUnload()
    {
        // A bundle can be unloaded while it is still opening, and nobody else would close it.
        ForceStop();
        if (assetBundle == null)
            Logger.I("OnUnload assetBundle == null {0} {1}", info.name, GetHashCode());

        assetBundle?.Unload(true);
        assetBundle = null;
    }

    /// <summary>
    /// The handle is only queued and stays in Cache, so a load that comes before the sweep gets the
    /// same handle back without opening the file again.
    /// </summary>
    protected override void OnUnused() => Unused.Add(this);

    private static Bundle? CreateCached(BundleInfo info, bool immediately)
    {
        var location = Versions.GetBundlePathOrURL(info);
        if (location.IsNullOrEmpty())
        {
            CommonUtils.LogErrorWithPost($"Exception! not found in any path! name:{info.name}");
            return null;
        }

        // The check for an empty DownloadURL is needed because every string starts with the empty
        // one: without it, a local file would become a DownloadBundle.
        var isRemote = !Versions.DownloadURL.IsNullOrEmpty() && location.StartsWith(Versions.DownloadURL, StringComparison.Ordinal);
        Bundle item = isRemote ? new DownloadBundle(info) : new LocalBundle(info);
        item.pathOrURL = location;
        Cache.Add(info.name, item);
        Logger.I("Cache.Add {0} - {1} - {2}", info.name, immediately, item.GetHashCode());
        return item;
    }

    private bool UnloadAndUncache()
    {
        // The handle leaves the cache whatever Unload returns, so the next load of this name
        // creates a new one.
        Uncache(Cache, info.name, this);
        return Unload();
    }
}
