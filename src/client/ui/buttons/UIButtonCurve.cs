using Kiln;

/// <summary>How a button shrinks when it is pressed, and springs back.</summary>
[FixedName]
public sealed class UIButtonCurve : DataAsset
{
    public AnimationCurve m_PressedCurve = new();
    public float m_DoPressedTime = 0.1f;
    public Vector3 m_PressedScale = new(0.7f, 0.7f, 0.7f);
    public AnimationCurve m_OtherCurve = new();
    public float m_DoOtherTime = 0.1f;
}
