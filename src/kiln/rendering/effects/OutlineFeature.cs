namespace Kiln.Rendering;

/// <summary>Draws the outlines for cameras with an enabled <see cref="Outliner"/>.</summary>
public class OutlineFeature : RendererFeature
{
    private readonly OutlinePass _pass = new() { Event = RenderPassEvent.AfterRenderingTransparents };

    public override void AddRenderPasses(RenderContext context)
    {
        if (context.Module.Outlinables.Count == 0 || context.Camera.GetComponent<Outliner>() is not { IsActiveAndEnabled: true } outliner)
            return;

        _pass.Width = outliner.Width;
        context.EnqueuePass(_pass);
    }
}
