using Kiln;

/// <summary>Carries a curve from a template to the scripts.</summary>
[FixedName]
public sealed class AnimationCurveList : Behaviour
{
    public AnimationCurve animationCurve1 = new();
}
