/*
 * Holds the fog values in use and sends them to the shaders as globals. TakeFog copies them from a
 * level's settings, RefreshFogColor then replaces the colour from the gradient while time passes,
 * and PublishFog sends the lot before a camera renders, once useFog is set. The gradient is read
 * at m_gradientTime, which UpdateLighting sets, so that must run first for the colour to match the
 * hour.
 */
using Kiln;

namespace nimbra;

// The height and distance fog. Each value is published under its field's name.
public sealed partial class NimbraLighting
{
    public Gradient fogGradientColor = new();
    public Color _FogColor;
    public float _FogGlobalDensity;
    public float _FogFallOff;
    public float _FogHeight;
    public float _FogStartDis;
    public float _FogInscatteringExp;
    public float _FogGradientDis;
    public float _FogStart;
    public float _FogEnd;
    public Vector4 _FogDir;
    public bool toggleFog;
    public bool IsDynamicModifyFog;

    /// <summary>
    /// The id comes from the field's own name, so renaming a field also changes the shader property
    /// it feeds.
    /// </summary>
    public static int int_FogGlobalDensity = Shader.PropertyToId(nameof(_FogGlobalDensity));
    public static int int_FogFallOff = Shader.PropertyToId(nameof(_FogFallOff));
    public static int int_FogHeight = Shader.PropertyToId(nameof(_FogHeight));
    public static int int_FogStartDis = Shader.PropertyToId(nameof(_FogStartDis));
    public static int int_FogInscatteringExp = Shader.PropertyToId(nameof(_FogInscatteringExp));
    public static int int_FogGradientDis = Shader.PropertyToId(nameof(_FogGradientDis));

    [FixedName]
    internal const string fogKeyWords = "TOGGLE_FOG";

    private static readonly int FogColorId = Shader.PropertyToId(nameof(_FogColor));
    private static readonly int FogDirId = Shader.PropertyToId(nameof(_FogDir));
    private static readonly int FogStartId = Shader.PropertyToId(nameof(_FogStart));
    private static readonly int FogEndId = Shader.PropertyToId(nameof(_FogEnd));

    [FixedName]
    private bool useFog;

    /// <summary>Does nothing, but scripts still call it.</summary>
    public void ResetFogParameters()
    {
    }

    /// <summary>
    /// The keyword is global to the shaders and useFog gates PublishFog, so the two are set
    /// together.
    /// </summary>
    private void TurnFogOn()
    {
        useFog = true;
        Shader.EnableKeyword(fogKeyWords);
    }

    /// <summary>
    /// With time standing still the level's fixed colour stays; otherwise it is overwritten on each
    /// call, so a lasting change belongs in the gradient.
    /// </summary>
    private void RefreshFogColor()
    {
        if (IsTimePass)
            _FogColor = fogGradientColor.Evaluate(m_gradientTime);
    }

    private void TakeFog(GlobalRenderingSetting.FogInfo level)
    {
        // This can only switch fog on; a level without the flag leaves the present state alone.
        if (level._ForceToggleFog)
            TurnFogOn();

        (_FogColor, fogGradientColor) = (level._FogColor, level.fogGradientColor);
        (_FogGlobalDensity, _FogFallOff, _FogHeight) = (level._FogGlobalDensity, level._FogFallOff, level._FogHeight);
        (_FogStartDis, _FogGradientDis, _FogInscatteringExp) = (level._FogStartDis, level._FogGradientDis, level._FogInscatteringExp);
        (_FogStart, _FogEnd) = (level._FogStart, level._FogEnd);
    }

    private void PublishFog()
    {
        Shader.SetGlobalColor(FogColorId, _FogColor);
        Shader.SetGlobalVector(FogDirId, _FogDir);
        Shader.SetGlobalFloat(int_FogGlobalDensity, _FogGlobalDensity);
        Shader.SetGlobalFloat(int_FogFallOff, _FogFallOff);
        Shader.SetGlobalFloat(int_FogHeight, _FogHeight);
        Shader.SetGlobalFloat(int_FogStartDis, _FogStartDis);
        Shader.SetGlobalFloat(int_FogInscatteringExp, _FogInscatteringExp);
        Shader.SetGlobalFloat(int_FogGradientDis, _FogGradientDis);
        Shader.SetGlobalFloat(FogStartId, _FogStart);
        Shader.SetGlobalFloat(FogEndId, _FogEnd);
    }
}
