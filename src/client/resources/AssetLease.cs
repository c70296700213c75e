using Cairnhold;
using Kiln;

namespace Keystone;

/// <summary>
/// Keeps an asset loaded while an object that was made from it lives: unloading a bundle destroys its meshes and materials.
/// </summary>
internal sealed class AssetLease : Behaviour
{
    private Asset? _asset;

    /// <summary>Takes over one reference. The owner must be active, or it would never be told of its end.</summary>
    public static void Attach(SceneObject owner, Asset asset) => owner.AddComponent<AssetLease>()._asset = asset;

    protected override void OnDestroy() => _asset?.Release();
}
