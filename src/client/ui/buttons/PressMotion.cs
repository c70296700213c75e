using Kiln;
using Kiln.Tweening;

namespace Keystone;

/// <summary>One half of a press animation.</summary>
internal readonly record struct PressMotion(Vector3 Scale, float Time, EaseFunction? Ease)
{
    /// <summary>The press of a curve, or else of the default one; none before that has loaded.</summary>
    public static PressMotion? Pressed(UIButtonCurve? own = null) => (own.OrNull(), DefaultNewButtonCurve.defaultButtonCurve) switch
    {
        ({ } curve, _) => new(curve.m_PressedScale, curve.m_DoPressedTime, Easing.FromCurve(curve.m_PressedCurve)),
        (_, { } shared) => new(shared.m_PressedScale, shared.m_DoPressedTime, DefaultNewButtonCurve.defaultPressedEase),
        _ => null,
    };

    public static PressMotion? Other(UIButtonCurve? own = null) => (own.OrNull(), DefaultNewButtonCurve.defaultButtonCurve) switch
    {
        ({ } curve, _) => new(Vector3.One, curve.m_DoOtherTime, Easing.FromCurve(curve.m_OtherCurve)),
        (_, { } shared) => new(Vector3.One, shared.m_DoOtherTime, DefaultNewButtonCurve.defaultOtherEase),
        _ => null,
    };

    /// <summary>Kills the object's tweens, and starts the motion if there is one.</summary>
    public static Tween? Play(Transform target, PressMotion? motion)
    {
        target.SceneObject.KillTweens();
        return motion is var (scale, time, ease) ? target.TweenScale(scale, time).SetEase(ease).SetTarget(target.SceneObject) : null;
    }

    public PressMotion Times(Vector3 restScale) => this with { Scale = Vector3.Scale(Scale, restScale) };
}
