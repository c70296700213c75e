namespace Kiln.Tweening;

/// <summary>
/// The settings of tweens, the building of sequences and the options of each kind of tweener as functions of them, for callers
/// that reach a tween through functions alone. Each does what the tween's own member of that name does, and returns the tween.
/// </summary>
public static class TweenSettings
{
    /// <summary>Kills the tween when it completes, as tweens do by default.</summary>
    public static Tween SetAutoKill(this Tween tween) => tween.SetAutoKill();

    /// <summary>Switch it off to keep a complete tween for playing again.</summary>
    public static Tween SetAutoKill(this Tween tween, bool autoKill) => tween.SetAutoKill(autoKill);

    /// <summary>A text, number or object by which the commands that take an id find the tween.</summary>
    public static Tween SetId(this Tween tween, object? id) => tween.SetId(id);

    public static Tween SetId(this Tween tween, string? id) => tween.SetId(id);

    public static Tween SetId(this Tween tween, int id) => tween.SetId(id);

    public static Tween SetLink(this Tween tween, SceneObject? link) => tween.SetLink(link);

    public static Tween SetLink(this Tween tween, SceneObject? link, LinkMode mode) => tween.SetLink(link, mode);

    public static Tween SetTarget(this Tween tween, object? target) => tween.SetTarget(target);

    /// <summary>How many times it plays, restarting each time; a negative count loops for ever.</summary>
    public static Tween SetLoops(this Tween tween, int loops) => tween.SetLoops(loops);

    /// <summary>How many times it plays, and how each loop starts; a negative count loops for ever.</summary>
    public static Tween SetLoops(this Tween tween, int loops, LoopType type) => tween.SetLoops(loops, type);

    public static Tween SetEase(this Tween tween, Ease ease) => tween.SetEase(ease);

    public static Tween SetEase(this Tween tween, Ease ease, float overshoot) => tween.SetEase(ease, overshoot);

    public static Tween SetEase(this Tween tween, Ease ease, float overshoot, float period) => tween.SetEase(ease, overshoot, period);

    public static Tween SetEase(this Tween tween, AnimationCurve? curve) => tween.SetEase(curve);

    public static Tween SetEase(this Tween tween, EaseFunction? function) => tween.SetEase(function);

    public static Tween SetRecyclable(this Tween tween) => tween.SetRecyclable();

    public static Tween SetRecyclable(this Tween tween, bool recyclable) => tween.SetRecyclable(recyclable);

    /// <summary>With <paramref name="ignoreTimeScale"/>, the tween runs on real time, even at a time scale of 0.</summary>
    public static Tween SetUpdate(this Tween tween, bool ignoreTimeScale) => tween.SetUpdate(ignoreTimeScale);

    public static Tween SetUpdate(this Tween tween, TweenPhase phase) => tween.SetUpdate(phase);

    public static Tween SetUpdate(this Tween tween, TweenPhase phase, bool ignoreTimeScale) => tween.SetUpdate(phase, ignoreTimeScale);

    public static Tween OnStart(this Tween tween, Action? callback) => tween.OnStart(callback);

    public static Tween OnPlay(this Tween tween, Action? callback) => tween.OnPlay(callback);

    public static Tween OnPause(this Tween tween, Action? callback) => tween.OnPause(callback);

    public static Tween OnRewind(this Tween tween, Action? callback) => tween.OnRewind(callback);

    public static Tween OnUpdate(this Tween tween, Action? callback) => tween.OnUpdate(callback);

    public static Tween OnStepComplete(this Tween tween, Action? callback) => tween.OnStepComplete(callback);

    public static Tween OnComplete(this Tween tween, Action? callback) => tween.OnComplete(callback);

    public static Tween OnKill(this Tween tween, Action? callback) => tween.OnKill(callback);

    /// <summary>Runs when a tween along a path reaches a waypoint, with its number; the start is 0.</summary>
    public static Tween OnWaypoint(this Tween tween, Action<int>? callback) => TweenCommands.PathOf(tween).OnWaypoint(callback);

    public static Tween SetAs(this Tween tween, Tween other) => tween.SetAs(other);

    public static Tween SetAs(this Tween tween, Tween other, bool withCallbacks) => tween.SetAs(other, withCallbacks);

    /// <summary>Waits this many seconds before it starts, once; a negative delay is none.</summary>
    public static Tween SetDelay(this Tween tween, float seconds) => tween.SetDelay(seconds);

    /// <summary>A sequence may take the delay as an interval at its start, which then comes again with every loop.</summary>
    public static Tween SetDelay(this Tween tween, float seconds, bool asIntervalOfSequence) =>
        asIntervalOfSequence && tween is Sequence sequence ? sequence.PrependInterval(seconds) : tween.SetDelay(seconds);

    /// <summary>Takes the end value as an offset from the start value.</summary>
    public static Tween SetRelative(this Tween tween) => tween.SetRelative();

    public static Tween SetRelative(this Tween tween, bool relative) => tween.SetRelative(relative);

    /// <summary>Takes the duration as a speed in units a second. Not inside a sequence.</summary>
    public static Tween SetSpeedBased(this Tween tween) => tween.SetSpeedBased();

    public static Tween SetSpeedBased(this Tween tween, bool speedBased) => tween.SetSpeedBased(speedBased);

    public static Sequence Append(this Sequence sequence, Tween? tween) => sequence.Append(tween);

    public static Sequence Prepend(this Sequence sequence, Tween? tween) => sequence.Prepend(tween);

    public static Sequence Join(this Sequence sequence, Tween? tween) => sequence.Join(tween);

    public static Sequence Insert(this Sequence sequence, float time, Tween? tween) => sequence.Insert(time, tween);

    public static Sequence AppendInterval(this Sequence sequence, float seconds) => sequence.AppendInterval(seconds);

    public static Sequence PrependInterval(this Sequence sequence, float seconds) => sequence.PrependInterval(seconds);

    public static Sequence AppendCallback(this Sequence sequence, Action? callback) => sequence.AppendCallback(callback);

    public static Sequence PrependCallback(this Sequence sequence, Action? callback) => sequence.PrependCallback(callback);

    public static Sequence InsertCallback(this Sequence sequence, float time, Action? callback) => sequence.InsertCallback(time, callback);

    public static Tweener From(this Tweener tweener) => tweener.From();

    public static Tweener From(this Tweener tweener, bool relative) => tweener.From(relative);

    public static Tweener From(this Tweener<Color, Color> tweener, float alpha) => tweener.FromAlpha(alpha);

    public static Tweener SetOptions(this Tweener<Color, Color> tweener, bool alphaOnly) => tweener.SetAxes(alphaOnly ? Axes.Alpha : Axes.All);

    public static Tweener From(this Tweener<Vector3, Vector3> tweener, Vector3 start) => tweener.StartAt(start);

    public static Tweener SetOptions(this Tweener<Vector3, Vector3> tweener, bool snapping) => tweener.SetSnapping(snapping);

    public static Tweener SetOptions(this Tweener<Vector3, Vector3> tweener, Axes axes, bool snapping = false) => Constrain(tweener, axes, snapping);

    public static Tweener SetOptions(this Tweener<float, float> tweener, bool snapping) => tweener.SetSnapping(snapping);

    public static Tweener SetOptions(this Tweener<Vector2, Vector2> tweener, bool snapping) => tweener.SetSnapping(snapping);

    public static Tweener SetOptions(this Tweener<Vector2, Vector2> tweener, Axes axes, bool snapping = false) => Constrain(tweener, axes, snapping);

    public static Tweener SetOptions(this Tweener<Vector4, Vector4> tweener, bool snapping) => tweener.SetSnapping(snapping);

    public static Tweener SetOptions(this Tweener<Vector4, Vector4> tweener, Axes axes, bool snapping = false) => Constrain(tweener, axes, snapping);

    /// <summary>The shortest way round each axis, or through the angles as they are written.</summary>
    public static Tweener SetOptions(this Tweener<Quaternion, Vector3> tweener, bool shortest = true) =>
        tweener.SetRotateMode(shortest ? RotateMode.Shortest : RotateMode.Full);

    public static Tweener SetOptions(this Tweener<Rect, Rect> tweener, bool snapping) => tweener.SetSnapping(snapping);

    public static TextTweener SetOptions(
        this TextTweener tweener, bool richText, ScrambleMode scramble = ScrambleMode.None, string? characters = null) =>
        tweener.SetOptions(richText, scramble, characters);

    public static Tweener SetOptions(this Tweener<Vector3, Vector3[]> tweener, bool snapping) => tweener.SetSnapping(snapping);

    public static Tweener SetOptions(this Tweener<Vector3, Vector3[]> tweener, Axes axes, bool snapping = false) =>
        Constrain(tweener, axes, snapping);

    public static PathTweener SetOptions(this PathTweener tweener, bool closed) => tweener.SetClosed(closed);

    /// <summary>Closes the path, and leaves the position and the turn about the locked axes as they are.</summary>
    public static PathTweener SetOptions(this PathTweener tweener, bool closed, Axes lockPosition, Axes lockRotation = 0)
    {
        tweener.SetAxes(Axes.All & ~lockPosition);
        return tweener.SetClosed(closed).LockRotation(lockRotation);
    }

    public static PathTweener SetLookAt(this PathTweener tweener, Vector3 point, Vector3 up, Vector3 forward) =>
        tweener.SetLookAt(point, up, forward);

    public static PathTweener SetLookAt(this PathTweener tweener, Vector3 point, bool stableZRotation) =>
        tweener.SetLookAt(point, stableZRotation);

    public static PathTweener SetLookAt(this PathTweener tweener, Transform other, Vector3 up, Vector3 forward) =>
        tweener.SetLookAt(other, up, forward);

    public static PathTweener SetLookAt(this PathTweener tweener, Transform other, bool stableZRotation) =>
        tweener.SetLookAt(other, stableZRotation);

    /// <summary>Faces the point that lies this share of the path ahead.</summary>
    public static PathTweener SetLookAt(this PathTweener tweener, float lookAhead, Vector3 up, Vector3 forward) =>
        tweener.SetLookAhead(lookAhead, up, forward);

    public static PathTweener SetLookAt(this PathTweener tweener, float lookAhead, bool stableZRotation) =>
        tweener.SetLookAhead(lookAhead, stableZRotation);

    private static Tweener Constrain(Tweener tweener, Axes axes, bool snapping) => tweener.SetAxes(axes).SetSnapping(snapping);
}
