namespace Kiln.Tweening;

/// <summary>
/// The commands and questions of one tween as functions of it, for callers that reach a tween through functions alone. Each
/// does what the tween's own member of that name does.
/// </summary>
public static class TweenCommands
{
    public static void Complete(this Tween tween) => tween.Complete();

    public static void Complete(this Tween tween, bool withCallbacks) => tween.Complete(withCallbacks);

    public static void Flip(this Tween tween) => tween.Flip();

    public static void Initialize(this Tween tween) => tween.Initialize();

    public static void Goto(this Tween tween, float time, bool andPlay = false) => tween.Goto(time, andPlay);

    public static void Kill(this Tween tween, bool complete = false) => tween.Kill(complete);

    public static Tween Pause(this Tween tween) => tween.Pause();

    public static Tween Play(this Tween tween) => tween.Play();

    public static void PlayBackwards(this Tween tween) => tween.PlayBackwards();

    public static void PlayForwards(this Tween tween) => tween.PlayForwards();

    public static void Restart(this Tween tween, bool includeDelay = true) => tween.Restart(includeDelay);

    public static void Rewind(this Tween tween, bool includeDelay = true) => tween.Rewind(includeDelay);

    public static void SmoothRewind(this Tween tween) => tween.SmoothRewind();

    public static void TogglePause(this Tween tween) => tween.TogglePause();

    /// <summary>Jumps to a waypoint of a tween along a path; the start is 0.</summary>
    public static void GotoWaypoint(this Tween tween, int index, bool andPlay = false) => PathOf(tween).GotoWaypoint(index, andPlay);

    public static KeepWaiting WaitForCompletion(this Tween tween) => tween.WaitForCompletion();

    public static KeepWaiting WaitForRewind(this Tween tween) => tween.WaitForRewind();

    public static KeepWaiting WaitForKill(this Tween tween) => tween.WaitForKill();

    public static KeepWaiting WaitForLoops(this Tween tween, int loops) => tween.WaitForLoops(loops);

    /// <summary>Waits until the tween has played this long, counted over all its loops.</summary>
    public static KeepWaiting WaitForElapsed(this Tween tween, float time) => tween.WaitForElapsed(time);

    public static KeepWaiting WaitForStart(this Tween tween) => tween.WaitForStart();

    public static int GetCompletedLoops(this Tween tween) => tween.CompletedLoops;

    public static float GetDelay(this Tween tween) => tween.Delay;

    public static float GetElapsedDelay(this Tween tween) => tween.ElapsedDelay;

    /// <summary>The length of all loops, or of one; endless loops last for ever.</summary>
    public static float GetDuration(this Tween tween, bool includeLoops = true) => includeLoops ? tween.TotalDuration : tween.Duration;

    /// <summary>The time played, over all loops or within the current one.</summary>
    public static float GetElapsed(this Tween tween, bool includeLoops = true) =>
        includeLoops ? tween.Elapsed : tween.LoopElapsedFraction * tween.Duration;

    public static float GetElapsedPercentage(this Tween tween, bool includeLoops = true) =>
        includeLoops ? tween.ElapsedFraction : tween.LoopElapsedFraction;

    /// <summary>The place within the current loop, which runs back during the return of a yo-yo.</summary>
    public static float GetElapsedDirectionalPercentage(this Tween tween) => tween.LoopFraction;

    public static bool GetIsActive(this Tween tween) => tween.IsActive;

    public static bool GetIsBackwards(this Tween tween) => tween.IsBackwards;

    public static bool GetIsComplete(this Tween tween) => tween.IsComplete;

    public static bool GetIsInitialized(this Tween tween) => tween.IsInitialized;

    public static bool GetIsPlaying(this Tween tween) => tween.IsPlaying;

    /// <summary>The number of loops, <see cref="Tween.Endless"/> for ever.</summary>
    public static int GetLoops(this Tween tween) => tween.Loops;

    public static Vector3 GetPathPoint(this Tween tween, float share) => PathOf(tween).GetPoint(share);

    public static Vector3[] GetPathDrawPoints(this Tween tween) => PathOf(tween).GetDrawPoints();

    public static float GetPathLength(this Tween tween) => PathOf(tween).PathLength;

    internal static PathTweener PathOf(Tween tween) =>
        tween as PathTweener ?? throw new ArgumentException("The tween does not follow a path.", nameof(tween));
}
