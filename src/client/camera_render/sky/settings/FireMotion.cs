using Kiln;

/// <summary>Tells a fire's material where the fire was a moment ago, so that its flames trail behind.</summary>
[FixedName]
public sealed class FireMotion : Behaviour
{
    public Material? material;
    public float revelspeed = 3;

    /// <summary>A lag this long is a jump, and is not shown.</summary>
    public float SafeDistance = 1;

    private static readonly int PrePosId = Shader.PropertyToId("_PrePos");
    private static readonly int CurPosId = Shader.PropertyToId("_CurPos");

    [FixedName]
    private Vector3 prePos;
    [FixedName]
    private Vector3 curPos;

    protected override void OnStart() => prePos = curPos = Transform.Position;

    protected override void OnFrame()
    {
        curPos = Transform.Position;
        prePos = Vector3.Lerp(prePos, curPos, Time.DeltaTime * revelspeed);
        if (material.IsMissing() || Vector3.Distance(prePos, curPos) >= SafeDistance)
            return;

        material.SetVector(PrePosId, Transform.InverseTransformPoint(prePos));
        material.SetVector(CurPosId, Transform.InverseTransformPoint(curPos));
    }
}
