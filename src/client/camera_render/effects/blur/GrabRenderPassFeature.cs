using Kiln;
using Kiln.Rendering;

/// <summary>Publishes a copy of the picture so far, as "CameraGrab" or, for UI cameras, as "CameraGrabUI".</summary>
[FixedName]
public sealed class GrabRenderPassFeature : RendererFeature
{
    /// <summary>The feature created last. Scripts know it under exactly this spelling.</summary>
    public static GrabRenderPassFeature? Instace;

    public GrabSettings settings = new();

    private Pass _pass = null!;

    public override void Create() => (Instace, _pass) = (this, new Pass(settings.downSample) { Event = settings.renderPassEvent });

    public override void AddRenderPasses(RenderContext context)
    {
        _pass.isUI = settings.isUI;
        if (settings.isUI == (context.Camera.RenderType == CameraRenderType.UI))
            context.EnqueuePass(_pass);
    }

    /// <summary>When the copy is taken, how much smaller it is, and for which cameras.</summary>
    [Saved]
    public sealed class GrabSettings
    {
        public int downSample = 1;
        public RenderPassEvent renderPassEvent = RenderPassEvent.AfterRenderingTransparents;
        public bool isUI;
    }

    private sealed class Pass(int downsample) : CommandPass("Grab")
    {
        [FixedName]
        public bool isUI;

        private static readonly int SceneGrabId = Shader.PropertyToId("CameraGrab");
        private static readonly int UIGrabId = Shader.PropertyToId("CameraGrabUI");

        protected override void Record(CommandBuffer commands, RenderContext context)
        {
            int id = isUI ? UIGrabId : SceneGrabId;
            var source = isUI ? new RenderTextureDescriptor(Screen.Width, Screen.Height) : context.TargetDescriptor;
            commands.GetTemporary(id, source.Downsampled(downsample) with { Format = RenderTextureFormat.Rgba32 });
            commands.Blit(RenderTarget.CameraColor, id);
        }
    }
}
