/*
 * Gives EngineEventBase typed listeners: they are stored as plain delegates, and the casts in
 * Invoke hold because AddListener takes only that type.
 */
namespace Kiln;

/// <summary>A component's event without an argument.</summary>
public class EngineEvent : EngineEventBase
{
    public void AddListener(Action listener) => Add(listener);

    public void RemoveListener(Action listener) => Remove(listener);

    /// <summary>
    /// Given null, a wired call with no fixed argument prefers a method without parameters.
    /// </summary>
    public void Invoke() => Raise<object?>(null, static (listener, _) => ((Action)listener)());
}

/// <summary>A component's event with one argument.</summary>
public class EngineEvent<T> : EngineEventBase
{
    public void AddListener(Action<T> listener) => Add(listener);

    public void RemoveListener(Action<T> listener) => Remove(listener);

    public void Invoke(T argument) => Raise(argument, static (listener, value) => ((Action<T>)listener)(value));
}
