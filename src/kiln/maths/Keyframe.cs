namespace Kiln;

/// <summary>A point of a curve with its slopes on either side; an infinite slope makes a step.</summary>
public struct Keyframe(float time, float value, float inTangent, float outTangent)
{
    public float Time = time;
    public float Value = value;
    public float InTangent = inTangent;
    public float OutTangent = outTangent;

    public Keyframe(float time, float value) : this(time, value, 0, 0)
    {
    }
}
