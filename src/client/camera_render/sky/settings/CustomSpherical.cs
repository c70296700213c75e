using Kiln;

/// <summary>Publishes a baked ambient light, and logs it in a form that can be pasted into a script.</summary>
[FixedName]
public sealed class CustomSpherical : Behaviour
{
    /// <summary>The globals that a baked light is written to.</summary>
    public static readonly string[] KilnSHParamNames = HarmonicsGlobals.Names();

    public SphericalHarmonics l2;

    public void Bake() => l2 = RenderSettings.AmbientProbe;

    protected override void OnWake()
    {
        foreach (var (name, v) in HarmonicsGlobals.Publish(l2, folded: true, KilnSHParamNames))
            EngineLog.Error(FormattableString.Invariant($"{name}=Vector4:New({v.x},{v.y},{v.z},{v.w})"));
    }
}
