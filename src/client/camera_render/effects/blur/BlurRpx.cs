using Kiln;
using Kiln.Rendering;

/// <summary>Takes a blurred snapshot of a UI camera on request, and publishes it as "blurRpx_" and the layer's number.</summary>
[FixedName]
public sealed class BlurRpx : RendererFeature
{
    public BlurSettings settings = new();

    private static readonly Dictionary<int, Pass> BlurFeatureDic = [];

    /// <summary>Forgets what the last run left.</summary>
    internal static void Reset() => BlurFeatureDic.Clear();

    /// <summary>Null when another feature already serves the layer.</summary>
    [FixedName]
    private Pass? scriptablePass;

    /// <summary>Kept for the assets that name it; the snapshot is the same for both.</summary>
    public enum BlurType
    {
        Lit,
        Unlit,
    }

    /// <summary>Has the layer's snapshot taken anew in the next frame.</summary>
    public static void EnableFeature(int index) => BlurFeatureDic.GetValueOrDefault(index)?.IsCapter = false;

    /// <summary>Frees the layer's snapshot.</summary>
    public static void DisableFeature(int index) => BlurFeatureDic.GetValueOrDefault(index)?.IsCapter = true;

    public override void Create()
    {
        if (!BlurFeatureDic.ContainsKey(settings.blurLayer))
            BlurFeatureDic[settings.blurLayer] = scriptablePass = new Pass(settings.blurLayer, settings.blurMaterial);
    }

    public override void AddRenderPasses(RenderContext context)
    {
        if (context.Camera.RenderType == CameraRenderType.UI && BlurFeatureDic.TryGetValue(settings.blurLayer, out var pass))
            context.EnqueuePass(pass);
    }

    public override void Dispose()
    {
        if (scriptablePass == null)
            return;

        scriptablePass.IsCapter = true;
        BlurFeatureDic.Remove(scriptablePass.blurLayer);
        scriptablePass = null;
    }

    /// <summary>Only the material and the layer count: the snapshot is always blurred three times at a third of the size.</summary>
    [Saved]
    public sealed class BlurSettings
    {
        public Material? blurMaterial;
        public int blurPasses = 1;
        public int downSample = 1;
        public int blurLayer = 1;
        public RenderPassEvent renderPassEvent = RenderPassEvent.BeforeRenderingTransparents;
        public BlurType blurType;
    }

    private sealed class Pass : CommandPass
    {
        [FixedName]
        public readonly int blurLayer;

        [FixedName]
        private const int passes = 3;
        [FixedName]
        private const int downsample = 3;
        private const float FirstOffset = 1.5f;

        private static readonly int OffsetId = Shader.PropertyToId("_offset");

        [FixedName]
        private readonly Material? blurMaterial;
        [FixedName]
        private RenderTexture? frameID0;
        [FixedName]
        private RenderTexture? frameID1;
        [FixedName]
        private RenderTexture? frameID2;
        [FixedName]
        private bool isCapter = true;

        public Pass(int layer, Material? material) : base($"BlurRpx{layer}") =>
            (blurLayer, blurMaterial, Event) = (layer, material, RenderPassEvent.AfterRendering);

        /// <summary>True frees the textures; false makes new ones and asks for a snapshot.</summary>
        public bool IsCapter
        {
            set
            {
                foreach (var texture in (ReadOnlySpan<RenderTexture?>)[frameID0, frameID1, frameID2])
                    DestroyImmediate(texture);

                isCapter = value;
                (frameID0, frameID1, frameID2) = value ? default : (ScreenTexture(1), ScreenTexture(downsample), ScreenTexture(downsample));
            }
        }

        protected override void Record(CommandBuffer commands, RenderContext context)
        {
            if (isCapter)
                return;

            commands.SetGlobalFloat(OffsetId, FirstOffset);
            commands.Blit(RenderTarget.CameraColor, frameID0);
            commands.Blit(frameID0, frameID1);
            for (int i = 0; i < passes; i++)
            {
                commands.SetGlobalFloat(OffsetId, FirstOffset + i);
                commands.Blit(frameID1, frameID2, blurMaterial);
                (frameID1, frameID2) = (frameID2, frameID1);
            }

            commands.SetGlobalFloat(OffsetId, passes - 0.5f);
            commands.Blit(frameID1, frameID2);
            commands.SetGlobalTexture($"blurRpx_{blurLayer}", frameID2);
            isCapter = true;
        }

        private static RenderTexture ScreenTexture(int divisor) => new(Screen.Width / divisor, Screen.Height / divisor);
    }
}
