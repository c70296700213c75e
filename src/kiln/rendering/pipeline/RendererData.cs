namespace Kiln.Rendering;

/// <summary>A list of renderer features. Changes to it take effect at the next frame.</summary>
public sealed class RendererData : DataAsset
{
    [Saved] public List<RendererFeature> Features { get; set; } = [];
}
