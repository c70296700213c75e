namespace Kiln.Rendering;

/// <summary>How a texture is read. <see cref="FirstMip"/> is negative for a texture without mip maps.</summary>
public readonly record struct Sampling(FilterMode Filter, TextureWrapMode Wrap, int FirstMip = -1, bool Depth = false);

/// <summary>How a texture's texels lie in memory.</summary>
public enum PixelFormat
{
    Rgba8,

    /// <summary>One byte, read as red.</summary>
    Red8,

    /// <summary>One byte, read as the alpha of white.</summary>
    Alpha8,

    /// <summary>Four 32-bit floats.</summary>
    RgbaFloat,
}
