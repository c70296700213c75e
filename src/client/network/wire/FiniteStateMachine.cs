namespace Tdw2.FSM;

/// <summary>A state that moves only along the listed transitions; any other leaves it as it is. Safe on any thread.</summary>
internal sealed class FiniteStateMachine<TState, TTransition>(
    TState initial, params (TState From, TTransition On, TState To)[] transitions)
    where TState : struct, Enum
    where TTransition : struct, Enum
{
    private readonly Dictionary<(TState, TTransition), TState> _next = transitions.ToDictionary(t => (t.From, t.On), t => t.To);
    private readonly Lock _lock = new();
    private TState _current = initial;

    /// <summary>Told the old and the new state, while the machine is locked.</summary>
    public Action<TState, TState>? OnStateChange { get; set; }

    public TState GetCurrentState()
    {
        lock (_lock)
            return _current;
    }

    public void SetCurrentState(TState state)
    {
        lock (_lock)
        {
            var old = _current;
            _current = state;
            if (!EqualityComparer<TState>.Default.Equals(old, state))
                OnStateChange?.Invoke(old, state);
        }
    }

    public void ApplyTransition(TTransition transition)
    {
        lock (_lock)
        {
            if (_next.TryGetValue((_current, transition), out var next))
                SetCurrentState(next);
        }
    }
}
