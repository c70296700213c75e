using Kiln;

/// <summary>Gives a scene its own ambient light, and says whether its billboards face the camera.</summary>
[FixedName]
public sealed class RenderSceneSetting : Behaviour
{
    public const string TOGGLE_SH = "TOGGLE_SH";
    public const string TOGGLE_FACE = "TOGGLE_FACE";

    public SphericalHarmonics ambientProbe;
    public bool customSH;
    public bool isFaceCamera;
    public string[] kilnSHParamNames = HarmonicsGlobals.Names();

    protected override void OnEnable()
    {
        if (customSH)
        {
            HarmonicsGlobals.Publish(ambientProbe, folded: false, kilnSHParamNames);
            Shader.EnableKeyword(TOGGLE_SH);
        }

        Shader.SetKeyword(TOGGLE_FACE, isFaceCamera);
    }

    protected override void OnDisable() => Shader.DisableKeyword(TOGGLE_SH);
}
