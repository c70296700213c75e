/*
 * Create builds one pass around the settings, and AddRenderPasses queues it for each camera. When
 * recorded, the pass copies the camera's colour into a smaller temporary, blurs it back and forth
 * between two temporaries, and makes the result a global texture. The camera's own picture is only
 * read, so the blur shows only where a shader samples that global.
 */
using Kiln;
using Kiln.Rendering;

/// <summary>Publishes a small, blurred copy of every camera's picture as "CustomGaussionMap".</summary>
[FixedName]
public sealed class GaussianBlurRenderFeature : RendererFeature
{
    public GaussianBlurSettings settings = new();

    private Pass _pass = null!;

    /// <summary>
    /// The pass keeps the settings object itself, so changed blur values count from the next
    /// recording. The event is copied here, and changes only when Create runs again.
    /// </summary>
    public override void Create() => _pass = new Pass(settings) { Event = settings.renderPassEvent };

    public override void AddRenderPasses(RenderContext context) => context.EnqueuePass(_pass);

    /// <summary>How often and how widely the copy is blurred; <see cref="downloadTimes"/> divides its size.</summary>
    [Saved]
    public sealed class GaussianBlurSettings
    {
        public Material? mat;
        public float blurRaius = 1;
        public int blurTimes = 1;
        public int downloadTimes = 6;
        public RenderQueueRange renderQueueRange;
        public LayerMask transparentLayerMask;
        public RenderPassEvent renderPassEvent = RenderPassEvent.BeforeRenderingPostProcessing;
    }

    private sealed class Pass(GaussianBlurSettings settings) : CommandPass("GaussionBlur")
    {
        private static readonly int Result = Shader.PropertyToId("Temp1");
        private static readonly int HalfBlurred = Shader.PropertyToId("Temp2");

        protected override void Record(CommandBuffer commands, RenderContext context)
        {
            var size = context.TargetDescriptor.Downsampled(settings.downloadTimes);
            commands.GetTemporary(Result, size.Width, size.Height);
            commands.GetTemporary(HalfBlurred, size.Width, size.Height);
            commands.Blit(RenderTarget.CameraColor, Result);
            // With zero rounds the published texture is just the shrunken copy.
            for (int i = 0; i < settings.blurTimes; i++)
            {
                // Adding 1 keeps the first round from having no width: with a blurRaius of 1,
                // three rounds use 1, 2 and 3.
                commands.SetGlobalFloat(GaussianBlur.BlurSizeId, settings.blurRaius * i + 1);
                commands.Blit(Result, HalfBlurred, settings.mat, pass: 0);
                commands.Blit(HalfBlurred, Result, settings.mat, pass: 1);
            }

            commands.SetGlobalTexture("CustomGaussionMap", Result);
        }
    }
}
