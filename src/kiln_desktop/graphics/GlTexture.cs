using Kiln.Rendering;
using Silk.NET.OpenGL;
using PixelFormat = Kiln.Rendering.PixelFormat;

namespace Kiln.Desktop;

/// <summary>A texture that is filled from memory.</summary>
internal sealed class GlTexture : GpuResource
{
    private readonly GlState _state;
    private readonly int _width;
    private readonly bool _isColor;

    public GlTexture(GpuResourceSet set, GlState state, int width, int height, PixelFormat format) : base(set)
    {
        (_state, _width, _isColor) = (state, width, format == PixelFormat.Rgba8);
        Image = new GlImage(state, width, height, _isColor ? GLEnum.Rgba8 : GLEnum.R8, Channels, GLEnum.UnsignedByte);
        if (format != PixelFormat.Alpha8)
            return;

        Image.Set(GLEnum.TextureSwizzleR, GLEnum.One);
        Image.Set(GLEnum.TextureSwizzleG, GLEnum.One);
        Image.Set(GLEnum.TextureSwizzleB, GLEnum.One);
        Image.Set(GLEnum.TextureSwizzleA, GLEnum.Red);
    }

    public GlImage Image { get; }

    private GLEnum Channels => _isColor ? GLEnum.Rgba : GLEnum.Red;

    public void Update(RectInt region, ReadOnlySpan<byte> image, bool makeMipMaps)
    {
        var from = image[((region.y * _width + region.x) * (_isColor ? 4 : 1))..];
        _state.SelectTexture(Image.Handle);
        _state.Gl.PixelStore(GLEnum.UnpackRowLength, _width);
        _state.Gl.TexSubImage2D(
            GLEnum.Texture2D, 0, region.x, region.y, (uint)region.Width, (uint)region.Height, Channels, GLEnum.UnsignedByte, from);
        if (makeMipMaps)
            Image.MakeMipMaps();
    }

    protected override void Delete() => Image.Delete();
}
