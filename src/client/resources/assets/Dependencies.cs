/*
 * Takes one counted reference to the main bundle and one to each bundle that it refers to, all
 * through Bundle.LoadInternal, and gives them back on unload. OnUpdate follows the bundles in list
 * order and finishes with the first error it meets, or once all are done. AssetInBundle owns such
 * an object and reads assetBundle from it to start its request.
 */
using Kiln;
using Kiln.Assets;

namespace Cairnhold;

/// <summary>Holds open the bundle of one asset path and the bundles that it refers to.</summary>
[FixedName]
public class Dependencies : Loadable
{
    [FixedName]
    private readonly List<Bundle> bundles = [];

    /// <summary>The bundle that holds the asset.</summary>
    public Bundle? bundle { get; private set; }

    public AssetBundle? assetBundle => bundle?.assetBundle;

    public override void SetPriority(int priority)
    {
        foreach (var item in bundles)
            item.SetPriority(priority);
    }

    /// <summary>Opens the bundles at once. This loadable itself is finished by the next pass.</summary>
    public override void LoadImmediate()
    {
        if (isDone)
            return;

        foreach (var item in bundles)
            item.LoadImmediate();
    }

    public override void KeepAliveOnLoad(bool keepAlive)
    {
        foreach (var item in bundles.Where(item => !item.isError))
            item.KeepAliveOnLoad(keepAlive);
    }

    internal override void Resume()
    {
        base.Resume();
        foreach (var item in bundles.Where(item => !item.isDone))
            item.Resume();
    }

    protected override void OnLoad() => LoadBundles(Versions.GetDependencies(pathOrURL, out var info, out var infos), info, infos);

    protected void LoadBundles(bool found, BundleInfo? info, BundleInfo?[]? infos)
    {
        if (!found || info == null)
        {
            Finish(found ? "Dependencies.OnLoad, info == null" : "Dependencies.OnLoad, Dependencies not found");
            return;
        }

        bundle = Bundle.LoadInternal(info, mustCompleteOnNextFrame);
        if (bundle == null)
        {
            Finish("Dependencies.OnLoad, LoadInternal == null");
            return;
        }

        // The main bundle must come first: OnUpdate then reaches the error of another bundle only
        // when the main one is done, so assetBundle is already set and the asset can still load.
        bundles.Add(bundle);
        foreach (var other in infos ?? [])
        {
            // A referenced bundle that cannot be found is logged and left out of the list, so it
            // neither fails the load nor counts in the progress.
            if (Bundle.LoadInternal(other, mustCompleteOnNextFrame) is { } loaded)
                bundles.Add(loaded);
            else
                CommonUtils.LogErrorWithPost($"Bundle.LoadInternal {other?.name} error!!");
        }
    }

    protected override void OnUpdate()
    {
        if (status != LoadableStatus.Loading)
            return;

        var sum = 0f;
        foreach (var item in bundles)
        {
            if (item.isError)
            {
                Finish(item.error);
                return;
            }

            sum += item.progress;
            // The walk stops at the first unfinished bundle, so later ones do not count yet. With
            // three bundles, the first at 1 and the second at 0.4, this gives 0.5 * 1.4 / 3, about
            // 0.23.
            progress = 0.5f * sum / bundles.Count;
            if (!item.isDone)
                return;
        }

        Finish(assetBundle == null ? "Dependencies.OnLoad, assetBundle == null" : null);
    }

    // A failed bundle is never released, so it stays in the cache and later loads fail at once.
    protected override void OnUnload()
    {
        foreach (var item in bundles.Where(item => !item.isError))
            item.Release();

        // Emptying the list keeps a second unload from releasing the same references again.
        bundles.Clear();
        bundle = null;
    }
}
