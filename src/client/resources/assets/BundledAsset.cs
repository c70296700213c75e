/*
 * Loads a single asset, named by its path and type, from the bundle that holds it. The base class
 * runs the stages; this class supplies the request, keeps its result in asset, and remembers a
 * priority for when the request starts.
 */
using Kiln;
using Kiln.Assets;

namespace Cairnhold;

/// <summary>One asset of a bundle.</summary>
public sealed class BundledAsset : AssetInBundle
{
    [FixedName]
    private int priority_;

    public static BundledAsset Create(string path, Type type) => new() { pathOrURL = path, type = type };

    /// <summary>Whether the asset's bundle and all that it depends on are on the device.</summary>
    public static bool IsAssetDownloaded(string path) =>
        Versions.GetDependencies(path, out var bundle, out var others) && Versions.IsDownloaded(bundle)
        && others.All(other => other == null || Versions.IsDownloaded(other));

    public override Bundle? GetOwnerBundle() => dependencies?.bundle;

    public override void SetPriority(int priority)
    {
        // Kept because the request does not exist until the main bundle is open; StartRequest
        // applies it then, and zero leaves the request's own priority alone.
        priority_ = priority;
        dependencies?.SetPriority(priority);
    }

    public override void LoadImmediate()
    {
        try
        {
            base.LoadImmediate();
        }
        catch (Exception failure)
        {
            // An exception becomes an ordinary failure. If it escaped, the caller of Asset.Load
            // would get no handle, and so could not release the reference already counted.
            Finish("BundledAsset.LoadImmediate, exception!");
            Logger.E("BundledAsset.LoadImmediate-exception:{0}", failure);
        }
    }

    private protected override Dependencies CreateDependencies() => new() { pathOrURL = pathOrURL };

    private protected override AssetRequest StartRequest(AssetBundle bundle)
    {
        var started = bundle.LoadAssetAsync(pathOrURL, type);
        if (priority_ != 0)
            started.Priority = priority_;

        return started;
    }

    private protected override bool TakeResult(AssetRequest finished) => (asset = finished.Asset) != null;
}
