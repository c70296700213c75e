using Kiln.Assets;

namespace Kiln;

/// <summary>Many pictures in one texture. A sprite that names an atlas moves into it once the atlas is registered.</summary>
public sealed class SpriteAtlas : EngineObject
{
    private readonly Dictionary<string, (Vector2 Origin, Sprite Sprite)> _members = new(StringComparer.OrdinalIgnoreCase);

    internal SpriteAtlas(Texture2D texture) => Texture = texture;

    /// <summary>A loaded sprite needs the atlas of this name. Hand it to the callback, at once or later; null gives up.</summary>
    public static event Action<string, Action<SpriteAtlas?>> Requested
    {
        add => AssetModule.Current.Atlases.Requested += value;
        remove => AssetModule.Current.Atlases.Requested -= value;
    }

    /// <summary>An atlas was handed over, and the sprites that waited for it have moved in.</summary>
    public static event Action<SpriteAtlas> Registered
    {
        add => AssetModule.Current.Atlases.Registered += value;
        remove => AssetModule.Current.Atlases.Registered -= value;
    }

    public Texture2D Texture { get; }
    public int SpriteCount => _members.Count;

    public Sprite? GetSprite(string name) => GetSprites().FirstOrDefault(sprite => sprite.Name == name);

    public Sprite[] GetSprites() => [.. _members.Values.Select(member => member.Sprite)];

    internal void Add(string path, Vector2 origin, Sprite sprite)
    {
        _members[path] = (origin, sprite);
        Bind(path, sprite);
    }

    internal void Bind(string path, Sprite sprite)
    {
        if (_members.TryGetValue(path, out var member))
            sprite.MoveInto(Texture, member.Origin);
    }

    // Sprites of other bundles may still show the texture, so it is not destroyed: it goes back to the device if they draw.
    protected override void ReleaseResources()
    {
        foreach (var sprite in GetSprites())
            DestroyImmediate(sprite);

        Texture.ReleaseGpuMemory();
    }
}
