using Kiln.Rendering;

namespace Kiln;

/// <summary>A texture that cameras and blits draw into. Its memory is taken at the first draw.</summary>
public sealed class RenderTexture : Texture
{
    private GpuResource? _gpu;
    private DepthView? _depth;

    public RenderTexture(int width, int height, int depthBits = 0, RenderTextureFormat format = RenderTextureFormat.Rgba32)
        : this(new RenderTextureDescriptor(width, height, format, depthBits))
    {
    }

    public RenderTexture(RenderTextureDescriptor descriptor)
    {
        Descriptor = descriptor.Clamped();
        (Width, Height) = (Descriptor.Width, Descriptor.Height);
        WrapMode = TextureWrapMode.Clamp;
    }

    public RenderTextureDescriptor Descriptor { get; }
    public RenderTextureFormat Format => Descriptor.Format;
    public bool IsCreated => _gpu is { IsReleased: false };

    /// <summary>The depth buffer, as a texture.</summary>
    internal Texture Depth => _depth ??= new DepthView(this);

    /// <summary>Every listed format can be drawn into.</summary>
    public static bool SupportsFormat(RenderTextureFormat format) => Enum.IsDefined(format);

    /// <summary>Borrows a texture, whose content is left from its last use.</summary>
    public static RenderTexture GetTemporary(
        int width, int height, int depthBits = 0, RenderTextureFormat format = RenderTextureFormat.Rgba32) =>
        GetTemporary(new RenderTextureDescriptor(width, height, format, depthBits));

    public static RenderTexture GetTemporary(RenderTextureDescriptor descriptor) => RenderModule.Current.Temporaries.Take(descriptor);

    /// <summary>Gives a borrowed texture back. Null, or doing it twice, is harmless.</summary>
    public static void ReleaseTemporary(RenderTexture? texture) => RenderModule.Current.Temporaries.GiveBack(texture);

    public void Create() => AsTarget(RenderModule.Current.Device);

    /// <summary>Frees the memory; the texture samples as black until it is drawn into again.</summary>
    public void Release() => _gpu?.Release();

    /// <summary>Copies the content into a new readable texture.</summary>
    public Texture2D ReadPixels() => RenderModule.Current.ReadPixels(this);

    internal GpuResource AsTarget(IGraphicsDevice device) => IsCreated ? _gpu! : _gpu = device.CreateTarget(Descriptor).OwnedBy(this);

    internal override GpuResource? Prepare(IGraphicsDevice device) => IsCreated ? _gpu : null;

    protected override void ReleaseResources() => Release();

    private sealed class DepthView : Texture
    {
        private readonly RenderTexture _owner;

        public DepthView(RenderTexture owner) => (_owner, Width, Height) = (owner, owner.Width, owner.Height);

        internal override Sampling Sampling => new(FilterMode.Point, TextureWrapMode.Clamp, Depth: true);

        internal override GpuResource? Prepare(IGraphicsDevice device) => _owner.Descriptor.DepthBits > 0 ? _owner.Prepare(device) : null;
    }
}
