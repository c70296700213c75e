using Kiln.Rendering;

namespace Kiln;

/// <summary>A picture that shaders can sample.</summary>
public abstract class Texture : EngineObject
{
    public int Width { get; private protected set; }
    public int Height { get; private protected set; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode WrapMode { get; set; }
    public Vector2 TexelSize => new(1f / Width, 1f / Height);

    internal virtual Sampling Sampling => new(FilterMode, WrapMode);

    /// <summary>The up-to-date copy on the device, or null when there is nothing to sample.</summary>
    internal abstract GpuResource? Prepare(IGraphicsDevice device);
}

/// <summary>How a texture is read between its texels.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}

/// <summary>How a texture is read beyond its edges.</summary>
public enum TextureWrapMode
{
    Repeat,
    Clamp,
    Mirror,
}
