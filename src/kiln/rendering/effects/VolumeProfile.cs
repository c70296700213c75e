namespace Kiln.Rendering;

/// <summary>A list of post-processing effects with their values.</summary>
public sealed class VolumeProfile : DataAsset
{
    [Saved] public List<PostEffect> Effects { get; set; } = [];

    /// <summary>The first effect of a kind, or null.</summary>
    public T? Get<T>() where T : PostEffect => Effects.OfType<T>().FirstOrDefault();
}
