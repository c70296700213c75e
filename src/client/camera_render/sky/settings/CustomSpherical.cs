using Kiln;

/// <summary>Publishes a baked ambient light, and logs it in a form that can be pasted into a script.</summary>
public sealed class CustomSpherical : Behaviour
{
    public SphericalHarmonics l2;

    public void Bake() => l2 = RenderSettings.AmbientProbe;

    protected override void OnWake()
    {
        foreach (var (name, v) in HarmonicsGlobals.Publish(l2, folded: true))
            EngineLog.Error(FormattableString.Invariant($"{name}=Vector4:New({v.x},{v.y},{v.z},{v.w})"));
    }
}
