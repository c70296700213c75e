/*
 * Switches a global shader keyword on while enabled, and feeds the texture, tint and strength that
 * go with it as global shader values.
 */
using Kiln;

/// <summary>Lays a tinted texture of light over the cameras that have post-processing on.</summary>
[FixedName]
public sealed class ScreenEffect : Behaviour
{
    public Texture? texture2D;
    public Color lightColor;
    public float lightItensity = 1;

    private const string Keyword = "_CustomLightingX";

    protected override void OnEnable() => Shader.EnableKeyword(Keyword);

    protected override void OnFrame()
    {
        // Sending the values on each frame lets changes to the public fields show at once.
        Shader.SetGlobalTexture("_CustomLightingTexture", texture2D);
        Shader.SetGlobalColor("_UberPostColor", lightColor);
        Shader.SetGlobalFloat("_UberIntensity", lightItensity);
    }

    protected override void OnDisable() => Shader.DisableKeyword(Keyword);
}
