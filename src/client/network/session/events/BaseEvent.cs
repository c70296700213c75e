namespace Tdw2.Core;

/// <summary>Something that happened to a game-server client: a type text and named arguments.</summary>
public class BaseEvent(string type, Dictionary<string, object?>? arguments = null)
{
    public string Type { get; } = type;

    public Dictionary<string, object?>? Params { get; set; } = arguments;

    /// <summary>The client that delivers the event.</summary>
    public object? Target { get; set; }

    /// <summary>An argument, or null when there is none of that name.</summary>
    internal object? this[string key] => Params?.GetValueOrDefault(key);
}
