/*
 * Builds tweens of a rectangle transform's anchored position, anchors, pivot and size. The base
 * methods pass a getter and a setter for one property to Tweens, and the rectangle to On. The
 * one-axis methods wrap the matching base method and narrow it with SetAxes, so a change to the
 * base's delegates reaches them too. The two-dimensional tween, punch, shake and jump of the
 * anchored position write one and the same property, which matters when several run at once.
 */
namespace Kiln.Tweening;

/// <summary>Tweens of a rectangle transform.</summary>
public static class RectTransformTweens
{
    public static Tweener TweenAnchoredPosition(this RectTransform target, Vector2 end, float duration) =>
        Tweens.To(() => target.AnchoredPosition, value => target.AnchoredPosition = value, end, duration).On(target);

    /// <summary>
    /// The end goes into both components and SetAxes picks the one that counts: an end of 50
    /// becomes (50, 50), of which x is used.
    /// </summary>
    public static Tweener TweenAnchoredPositionX(this RectTransform target, float end, float duration) =>
        target.TweenAnchoredPosition(Vector2.One * end, duration).SetAxes(Axes.X);

    public static Tweener TweenAnchoredPositionY(this RectTransform target, float end, float duration) =>
        target.TweenAnchoredPosition(Vector2.One * end, duration).SetAxes(Axes.Y);

    public static Tweener TweenAnchoredPosition3D(this RectTransform target, Vector3 end, float duration) =>
        Tweens.To(() => target.AnchoredPosition3D, value => target.AnchoredPosition3D = value, end, duration).On(target);

    public static Tweener TweenAnchoredPosition3DX(this RectTransform target, float end, float duration) =>
        target.TweenAnchoredPosition3D(Vector3.One * end, duration).SetAxes(Axes.X);

    public static Tweener TweenAnchoredPosition3DY(this RectTransform target, float end, float duration) =>
        target.TweenAnchoredPosition3D(Vector3.One * end, duration).SetAxes(Axes.Y);

    /// <summary>
    /// Axes.Z needs the 3D base, since the end of the plain anchored position is a Vector2 without
    /// z.
    /// </summary>
    public static Tweener TweenAnchoredPosition3DZ(this RectTransform target, float end, float duration) =>
        target.TweenAnchoredPosition3D(Vector3.One * end, duration).SetAxes(Axes.Z);

    public static Tweener TweenAnchorMax(this RectTransform target, Vector2 end, float duration) =>
        Tweens.To(() => target.AnchorMax, value => target.AnchorMax = value, end, duration).On(target);

    /// <summary>
    /// Changes the lower anchor alone; to move the anchors as a pair, run it together with
    /// TweenAnchorMax.
    /// </summary>
    public static Tweener TweenAnchorMin(this RectTransform target, Vector2 end, float duration) =>
        Tweens.To(() => target.AnchorMin, value => target.AnchorMin = value, end, duration).On(target);

    public static Tweener TweenPivot(this RectTransform target, Vector2 end, float duration) =>
        Tweens.To(() => target.Pivot, value => target.Pivot = value, end, duration).On(target);

    public static Tweener TweenPivotX(this RectTransform target, float end, float duration) =>
        target.TweenPivot(Vector2.One * end, duration).SetAxes(Axes.X);

    public static Tweener TweenPivotY(this RectTransform target, float end, float duration) =>
        target.TweenPivot(Vector2.One * end, duration).SetAxes(Axes.Y);

    public static Tweener TweenSizeDelta(this RectTransform target, Vector2 end, float duration) =>
        Tweens.To(() => target.SizeDelta, value => target.SizeDelta = value, end, duration).On(target);

    public static Tweener PunchAnchoredPosition(
        this RectTransform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Tweens.Punch(() => target.AnchoredPosition, value => target.AnchoredPosition = value, punch, duration, vibrato, elasticity)
            .On(target);

    public static Tweener ShakeAnchoredPosition(
        this RectTransform target, Vector3 strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        Tweens.Shake(() => target.AnchoredPosition, value => target.AnchoredPosition = value, strength, duration, vibrato, fadeOut)
            .On(target);

    /// <summary>
    /// One strength serves all axes: 5 becomes (5, 5, 5). The Vector3 argument picks the overload
    /// above, so this doesn't call itself.
    /// </summary>
    public static Tweener ShakeAnchoredPosition(
        this RectTransform target, float strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        target.ShakeAnchoredPosition(Vector3.One * strength, duration, vibrato, fadeOut);

    /// <summary>
    /// The height is given apart from the end, so an end of (100, 0) with a height of 30 still has
    /// (100, 0) as its target.
    /// </summary>
    public static Tweener TweenAnchoredJump(this RectTransform target, Vector2 end, float height, int jumps, float duration) =>
        Tweens.Jump(() => target.AnchoredPosition, value => target.AnchoredPosition = value, end, height, jumps, duration).On(target);
}
