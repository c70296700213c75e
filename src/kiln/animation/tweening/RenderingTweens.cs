/*
 * Builds tweens of cameras, lights, sprites, trails and lines. A plain property goes to Tweens.To
 * as a getter and a setter, with the component passed to On. Camera shakes borrow the shakes of
 * the camera's transform, and the blends are TweenColor made additive. TweenWidths packs two
 * numbers into one tween, whereas TweenColors joins two tweens in a sequence, as two colours hold
 * eight components and a tweener works on a Vector4. Both joined tweens get the same duration, and
 * On is called on the sequence rather than on them.
 */
namespace Kiln.Tweening;

/// <summary>Tweens of cameras, lights and renderers.</summary>
public static class RenderingTweens
{
    public static Tweener TweenAspect(this Camera target, float end, float duration) =>
        Tweens.To(() => target.Aspect, value => target.Aspect = value, end, duration).On(target);

    public static Tweener TweenFarClipPlane(this Camera target, float end, float duration) =>
        Tweens.To(() => target.FarClipPlane, value => target.FarClipPlane = value, end, duration).On(target);

    public static Tweener TweenFieldOfView(this Camera target, float end, float duration) =>
        Tweens.To(() => target.FieldOfView, value => target.FieldOfView = value, end, duration).On(target);

    public static Tweener TweenNearClipPlane(this Camera target, float end, float duration) =>
        Tweens.To(() => target.NearClipPlane, value => target.NearClipPlane = value, end, duration).On(target);

    public static Tweener TweenOrthographicSize(this Camera target, float end, float duration) =>
        Tweens.To(() => target.OrthographicSize, value => target.OrthographicSize = value, end, duration).On(target);

    public static Tweener TweenBackgroundColor(this Camera target, Color end, float duration) =>
        Tweens.To(() => target.BackgroundColor, value => target.BackgroundColor = value, end, duration).On(target);

    /// <summary>
    /// Rect and PixelRect are separate camera properties, and the end goes to the chosen one as
    /// given, without conversion between the two.
    /// </summary>
    public static Tweener TweenRect(this Camera target, Rect end, float duration) =>
        Tweens.To(() => target.Rect, value => target.Rect = value, end, duration).On(target);

    public static Tweener TweenPixelRect(this Camera target, Rect end, float duration) =>
        Tweens.To(() => target.PixelRect, value => target.PixelRect = value, end, duration).On(target);

    /// <summary>
    /// The transform is what moves, but On gets the camera, so that the tween is tied to the
    /// component the caller named.
    /// </summary>
    public static Tweener ShakePosition(this Camera target, Vector3 strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        target.Transform.ShakePosition(strength, duration, vibrato, fadeOut).On(target);

    /// <summary>
    /// One strength serves three axes: 0.5 becomes (0.5, 0.5, 0.5). The Vector3 overload that this
    /// picks also calls On.
    /// </summary>
    public static Tweener ShakePosition(this Camera target, float strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        target.ShakePosition(Vector3.One * strength, duration, vibrato, fadeOut);

    public static Tweener ShakeRotation(this Camera target, Vector3 strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        target.Transform.ShakeRotation(strength, duration, vibrato, fadeOut).On(target);

    public static Tweener ShakeRotation(this Camera target, float strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        target.ShakeRotation(Vector3.One * strength, duration, vibrato, fadeOut);

    public static Tweener TweenColor(this Light target, Color end, float duration) =>
        Tweens.To(() => target.Color, value => target.Color = value, end, duration).On(target);

    /// <summary>
    /// Fade takes an alpha, yet the delegates read and write the light's whole colour, so a
    /// TweenColor on the same light at the same time would write that property too.
    /// </summary>
    public static Tweener TweenAlpha(this Light target, float end, float duration) =>
        Tweens.Fade(() => target.Color, value => target.Color = value, end, duration).On(target);

    public static Tweener BlendColor(this Light target, Color end, float duration) => target.TweenColor(end, duration).SetAdditive();

    public static Tweener TweenIntensity(this Light target, float end, float duration) =>
        Tweens.To(() => target.Intensity, value => target.Intensity = value, end, duration).On(target);

    public static Tweener TweenShadowStrength(this Light target, float end, float duration) =>
        Tweens.To(() => target.ShadowStrength, value => target.ShadowStrength = value, end, duration).On(target);

    public static Tweener TweenColor(this SpriteRenderer target, Color end, float duration) =>
        Tweens.To(() => target.Color, value => target.Color = value, end, duration).On(target);

    public static Tweener TweenAlpha(this SpriteRenderer target, float end, float duration) =>
        Tweens.Fade(() => target.Color, value => target.Color = value, end, duration).On(target);

    /// <summary>
    /// TweenColor has already called On with the renderer; the returned tweener is only switched to
    /// additive.
    /// </summary>
    public static Tweener BlendColor(this SpriteRenderer target, Color end, float duration) =>
        target.TweenColor(end, duration).SetAdditive();

    public static Tweener TweenLifetime(this TrailRenderer target, float end, float duration) =>
        Tweens.To(() => target.Lifetime, value => target.Lifetime = value, end, duration).On(target);

    /// <summary>
    /// Both widths travel in one Vector2, x for the start and y for the end, so they share one
    /// tween and its ease. Getter, setter and end must keep that order: widths of 0.5 and 0 become
    /// (0.5, 0).
    /// </summary>
    public static Tweener TweenWidths(this TrailRenderer target, float startWidth, float endWidth, float duration) =>
        Tweens.To(
            () => new Vector2(target.StartWidth, target.EndWidth),
            value => (target.StartWidth, target.EndWidth) = (value.x, value.y),
            new Vector2(startWidth, endWidth),
            duration).On(target);

    /// <summary>Takes the colours at the line's two ends to new ones.</summary>
    public static Sequence TweenColors(this LineRenderer target, Color startColor, Color endColor, float duration) =>
        Tweens.Sequence()
            .Join(Tweens.To(() => target.StartColor, value => target.StartColor = value, startColor, duration))
            .Join(Tweens.To(() => target.EndColor, value => target.EndColor = value, endColor, duration))
            .On(target);
}
