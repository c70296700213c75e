/*
 * Create builds the pass and gives it its starting values; UpdateParam replaces all six at once,
 * as RadialBlurHelper does each frame while enabled. AddRenderPasses queues the pass for cameras
 * other than UI ones, and only while the settings hold a material. Record then shrinks the
 * camera's picture, runs two passes of the material, writes the blurred picture back to the camera
 * and publishes the mixed one.
 */
using Kiln;
using Kiln.Rendering;

/// <summary>Smears the picture away from a point. Its mix with the sharp picture is published as "_DistortBlurTex".</summary>
[FixedName]
public sealed class RadialBlur : RendererFeature
{
    /// <summary>The feature created last.</summary>
    public static RadialBlur? Instance;

    public setting mysetitng = new();

    private Pass _pass = null!;

    public override void Create()
    {
        var given = mysetitng;
        (Instance, _pass) = (this, new Pass(given.PassName, given.RadialBlurMat) { Event = given.passEvent });
        // The new pass starts with every value at zero, so without this call it would record with
        // a downsample of 0.
        UpdateParam(given.ScreenX, given.ScreenY, given.loop, given.blur, given.downsample, given.instensity);
    }

    /// <summary>
    /// Create must have run, because the values go into the pass. The settings keep their own, so
    /// the next Create undoes what was set here.
    /// </summary>
    public void UpdateParam(float ScreenX, float ScreenY, int loop, float blur, int downsample, float instensity) =>
        _pass.Values = (ScreenX, ScreenY, loop, blur, downsample, instensity);

    public override void AddRenderPasses(RenderContext context)
    {
        if (mysetitng.RadialBlurMat.Exists() && context.Camera.RenderType != CameraRenderType.UI)
            context.EnqueuePass(_pass);
    }

#pragma warning disable CS8981 // Assets know the record under this name.
    /// <summary>The values that the blur starts with. Its centre is given in fractions of the screen.</summary>
    [Saved]
    public sealed class setting
#pragma warning restore CS8981
    {
        public string PassName = "RadialBlur";
        public Material? RadialBlurMat;
        public float ScreenX = 0.5f;
        public float ScreenY = 0.5f;
        public int loop = 5;
        public float blur = 3;
        public int downsample = 2;
        public float instensity = 0.5f;
        public RenderPassEvent passEvent = RenderPassEvent.AfterRenderingTransparents;
    }

    private sealed class Pass(string name, Material? mymat) : CommandPass(name)
    {
        public (float X, float Y, int Loop, float Blur, int Downsample, float Intensity) Values;

        private static readonly int Blurred = Shader.PropertyToId("_BlurTex");
        private static readonly int Input = Shader.PropertyToId("Temp1");
        private static readonly int Sharp = Shader.PropertyToId("_SourceTex");
        private static readonly int Mixed = Shader.PropertyToId("TempID3");

        protected override void Record(CommandBuffer commands, RenderContext context)
        {
            // The four temporaries share the reduced size: a target of 1920 by 1080 with a
            // downsample of 2 gives 960 by 540.
            var size = context.TargetDescriptor.Downsampled(Values.Downsample);
            foreach (int id in (ReadOnlySpan<int>)[Blurred, Input, Sharp, Mixed])
                commands.GetTemporary(id, size.Width, size.Height);

            commands.SetGlobalFloat("_Loop", Values.Loop);
            commands.SetGlobalFloat("_X", Values.X);
            commands.SetGlobalFloat("_Y", Values.Y);
            commands.SetGlobalFloat("_Blur", Values.Blur);
            commands.SetGlobalFloat("_Intensity", Values.Intensity);
            commands.Blit(RenderTarget.CameraColor, Input);
            commands.Blit(RenderTarget.CameraColor, Sharp);
            commands.Blit(Input, Blurred, mymat, pass: 0);
            commands.Blit(Blurred, Mixed, mymat, pass: 1);
            // The camera gets the blurred picture, while the mix goes only to the global texture.
            // This has to follow the two copies above, which read the same camera colour before it
            // is overwritten.
            commands.Blit(Blurred, RenderTarget.CameraColor);
            commands.SetGlobalTexture("_DistortBlurTex", Mixed);
        }
    }
}
