/*
 * Copies the camera's picture aside, then draws it back through the rain material. AddRenderPasses
 * picks the cameras, and Record does both blits with one temporary texture that it releases at the
 * end.
 */
using Kiln;
using Kiln.Rendering;

/// <summary>Draws drops of rain on the main camera's lens.</summary>
[FixedName]
public sealed class RainDropRenderFeature : RendererFeature
{
    public Setting mysetitng = new();

    private Pass _pass = null!;

    public override void Create() => _pass = new Pass(mysetitng) { Event = mysetitng.passEvent };

    public override void AddRenderPasses(RenderContext context)
    {
        // A UI camera is left out even if it carries the main tag.
        if (context.Camera.RenderType != CameraRenderType.UI && context.Camera.CompareTag(Camera.MainTag))
            context.EnqueuePass(_pass);
    }

    /// <summary>Only the material and the event count: the look of the drops belongs to the material.</summary>
    [Saved]
    public sealed class Setting
    {
        public string PassName = "RainDropRenderFeature";
        public Material? RainDropMat;
        public int RainNum = 3;
        public float RainSize = 50;
        public float FallSpeed = 1;
        public RenderPassEvent passEvent = RenderPassEvent.AfterRenderingTransparents;
        public int downsample = 1;
    }

    private sealed class Pass(Setting setting) : CommandPass("RainDrop")
    {
        private static readonly int Dry = Shader.PropertyToId("RainTropTex");

        protected override void Record(CommandBuffer commands, RenderContext context)
        {
            // Size and the rest follow the camera's target, and only the format is replaced, with
            // an HDR one.
            commands.GetTemporary(Dry, context.TargetDescriptor with { Format = RenderTextureFormat.DefaultHdr });
            commands.Blit(RenderTarget.CameraColor, Dry);
            // The material can read the copy under this global name as well as through the blit's
            // source, so it must be set before the second blit.
            commands.SetGlobalTexture("_BlurTex", Dry);
            commands.Blit(Dry, RenderTarget.CameraColor, setting.RainDropMat);
            commands.ReleaseTemporary(Dry);
        }
    }
}
