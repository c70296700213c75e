namespace Kiln.Tweening;

/// <summary>Something that changes over time. It plays by itself from the frame in which it is made, and ends when complete.</summary>
public abstract partial class Tween
{
    public const int Endless = -1;

    private float _delayPassed;
    private bool _announcedStart;

    private protected Tween(float duration)
    {
        Duration = duration > 0 ? duration : 0;
        Engine.Module<TweenModule>().Add(this);
    }

    /// <summary>The length of one loop in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The length of all loops, without the delay.</summary>
    public float TotalDuration => Duration == 0 ? 0 : (float)(Duration * EndProgress);

    public float Elapsed => (float)(Progress * Duration);
    public float ElapsedDelay => _delayPassed;

    /// <summary>The share of all loops that has passed; of the current loop for an endless tween.</summary>
    public float ElapsedFraction => (float)(double.IsFinite(EndProgress) ? Progress / EndProgress : Progress % 1);

    /// <summary>The share of the current loop that has passed, 0 to 1.</summary>
    public float LoopElapsedFraction => (float)(Progress - LoopAt(Progress));

    /// <summary>The place within the current loop, 0 to 1; it runs back during the return of a yo-yo.</summary>
    public float LoopFraction => FractionOf(Progress, LoopAt(Progress));

    public int CompletedLoops => (int)Progress;

    /// <summary>False once the tween has been killed; it then ignores every command.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;
    public bool IsBackwards { get; private set; }

    /// <summary>Whether the tween has read its start values.</summary>
    public bool IsInitialized { get; private set; }

    public bool IsComplete => Progress >= EndProgress;

    /// <summary>The sequence that drives this tween, in which case it takes no commands of its own.</summary>
    internal Sequence? Parent { get; set; }

    internal virtual bool TargetIsGone => Target is EngineObject { IsDestroyed: true } || _link is { IsDestroyed: true };

    /// <summary>The place in the whole run, counted in loops.</summary>
    internal double Progress { get; private set; }

    internal double EndProgress => Loops != Endless ? Loops : Duration > 0 ? double.PositiveInfinity : 1;

    internal bool TakesCommands => IsActive && Parent is null;

    internal Tween Play()
    {
        if (TakesCommands && (IsBackwards ? Progress > 0 : !IsComplete))
            IsPlaying = true;
        return this;
    }

    internal Tween Pause()
    {
        if (!TakesCommands || !IsPlaying)
            return this;

        StopPlaying();
        Raise(_onPause);
        return this;
    }

    internal void TogglePause() => _ = IsPlaying ? Pause() : Play();

    internal void PlayForwards()
    {
        IsBackwards = false;
        Play();
    }

    internal void PlayBackwards()
    {
        IsBackwards = true;
        Play();
    }

    internal void Flip() => IsBackwards = !IsBackwards;

    /// <summary>Jumps to the end and runs the completion callback; those inside a sequence only on request.</summary>
    internal void Complete(bool withInnerCallbacks = false)
    {
        if (!TakesCommands || IsComplete || !double.IsFinite(EndProgress))
            return;

        _delayPassed = Delay;
        MoveTo(EndProgress, withInnerCallbacks);
        if (!withInnerCallbacks && IsComplete)
            Finish();
    }

    /// <summary>Jumps to a time counted over all loops, without running callbacks.</summary>
    internal void Goto(float time, bool andPlay = false)
    {
        if (!TakesCommands)
            return;

        Initialize();
        _delayPassed = Delay;
        MoveTo(ProgressAt(time), notify: false);
        IsPlaying = andPlay && IsActive && !IsComplete;
    }

    /// <summary>Goes back to the start values and pauses.</summary>
    internal void Rewind(bool includeDelay = true)
    {
        if (!TakesCommands)
            return;

        bool hadMoved = Progress > 0;
        StopPlaying();
        IsBackwards = false;
        _delayPassed = includeDelay ? 0 : Delay;
        if (IsInitialized)
            MoveTo(0, notify: false);
        if (hadMoved)
            Raise(_onRewind);
    }

    /// <summary>Plays back to the start from where the value is, skipping the loops that have passed.</summary>
    internal void SmoothRewind()
    {
        if (!TakesCommands || Progress == 0)
        {
            Rewind();
            return;
        }

        if (LoopType != LoopType.Incremental)
            MoveTo(LoopFraction, notify: false);
        PlayBackwards();
    }

    internal void Restart(bool includeDelay = true)
    {
        Rewind(includeDelay);
        Play();
    }

    internal void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (TakesCommands)
            End();
    }

    /// <summary>Reads the start values now rather than when the tween first moves.</summary>
    internal void Initialize()
    {
        if (IsInitialized || !IsActive || TargetIsGone)
            return;

        IsInitialized = true;
        ReadStartValues();
    }

    internal KeepWaiting WaitForCompletion() => new Wait(this, static (tween, _) => tween.IsComplete);

    internal KeepWaiting WaitForStart() => new Wait(this, static (tween, _) => tween._announcedStart);

    internal KeepWaiting WaitForRewind() => new Wait(this, static (tween, _) => tween._announcedStart && tween.Progress == 0);

    internal KeepWaiting WaitForKill() => new Wait(this, static (_, _) => false);

    internal KeepWaiting WaitForLoops(int loops) => new Wait(this, static (tween, limit) => tween.CompletedLoops >= limit, loops);

    internal KeepWaiting WaitForElapsed(float time) => new Wait(this, static (tween, limit) => tween.Elapsed >= limit, time);

    /// <summary>Whether a command for this target or id reaches the tween. A scene object stands for all its components.</summary>
    internal virtual bool Matches(object key) =>
        key == Target || key.Equals(Id) || (Target is Component component && key == component.SceneObject);

    private sealed class Wait(Tween tween, Func<Tween, float, bool> isOver, float limit = 0) : KeepWaiting
    {
        public override bool ShouldWait => tween.IsActive && !isOver(tween, limit);
    }
}
