namespace Kiln.Rendering;

/// <summary>A region of a render texture, or of the screen when there is none.</summary>
internal readonly record struct Surface(RenderTexture? Texture, RectInt Viewport)
{
    public Surface(RenderTexture texture) : this(texture, new RectInt(0, 0, texture.Width, texture.Height))
    {
    }

    public static Surface WholeScreen => new(null, new RectInt(0, 0, Screen.Width, Screen.Height));

    public bool IsMultisampled => Texture is { Descriptor.Samples: > 1 };

    /// <summary>Whether a shader can read the surface as it is.</summary>
    public bool IsSampleable => Texture != null && !IsMultisampled && this == new Surface(Texture);

    /// <summary>A plain texture that would hold a copy.</summary>
    public RenderTextureDescriptor CopyDescriptor => new(Viewport.Width, Viewport.Height, Texture?.Format ?? RenderTextureFormat.Rgba32);
}
