namespace Kiln.Rendering;

/// <summary>The names of the shader passes that the pipeline draws by itself.</summary>
public static class PassNames
{
    /// <summary>Also the name of a pass that has none.</summary>
    public const string Unlit = "RpxDefaultUnlit";

    public const string Forward = "RpxForward";
    public const string ForwardOnly = "RpxForwardOnly";
    public const string ShadowCaster = "ShadowCaster";
}
