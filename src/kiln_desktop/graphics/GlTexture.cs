/*
 * Holds a texture whose pixels come from the program's memory. The constructor turns the pixel
 * format into the GL formats and the texel size, and Update later uses these to find and upload a
 * region of an image that is laid out like the whole texture.
 */
using Kiln.Rendering;
using Silk.NET.OpenGL;
using PixelFormat = Kiln.Rendering.PixelFormat;

namespace Kiln.Desktop;

/// <summary>A texture that is filled from memory.</summary>
internal sealed class GlTexture : GpuResource
{
    private readonly GlState _state;
    private readonly int _width;
    private readonly int _texelBytes;
    private readonly GLEnum _channels;
    private readonly GLEnum _type;

    public GlTexture(GpuResourceSet set, GlState state, int width, int height, PixelFormat format) : base(set)
    {
        (_state, _width) = (state, width);
        (GLEnum inside, _channels, _type, _texelBytes) = format switch
        {
            PixelFormat.Rgba8 => (GLEnum.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte, 4),
            PixelFormat.RgbaFloat => (GLEnum.Rgba32f, GLEnum.Rgba, GLEnum.Float, 16),
            _ => (GLEnum.R8, GLEnum.Red, GLEnum.UnsignedByte, 1),
        };
        Image = new GlImage(state, width, height, inside, _channels, _type);
        // A single-channel texture is read as white with its value as alpha: a byte of 255 gives
        // (1, 1, 1, 1). The new image is still selected, as Set requires.
        if (format != PixelFormat.Alpha8)
            return;

        Image.Set(GLEnum.TextureSwizzleR, GLEnum.One);
        Image.Set(GLEnum.TextureSwizzleG, GLEnum.One);
        Image.Set(GLEnum.TextureSwizzleB, GLEnum.One);
        Image.Set(GLEnum.TextureSwizzleA, GLEnum.Red);
    }

    public GlImage Image { get; }

    public void Update(RectInt region, ReadOnlySpan<byte> image, bool makeMipMaps)
    {
        // The span covers the whole texture, not just the region. At width 256 with four bytes a
        // texel, region (10, 2) starts at byte (2 * 256 + 10) * 4 = 2088.
        var from = image[((region.y * _width + region.x) * _texelBytes)..];
        _state.SelectTexture(Image.Handle);
        // Rows in memory are a full texture width apart, even when the region is narrower.
        _state.Gl.PixelStore(GLEnum.UnpackRowLength, _width);
        _state.Gl.TexSubImage2D(
            GLEnum.Texture2D, 0, region.x, region.y, (uint)region.Width, (uint)region.Height, _channels, _type, from);
        if (makeMipMaps)
            Image.MakeMipMaps();
    }

    protected override void Delete() => Image.Delete();
}
