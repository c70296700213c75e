namespace Kiln.Rendering;

/// <summary>Draws chosen renderers once more at a chosen moment, with their own depth state or with another.</summary>
public sealed class RenderObjectsFeature : RendererFeature
{
    public RenderObjectsSettings Settings = new();

    private readonly Pass _pass = new() { ReadsPicture = false };

    public override void AddRenderPasses(RenderContext context)
    {
        (_pass.Event, _pass.Settings) = (Settings.Event, Settings);
        context.EnqueuePass(_pass);
    }

    /// <summary>When the renderers are drawn, and how they meet the depth buffer.</summary>
    [Saved]
    public sealed class RenderObjectsSettings
    {
        public RenderPassEvent Event = RenderPassEvent.AfterRenderingOpaques;
        public FilterSettings Filter = new();
        public bool OverrideDepthState;
        public CompareFunction DepthTest = CompareFunction.LessEqual;
        public bool DepthWrite = true;
    }

    /// <summary>Which renderers are drawn. Without pass names, their usual passes are used.</summary>
    [Saved]
    public sealed class FilterSettings
    {
        public bool Transparent;
        public LayerMask LayerMask;
        public string[] PassNames = [];
    }

    private sealed class Pass : RenderPass
    {
        public RenderObjectsSettings Settings { get; set; } = null!;

        public override void Execute(RenderContext context)
        {
            var (filter, painter) = (Settings.Filter, context.Module.Painter);
            painter.DepthOverride = Settings.OverrideDepthState ? (Settings.DepthTest, Settings.DepthWrite) : null;
            try
            {
                var queues = filter.Transparent ? RenderQueueRange.Transparent : RenderQueueRange.Opaque;
                context.DrawRenderers(queues, filter.LayerMask, filter.PassNames is [] ? null : filter.PassNames);
            }
            finally
            {
                painter.DepthOverride = null;
            }
        }
    }
}
