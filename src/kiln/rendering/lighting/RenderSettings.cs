using Kiln.Rendering;

namespace Kiln;

/// <summary>The scene's ambient light, fog and sky.</summary>
public static class RenderSettings
{
    public static AmbientMode AmbientMode { get => Scene.AmbientMode; set => Scene.AmbientMode = value; }
    public static Color AmbientSkyColor { get => Scene.AmbientSkyColor; set => Scene.AmbientSkyColor = value; }
    public static Color AmbientEquatorColor { get => Scene.AmbientEquatorColor; set => Scene.AmbientEquatorColor = value; }
    public static Color AmbientGroundColor { get => Scene.AmbientGroundColor; set => Scene.AmbientGroundColor = value; }

    /// <summary>The ambient light of the flat mode.</summary>
    public static Color AmbientLight { get => Scene.AmbientLight; set => Scene.AmbientLight = value; }

    /// <summary>Scales the probe in the sky-box mode.</summary>
    public static float AmbientIntensity { get => Scene.AmbientIntensity; set => Scene.AmbientIntensity = value; }

    public static bool Fog { get => Scene.Fog; set => Scene.Fog = value; }
    public static FogMode FogMode { get => Scene.FogMode; set => Scene.FogMode = value; }
    public static Color FogColor { get => Scene.FogColor; set => Scene.FogColor = value; }
    public static float FogDensity { get => Scene.FogDensity; set => Scene.FogDensity = value; }
    public static float FogStartDistance { get => Scene.FogStartDistance; set => Scene.FogStartDistance = value; }
    public static float FogEndDistance { get => Scene.FogEndDistance; set => Scene.FogEndDistance = value; }
    public static Material? Skybox { get => Scene.Skybox; set => Scene.Skybox = value; }

    /// <summary>The light that lights the scene; the brightest when there is none.</summary>
    public static Light? Sun { get => Scene.Sun; set => Scene.Sun = value; }

    /// <summary>This and the following are kept for scenes to save and restore; the built-in shaders do without them.</summary>
    public static Texture? CustomReflection { get => Scene.CustomReflection; set => Scene.CustomReflection = value; }

    public static ReflectionMode DefaultReflectionMode { get => Scene.DefaultReflectionMode; set => Scene.DefaultReflectionMode = value; }
    public static float ReflectionIntensity { get => Scene.ReflectionIntensity; set => Scene.ReflectionIntensity = value; }
    public static int ReflectionBounces { get => Scene.ReflectionBounces; set => Scene.ReflectionBounces = value; }
    public static float FlareFadeSpeed { get => Scene.FlareFadeSpeed; set => Scene.FlareFadeSpeed = value; }
    public static float FlareStrength { get => Scene.FlareStrength; set => Scene.FlareStrength = value; }
    public static float HaloStrength { get => Scene.HaloStrength; set => Scene.HaloStrength = value; }
    public static Color SubtractiveShadowColor { get => Scene.SubtractiveShadowColor; set => Scene.SubtractiveShadowColor = value; }

    /// <summary>The ambient light in force. What is set here is used in the sky-box mode.</summary>
    public static SphericalHarmonics AmbientProbe
    {
        get => AmbientMode switch
        {
            AmbientMode.Flat => SphericalHarmonics.FromGradient(AmbientLight, AmbientLight, AmbientLight),
            AmbientMode.Trilight => SphericalHarmonics.FromGradient(AmbientSkyColor, AmbientEquatorColor, AmbientGroundColor),
            _ => Scene.AmbientProbe,
        };
        set => Scene.AmbientProbe = value;
    }

    private static SceneLighting Scene => RenderModule.Current.Lighting;
}

/// <summary>Where ambient light comes from: the probe, three colours, or one.</summary>
public enum AmbientMode
{
    Skybox,
    Trilight,
    Flat,
}

/// <summary>How fog thickens with distance.</summary>
public enum FogMode
{
    Linear,
    Exponential,
    ExponentialSquared,
}

/// <summary>Where reflections come from.</summary>
public enum ReflectionMode
{
    Skybox,
    Custom,
}
