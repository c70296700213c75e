using System.Reflection;

namespace Kiln;

/// <summary>Calls methods that content names: messages, animation events and wired events.</summary>
internal static class NamedMethod
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type Target, string Name, Type? Argument), MethodInfo?> Cache = [];

    public static bool CallOnEach(ReadOnlySpan<Component> targets, string name, object? argument)
    {
        var called = false;
        foreach (var target in targets)
            called |= !target.IsDestroyed && TryCall(target, name, argument);

        return called;
    }

    /// <summary>
    /// Calls the method or property setter that takes the argument, else the method that takes none. Logs what it throws.
    /// </summary>
    /// <returns>False when there is no such member.</returns>
    public static bool TryCall(object target, string name, object? argument)
    {
        var key = (target.GetType(), name, argument?.GetType());
        if (!Cache.TryGetValue(key, out var method))
            Cache[key] = method = Find(key.Item1, name, key.Item3);

        if (method is null)
            return false;

        try
        {
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, method.GetParameters().Length == 0 ? null : [argument], null);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }

        return true;
    }

    private static MethodInfo? Find(Type target, string name, Type? argument)
    {
        var candidates = new List<MethodInfo>();
        for (var type = target; type is not null; type = type.BaseType)
            candidates.AddRange(type.GetMethods(Declared).Where(m => !m.IsGenericMethod && (m.Name == name || m.Name == $"set_{name}")));

        var withArgument = candidates.Find(m => m.GetParameters() is [var only] && Accepts(only.ParameterType, argument));
        var withNone = candidates.Find(m => m.GetParameters().Length == 0);
        return argument is null ? withNone ?? withArgument : withArgument ?? withNone;
    }

    private static bool Accepts(Type parameter, Type? argument) => argument is null
        ? !parameter.IsValueType
        : parameter.IsAssignableFrom(argument) || (argument == typeof(int) && parameter == typeof(float));
}
