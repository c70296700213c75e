using Kiln;
using Kiln.UI;

/// <summary>Hands two values that animations can drive to the material of the object's image.</summary>
[FixedName]
public sealed class FlowAniCtrl : Behaviour
{
    public float _Tick;
    public float _Power;

    private static readonly int TickId = Shader.PropertyToId("_Tick");
    private static readonly int PowerId = Shader.PropertyToId("_Power");

    [FixedName]
    private Material? mat;

    protected override void OnWake() => mat = GetComponent<Image>()?.Material;

    protected override void OnFrame()
    {
        if (mat.IsMissing())
            return;

        mat.SetFloat(TickId, _Tick);
        mat.SetFloat(PowerId, _Power);
    }
}
