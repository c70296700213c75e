/*
 * Moves a tween through progress, which counts loops, so 1.5 is halfway through the second. Step
 * uses up the delay and turns frame time into progress, while MoveTo also serves a Sequence
 * driving its children. MoveTo stores the new progress, lets Show apply it and then announces the
 * move. Callbacks can interfere at several points, so IsStillAt is checked after them before work
 * goes on.
 */
namespace Kiln.Tweening;

// Moving through time: each frame's step, the jumps of the commands, and the callbacks that they raise on the way.
public abstract partial class Tween
{
    // Frame deltas are floats, and fifty steps of 0.02 must make a second.
    private const double ProgressSlack = 1e-6;

    /// <summary>
    /// Cleared by StopPlaying, so that the next run raises _onPlay again.
    /// </summary>
    private bool _announcedPlay;

    internal void Step(float deltaTime)
    {
        bool linkIsInactive = _link is { ActiveInHierarchy: false };
        if (TargetIsGone || (linkIsInactive && _linkMode == LinkMode.KillWhenInactive))
            End();
        if (!IsPlaying || (linkIsInactive && _linkMode == LinkMode.HoldWhileInactive))
            return;

        // Scaled before the delay is counted, so TimeScale stretches the wait too.
        deltaTime *= TimeScale;
        if (!IsBackwards && _delayPassed < Delay)
        {
            // Time left over plays at once: with 0.01 of the delay to go, a step of 0.03 plays
            // 0.02.
            float waited = Maths.Min(deltaTime, Delay - _delayPassed);
            _delayPassed += waited;
            deltaTime -= waited;
            if (Delay - _delayPassed > ProgressSlack)
                return;
            _delayPassed = Delay;
        }

        // Has to come before the division, as a speed based tween replaces Duration when it reads
        // its start values.
        Initialize();
        double step = Duration > 0 ? (double)deltaTime / Duration : EndProgress;
        MoveTo(Progress + (IsBackwards ? -step : step), notify: true);
    }

    /// <summary>
    /// May return values out of range, such as a negative one for a time before the start; MoveTo
    /// clamps them.
    /// </summary>
    internal double ProgressAt(float time) => Duration > 0 ? (double)time / Duration : time >= 0 ? EndProgress : 0;

    internal void MoveTo(double progress, bool notify)
    {
        // A child whose target is gone is only skipped; its sequence decides when to end.
        if (TargetIsGone && Parent is null)
            End();
        if (!IsActive || TargetIsGone)
            return;

        Initialize();
        if (notify && !AnnouncePlay())
            return;

        double previous = Progress;
        double whole = Math.Round(progress);
        progress = Math.Clamp(Math.Abs(progress - whole) < ProgressSlack ? whole : progress, 0, EndProgress);
        // Stored before Show, because IsStillAt compares against it.
        Progress = progress;
        if (Show(previous, progress, notify) && notify)
            AnnounceMove(previous, progress);
    }

    internal virtual void End()
    {
        if (!IsActive)
            return;

        // Cleared before the callback, so calling End from there does nothing more.
        IsActive = false;
        IsPlaying = false;
        Raise(_onKill);
    }

    private protected virtual void ReadStartValues()
    {
    }

    /// <summary>Puts the values where <paramref name="progress"/> has them. False when a callback took over on the way.</summary>
    private protected abstract bool Show(double previous, double progress, bool notify);

    /// <summary>
    /// The very end belongs to the last loop: with an EndProgress of 3, progress 3 gives loop 2 and
    /// a fraction of 1.
    /// </summary>
    private protected int LoopAt(double progress) => (int)Math.Min(progress, EndProgress - 1);

    private protected float FractionOf(double progress, int loop) =>
        (float)(LoopType == LoopType.Yoyo && loop % 2 == 1 ? loop + 1 - progress : progress - loop);

    /// <summary>
    /// Can leave the range 0 to 1, so Sequence and TextTweener clamp it.
    /// </summary>
    private protected float Eased(float fraction) =>
        _easeFunction is null ? Easing.Evaluate(_ease, fraction, _overshoot, _period) : _easeFunction(fraction);

    /// <summary>Callbacks may kill or move the tween that calls them, and what was under way must then stop.</summary>
    private protected bool IsStillAt(double progress) => IsActive && Progress == progress;

    /// <summary>
    /// Logs exceptions, so that a failing callback does not break off the move.
    /// </summary>
    private protected static void Raise(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    private bool AnnouncePlay()
    {
        double progress = Progress;
        if (!_announcedStart)
        {
            _announcedStart = true;
            Raise(_onStart);
        }

        if (!_announcedPlay && IsActive)
        {
            _announcedPlay = true;
            Raise(_onPlay);
        }

        return IsStillAt(progress);
    }

    private void AnnounceMove(double previous, double progress)
    {
        Raise(_onUpdate);
        if (_onStepComplete is not null)
        {
            // Counts edges passed: 0.5 to 2.25 gives 2, and so does the way back.
            double steps = progress >= previous
                ? Math.Floor(progress) - Math.Floor(previous)
                : Math.Ceiling(previous) - Math.Ceiling(progress);
            for (; steps > 0 && IsStillAt(progress); steps--)
                Raise(_onStepComplete);
        }

        if (!IsStillAt(progress))
            return;

        // A top-level tween already at its end finishes again when played forwards, or it would
        // never stop.
        if (IsComplete && (previous < progress || (Parent is null && !IsBackwards)))
        {
            Finish();
        }
        else if (progress == 0 && (previous > 0 || IsBackwards))
        {
            StopPlaying();
            Raise(_onRewind);
        }
    }

    private void Finish()
    {
        if (!IsActive)
            return;

        // Stopped before the callback, so IsPlaying afterwards shows a restart.
        StopPlaying();
        Raise(_onComplete);

        // The callback may have restarted the tween.
        if (_autoKill && Parent is null && IsComplete && !IsPlaying)
            End();
    }

    private void StopPlaying()
    {
        IsPlaying = false;
        _announcedPlay = false;
    }
}
