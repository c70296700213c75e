/*
 * Holds the scene's ambient light, fog and sun, and turns them into global shader values. Setting
 * a property has no effect on shaders until Publish runs. PickMainLight chooses a light but
 * publishes nothing; Publish takes the light, or null, as an argument and writes light, ambient
 * terms and fog together. Some properties, such as HaloStrength, are just stored here.
 */
namespace Kiln.Rendering;

/// <summary>The values behind <see cref="RenderSettings"/>, and how shaders get them.</summary>
internal sealed class SceneLighting
{
    /// <summary>
    /// GradientTerms writes up to index 8 and SphericalHarmonics.Term throws beyond it, so this has
    /// to stay 9.
    /// </summary>
    private const int AmbientTerms = 9;

    private static readonly int AmbientId = ShaderIds.Of("_AmbientTerms");
    private static readonly int LightDirectionId = ShaderIds.Of("_MainLightDirection");
    private static readonly int LightColorId = ShaderIds.Of("_MainLightColor");
    private static readonly int FogColorId = ShaderIds.Of("_SceneFogColor");
    private static readonly int FogParamsId = ShaderIds.Of("_SceneFogParams");
    private static readonly int FogKeyword = ShaderIds.Of(ShaderSource.FogKeyword);

    public SphericalHarmonics AmbientProbe { get; set; } =
        SphericalHarmonics.FromGradient(Color.Gray, Color.Gray * 0.7f, Color.Gray * 0.4f);
    public AmbientMode AmbientMode { get; set; } = AmbientMode.Flat;
    public Color AmbientSkyColor { get; set; } = new(0.45f, 0.47f, 0.52f);
    public Color AmbientEquatorColor { get; set; } = new(0.35f, 0.35f, 0.35f);
    public Color AmbientGroundColor { get; set; } = new(0.2f, 0.18f, 0.16f);
    public Color AmbientLight { get; set; } = new(0.4f, 0.4f, 0.42f);
    public float AmbientIntensity { get; set; } = 1;
    public bool Fog { get; set; }
    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;
    public Color FogColor { get; set; } = Color.Gray;
    public float FogDensity { get; set; } = 0.01f;
    public float FogStartDistance { get; set; }
    public float FogEndDistance { get; set; } = 300;
    public Material? Skybox { get; set; }
    public Light? Sun { get; set; }
    public Texture? CustomReflection { get; set; }
    public ReflectionMode DefaultReflectionMode { get; set; }
    public float ReflectionIntensity { get; set; } = 1;
    public int ReflectionBounces { get; set; } = 1;
    public float FlareFadeSpeed { get; set; } = 3;
    public float FlareStrength { get; set; } = 1;
    public float HaloStrength { get; set; } = 0.5f;
    public Color SubtractiveShadowColor { get; set; } = new(0.42f, 0.48f, 0.63f);

    public Light? PickMainLight(List<Light> lights)
    {
        // A usable sun wins whatever its intensity. A disabled one is passed over but kept, so it
        // wins again once enabled.
        if (Sun is { IsDestroyed: false, IsActiveAndEnabled: true })
            return Sun;

        Light? brightest = null;
        foreach (var light in lights)
        {
            // Strictly greater, so the first of equally bright lights stays. Colour is not
            // weighed, and an empty list gives null.
            if (brightest == null || light.Intensity > brightest.Intensity)
                brightest = light;
        }

        return brightest;
    }

    public void Publish(ShaderGlobals globals, Light? light)
    {
        // Points toward the light, hence the minus. Without a light it is still a unit vector, and
        // the black colour below cancels the light.
        globals[LightDirectionId] = (Vector4)(light == null ? Vector3.Up : -light.Transform.Forward);
        globals[LightColorId] = (Vector4)(light == null ? Color.Black : light.Color * light.Intensity);
        PublishAmbient(globals);

        // The shader multiplies a linear ramp by an exponential; the mode makes one of the two a constant 1.
        float span = Math.Max(FogEndDistance - FogStartDistance, Maths.Tolerance);
        globals.SetKeyword(FogKeyword, Fog);
        globals[FogColorId] = (Vector4)FogColor;
        // The ramp is x·distance + y. With start 100 and end 300, span is 200 and the ramp is
        // -1/200 and 1.5: 1 at distance 100, 0 at 300. The floor on span avoids a division by zero
        // when both distances are equal. The other modes set x to 0 and y to 1.
        globals[FogParamsId] = FogMode switch
        {
            FogMode.Linear => new Vector4(-1 / span, FogEndDistance / span, 0, 0),
            FogMode.Exponential => new Vector4(0, 1, FogDensity, 0),
            _ => new Vector4(0, 1, 0, FogDensity * FogDensity),
        };
    }

    private void PublishAmbient(ShaderGlobals globals)
    {
        // Flat mode fills the constant term alone and counts on the other eight being zero, so
        // that light is the same from every direction.
        Span<Vector4> terms = stackalloc Vector4[AmbientTerms];
        if (AmbientMode == AmbientMode.Flat)
            terms[0] = AmbientLight;
        else if (AmbientMode == AmbientMode.Trilight)
            SphericalHarmonics.GradientTerms(AmbientSkyColor, AmbientEquatorColor, AmbientGroundColor, terms);

        // The mode is part of the loop condition, so this runs in sky-box mode alone.
        // AmbientIntensity is applied here and leaves the stored probe unscaled.
        for (int i = 0; AmbientMode == AmbientMode.Skybox && i < terms.Length; i++)
            terms[i] = AmbientProbe.Term(i) * AmbientIntensity;

        globals.SetArray<Vector4>(AmbientId, terms);
    }
}
