/*
 * Decodes a picture into a texture and cuts sprites from textures, guided by settings read from
 * the asset source. LoadSprite first asks the source for its texture, then adjusts that texture's
 * wrapping, and leaves the sprite itself to MakeSprite, which works on any texture it is given.
 * Atlas binding happens only in LoadSprite, so a direct caller of MakeSprite gets an unbound
 * sprite.
 */
namespace Kiln.Assets;

/// <summary>Loads a PNG or JPEG file as a texture or as a sprite.</summary>
internal static class PictureLoader
{
    public static Texture2D LoadTexture(AssetSource source)
    {
        var settings = source.ReadSettings<Settings>();
        var texture = Texture2D.FromImage(source.Bytes, settings.Format, settings.MipMaps)
            ?? throw new InvalidDataException("it is not a PNG or JPEG picture");
        (texture.FilterMode, texture.WrapMode) = (settings.Filter, settings.Wrap ?? TextureWrapMode.Repeat);
        // With Readable left at its default of true, the texture is not made unreadable.
        texture.Apply(makeUnreadable: !settings.Readable);
        return texture;
    }

    public static Sprite? LoadSprite(AssetSource source)
    {
        if (source.LoadAs<Texture2D>() is not { } texture)
            return null;

        var settings = source.ReadSettings<Settings>();
        // Replaces the Repeat that LoadTexture falls back on; an explicit Wrap gives the same mode
        // in both places.
        texture.WrapMode = settings.Wrap ?? TextureWrapMode.Clamp;
        var sprite = MakeSprite(source, texture, new Vector2(texture.Width, texture.Height));
        if (settings.Atlas != null)
            AssetModule.Current.Atlases.Bind(settings.Atlas, source.Path, sprite);

        return sprite;
    }

    public static Sprite MakeSprite(AssetSource source, Texture2D texture, Vector2 pictureSize)
    {
        var settings = source.ReadSettings<Settings>();
        // Without a Rect the sprite covers the whole picture: a size of 64 by 32 gives the area
        // (0, 0, 64, 32), whose last two numbers are width and height.
        var area = settings.Rect == null ? new Vector4(0, 0, pictureSize.x, pictureSize.y) : JsonVectors.From(settings.Rect);
        var rect = new Rect(area.x, area.y, area.z, area.w);
        var sprite =
            Sprite.Create(texture, rect, JsonVectors.From(settings.Pivot), settings.PixelsPerUnit, JsonVectors.From(settings.Border));
        sprite.Name = source.Name;
        if (settings.Vertices != null)
            sprite.OverrideGeometry([.. settings.Vertices.Select(vertex => (Vector2)JsonVectors.From(vertex))], settings.Triangles);

        return sprite;
    }

    private sealed class Settings
    {
        public FilterMode Filter { get; init; } = FilterMode.Bilinear;
        /// <summary>
        /// Null rather than a default, because textures and sprites fall back on different modes.
        /// </summary>
        public TextureWrapMode? Wrap { get; init; }
        public TextureFormat Format { get; init; }
        public bool MipMaps { get; init; }
        public bool Readable { get; init; } = true;
        public float PixelsPerUnit { get; init; } = Sprite.DefaultPixelsPerUnit;
        public float[]? Rect { get; init; }
        public float[] Pivot { get; init; } = [0.5f, 0.5f];
        public float[] Border { get; init; } = [];
        public float[][]? Vertices { get; init; }
        /// <summary>
        /// Has an effect only when Vertices is set too.
        /// </summary>
        public ushort[] Triangles { get; init; } = [];
        public string? Atlas { get; init; }
    }
}
