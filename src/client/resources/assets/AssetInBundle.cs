/*
 * Takes an asset through two stages: OnLoad creates the dependencies and starts opening the
 * bundles, then OnUpdate waits for them, starts a request on the main bundle and waits for its
 * result. LoadImmediate goes the same way within one call. Derived classes supply the
 * dependencies, the request and the way its result is kept. Both ways end in Finish, with null for
 * success or a message for a failure.
 */
using Kiln;
using Kiln.Assets;

namespace Cairnhold;

/// <summary>An asset that first opens its bundles, and then asks the main one for its content.</summary>
public abstract class AssetInBundle : Asset
{
    [FixedName]
    private protected Dependencies? dependencies;
    [FixedName]
    private protected AssetRequest? request;

    public override void LoadImmediate()
    {
        if (isDone)
            return;

        dependencies?.LoadImmediate();
        // The dependencies finish themselves only in a later pass, so the test is for an open main
        // bundle and not for isDone. A request that is already running is used again instead of
        // starting a second one.
        if (dependencies == null)
            Finish("BundledAsset.LoadImmediate, dependencies == null");
        else if (dependencies.assetBundle is not { } bundle)
            Finish("BundledAsset.LoadImmediate, dependencies.assetBundle == null");
        else
            Finish(TakeResult(request ?? StartRequest(bundle)) ? null : "BundledAsset.LoadImmediate, asset == null");
    }

    internal override void Resume()
    {
        base.Resume();
        if (dependencies is { isDone: false })
            dependencies.Resume();
    }

    private protected abstract Dependencies CreateDependencies();

    private protected abstract AssetRequest StartRequest(AssetBundle bundle);

    /// <summary>Keeps the request's result, finishing the request if need be. False when there is none.</summary>
    private protected abstract bool TakeResult(AssetRequest finished);

    protected override void OnLoad()
    {
        dependencies = CreateDependencies();
        dependencies.Load();
        // Dependencies that failed at once are not checked here: the next OnUpdate finds them done
        // without a main bundle and fails the asset.
        status = LoadableStatus.DependentLoading;
    }

    protected override void OnUpdate()
    {
        if (status == LoadableStatus.DependentLoading)
            UpdateDependencies();
        else if (status == LoadableStatus.Loading)
            UpdateLoading();
    }

    protected override void OnUnload()
    {
        // The dependencies were created for this asset alone, so they are unloaded directly
        // instead of being released by count; that gives back their bundles.
        dependencies?.Unload();
        dependencies = null;
        request = null;
        asset = null;
    }

    private void UpdateDependencies()
    {
        if (dependencies == null)
        {
            Finish("BundledAsset.UpdateDependencies, dependencies == null");
            return;
        }

        progress = 0.5f * dependencies.progress;
        if (!dependencies.isDone)
            return;

        // Only the main bundle decides: the asset loads even when a bundle that it refers to has failed.
        if (dependencies.assetBundle is not { } bundle)
        {
            Finish("BundledAsset.UpdateDependencies, assetBundle == null");
            return;
        }

        request = StartRequest(bundle);
        status = LoadableStatus.Loading;
    }

    private void UpdateLoading()
    {
        if (request == null)
        {
            Finish("BundledAsset.UpdateLoading, request == null");
            return;
        }

        // The request fills the second half of the range: at 0.4 it gives 0.5 + 0.5 * 0.4 = 0.7.
        progress = 0.5f + 0.5f * request.Progress;
        if (request.IsDone)
            Finish(TakeResult(request) ? null : "BundledAsset.UpdateLoading, asset == null");
    }
}
