using Kiln;
using Kiln.Rendering;

namespace Lumenforge;

/// <summary>Publishes the sky's centre as "_CenterPos" before each camera's post-processing.</summary>
public sealed class SkyRenderFeature : RendererFeature
{
    [FixedName]
    private readonly SkyRenderPass postRenderPass = new() { Event = RenderPassEvent.BeforeRenderingPostProcessing, ReadsPicture = false };

    /// <summary>The feature created last.</summary>
    public static SkyRenderFeature? Instance { get; private set; }

    public void SetPosition(Vector3 pos) => postRenderPass.SetPosition(pos);

    public override void Create() => Instance = this;

    public override void AddRenderPasses(RenderContext context) => context.EnqueuePass(postRenderPass);
}

/// <summary>Draws nothing. The zero position means "not set", and leaves the global as it is.</summary>
public sealed class SkyRenderPass() : CommandPass(CUSTOM_PASS_TAG)
{
    [FixedName]
    private const string CUSTOM_PASS_TAG = "CUSTOM_PASS_TAG";

    [FixedName]
    private static readonly int centerPosID = Shader.PropertyToId("_CenterPos");

    [FixedName]
    private Vector3 pos;

    public void SetPosition(Vector3 pos) => this.pos = pos;

    protected override void Record(CommandBuffer commands, RenderContext context)
    {
        if (pos != Vector3.Zero)
            commands.SetGlobalVector(centerPosID, pos);
    }
}
