using System.Collections;

namespace Kiln;

/// <summary>A component that can be switched off and that the engine calls as its object lives. Override the hooks that you need.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private bool _isAwake;

    protected Behaviour() => Overrides = Hooks.OverriddenBy(GetType());

    [Saved]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Synchronise();
        }
    }

    /// <summary>True from just before <see cref="OnEnable"/> until just before <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal Hook Overrides { get; }

    internal bool HasStarted { get; set; }

    internal bool AwaitsStart { get; set; }

    internal int RunningRoutines { get; set; }

    internal HookSlots Slots;

    /// <summary>Runs a routine up to its first wait. It ends when this behaviour's object is deactivated.</summary>
    /// <returns>Null, with a logged error, when the object is inactive.</returns>
    public Routine? StartRoutine(IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (!IsDying && SceneObject is not { ActiveInHierarchy: false })
            return Engine.Module<RoutineScheduler>().Start(this, steps);

        EngineLog.Error($"A routine cannot start on \"{Name}\", because the object is inactive.");
        return null;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator steps) => Engine.Module<RoutineScheduler>().Stop(this, steps);

    public void StopAllRoutines()
    {
        if (RunningRoutines > 0)
            Engine.Module<RoutineScheduler>().Stop(this, null);
    }

    /// <summary>Calls an action after some scaled seconds, and then at an interval if that is above 0. Goes on while inactive.</summary>
    public void CallLater(Action action, float delay, float interval = 0) =>
        Engine.Module<DelayedCalls>().Add(this, action, delay, interval);

    /// <summary>Cancels this behaviour's delayed calls of one action, or all of them.</summary>
    public void CancelCalls(Action? action = null) => Engine.Module<DelayedCalls>().Cancel(this, action);

    public bool HasPendingCall(Action? action = null) => Engine.Module<DelayedCalls>().Contains(this, action);

    /// <summary>Once, when the object is first active, whether or not this is enabled. Template values are already set.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame in which this is enabled.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnGui() { }

    protected virtual void OnDisable() { }

    /// <summary>Only on a behaviour that has woken.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    /// <summary>Reaches every woken behaviour before any of them is disabled for the quit.</summary>
    protected virtual void OnQuit() { }

    /// <summary>
    /// The world pose has changed since it was last read; further changes are silent until it is read again. Only note the fact here:
    /// the hierarchy is in the middle of the change.
    /// </summary>
    protected virtual void OnPoseChanged() { }

    /// <summary>This object or one of its ancestors has a new parent, or a new place among its siblings.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child was added, removed or reordered.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnLayerChanged() { }

    /// <summary>The size or the pivot of this object's <see cref="RectTransform"/> has changed.</summary>
    protected virtual void OnRectSizeChanged() { }

    /// <summary>In the fixed step: a collider of this object has begun to overlap another, and one of the two is a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Also when the other collider was disabled or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>In the fixed step: a collider of this object has begun to overlap another, and neither is a trigger.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>A camera sees this object's <see cref="Renderer"/>, and none did before.</summary>
    protected virtual void OnBecameVisible() { }

    /// <summary>No camera sees this object's <see cref="Renderer"/> any more.</summary>
    protected virtual void OnBecameInvisible() { }

    /// <summary>Runs whichever of wake, enable and disable are due. Any of those hooks may come back in here.</summary>
    internal void Synchronise()
    {
        if (!_isAwake && IsOnActiveObject)
        {
            _isAwake = true;
            Guarded(static self => self.OnWake());
        }

        var shouldRun = _enabled && IsOnActiveObject;
        if (shouldRun != IsActiveAndEnabled)
            SetRunning(shouldRun);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Start: OnStart(); break;
                case Hook.PoseChanged: OnPoseChanged(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.LayerChanged: OnLayerChanged(); break;
                case Hook.RectSizeChanged: OnRectSizeChanged(); break;
                case Hook.BecameVisible: OnBecameVisible(); break;
                case Hook.BecameInvisible: OnBecameInvisible(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    internal void NotifyContact(in Collision contact, bool isTrigger, bool entered)
    {
        switch (isTrigger, entered)
        {
            case (true, true): OnTriggerEnter(contact.Collider); break;
            case (true, false): OnTriggerExit(contact.Collider); break;
            case (false, true): OnCollisionEnter(contact); break;
            case (false, false): OnCollisionExit(contact); break;
        }
    }

    internal void NotifyPause(bool paused) => Guarded(self => self.OnPause(paused));

    internal void NotifyFocus(bool focused) => Guarded(self => self.OnFocus(focused));

    internal void NotifyQuit() => Guarded(static self => self.OnQuit());

    internal override void DestroyNow()
    {
        IsDying = true;
        Synchronise();
        StopAllRoutines();
        Guarded(static self => self.OnDestroy());
        base.DestroyNow();
    }

    private bool IsOnActiveObject => !IsDying && SceneObject is { ActiveInHierarchy: true };

    private void SetRunning(bool running)
    {
        IsActiveAndEnabled = running;
        if ((Overrides & Hook.Scheduled) != 0)
            Engine.Module<BehaviourScheduler>().SetRunning(this, running);

        Guarded(running ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    private void Guarded(Action<Behaviour> hook)
    {
        if (!_isAwake || IsDestroyed)
            return;

        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    // As struct type arguments these give each HookList its own loop.
    internal readonly struct FixedStepCall : IHookCall
    {
        public static Hook Hook => Hook.FixedStep;
    }

    internal readonly struct FrameCall : IHookCall
    {
        public static Hook Hook => Hook.Frame;
    }

    internal readonly struct LateFrameCall : IHookCall
    {
        public static Hook Hook => Hook.LateFrame;
    }

    internal readonly struct GuiCall : IHookCall
    {
        public static Hook Hook => Hook.Gui;
    }
}
