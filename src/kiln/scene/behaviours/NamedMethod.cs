using System.Reflection;

namespace Kiln;

/// <summary>Calls methods that content names: messages, animation events and wired events.</summary>
internal static class NamedMethod
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const string SetterPrefix = "set_";

    // Reflection hands out a fresh copy of a type's methods at each ask, kilobytes for a component; so each type is asked once.
    private static readonly Dictionary<Type, MethodInfo[]> MethodsByType = [];
    private static readonly Dictionary<(Type Target, string Name, Type? Argument), Callable?> Cache = [];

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
    public static bool TryCall(object target, string name, object? argument) =>
        Lookup(target.GetType(), name, argument?.GetType()) is { } callable && Invoke(target, callable, argument);

    /// <inheritdoc cref="TryCall(object, string, object?)"/>
    /// <remarks>The number is boxed only for a member that takes it.</remarks>
    public static bool TryCall(object target, string name, int argument) =>
        Lookup(target.GetType(), name, typeof(int)) is { } callable && Invoke(target, callable, callable.TakesArgument ? argument : null);

    private static Callable? Lookup(Type target, string name, Type? argument)
    {
        var key = (target, name, argument);
        if (!Cache.TryGetValue(key, out var callable))
            Cache[key] = callable = Find(target, name, argument);

        return callable;
    }

    private static bool Invoke(object target, Callable callable, object? argument)
    {
        try
        {
            callable.Method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, callable.TakesArgument ? [argument] : null, null);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }

        return true;
    }

    private static Callable? Find(Type target, string name, Type? argument)
    {
        MethodInfo? withArgument = null, withNone = null;
        foreach (var method in MethodsOf(target))
        {
            if (!IsNamed(method.Name, name))
                continue;

            var parameters = method.GetParameters();
            if (withArgument is null && parameters is [var only] && Accepts(only.ParameterType, argument))
                withArgument = method;
            if (withNone is null && parameters.Length == 0)
                withNone = method;
        }

        var found = argument is null ? withNone ?? withArgument : withArgument ?? withNone;
        return found is null ? null : new Callable(found, found.GetParameters().Length == 1);
    }

    /// <summary>The type's own methods first, then those of each base type in turn.</summary>
    private static MethodInfo[] MethodsOf(Type target)
    {
        if (!MethodsByType.TryGetValue(target, out var methods))
        {
            var found = new List<MethodInfo>();
            for (var type = target; type is not null; type = type.BaseType)
                found.AddRange(type.GetMethods(Declared).Where(method => !method.IsGenericMethod));

            MethodsByType[target] = methods = [.. found];
        }

        return methods;
    }

    private static bool IsNamed(string member, string name) =>
        member == name || (member.StartsWith(SetterPrefix, StringComparison.Ordinal) && member.AsSpan(SetterPrefix.Length).SequenceEqual(name));

    private static bool Accepts(Type parameter, Type? argument) => argument is null
        ? !parameter.IsValueType
        : parameter.IsAssignableFrom(argument) || (argument == typeof(int) && parameter == typeof(float));

    private sealed record Callable(MethodInfo Method, bool TakesArgument);
}
