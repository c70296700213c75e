/*
 * Calls a delegate's handlers one at a time, since a plain call would stop at the first that
 * throws. The overloads pass their arguments to Each as one value, 0 when there are none, so the
 * lambdas need not capture anything.
 */
namespace Kiln;

/// <summary>Raises events so that a handler which throws is logged and the others still run.</summary>
public static class Handlers
{
    public static void InvokeEach(this Action? handlers) => Each(handlers, 0, static (handler, _) => handler());

    public static void InvokeEach<T>(this Action<T>? handlers, T argument) => Each(handlers, argument, static (handler, a) => handler(a));

    public static void InvokeEach<T1, T2>(this Action<T1, T2>? handlers, T1 first, T2 second) =>
        Each(handlers, (first, second), static (handler, a) => handler(a.first, a.second));

    private static void Each<THandler, TArguments>(THandler? handlers, TArguments arguments, Action<THandler, TArguments> invoke)
        where THandler : Delegate
    {
        // Null handlers enumerate as empty, so raising an event without subscribers does nothing.
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                invoke(handler, arguments);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
