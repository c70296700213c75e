namespace Kiln.Tweening;

/// <summary>Commands to all tweens of a component or a material; each gives how many tweens it reached.</summary>
public static class TweenControls
{
    public static int KillTweens(this Component target, bool complete = false) => Tweens.Kill(target, complete);

    public static int CompleteTweens(this Component target, bool withInnerCallbacks = false) => Tweens.Complete(target, withInnerCallbacks);

    public static int FlipTweens(this Component target) => Tweens.Flip(target);

    public static int GotoTweens(this Component target, float time, bool andPlay = false) => Tweens.Goto(target, time, andPlay);

    public static int PauseTweens(this Component target) => Tweens.Pause(target);

    public static int PlayTweens(this Component target) => Tweens.Play(target);

    public static int PlayTweensBackwards(this Component target) => Tweens.PlayBackwards(target);

    public static int PlayTweensForwards(this Component target) => Tweens.PlayForwards(target);

    public static int RestartTweens(this Component target, bool includeDelay = true) => Tweens.Restart(target, includeDelay);

    public static int RewindTweens(this Component target, bool includeDelay = true) => Tweens.Rewind(target, includeDelay);

    public static int SmoothRewindTweens(this Component target) => Tweens.SmoothRewind(target);

    public static int ToggleTweensPause(this Component target) => Tweens.TogglePause(target);

    public static int KillTweens(this Material target, bool complete = false) => Tweens.Kill(target, complete);

    public static int CompleteTweens(this Material target, bool withInnerCallbacks = false) => Tweens.Complete(target, withInnerCallbacks);

    public static int FlipTweens(this Material target) => Tweens.Flip(target);

    public static int GotoTweens(this Material target, float time, bool andPlay = false) => Tweens.Goto(target, time, andPlay);

    public static int PauseTweens(this Material target) => Tweens.Pause(target);

    public static int PlayTweens(this Material target) => Tweens.Play(target);

    public static int PlayTweensBackwards(this Material target) => Tweens.PlayBackwards(target);

    public static int PlayTweensForwards(this Material target) => Tweens.PlayForwards(target);

    public static int RestartTweens(this Material target, bool includeDelay = true) => Tweens.Restart(target, includeDelay);

    public static int RewindTweens(this Material target, bool includeDelay = true) => Tweens.Rewind(target, includeDelay);

    public static int SmoothRewindTweens(this Material target) => Tweens.SmoothRewind(target);

    public static int ToggleTweensPause(this Material target) => Tweens.TogglePause(target);

    public static Tweener TweenTimeScale(this Tween target, float end, float duration) =>
        Tweens.To(() => target.TimeScale, value => target.TimeScale = value, end, duration).On(target);
}
