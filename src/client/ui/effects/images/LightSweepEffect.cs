/*
 * Animates one component of a shader vector to move a band of light. On waking it looks for a
 * material with the sweep's shader and remembers its vector; each frame it then writes that vector
 * back with an advancing z.
 */
using Kiln;

/// <summary>Moves a sweep of light across the skinned mesh below it that has the sweep's shader.</summary>
[FixedName]
public sealed class LightSweepEffect : Behaviour
{
    private const string ShaderName = "Effect_C/Liuguang";

    [FixedName]
    private static readonly int propertyId = Shader.PropertyToId("_UV");

    public float speed;
    public Vector2 range = new(0, 2);

    [FixedName]
    private Material? lightSweepMat;
    [FixedName]
    private Vector4 _UV;
    [FixedName]
    private float curOffset;

    protected override void OnWake()
    {
        // Within a renderer the first match counts, but a later renderer's match replaces an
        // earlier one's.
        foreach (var renderer in GetComponentsInChildren<SkinnedMeshRenderer>())
            lightSweepMat = Array.Find(renderer.Materials, material => material?.Shader?.Name == ShaderName) ?? lightSweepMat;

        _UV = lightSweepMat?.GetVector(propertyId) ?? Vector4.Zero;
    }

    protected override void OnFrame()
    {
        if (lightSweepMat.IsMissing())
            return;

        // The wrap is tested before the step, so with a range of 0 to 2 an offset of 2.01 is shown
        // for one frame, and the next is 0 plus the step.
        curOffset = (curOffset > range.y ? range.x : curOffset) + Time.DeltaTime * speed;
        lightSweepMat.SetVector(propertyId, _UV with { z = curOffset });
    }
}
