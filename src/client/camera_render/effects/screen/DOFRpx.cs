using Kiln;
using Kiln.Rendering;

/// <summary>Depth of field: mixes the picture with a blurred copy, by each pixel's distance from the focus.</summary>
[FixedName]
public sealed class DOFRpx : RendererFeature
{
    public DOFSettings settings = new();

    /// <summary>A camera that draws only this layer stays sharp.</summary>
    internal const string HudLayer = "Hud3D";

    private DOFRpxPass _pass = null!;

    /// <summary>Where a pixel's share of blur comes from: the alpha that its material wrote, or the depth buffer.</summary>
    public enum DepthMethod
    {
        CustomMaterials,
        Depth,
    }

    public override void Create() => _pass = new DOFRpxPass(Name, settings)
    {
        Event = settings.Event,
        NeedsDepthTexture = settings.DepthCalculationMetod == DepthMethod.Depth,
    };

    public override void AddRenderPasses(RenderContext context)
    {
        int mask = context.Camera.CullingMask;
        if (settings.BlurAmount != 0 && settings.blitMaterial.Exists() && !IsOnly(mask, HudLayer) && !IsOnly(mask, "UI"))
            context.EnqueuePass(_pass);
    }

    private static bool IsOnly(int mask, string layerName) => Layers.NameToLayer(layerName) is >= 0 and int layer && mask == 1 << layer;

    /// <summary><see cref="BlurAmount"/> runs from 0 to 1, and <see cref="Focus"/> is a distance from the camera.</summary>
    [Saved]
    public sealed class DOFSettings
    {
        public RenderPassEvent Event = RenderPassEvent.AfterRenderingTransparents;
        public DepthMethod DepthCalculationMetod = DepthMethod.Depth;
        public Material? blitMaterial;
        public float BlurAmount = 1;
        public float Focus;
        public float Aperture = 1;
    }

    private sealed class DOFRpxPass(string tag, DOFSettings settings) : CommandPass(tag)
    {
        private static readonly int Sharp = Shader.PropertyToId("_TempCopy");
        private static readonly int Blurred = Shader.PropertyToId("_BlurTex");
        private static readonly int Small = Shader.PropertyToId("_BlurTemp");
        private static readonly int Smallest = Shader.PropertyToId("_BlurTemp1");

        /// <summary>By number of passes: the textures that the picture goes through, each with the divisor of its size.</summary>
        private static readonly (int Id, int Divisor)[][] Pyramids =
        [
            [(Blurred, 2)],
            [(Small, 4), (Blurred, 2)],
            [(Blurred, 4), (Small, 8), (Blurred, 4)],
            [(Blurred, 4), (Small, 8), (Smallest, 16), (Small, 8), (Blurred, 4)],
        ];

        protected override void Record(CommandBuffer commands, RenderContext context)
        {
            var material = settings.blitMaterial!;
            float passes = Pyramids.Length * Math.Min(settings.BlurAmount, 1);
            int numberOfPasses = Math.Max(Maths.CeilToInt(passes), 1);
            material.SetFloat("_BlurAmount", numberOfPasses < 2 ? passes : 0.5f + 0.5f * (passes - Maths.Floor(passes - 0.001f)));

            commands.GetTemporary(Sharp, context.TargetDescriptor.Downsampled(1));
            commands.Blit(RenderTarget.CameraColor, Sharp);
            commands.SetGlobalFloat("_Focus", settings.Focus);
            commands.SetGlobalFloat("_Aperture", settings.Aperture);
            commands.SetKeyword("ISDEPTH", NeedsDepthTexture);

            int from = Sharp;
            foreach (var (id, divisor) in Pyramids[numberOfPasses - 1])
            {
                commands.GetTemporary(id, context.TargetDescriptor.Downsampled(divisor));
                commands.Blit(from, id, material, pass: 0);
                from = id;
            }

            commands.Blit(Sharp, RenderTarget.CameraColor, material, pass: 1);
        }
    }
}
