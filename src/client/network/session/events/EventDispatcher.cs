/*
 * Keeps one combined delegate per event type and calls it on the dispatching thread, in the order
 * of adding. A listener added twice is called twice.
 */
namespace Tdw2.Core;

/// <summary>Listeners by event type.</summary>
internal sealed class EventDispatcher(object target)
{
    private readonly Dictionary<string, Action<BaseEvent>?> _listeners = [];

    public void AddEventListener(string type, Action<BaseEvent> listener) =>
        _listeners[type] = _listeners.GetValueOrDefault(type) + listener;

    /// <summary>
    /// Removing the last listener leaves a null entry, hence the null check at the call.
    /// </summary>
    public void RemoveEventListener(string type, Action<BaseEvent> listener) =>
        _listeners[type] = _listeners.GetValueOrDefault(type) - listener;

    public void RemoveAll() => _listeners.Clear();

    public void DispatchEvent(BaseEvent evt)
    {
        if (!_listeners.TryGetValue(evt.Type, out var listener))
            return;

        evt.Target = target;
        try
        {
            listener?.Invoke(evt);
        }
        catch (Exception e)
        {
            // A throwing listener keeps the later ones from being called.
            throw new InvalidOperationException($"Error dispatching event {evt.Type}: {e.Message} {e.StackTrace}", e);
        }
    }
}
