using Kiln;
using Kiln.Rendering;

/// <summary>Draws the transparent renderers of some layers once more, late, so that fog lies over everything.</summary>
[FixedName]
public sealed class FogRenderPassFeature : RendererFeature
{
    /// <summary>The feature created last.</summary>
    public static FogRenderPassFeature? instance;

    public FogSettings setting = new();

    private Pass _pass = null!;

    public override void Create() => (instance, _pass) = (this, new Pass(setting) { Event = setting.renderPassEvent });

    public override void AddRenderPasses(RenderContext context) => context.EnqueuePass(_pass);

    /// <summary>Which renderers are drawn, and when.</summary>
    [Saved]
    public sealed class FogSettings
    {
        public RenderQueueRange renderQueueRange = RenderQueueRange.Transparent;
        public LayerMask transparentLayerMask;
        public RenderPassEvent renderPassEvent = RenderPassEvent.BeforeRenderingPostProcessing;
    }

    private sealed class Pass(FogSettings setting) : CommandPass("fog")
    {
        protected override void Record(CommandBuffer commands, RenderContext context) =>
            commands.DrawRenderers(setting.renderQueueRange, setting.transparentLayerMask);
    }
}
