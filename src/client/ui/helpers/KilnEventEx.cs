using Kiln;

/// <summary>Extends the UI's events.</summary>
public static class KilnEventEx
{
    /// <summary>Removes the listeners, also from a call that is in progress.</summary>
    public static void Clear(this EngineEventBase? ev) => ev?.RemoveAllListeners();
}
