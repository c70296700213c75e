/*
 * Keeps a running weighted mean for each part of the member while a frame's clips call Blend;
 * Apply then writes it once and clears it for the next frame.
 */
namespace Kiln;

/// <summary>One animated member of one object: gathers the weighted values of a frame's clips, then writes their mean.</summary>
internal sealed class PoseSlot(EngineObject target, AnimatedMember member)
{
    // Angles read back ambiguously, so those without a curve keep what they were when bound.
    private readonly Vector4 _rest = member.Get(target);
    private Vector4 _mean;
    private Vector4 _weights;

    public EngineObject Target => target;
    public AnimatedMember Member => member;

    public void Blend(AnimationCurve?[] curves, float time, float weight)
    {
        Vector4 value = default;
        for (int i = 0; i < curves.Length; i++)
            value[i] = curves[i]?.Evaluate(time) ?? 0;
        // A quaternion and its negative are one rotation, so opposite signs would cancel in the
        // mean.
        if (member.IsRotation && Vector4.Dot(value, _mean) < 0)
            value = -value;

        for (int i = 0; i < curves.Length; i++)
        {
            if (curves[i] is null)
                continue;

            float before = _weights[i];
            // Angles go the short way: from a mean of 350, a value of 10 differs by 20, not -340.
            float difference = member.IsEulerAngles && before > 0 ? Maths.DeltaAngle(_mean[i], value[i]) : value[i] - _mean[i];
            // Values 0 and 8 at weights 1 and 3 give 8 * 3/4 = 6; weights need not sum to 1.
            _mean[i] += difference * (weight / (before + weight));
            _weights[i] = before + weight;
        }
    }

    public void Apply()
    {
        var (value, weights) = (_mean, _weights);
        (_mean, _weights) = (default, default);
        if (weights.x + weights.y + weights.z + weights.w == 0 || target.IsDestroyed)
            return;

        Vector4? present = null;
        for (int i = 0; i < member.Parts.Length; i++)
        {
            if (weights[i] == 0)
                value[i] = (present ??= member.IsEulerAngles ? _rest : member.Get(target))[i];
        }

        member.Set(target, member.IsRotation ? Normalized(value) : value);
    }

    /// <summary>
    /// A zero sum has no direction to normalize, so it becomes the identity.
    /// </summary>
    private static Vector4 Normalized(Vector4 rotation) => rotation == Vector4.Zero ? new Vector4(0, 0, 0, 1) : rotation.Normalized;
}
