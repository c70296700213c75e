using Kiln;

/// <summary>The root of the zone map's template.</summary>
[FixedName]
public sealed class WorldZoneMapRoot : Behaviour
{
    /// <summary>The patterns that colour sets lay over their zones.</summary>
    public Texture?[]? splashTextures;
}
