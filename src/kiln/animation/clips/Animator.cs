/*
 * Plays one state, or blends two while a transition runs. Each frame AnimationPlayer.Advance calls
 * Animate, which first tries the transitions, then moves the playbacks on, blends their clips into
 * the pose and collects the events that Advance sends afterwards. Play, CrossFade and transitions
 * all meet in CrossFade, and Enter makes the switch. A _next without a state means that no
 * transition is running.
 */
namespace Kiln;

/// <summary>Runs the states of an <see cref="AnimatorController"/> on its object. There is one layer, number 0.</summary>
public sealed class Animator : AnimationPlayer
{
    public float Speed = 1;

    /// <summary>
    /// Hashes of names. Setting a trigger twice before it is used counts once.
    /// </summary>
    private readonly HashSet<int> _triggers = [];
    private Playback _current;
    private Playback _next;
    private float _fadeLength;
    private float _fadeTime;

    [Saved]
    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            Reset();
        }
    }

    public bool IsInTransition => _next.State is not null;
    public AnimatorStateInfo CurrentState => Current.Info;

    /// <summary>The state that a transition is entering.</summary>
    public AnimatorStateInfo NextState => _next.Info;

    public IReadOnlyList<AnimationClip> CurrentClips => Current.State?.Clips ?? [];
    public IReadOnlyList<AnimationClip> NextClips => _next.State?.Clips ?? [];

    /// <summary>
    /// Enters the controller's first state when none is playing, so merely reading CurrentState can
    /// start it. Code that uses _current directly relies on Animate having read this first.
    /// </summary>
    private ref Playback Current
    {
        get
        {
            if (_current.State is null && Controller is { States: [var first, ..] })
                _current = new Playback(first, 0);
            return ref _current;
        }
    }

    /// <summary>A hash of a state, trigger or clip name that is the same in every run; 0 for an empty name.</summary>
    public static int StringToHash(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return 0;

        // FNV-1a.
        uint hash = 2166136261;
        // Goes by UTF-16 code unit, so case counts: "Run" and "run" differ.
        foreach (char letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public bool HasState(string? name) => Controller?.FindState(StringToHash(name)) is not null;

    /// <summary>Jumps to a state. Without a time, a state that already plays goes on and any other starts from 0.</summary>
    public void Play(string? stateName, int layer = 0, float normalizedTime = Maths.NegativeInfinity) =>
        CrossFade(stateName, 0, layer, normalizedTime);

    /// <summary>
    /// An unknown hash is passed on as a text such as "#42", so that CrossFade's warning can show
    /// it.
    /// </summary>
    public void Play(int stateHash, int layer = 0, float normalizedTime = Maths.NegativeInfinity) =>
        Play(Controller?.FindState(stateHash)?.Name ?? $"#{stateHash}", layer, normalizedTime);

    /// <summary>Blends into a state over that many seconds.</summary>
    public void CrossFade(string? stateName, float seconds, int layer = 0, float normalizedTime = Maths.NegativeInfinity)
    {
        if (layer > 0 || Controller?.FindState(StringToHash(stateName)) is not { } state)
        {
            EngineLog.Warning($"The animator of '{Name}' has no state '{stateName}' on layer {layer}.");
            return;
        }

        // A finite time restarts even a state that is already playing. Without one, asking for the
        // current state cancels a running transition, and asking for the state being entered lets
        // the blend go on, unless the change is to be immediate.
        if (float.IsFinite(normalizedTime))
            Enter(new Playback(state, normalizedTime), seconds);
        else if (state == Current.State)
            _next = default;
        else if (state != _next.State || seconds <= 0)
            Enter(new Playback(state, 0), seconds);
    }

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string? name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int nameHash) => _triggers.Add(nameHash);

    public void ResetTrigger(string? name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int nameHash) => _triggers.Remove(nameHash);

    /// <summary>Disabling only the component pauses it; deactivating the object starts it afresh.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!SceneObject.ActiveInHierarchy)
            Reset();
    }

    private protected override void Animate(float deltaTime, List<AnimationEvent> passedEvents)
    {
        if (Current.State is not { } state)
            return;

        // Transitions from any state are tried even during a blend and can interrupt it; the
        // state's own wait until it is over.
        if (!TryTransitions(Controller!.AnyStateTransitions) && !IsInTransition)
            TryTransitions(state.Transitions);

        deltaTime *= Speed;
        float blend = 0;
        if (IsInTransition)
        {
            // Absolute, so that a fade also completes when Speed is negative; at a Speed of 0 it
            // stands still. Enter keeps _fadeLength above 0 for the division. With a fade of 0.4
            // seconds, 0.1 seconds in, the new state weighs 0.25 and the old one 0.75.
            _fadeTime += Maths.Abs(deltaTime);
            blend = Maths.Clamp01(_fadeTime / _fadeLength);
            Animate(ref _next, deltaTime, blend, passedEvents);
        }

        Animate(ref _current, deltaTime, 1 - blend, passedEvents);
        // Only after both have moved on, so the old state still raises its events of the last
        // frame, at weight 0.
        if (blend >= 1)
            (_current, _next) = (_next, default);
        Pose.Apply();
    }

    private void Animate(ref Playback playback, float deltaTime, float weight, List<AnimationEvent> passedEvents)
    {
        var state = playback.State!;
        double from = playback.Passes;
        // Passes counts runs through the state: 1.25 is a quarter into the second. With a length
        // of 2 seconds and a speed of 1, half a second adds 0.25. Each clip scales this by its own
        // length, which keeps clips of different lengths in step.
        playback.Passes += (double)deltaTime * state.Speed / state.Length;
        for (int i = 0; i < state.Clips.Count; i++)
        {
            var clip = Pose.Bind(state.Clips[i]);
            var mode = state.Clips[i].WrapMode;
            clip.Blend(AnimationClip.Wrap(playback.Passes * clip.Length, clip.Length, mode), weight * state.ShareOf(i));

            // A clip of no length still has its events at 0.
            float span = clip.Length > 0 ? clip.Length : 1;
            clip.CollectEvents(from * span, playback.Passes * span, mode, passedEvents);
        }
    }

    /// <summary>
    /// Starts the first transition in the list that is due, and reads a negative ExitTime as none
    /// set.
    /// </summary>
    private bool TryTransitions(List<AnimatorTransition> transitions)
    {
        foreach (var transition in transitions)
        {
            bool hasTrigger = transition.Trigger.Length > 0;
            // Without an exit time, a trigger works at once and a transition without trigger waits
            // for the first pass to end. An exit time of 0.75 holds back both kinds until Passes
            // is above 0.75.
            bool isDue = transition.ExitTime < 0 ? hasTrigger || _current.Passes > 1 : _current.Passes > transition.ExitTime;
            // Being due is tested first, so a trigger that comes too early stays set. A transition
            // without trigger never interrupts a blend.
            if (!isDue || (hasTrigger ? !_triggers.Remove(StringToHash(transition.Trigger)) : IsInTransition))
                continue;

            // The time of 0 makes a transition to the current state restart it.
            CrossFade(transition.To, transition.Duration, 0, 0);
            return true;
        }

        return false;
    }

    private void Enter(Playback playback, float fadeLength)
    {
        if (fadeLength <= 0)
        {
            (_current, _next) = (playback, default);
            return;
        }

        // An interrupted blend goes on from whichever of its states shows more.
        if (IsInTransition && _fadeTime > _fadeLength / 2)
            _current = _next;
        (_next, _fadeLength, _fadeTime) = (playback, fadeLength, 0);
    }

    /// <summary>
    /// The fade fields can stay as they are, since Enter sets them before a blend reads them.
    /// </summary>
    private void Reset()
    {
        (_current, _next) = (default, default);
        _triggers.Clear();
    }

    /// <summary>
    /// A struct, so it must be passed by ref for its progress to be kept. Its default, without a
    /// state, stands for nothing playing.
    /// </summary>
    private record struct Playback(AnimatorState? State, double Passes)
    {
        public readonly AnimatorStateInfo Info => State is null ? default : new(State.Name, State.Length, (float)Passes);
    }
}
