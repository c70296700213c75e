namespace Kiln.Rendering;

/// <summary>Draws the outlines for cameras with an enabled <see cref="Outliner"/>.</summary>
public class OutlineFeature : RendererFeature
{
    private readonly OutlinePass _pass = new() { Event = RenderPassEvent.AfterRenderingTransparents, ReadsPicture = false };

    public override void AddRenderPasses(RenderContext context)
    {
        // With nothing left to outline the pass no longer runs, and so cannot give back its layer when it next finds nothing shown.
        if (context.Module.Outlinables.Count == 0)
        {
            _pass.Forget(context.Module);
            return;
        }

        if (context.Camera.GetComponent<Outliner>() is not { IsActiveAndEnabled: true } outliner)
            return;

        _pass.Width = outliner.Width;
        context.EnqueuePass(_pass);
    }
}
