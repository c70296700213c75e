namespace Kiln.Rendering;

/// <summary>A step in a camera's drawing. Passes run by event, then in the order in which they were enqueued.</summary>
public abstract class RenderPass
{
    public RenderPassEvent Event { get; set; } = RenderPassEvent.AfterRenderingOpaques;

    /// <summary>
    /// Has the camera's depth buffer published as "_CameraDepthTexture". Such a pass has the world drawn under the overlay's opaque
    /// panels too, since their depth would be the nearest there.
    /// </summary>
    public bool NeedsDepthTexture { get; set; }

    /// <summary>
    /// Whether the pass reads what the camera has drawn, as a copy or a blur does; true unless said otherwise. While a camera has such
    /// a pass, it draws the world under the overlay's opaque panels too, since the pass would see what is there.
    /// </summary>
    public bool ReadsPicture { get; set; } = true;

    /// <summary>Records what must happen before the camera draws anything.</summary>
    public virtual void Setup(CommandBuffer commands, RenderContext context)
    {
    }

    /// <summary>Starts with the camera's colour as the target.</summary>
    public abstract void Execute(RenderContext context);

    /// <summary>Records what must happen when the camera has finished.</summary>
    public virtual void Cleanup(CommandBuffer commands)
    {
    }
}

/// <summary>The moments at which passes run. Numbers in between are allowed.</summary>
public enum RenderPassEvent
{
    BeforeRendering = 0,
    BeforeRenderingOpaques = 250,
    AfterRenderingOpaques = 300,
    BeforeRenderingSkybox = 350,
    AfterRenderingSkybox = 400,
    BeforeRenderingTransparents = 450,
    AfterRenderingTransparents = 500,
    BeforeRenderingPostProcessing = 550,
    AfterRenderingPostProcessing = 600,
    AfterRendering = 1000,
}
