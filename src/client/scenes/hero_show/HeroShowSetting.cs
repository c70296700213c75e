using Kiln;

/// <summary>
/// Holds the rim light of a shown hero at set values. It writes to the shared materials, so their other users change too.
/// </summary>
[FixedName]
public sealed class HeroShowSetting : Behaviour
{
    private static readonly int RimLevel = Shader.PropertyToId("_RimLevel");
    private static readonly int RimRotation = Shader.PropertyToId("_RimRotation");

    public float _RimLevel = 0.3f;
    public float _RimNomalRotaion;

    [FixedName]
    private Renderer[] render = [];

    protected override void OnWake() => render = GetComponentsInChildren<Renderer>();

    protected override void OnFrame()
    {
        foreach (var renderer in render)
        {
            renderer.SharedMaterial?.SetFloat(RimLevel, _RimLevel);
            renderer.SharedMaterial?.SetFloat(RimRotation, _RimNomalRotaion);
        }
    }
}
