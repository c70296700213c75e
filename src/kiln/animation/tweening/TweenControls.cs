namespace Kiln.Tweening;

/// <summary>Commands to all tweens of a component, a material or a whole scene object; each gives how many tweens it reached.</summary>
// Generic so that each kind of target has functions of its own: ExtensionMethodTable names those of components and
// materials apart.
public static class TweenControls
{
    public static int KillTweens<T>(this T target, bool complete = false) where T : EngineObject => Tweens.Kill(target, complete);

    public static int CompleteTweens<T>(this T target, bool withInnerCallbacks = false) where T : EngineObject =>
        Tweens.Complete(target, withInnerCallbacks);

    public static int PlayTweens<T>(this T target) where T : EngineObject => Tweens.Play(target);

    public static int PlayTweensForwards<T>(this T target) where T : EngineObject => Tweens.PlayForwards(target);

    public static int PlayTweensBackwards<T>(this T target) where T : EngineObject => Tweens.PlayBackwards(target);

    public static int PauseTweens<T>(this T target) where T : EngineObject => Tweens.Pause(target);

    public static int ToggleTweensPause<T>(this T target) where T : EngineObject => Tweens.TogglePause(target);

    public static int FlipTweens<T>(this T target) where T : EngineObject => Tweens.Flip(target);

    public static int GotoTweens<T>(this T target, float time, bool andPlay = false) where T : EngineObject =>
        Tweens.Goto(target, time, andPlay);

    public static int RestartTweens<T>(this T target, bool includeDelay = true) where T : EngineObject =>
        Tweens.Restart(target, includeDelay);

    public static int RewindTweens<T>(this T target, bool includeDelay = true) where T : EngineObject =>
        Tweens.Rewind(target, includeDelay);

    public static int SmoothRewindTweens<T>(this T target) where T : EngineObject => Tweens.SmoothRewind(target);

    public static Tweener TweenTimeScale(this Tween target, float end, float duration) =>
        Tweens.To(() => target.TimeScale, value => target.TimeScale = value, end, duration).On(target);
}
