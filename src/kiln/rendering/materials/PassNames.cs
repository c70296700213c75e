namespace Kiln.Rendering;

/// <summary>The names of the shader passes that the pipeline draws by itself.</summary>
public static class PassNames
{
    /// <summary>Also the name of a pass that has none.</summary>
    public const string Unlit = "RpxDefaultUnlit";

    public const string Forward = "RpxForward";
    public const string ForwardOnly = "RpxForwardOnly";
    public const string ShadowCaster = "ShadowCaster";

    /// <summary>
    /// The part of an opaque shader's picture that moves while all else that it reads stays, the time aside. A camera keeps the
    /// picture of the draws with such a pass while they and the view are still, and draws only this pass again, over the pixels
    /// that it does not discard the first time.
    /// </summary>
    public const string Still = "Still";
}
