/*
 * Holds one snapshot of the scene's ambient, reflection, fog, flare, halo, shadow, skybox and sun
 * settings, and moves it both ways. LoadSettingData reads the live RenderSettings into the fields,
 * and ApplyRenderSetting writes the fields back over them. Both cover the same settings, so what
 * one instance loads it can later put back. RenderSettingAuto pushes such a set to
 * RenderSettingManager when it is enabled, and asks for a pop when it is disabled.
 */
using Kiln;

/// <summary>A whole set of the scene's render settings.</summary>
[Saved]
[FixedName]
public sealed class RenderSettingData
{
    public Color ambientEquatorColor;
    public Color ambientGroundColor;
    public float ambientIntensity;
    public Color ambientLight;
    public AmbientMode ambientMode;
    public SphericalHarmonics ambientProbe;
    public Color ambientSkyColor;
    public Texture? customReflection;
    public ReflectionMode defaultReflectionMode;
    public float flareFadeSpeed;
    public float flareStrength;
    public bool fog;
    public Color fogColor;
    public float fogDensity;
    public float fogEndDistance;
    public FogMode fogMode;
    public float fogStartDistance;
    public float haloStrength;
    public int reflectionBounces;
    public float reflectionIntensity;
    public Material? skybox;
    public Color subtractiveShadowColor;
    public Light? sun;

    /// <summary>
    /// Writes every field without a check, so a set that was never filled overwrites the scene too:
    /// a new one has fog off, intensities of 0 and no skybox or sun. The values replaced are not
    /// kept here, so load them into another instance first if they must come back.
    /// </summary>
    public void ApplyRenderSetting()
    {
        RenderSettings.AmbientEquatorColor = ambientEquatorColor;
        RenderSettings.AmbientGroundColor = ambientGroundColor;
        RenderSettings.AmbientIntensity = ambientIntensity;
        RenderSettings.AmbientLight = ambientLight;
        RenderSettings.AmbientMode = ambientMode;
        RenderSettings.AmbientProbe = ambientProbe;
        RenderSettings.AmbientSkyColor = ambientSkyColor;
        RenderSettings.CustomReflection = customReflection;
        RenderSettings.DefaultReflectionMode = defaultReflectionMode;
        RenderSettings.FlareFadeSpeed = flareFadeSpeed;
        RenderSettings.FlareStrength = flareStrength;
        RenderSettings.Fog = fog;
        RenderSettings.FogColor = fogColor;
        RenderSettings.FogDensity = fogDensity;
        RenderSettings.FogEndDistance = fogEndDistance;
        RenderSettings.FogMode = fogMode;
        RenderSettings.FogStartDistance = fogStartDistance;
        RenderSettings.HaloStrength = haloStrength;
        RenderSettings.ReflectionBounces = reflectionBounces;
        RenderSettings.ReflectionIntensity = reflectionIntensity;
        RenderSettings.Skybox = skybox;
        RenderSettings.SubtractiveShadowColor = subtractiveShadowColor;
        RenderSettings.Sun = sun;
    }

    /// <summary>
    /// Replaces every field and leaves the scene as it is. A new setting needs a field and a line
    /// in both methods: without the line here, the field keeps its old value, and the next apply
    /// writes that over the scene.
    /// </summary>
    public void LoadSettingData()
    {
        ambientEquatorColor = RenderSettings.AmbientEquatorColor;
        ambientGroundColor = RenderSettings.AmbientGroundColor;
        ambientIntensity = RenderSettings.AmbientIntensity;
        ambientLight = RenderSettings.AmbientLight;
        ambientMode = RenderSettings.AmbientMode;
        ambientProbe = RenderSettings.AmbientProbe;
        ambientSkyColor = RenderSettings.AmbientSkyColor;
        customReflection = RenderSettings.CustomReflection;
        defaultReflectionMode = RenderSettings.DefaultReflectionMode;
        flareFadeSpeed = RenderSettings.FlareFadeSpeed;
        flareStrength = RenderSettings.FlareStrength;
        fog = RenderSettings.Fog;
        fogColor = RenderSettings.FogColor;
        fogDensity = RenderSettings.FogDensity;
        fogEndDistance = RenderSettings.FogEndDistance;
        fogMode = RenderSettings.FogMode;
        fogStartDistance = RenderSettings.FogStartDistance;
        haloStrength = RenderSettings.HaloStrength;
        reflectionBounces = RenderSettings.ReflectionBounces;
        reflectionIntensity = RenderSettings.ReflectionIntensity;
        skybox = RenderSettings.Skybox;
        subtractiveShadowColor = RenderSettings.SubtractiveShadowColor;
        sun = RenderSettings.Sun;
    }
}
