namespace Kiln;

/// <summary>When a queued state starts.</summary>
public enum QueueMode
{
    CompleteOthers,
    PlayNow,
}

/// <summary>Plays clips by name, one at a time or fading from one to the next. Commands for a name that it lacks do nothing.</summary>
public sealed class SimpleAnimation : AnimationPlayer
{
    /// <summary>The name of the state that <see cref="Clip"/> gets, unless one of the states already plays that clip.</summary>
    public const string DefaultStateName = "Default";

    /// <summary>The default clip; without it the first state is the default.</summary>
    public AnimationClip? Clip;

    public List<SimpleAnimationState> States = [];

    /// <summary>Plays the default state whenever the component is enabled with nothing playing.</summary>
    public bool PlayAutomatically = true;

    private readonly Queue<(SimpleAnimationState State, float FadeLength)> _queue = new();

    public bool IsAnyPlaying => States.Exists(static state => state.IsPlaying);

    private SimpleAnimationState? DefaultState
    {
        get
        {
            if (Clip is null)
                return States.Count > 0 ? States[0] : null;

            foreach (var state in States)
            {
                if (state.Clip == Clip)
                    return state;
            }

            States.Add(new SimpleAnimationState { Clip = Clip, Name = DefaultStateName });
            return States[^1];
        }
    }

    public SimpleAnimationState? this[string name] => GetState(name);

    /// <summary>Null when there is no such state.</summary>
    public SimpleAnimationState? GetState(string? name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
                return state;
        }

        return name == DefaultStateName ? DefaultState : null;
    }

    public bool HasState(string? name) => GetState(name) is not null;

    public bool IsPlaying(string? name) => GetState(name) is { IsPlaying: true };

    public float GetClipLength(string? name) => GetState(name)?.Length ?? 0;

    public float GetClipTime(string? name) => GetState(name)?.Time ?? 0;

    public void SetStateSpeed(string? name, float speed) => GetState(name)?.Speed = speed;

    public void SetStateTime(string? name, float time) => GetState(name)?.Time = time;

    /// <summary>Adds a state, in place of any of the same name.</summary>
    public SimpleAnimationState AddClip(AnimationClip clip, string? name = null)
    {
        var state = new SimpleAnimationState { Clip = clip, Name = name ?? "" };
        RemoveState(state.Name);
        States.Add(state);
        return state;
    }

    public void RemoveState(string name) => States.RemoveAll(state => state.Name == name);

    public bool Play() => Play(DefaultStateName);

    /// <summary>Stops the other states and empties the queue. A state that already plays goes on from where it is.</summary>
    public bool Play(string? name) => CrossFade(name, 0);

    public bool CrossFade(string? name, float fadeLength)
    {
        if (GetState(name) is not { } state)
            return false;

        _queue.Clear();
        FadeTo(state, fadeLength);
        return true;
    }

    public bool PlayQueued(string? name, QueueMode mode = QueueMode.CompleteOthers) => CrossFadeQueued(name, 0, mode);

    /// <summary>Starts the state so that its fade ends with whatever plays before it. A looping state never gives way.</summary>
    public bool CrossFadeQueued(string? name, float fadeLength, QueueMode mode = QueueMode.CompleteOthers)
    {
        if (mode == QueueMode.PlayNow || (_queue.Count == 0 && !IsAnyPlaying))
            return CrossFade(name, fadeLength);
        if (GetState(name) is not { } state)
            return false;

        _queue.Enqueue((state, fadeLength));
        return true;
    }

    public void Rewind()
    {
        foreach (var state in States)
            state.Clock = 0;
    }

    public void Rewind(string? name) => SetStateTime(name, 0);

    /// <summary>Stops and rewinds every state; the object keeps its pose.</summary>
    public void Stop()
    {
        _queue.Clear();
        foreach (var state in States)
            state.Stop();
    }

    public void Stop(string? name) => GetState(name)?.Stop();

    /// <summary>Poses the object now, without moving time on.</summary>
    public void Sample() => Advance(0);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayAutomatically && !IsAnyPlaying)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    private protected override void Animate(float deltaTime, List<AnimationEvent> passedEvents)
    {
        bool posed = false;
        float timeLeft = 0;
        foreach (var state in States)
        {
            if (!state.IsPlaying)
                continue;

            posed = true;
            timeLeft = Maths.Max(timeLeft, Animate(state, deltaTime, passedEvents));
        }

        if (_queue.TryPeek(out var next) && timeLeft <= next.FadeLength && !(next.State.IsPlaying && timeLeft > 0))
            FadeTo(_queue.Dequeue().State, next.FadeLength);
        if (posed)
            Pose.Apply();
    }

    /// <summary>Returns the seconds until the state ends.</summary>
    private float Animate(SimpleAnimationState state, float deltaTime, List<AnimationEvent> passedEvents)
    {
        if (state.Clip is null)
        {
            state.Stop();
            return 0;
        }

        var clip = Pose.Bind(state.Clip);
        var mode = state.WrapMode;
        double from = state.Clock;
        state.Clock += (double)deltaTime * state.Speed;
        state.Weight = Maths.Clamp01(state.Weight + state.FadeRate * deltaTime);
        clip.Blend(AnimationClip.Wrap(state.Clock, clip.Length, mode), state.Weight);
        clip.CollectEvents(from, state.Clock, mode, passedEvents);

        double left = state.Speed < 0 ? state.Clock : clip.Length - state.Clock;
        if ((mode == WrapMode.Once && left < 0) || (state.FadeRate < 0 && state.Weight == 0))
        {
            state.Stop();
            return 0;
        }

        return mode is WrapMode.Loop or WrapMode.PingPong || state.Speed == 0 ? Maths.Infinity : (float)left / Maths.Abs(state.Speed);
    }

    private void FadeTo(SimpleAnimationState target, float fadeLength)
    {
        bool fades = false;
        foreach (var state in States)
        {
            if (state == target || !state.IsPlaying)
                continue;

            if (fadeLength > 0 && state.Weight > 0)
                state.FadeRate = -state.Weight / fadeLength;
            else
                state.Stop();
            fades |= state.IsPlaying;
        }

        if (!target.IsPlaying && target.Speed < 0 && target.Clock == 0)
            target.Clock = target.Length;
        target.IsPlaying = true;
        target.FadeRate = fades ? (1 - target.Weight) / fadeLength : 0;
        if (!fades)
            target.Weight = 1;
    }
}
