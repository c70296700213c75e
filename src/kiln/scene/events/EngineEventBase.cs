namespace Kiln;

/// <summary>An event of a component. Templates wire calls to it, and code adds listeners, which run after those.</summary>
[Saved]
public abstract class EngineEventBase
{
    [Saved]
    private List<WiredCall> _calls = [];

    private Delegate[] _listeners = [];
    private int _clearings;

    public int WiredCallCount => _calls.Count;

    public int ListenerCount => _listeners.Length;

    /// <summary>Removes what code has added. If the event is being raised, the listeners that are still to come are not called.</summary>
    public void RemoveAllListeners()
    {
        _listeners = [];
        _clearings++;
    }

    private protected void Add(Delegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    private protected void Remove(Delegate listener) => _listeners = Array.FindAll(_listeners, other => other != listener);

    private protected void Raise<T>(T argument, Action<Delegate, T> invoke)
    {
        var listeners = _listeners;
        var clearings = _clearings;
        foreach (var call in _calls)
            call.Make(argument);

        for (var i = 0; i < listeners.Length && clearings == _clearings; i++)
            invoke(listeners[i], argument);
    }

    /// <summary>A method of a component, called with a fixed argument if one is given and with the event's otherwise.</summary>
    [Saved]
    private sealed class WiredCall
    {
        public EngineObject? Target = null;
        public string Method = "";

        [Saved]
        public object? Argument = null;

        public void Make(object? eventArgument)
        {
            var argument = Argument ?? eventArgument;
            if (Target.IsMissing() || NamedMethod.TryCall(Target, Method, argument))
                return;

            if (Target is not SceneObject node || !node.SendMessage(Method, argument))
                EngineLog.Error($"An event is wired to {Method}, which {Target} does not have.");
        }
    }
}
