using Kiln;

namespace Cairnhold;

/// <summary>An asset's index in its manifest, and the id of its bundle. Both are -1 for an asset that is not listed.</summary>
[FixedName]
public record struct AssetInfo(int id, int bundle)
{
    internal static AssetInfo NotFound => new(-1, -1);
}
