/*
 * Runs the camera's picture through the mosaic material into a temporary texture and copies the
 * result back. The feature queues its pass for each camera it is asked about, and the pass reads
 * the settings when it records, so a new material or rectangle needs no new pass, while a new
 * event needs Create.
 */
using Kiln;
using Kiln.Rendering;

/// <summary>Turns a rectangle of the picture into coarse tiles.</summary>
[FixedName]
public sealed class MosaicRenderPassFeature : RendererFeature
{
    public Settings settings = new();

    private Pass _pass = null!;

    public override void Create() => _pass = new Pass(settings) { Event = settings.renderPassEvent };

    public override void AddRenderPasses(RenderContext context) => context.EnqueuePass(_pass);

    /// <summary>The material, and the rectangle that it gets as "_Rectangle".</summary>
    [Saved]
    public sealed class Settings
    {
        public RenderPassEvent renderPassEvent = RenderPassEvent.BeforeRenderingTransparents;
        public LayerMask transparentLayerMask;
        public Material? mosaicMat;
        public Vector4 Rectangle;
    }

    private sealed class Pass(Settings settings) : CommandPass("Moscaic")
    {
        private static readonly int Tiled = Shader.PropertyToId("_MoscaicMap");

        protected override void Record(CommandBuffer commands, RenderContext context)
        {
            // The detour is needed because a blit should not read and write the same target.
            commands.GetTemporary(Tiled, Screen.Width, Screen.Height);
            commands.SetGlobalVector("_Rectangle", settings.Rectangle);
            commands.Blit(RenderTarget.CameraColor, Tiled, settings.mosaicMat);
            commands.Blit(Tiled, RenderTarget.CameraColor);
        }
    }
}
