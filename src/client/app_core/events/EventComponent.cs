using Framework.Utils.KilnEx;
using Kiln;
using Tarn;
using Tdw2.Entities.Data;

/// <summary>The event bus. An event runs its native handlers at once, and then goes to the scripts.</summary>
public sealed class EventComponent(EventPoolMode mode) : IGameController
{
    private const int MaxIdleLists = 128;

    [FixedName]
    private readonly ObjectPool<List<Action<object?>>> m_Pool = new(() => new List<Action<object?>>(1));
    [FixedName]
    private readonly Dictionary<int, List<Action<object?>>?> m_EventHandlers = [];
    [FixedName]
    private readonly EventPoolMode m_EventPoolMode = mode;

    /// <summary>Adds a handler, even one that is there already.</summary>
    public void Subscribe(EventId eventID, Action<object?> handler)
    {
        Require(handler);
        var handlers = HandlersOf(eventID);
        if (handlers == null)
        {
            handlers = TakeEmptyList();
            m_EventHandlers[(int)eventID] = handlers;
        }
        else if (!Allows(EventPoolMode.AllowMultiHandler))
        {
            Log.Error("Event '{0}' not allow multi handler.", (int)eventID);
            return;
        }

        handlers.Add(handler);
        GameEntry.Lua?.Call("HostsideCallLuaInterface.IncreaseEventRef", (int)eventID);
    }

    /// <summary>Removes every entry of the handler. The scripts' count goes down by one, however many there were.</summary>
    public void Unsubscribe(EventId eventId, Action<object?> handler)
    {
        Require(handler);
        if (HandlersOf(eventId) is not { } handlers)
            return;

        for (var i = handlers.Count - 1; i >= 0; i--)
        {
            if (handlers[i] == handler)
                handlers.RemoveAt(i);
        }

        if (handlers.Count == 0)
        {
            if (m_Pool.Count() < MaxIdleLists)
                m_Pool.Return(handlers);

            m_EventHandlers[(int)eventId] = null;
        }

        GameEntry.Lua?.Call("HostsideCallLuaInterface.DecreaseEventRef", (int)eventId);
    }

    /// <summary>Dispatches at once. A payload that the scripts could not receive is refused.</summary>
    public void Fire(EventId eventId, object? userData = null)
    {
        if (userData is not (null or int or long or bool or string or LuaTable or TDWObject or TouchInfo))
        {
            Log.Error("Fire event, unsupported data types {0}", userData.GetType().Name);
            return;
        }

        if (HandlersOf(eventId) is { } handlers)
            Dispatch(handlers, userData);
        else if (!Allows(EventPoolMode.AllowNoHandler))
            throw new KeystoneException($"Event '{eventId}' not allow no handler.");

        GameEntry.Lua?.DispatchCSEvent((int)eventId, userData);
    }

    public void OnUpdate(float elapseSeconds)
    {
    }

    public void Shutdown()
    {
        m_EventHandlers.Clear();
        GameEntry.Lua?.Call("HostsideCallLuaInterface.ClearEventRef");
    }

    private static void Require(Action<object?>? handler)
    {
        if (handler == null)
            throw new KeystoneException("Event handler is invalid.");
    }

    private bool Allows(EventPoolMode flag) => (m_EventPoolMode & flag) != 0;

    private List<Action<object?>>? HandlersOf(EventId eventId) => m_EventHandlers.GetValueOrDefault((int)eventId);

    private List<Action<object?>> TakeEmptyList()
    {
        var list = m_Pool.Get();
        list.Clear();
        return list;
    }

    private void Dispatch(List<Action<object?>> handlers, object? userData)
    {
        // Handlers may subscribe and unsubscribe while they run, so the walk is over a copy.
        var copy = TakeEmptyList();
        copy.AddRange(handlers);
        foreach (var handler in copy)
        {
            try
            {
                handler(userData);
            }
            catch (Exception error)
            {
                Log.Error("HandleEvent process exception!!! exception:{0}", error);
            }
        }

        // An idle list holds no handler, or it would keep their owners, a closed world among them, until the list is taken again.
        copy.Clear();
        m_Pool.Return(copy);
    }

    /// <summary>Idle objects, handed out oldest first.</summary>
    public sealed class ObjectPool<T>(Func<T> objectGenerator)
    {
        private readonly Func<T> _generator = objectGenerator ?? throw new ArgumentNullException(nameof(objectGenerator));
        private readonly Queue<T> _idle = new();

        public T Get() => _idle.TryDequeue(out var item) ? item : _generator();

        public void Return(T item) => _idle.Enqueue(item);

        public int Count() => _idle.Count;
    }
}
