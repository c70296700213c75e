namespace Kiln.Tweening;

/// <summary>Commands to all tweens of a component, a material or a whole scene object.</summary>
public static class TweenControls
{
    public static int KillTweens(this EngineObject target, bool complete = false) => Tweens.Kill(target, complete);

    public static int CompleteTweens(this EngineObject target, bool withInnerCallbacks = false) =>
        Tweens.Complete(target, withInnerCallbacks);

    public static int PlayTweens(this EngineObject target) => Tweens.Play(target);

    public static int PlayTweensForwards(this EngineObject target) => Tweens.PlayForwards(target);

    public static int PlayTweensBackwards(this EngineObject target) => Tweens.PlayBackwards(target);

    public static int PauseTweens(this EngineObject target) => Tweens.Pause(target);

    public static int ToggleTweensPause(this EngineObject target) => Tweens.TogglePause(target);

    public static int FlipTweens(this EngineObject target) => Tweens.Flip(target);

    public static int GotoTweens(this EngineObject target, float time, bool andPlay = false) => Tweens.Goto(target, time, andPlay);

    public static int RestartTweens(this EngineObject target, bool includeDelay = true) => Tweens.Restart(target, includeDelay);

    public static int RewindTweens(this EngineObject target, bool includeDelay = true) => Tweens.Rewind(target, includeDelay);

    public static int SmoothRewindTweens(this EngineObject target) => Tweens.SmoothRewind(target);

    public static Tweener TweenTimeScale(this Tween target, float end, float duration) =>
        Tweens.To(() => target.TimeScale, value => target.TimeScale = value, end, duration).On(target);
}
