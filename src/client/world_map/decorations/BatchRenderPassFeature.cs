/*
 * Enqueues one render pass for every camera except UI ones while a RegionRenderManager is enabled.
 * Executing the pass calls the manager's Draw, which the manager's own OnFrame also calls;
 * whichever comes first in a frame submits the batches and the other returns at once.
 */
using Kiln;
using Kiln.Rendering;

/// <summary>Asks the enabled <see cref="RegionRenderManager"/> to draw, after the opaque geometry of every camera but the UI's.</summary>
[FixedName]
public sealed class BatchRenderPassFeature : RendererFeature
{
    public BlurSettings settings = new();

    [FixedName]
    private CustomRenderPass? scriptablePass;

    public override void Create() => scriptablePass = new CustomRenderPass { Event = RenderPassEvent.AfterRenderingOpaques, ReadsPicture = false };

    public override void AddRenderPasses(RenderContext context)
    {
        if (scriptablePass != null && RegionRenderManager.Instance.Exists() && context.Camera.RenderType != CameraRenderType.UI)
            context.EnqueuePass(scriptablePass);
    }

    /// <summary>The feature's settings.</summary>
    [Saved]
    public sealed class BlurSettings
    {
        public RenderPassEvent renderPassEvent = RenderPassEvent.AfterRenderingOpaques;
    }

    private sealed class CustomRenderPass : RenderPass
    {
        public override void Execute(RenderContext context)
        {
            // The manager is looked up again here, with a null test, because it may have been
            // disabled after the pass was enqueued.
            var commands = CommandBuffer.Get("BathRender");
            if (RegionRenderManager.ShowLand)
                RegionRenderManager.Instance?.Draw(commands);

            context.Execute(commands);
            CommandBuffer.Release(commands);
        }
    }
}
