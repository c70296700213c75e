/*
 * Creates something to render into, from a descriptor that gives size, format, depth bits and
 * samples. Attach adds one attachment at a time to the framebuffer that the constructor has bound:
 * a GlImage that shaders can sample, or a renderbuffer when there is more than one sample. Color
 * and Depth are therefore null for a multisampled target, and also where the descriptor asks for
 * no such attachment.
 */
using Kiln.Rendering;
using Silk.NET.OpenGL;

namespace Kiln.Desktop;

/// <summary>A framebuffer with its textures; a multisampled one has buffers instead, which can only be copied from.</summary>
internal sealed class GlTarget : GpuResource
{
    private readonly GlState _state;
    private readonly RenderTextureDescriptor _descriptor;
    /// <summary>
    /// Attach records its renderbuffers here, since no property exposes them and Delete must
    /// release them.
    /// </summary>
    private readonly List<uint> _renderbuffers = [];

    /// <summary>Leaves the framebuffer bound.</summary>
    public GlTarget(GpuResourceSet set, GlState state, RenderTextureDescriptor descriptor) : base(set)
    {
        var gl = state.Gl;
        (_state, _descriptor, Framebuffer) = (state, descriptor, gl.GenFramebuffer());
        gl.BindFramebuffer(GLEnum.Framebuffer, Framebuffer);
        if (descriptor.Format == RenderTextureFormat.ShadowMap)
        {
            Depth = Attach(GLEnum.DepthAttachment, GLEnum.DepthComponent16, GLEnum.DepthComponent, GLEnum.UnsignedShort);
            // Sampling then gives the result of a comparison with a reference depth, not the depth
            // itself. The image is still selected from its constructor, as Set requires.
            Depth?.Set(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
            // There is no colour attachment, and a framebuffer that still named one to draw to or
            // read from would be incomplete.
            gl.DrawBuffer(GLEnum.None);
            gl.ReadBuffer(GLEnum.None);
            return;
        }

        // The last two arguments describe pixels in memory, and none are passed, so one pair
        // serves the different colour formats.
        Color = Attach(GLEnum.ColorAttachment0, InternalFormatOf(descriptor.Format), GLEnum.Rgba, GLEnum.UnsignedByte);
        // Any positive number of bits gives the same buffer, 24 bits of depth packed with 8 of
        // stencil.
        if (descriptor.DepthBits > 0)
            Depth = Attach(GLEnum.DepthStencilAttachment, GLEnum.Depth24Stencil8, GLEnum.DepthStencil, GLEnum.UnsignedInt248);
    }

    public uint Framebuffer { get; }
    public GlImage? Color { get; }
    public GlImage? Depth { get; }

    protected override void Delete()
    {
        _state.Gl.DeleteFramebuffer(Framebuffer);
        Color?.Delete();
        Depth?.Delete();
        _renderbuffers.ForEach(_state.Gl.DeleteRenderbuffer);
    }

    /// <summary>
    /// A format that is not listed gets eight bits for each of four channels.
    /// </summary>
    private static GLEnum InternalFormatOf(RenderTextureFormat format) => format switch
    {
        RenderTextureFormat.R8 => GLEnum.R8,
        RenderTextureFormat.RgbaHalf => GLEnum.Rgba16f,
        RenderTextureFormat.RgHalf => GLEnum.RG16f,
        RenderTextureFormat.RHalf => GLEnum.R16f,
        RenderTextureFormat.RgbaFloat => GLEnum.Rgba32f,
        RenderTextureFormat.RgFloat => GLEnum.RG32f,
        RenderTextureFormat.RFloat => GLEnum.R32f,
        _ => GLEnum.Rgba8,
    };

    private GlImage? Attach(GLEnum attachment, GLEnum internalFormat, GLEnum format, GLEnum type)
    {
        var (gl, (width, height, _, _, samples)) = (_state.Gl, _descriptor);
        // Both 0 and 1 samples mean no multisampling.
        if (samples <= 1)
        {
            var image = new GlImage(_state, width, height, internalFormat, format, type);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, image.Handle, 0);
            return image;
        }

        _renderbuffers.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(GLEnum.Renderbuffer, _renderbuffers[^1]);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, internalFormat, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, _renderbuffers[^1]);
        // Null tells the constructor that there is no texture to sample.
        return null;
    }
}
