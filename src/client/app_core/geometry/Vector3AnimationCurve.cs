/*
 * Splits each vector into three scalar keys at the same time, one per axis curve, and rebuilds a
 * vector by sampling the three curves at one time.
 */
using Kiln;

/// <summary>A keyframe curve for each axis of a vector.</summary>
[FixedName]
public sealed class Vector3AnimationCurve
{
    public AnimationCurve curveX = new();
    public AnimationCurve curveY = new();
    public AnimationCurve curveZ = new();

    public void AddKey(float time, Vector3 value)
    {
        curveX.AddKey(time, value.x);
        curveY.AddKey(time, value.y);
        curveZ.AddKey(time, value.z);
    }

    public Vector3 Evaluate(float time) => new(curveX.Evaluate(time), curveY.Evaluate(time), curveZ.Evaluate(time));
}
