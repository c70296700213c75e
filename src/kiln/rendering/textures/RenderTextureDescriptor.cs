namespace Kiln;

/// <summary>The size and layout of a render texture. Any depth bits give a 24-bit depth buffer with a stencil.</summary>
public record struct RenderTextureDescriptor(
    int Width, int Height, RenderTextureFormat Format = RenderTextureFormat.Rgba32, int DepthBits = 0, int Samples = 1)
{
    /// <summary>A plain colour texture of the same format, its sides divided.</summary>
    public readonly RenderTextureDescriptor Downsampled(int divisor) =>
        new RenderTextureDescriptor(Width / Math.Max(divisor, 1), Height / Math.Max(divisor, 1), Format).Clamped();

    internal readonly RenderTextureDescriptor Clamped() => this with
    {
        Width = Math.Clamp(Width, 1, Texture2D.MaxSize),
        Height = Math.Clamp(Height, 1, Texture2D.MaxSize),
        Samples = Math.Max(Samples, 1),
    };
}

/// <summary>The channels of a render texture: 8-bit, 16-bit float (half) or 32-bit float.</summary>
public enum RenderTextureFormat
{
    Rgba32,
    R8,
    RgbaHalf,
    RgHalf,
    RHalf,
    RgbaFloat,
    RgFloat,
    RFloat,

    /// <summary>Depth alone, sampled with a comparison.</summary>
    ShadowMap,

    /// <summary>What cameras use for high dynamic range.</summary>
    DefaultHdr = RgbaHalf,
}
