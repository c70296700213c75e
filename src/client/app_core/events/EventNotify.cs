using Tarn;

/// <summary>Fires events from a script, with one member for each kind of payload.</summary>
public static class EventNotify
{
    public static void Fire(EventId eventId) => GameEntry.Event.Fire(eventId);

    public static void FireLong(EventId eventId, long value) => GameEntry.Event.Fire(eventId, value);

    public static void FireBool(EventId eventId, bool value) => GameEntry.Event.Fire(eventId, value);

    public static void FireString(EventId eventId, string? value) => GameEntry.Event.Fire(eventId, value);

    public static void FireLuaTable(EventId eventId, LuaTable? value) => GameEntry.Event.Fire(eventId, value);
}
