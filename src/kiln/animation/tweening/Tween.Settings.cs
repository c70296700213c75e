namespace Kiln.Tweening;

// The settings. Each returns the tween, so that calls chain.
public abstract partial class Tween
{
    private Ease _ease = Ease.OutQuad;
    private EaseFunction? _easeFunction;
    private float _overshoot = Easing.DefaultOvershoot;
    private float _period = Easing.DefaultPeriod;
    private bool _autoKill = true;
    private SceneObject? _link;
    private LinkMode _linkMode;
    private Action? _onStart;
    private Action? _onPlay;
    private Action? _onPause;
    private Action? _onRewind;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private Action? _onKill;

    /// <summary>What the tween changes. Commands find the tween by it, and the tween ends when it is destroyed.</summary>
    public object? Target { get; private set; }

    public object? Id { get; private set; }
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public float Delay { get; private set; }
    public float TimeScale { get; set; } = 1;
    public bool IsRelative { get; private set; }

    /// <summary>Recorded and copied by SetAs; tweens are never pooled, so it changes nothing.</summary>
    public bool IsRecyclable { get; private set; }

    internal TweenPhase Phase { get; private set; }
    internal bool IgnoresTimeScale { get; private set; }

    private protected bool IsSpeedBased { get; private set; }

    internal Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>A text, number or object by which commands find the tween.</summary>
    internal Tween SetId(object? id)
    {
        Id = id;
        return this;
    }

    internal Tween SetLink(SceneObject? link, LinkMode mode = LinkMode.KeepPlaying)
    {
        (_link, _linkMode) = (link, mode);
        return this;
    }

    /// <summary>Switch it off to keep a complete tween for playing again.</summary>
    internal Tween SetAutoKill(bool autoKill = true)
    {
        _autoKill = autoKill;
        return this;
    }

    /// <summary>A negative count loops for ever.</summary>
    internal Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? Endless : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    internal Tween SetDelay(float seconds)
    {
        Delay = seconds > 0 ? seconds : 0;
        return this;
    }

    internal Tween SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot, float period = Easing.DefaultPeriod)
    {
        (_ease, _easeFunction, _overshoot, _period) = (ease, null, overshoot, period);
        return this;
    }

    internal Tween SetEase(AnimationCurve? curve) => SetEase(Easing.FromCurve(curve));

    internal Tween SetEase(EaseFunction? function)
    {
        _easeFunction = function;
        return this;
    }

    internal Tween SetRecyclable(bool recyclable = true)
    {
        IsRecyclable = recyclable;
        return this;
    }

    /// <summary>Takes the end value as an offset from the start value.</summary>
    internal Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    /// <summary>Takes the duration as a speed in units a second. Not inside a sequence.</summary>
    internal Tween SetSpeedBased(bool speedBased = true)
    {
        IsSpeedBased = speedBased;
        return this;
    }

    internal Tween SetUpdate(bool ignoreTimeScale) => SetUpdate(Phase, ignoreTimeScale);

    internal Tween SetUpdate(TweenPhase phase, bool ignoreTimeScale = false)
    {
        (Phase, IgnoresTimeScale) = (phase, ignoreTimeScale);
        return this;
    }

    /// <summary>Copies the settings of another tween, and its callbacks unless told not to, but not its target.</summary>
    internal Tween SetAs(Tween other, bool withCallbacks = true)
    {
        (_ease, _easeFunction, _overshoot, _period) = (other._ease, other._easeFunction, other._overshoot, other._period);
        (Id, Loops, LoopType, Delay, TimeScale) = (other.Id, other.Loops, other.LoopType, other.Delay, other.TimeScale);
        (_autoKill, IsRelative, IsSpeedBased) = (other._autoKill, other.IsRelative, other.IsSpeedBased);
        (Phase, IgnoresTimeScale, IsRecyclable) = (other.Phase, other.IgnoresTimeScale, other.IsRecyclable);
        if (!withCallbacks)
            return this;

        (_onStart, _onPlay, _onPause, _onRewind) = (other._onStart, other._onPlay, other._onPause, other._onRewind);
        (_onUpdate, _onStepComplete, _onComplete, _onKill) = (other._onUpdate, other._onStepComplete, other._onComplete, other._onKill);
        return this;
    }

    /// <summary>Runs once, when the delay is over.</summary>
    internal Tween OnStart(Action? callback)
    {
        _onStart = callback;
        return this;
    }

    /// <summary>Runs whenever the tween starts or resumes.</summary>
    internal Tween OnPlay(Action? callback)
    {
        _onPlay = callback;
        return this;
    }

    internal Tween OnPause(Action? callback)
    {
        _onPause = callback;
        return this;
    }

    internal Tween OnRewind(Action? callback)
    {
        _onRewind = callback;
        return this;
    }

    internal Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>Runs at the end of every loop.</summary>
    internal Tween OnStepComplete(Action? callback)
    {
        _onStepComplete = callback;
        return this;
    }

    internal Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    internal Tween OnKill(Action? callback)
    {
        _onKill = callback;
        return this;
    }
}
