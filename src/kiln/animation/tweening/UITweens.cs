/*
 * Extension methods that animate the properties of UI components such as canvas groups, graphics,
 * sliders and layout elements. Each wraps a property in a getter and a setter, hands them to
 * Tweens with an end value and a duration, and passes the result through On. That makes the
 * component the tween's target, so a call such as Tweens.Kill(image) finds it. The Image and Text
 * overloads forward to the Graphic ones, which set the target for them.
 */
using System.Globalization;
using Kiln.UI;

namespace Kiln.Tweening;

/// <summary>Tweens of the UI's components.</summary>
public static class UITweens
{
    public static Tweener TweenAlpha(this CanvasGroup target, float end, float duration) =>
        Tweens.To(() => target.Alpha, value => target.Alpha = value, end, duration).On(target);

    /// <summary>
    /// Writes all four channels, alpha included, so a TweenAlpha running on the same graphic
    /// competes with it and the later write of a frame wins.
    /// </summary>
    public static Tweener TweenColor(this Graphic target, Color end, float duration) =>
        Tweens.To(() => target.Color, value => target.Color = value, end, duration).On(target);

    /// <summary>
    /// The setter reads the colour afresh at each write and replaces its alpha, so colour changes
    /// made by other code while the tween runs are kept.
    /// </summary>
    public static Tweener TweenAlpha(this Graphic target, float end, float duration) =>
        Tweens.To(() => target.Color.a, value => target.Color = target.Color.WithAlpha(value), end, duration).On(target);

    public static Tweener BlendColor(this Graphic target, Color end, float duration) => target.TweenColor(end, duration).SetAdditive();

    // Images and texts carry the colour tweens of their own, as the scripts look them up by the exact type.
    public static Tweener TweenColor(this Image target, Color end, float duration) => ((Graphic)target).TweenColor(end, duration);

    /// <summary>
    /// The cast selects the Graphic overload; without it the call would bind to this same method
    /// and recurse without end.
    /// </summary>
    public static Tweener TweenAlpha(this Image target, float end, float duration) => ((Graphic)target).TweenAlpha(end, duration);

    public static Tweener BlendColor(this Image target, Color end, float duration) => ((Graphic)target).BlendColor(end, duration);

    public static Tweener TweenColor(this Text target, Color end, float duration) => ((Graphic)target).TweenColor(end, duration);

    public static Tweener TweenAlpha(this Text target, float end, float duration) => ((Graphic)target).TweenAlpha(end, duration);

    public static Tweener BlendColor(this Text target, Color end, float duration) => ((Graphic)target).BlendColor(end, duration);

    /// <summary>Types a text out, letter by letter.</summary>
    public static TextTweener TweenText(this Text target, string end, float duration) =>
        Tweens.To(() => target.Text, value => target.Text = value, end, duration).On(target);

    public static Tweener TweenCounter(this Text target, int from, int end, float duration, bool groupThousands = true)
    {
        // For 1234567, N0 gives 1,234,567 and F0 gives 1234567.
        string format = groupThousands ? "N0" : "F0";
        // The tween runs a fraction from 0 to 1 and the count is worked out in double, because a
        // float cannot hold every int above 16,777,216. Widening end before the subtraction also
        // keeps a span such as -2,000,000,000 to 2,000,000,000 from overflowing. Halves round to
        // even: from 0 to 5, a fraction of 0.5 gives 2.5 and shows 2.
        return Tweens.Value(0, 1, duration, part =>
            target.Text = Math.Round(from + ((double)end - from) * part).ToString(format, CultureInfo.InvariantCulture))
            .On(target);
    }

    /// <summary>
    /// Only the end is clamped, so 1.5 fills to 1.
    /// </summary>
    public static Tweener TweenFillAmount(this Image target, float end, float duration) =>
        Tweens.To(() => target.FillAmount, value => target.FillAmount = value, Maths.Clamp01(end), duration).On(target);

    /// <summary>
    /// The number tweened is the place in the gradient, from a fixed 0, so the image's present
    /// colour plays no part. Linear easing puts the gradient's 0.5 at half the duration.
    /// </summary>
    public static Tween TweenGradient(this Image target, Gradient gradient, float duration) =>
        Tweens.To(() => 0f, value => target.Color = gradient.Evaluate(value), 1f, duration).SetEase(Ease.Linear).On(target);

    /// <summary>
    /// Width travels as x and height as y, so one tween drives both in step.
    /// </summary>
    public static Tweener TweenFlexibleSize(this LayoutElement target, Vector2 end, float duration) => Tweens.To(
        () => new Vector2(target.FlexibleWidth, target.FlexibleHeight),
        value => (target.FlexibleWidth, target.FlexibleHeight) = (value.x, value.y),
        end,
        duration).On(target);

    public static Tweener TweenMinSize(this LayoutElement target, Vector2 end, float duration) => Tweens.To(
        () => new Vector2(target.MinWidth, target.MinHeight),
        value => (target.MinWidth, target.MinHeight) = (value.x, value.y),
        end,
        duration).On(target);

    public static Tweener TweenPreferredSize(this LayoutElement target, Vector2 end, float duration) => Tweens.To(
        () => new Vector2(target.PreferredWidth, target.PreferredHeight),
        value => (target.PreferredWidth, target.PreferredHeight) = (value.x, value.y),
        end,
        duration).On(target);

    public static Tweener TweenColor(this Outline target, Color end, float duration) =>
        Tweens.To(() => target.EffectColor, value => target.EffectColor = value, end, duration).On(target);

    public static Tweener TweenAlpha(this Outline target, float end, float duration) =>
        Tweens.To(() => target.EffectColor.a, value => target.EffectColor = target.EffectColor.WithAlpha(value), end, duration).On(target);

    public static Tweener TweenDistance(this Outline target, Vector2 end, float duration) =>
        Tweens.To(() => target.EffectDistance, value => target.EffectDistance = value, end, duration).On(target);

    public static Tweener TweenNormalizedPosition(this ScrollRect target, Vector2 end, float duration) =>
        Tweens.To(() => target.NormalizedPosition, value => target.NormalizedPosition = value, end, duration).On(target);

    /// <summary>
    /// The end fills both components, and SetAxes then picks the one that counts: 0.25 becomes
    /// (0.25, 0.25), of which x is used.
    /// </summary>
    public static Tweener TweenHorizontalPosition(this ScrollRect target, float end, float duration) =>
        target.TweenNormalizedPosition(Vector2.One * end, duration).SetAxes(Axes.X);

    public static Tweener TweenVerticalPosition(this ScrollRect target, float end, float duration) =>
        target.TweenNormalizedPosition(Vector2.One * end, duration).SetAxes(Axes.Y);

    public static Tweener TweenValue(this Slider target, float end, float duration) =>
        Tweens.To(() => target.Value, value => target.Value = value, end, duration).On(target);
}
