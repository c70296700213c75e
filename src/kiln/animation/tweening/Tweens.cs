namespace Kiln.Tweening;

/// <summary>Makes tweens of any value, and commands the running ones by target or id.</summary>
public static class Tweens
{
    /// <summary>How many tweens are alive, a sequence counting as one.</summary>
    public static int ActiveCount => ForEach(null, static _ => { });

    public static Tweener<float, float> To(Func<float> get, Action<float> set, float end, float duration) =>
        new Tweener<float, float>(() => new Vector4(get(), 0), value => set(value.x), new Vector4(end, 0), duration);

    public static Tweener<Vector2, Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(() => get(), value => set(value), end, duration);

    public static Tweener<Vector3, Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new(() => get(), value => set(value), end, duration);

    public static Tweener<Vector4, Vector4> To(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration) => new(get, set, end, duration);

    public static Tweener<Color, Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(() => get(), value => set(value), end, duration);

    public static Tweener<Rect, Rect> To(Func<Rect> get, Action<Rect> set, Rect end, float duration) =>
        new(() => Pack(get()), value => set(new Rect(value.x, value.y, value.z, value.w)), Pack(end), duration);

    public static Tweener To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        new Tweener(() => Pack(get()), value => set(Unpack(value)), Pack(end), duration)
        {
            IsRotation = true,
            Shape = static (from, to, t) => Pack(Quaternion.SlerpUnclamped(Unpack(from), Unpack(to), t)),
        };

    /// <summary>Turns Euler angles, given in degrees.</summary>
    internal static Tweener<Quaternion, Vector3> Angles(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, RotateMode mode)
    {
        var tweener = new Tweener<Quaternion, Vector3>(() => get(), value => set(value), end, duration);
        tweener.SetRotateMode(mode);
        return tweener;
    }

    public static TextTweener To(Func<string?> get, Action<string> set, string? end, float duration) => new(get, set, end, duration);

    /// <summary>Reports a number running from one value to another.</summary>
    public static Tweener Value(float from, float to, float duration, Action<float> onValue) => To(() => from, onValue, to, duration);

    /// <summary>Changes only the alpha of a colour.</summary>
    public static Tweener Fade(Func<Color> get, Action<Color> set, float alpha, float duration) =>
        To(get, set, new Color(0, 0, 0, alpha), duration).SetAxes(Axes.Alpha);

    /// <summary>Moves through the waypoints, which are copied. The resolution is the samples in each leg of a curved path.</summary>
    public static PathTweener Path(
        Func<Vector3> get, Action<Vector3> set, Vector3[] waypoints, float duration,
        PathType type = PathType.Linear, int resolution = 10) =>
        new(() => get(), value => set(value), waypoints, duration, type, resolution);

    /// <summary>Swings out by <paramref name="punch"/> and settles again; elasticity is how far it swings the other way.</summary>
    public static Tweener<Vector3, Vector3[]> Punch(
        Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1)
    {
        float back = -Maths.Clamp01(elasticity);
        return Swing(get, set, duration, vibrato, (swing, strength) => punch * (swing % 2 == 0 ? strength : strength * back));
    }

    /// <summary>Trembles about the start value, <paramref name="vibrato"/> times a second, and ends on it.</summary>
    public static Tweener<Vector3, Vector3[]> Shake(
        Func<Vector3> get, Action<Vector3> set, Vector3 strength, float duration, int vibrato = 10, bool fadeOut = true)
    {
        var direction = Rng.OnUnitSphere;
        return Swing(get, set, duration, vibrato, (_, left) =>
        {
            direction = (Rng.InsideUnitSphere - direction).Normalized;
            return Vector3.Scale(direction, strength) * (fadeOut ? left : 1);
        });
    }

    /// <summary>Moves to the end in a number of hops of the given height.</summary>
    public static Tweener Jump(Func<Vector3> get, Action<Vector3> set, Vector3 end, float height, int jumps, float duration)
    {
        var tweener = To(get, set, end, duration);
        tweener.Shape = (from, to, t) =>
        {
            float hop = t * Math.Max(1, jumps) % 1;
            return Vector4.LerpUnclamped(from, to, t) + new Vector4(0, 4 * height * hop * (1 - hop));
        };
        tweener.SetEase(Ease.Linear);
        return tweener;
    }

    public static Sequence Sequence() => new();

    public static Tween DelayedCall(float seconds, Action? callback, bool ignoreTimeScale = false) =>
        Sequence().AppendInterval(seconds).SetUpdate(ignoreTimeScale).OnComplete(callback);

    /// <summary>Ends the tweens of a target or id, and every sequence that holds one. Returns how many, as all commands do.</summary>
    public static int Kill(object? key, bool complete = false) =>
        complete ? Command(key, static tween => tween.Kill(complete: true)) : Command(key, static tween => tween.Kill());

    public static int Complete(object? key, bool withInnerCallbacks = false) => Command(key, tween => tween.Complete(withInnerCallbacks));

    public static int Play(object? key) => Command(key, static tween => tween.Play());

    public static int PlayForwards(object? key) => Command(key, static tween => tween.PlayForwards());

    public static int PlayBackwards(object? key) => Command(key, static tween => tween.PlayBackwards());

    public static int Pause(object? key) => Command(key, static tween => tween.Pause());

    public static int TogglePause(object? key) => Command(key, static tween => tween.TogglePause());

    public static int Flip(object? key) => Command(key, static tween => tween.Flip());

    public static int Goto(object? key, float time, bool andPlay = false) => Command(key, tween => tween.Goto(time, andPlay));

    public static int Restart(object? key, bool includeDelay = true) => Command(key, tween => tween.Restart(includeDelay));

    public static int Rewind(object? key, bool includeDelay = true) => Command(key, tween => tween.Rewind(includeDelay));

    public static int SmoothRewind(object? key) => Command(key, static tween => tween.SmoothRewind());

    public static bool IsTweening(object? key) => Command(key, static _ => { }) > 0;

    public static int KillAll(bool complete = false) => ForEach(null, tween => tween.Kill(complete));

    /// <summary>Gives a new tween its target and keeps its type, which a shortcut then returns.</summary>
    internal static T On<T>(this T tween, object target) where T : Tween
    {
        tween.SetTarget(target);
        return tween;
    }

    private static int Command(object? key, Action<Tween> command) => key is null ? 0 : ForEach(key, command);

    private static int ForEach(object? key, Action<Tween> command) => Engine.Module<TweenModule>().ForEach(key, command);

    /// <summary>Runs through a row of offsets from the start value and back to it.</summary>
    private static Tweener<Vector3, Vector3[]> Swing(
        Func<Vector3> get, Action<Vector3> set, float duration, int vibrato, Func<int, float, Vector3> offsetOf)
    {
        const int maxSwings = 10_000;
        int swings = Math.Clamp((int)(vibrato * duration), 2, maxSwings);
        var offsets = new Vector4[swings + 1];
        for (int i = 1; i < swings; i++)
            offsets[i] = offsetOf(i - 1, 1 - (float)(i - 1) / (swings - 1));

        var tweener = new Tweener<Vector3, Vector3[]>(() => get(), value => set(value), Vector4.Zero, duration);
        tweener.Shape = (start, _, t) =>
        {
            float place = Maths.Clamp01(t) * swings;
            int swing = Math.Min((int)place, swings - 1);
            return start + Vector4.Lerp(offsets[swing], offsets[swing + 1], Easing.Evaluate(Ease.InOutSine, place - swing));
        };
        tweener.SetEase(Ease.Linear);
        return tweener;
    }

    private static Vector4 Pack(Rect rect) => new(rect.x, rect.y, rect.Width, rect.Height);

    internal static Vector4 Pack(Quaternion rotation) => new(rotation.x, rotation.y, rotation.z, rotation.w);

    internal static Quaternion Unpack(Vector4 value) => new(value.x, value.y, value.z, value.w);
}
