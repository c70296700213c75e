using Kiln;

namespace Tdw2.Core;

/// <summary>Listeners by event type.</summary>
internal sealed class EventDispatcher(object target)
{
    [FixedName]
    private readonly Dictionary<string, Action<BaseEvent>?> listeners = [];

    public void AddEventListener(string type, Action<BaseEvent> listener) => listeners[type] = listeners.GetValueOrDefault(type) + listener;

    public void RemoveEventListener(string type, Action<BaseEvent> listener) =>
        listeners[type] = listeners.GetValueOrDefault(type) - listener;

    public void RemoveAll() => listeners.Clear();

    public void DispatchEvent(BaseEvent evt)
    {
        if (!listeners.TryGetValue(evt.Type, out var listener))
            return;

        evt.Target = target;
        try
        {
            listener?.Invoke(evt);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"Error dispatching event {evt.Type}: {e.Message} {e.StackTrace}", e);
        }
    }
}
