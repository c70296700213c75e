using Kiln;
using Kiln.Assets;

namespace Cairnhold;

/// <summary>Every asset of the bundle whose name is its path. Such handles are not shared.</summary>
[FixedName]
public sealed class AllBundledAsset : AssetInBundle
{
    public EngineObject?[]? assets { get; private set; }

    private protected override Dependencies CreateDependencies() => new AllBundledDependencies { pathOrURL = pathOrURL };

    private protected override AssetRequest StartRequest(AssetBundle bundle) => bundle.LoadAllAssetsAsync();

    private protected override bool TakeResult(AssetRequest finished) => (assets = finished.AllAssets) != null;

    protected override void OnUnload()
    {
        base.OnUnload();
        assets = null;
    }
}
