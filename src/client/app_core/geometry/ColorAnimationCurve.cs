using Kiln;

/// <summary>A keyframe curve for each of red, green, blue and alpha.</summary>
[FixedName]
public sealed class ColorAnimationCurve
{
    public AnimationCurve[] curves = [new(), new(), new(), new()];

    public void AddKey(float time, Color value)
    {
        for (var channel = 0; channel < curves.Length; channel++)
            curves[channel].AddKey(time, value[channel]);
    }

    public Color Evaluate(float time) =>
        new(curves[0].Evaluate(time), curves[1].Evaluate(time), curves[2].Evaluate(time), curves[3].Evaluate(time));
}
