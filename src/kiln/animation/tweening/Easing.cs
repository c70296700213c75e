namespace Kiln.Tweening;

/// <summary>Evaluates eases, and makes ease functions.</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultPeriod = 0.3f;

    /// <summary>The overshoot shapes the back eases, the period the elastic ones.</summary>
    public static float Evaluate(Ease ease, float time, float overshoot = DefaultOvershoot, float period = DefaultPeriod)
    {
        if (ease == Ease.Linear || time <= 0 || time >= 1)
            return Maths.Clamp01(time);

        // Each family comes as in, out and in-out; the last two are the first one mirrored.
        int variant = (ease - Ease.InSine) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => EaseIn(family, time, overshoot, period),
            1 => 1 - EaseIn(family, 1 - time, overshoot, period),
            _ when time < 0.5f => EaseIn(family, 2 * time, overshoot, period) / 2,
            _ => 1 - EaseIn(family, 2 - 2 * time, overshoot, period) / 2,
        };
    }

    /// <summary>Stretches the curve, from 0 to its last key, over the tween. Without keys it is linear.</summary>
    public static EaseFunction FromCurve(AnimationCurve? curve) =>
        time => curve is { Length: > 0 } ? curve.Evaluate(time * curve.EndTime) : time;

    /// <summary>An ease that moves in a number of jumps, like stop motion.</summary>
    public static EaseFunction Stepped(int steps, Ease ease = Ease.Linear) =>
        time => Evaluate(ease, steps > 0 ? MathF.Floor(time * steps) / steps : time);

    private static float EaseIn(Ease family, float t, float overshoot, float period) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / (period > 0 ? period : DefaultPeriod)),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        Ease.InBounce => 1 - Bounce(1 - t),
        _ => t,
    };

    // A fall and three ever lower parabolas, on a scale of 2.75 falls.
    private static float Bounce(float t)
    {
        t *= 2.75f;
        var (peakTime, peak) = t switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return peak + (t - peakTime) * (t - peakTime);
    }
}
