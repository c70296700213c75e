namespace Kiln;

/// <summary>A component that poses its object every frame, after the tweens and before the late update.</summary>
public abstract class AnimationPlayer : Behaviour
{
    /// <summary>Plays in real time, whatever the time scale.</summary>
    public bool IgnoreTimeScale;

    private readonly List<AnimationEvent> _passedEvents = [];
    private PoseMixer? _pose;

    /// <summary>Its place in the module's list, or -1 while it is disabled.</summary>
    internal int ModuleIndex { get; set; } = -1;

    internal virtual FramePhase Phase => FramePhase.Animation;

    private protected PoseMixer Pose => _pose ??= new PoseMixer(SceneObject);

    /// <summary>Looks the animated nodes up again, after children have been added or replaced.</summary>
    public void Rebind() => _pose = null;

    /// <summary>Moves on by that many seconds now, beside the regular frames.</summary>
    public void Advance(float deltaTime)
    {
        Animate(deltaTime, _passedEvents);

        // Events come last, so that a receiver finds the pose in place and may start something else.
        while (_passedEvents.Count > 0)
        {
            var next = _passedEvents[0];
            _passedEvents.RemoveAt(0);
            if (!IsDestroyed)
                next.SendTo(SceneObject);
        }
    }

    protected override void OnEnable() => Engine.Module<AnimationModule>().Add(this);

    protected override void OnDisable() => Engine.Module<AnimationModule>().Remove(this);

    private protected abstract void Animate(float deltaTime, List<AnimationEvent> passedEvents);
}
