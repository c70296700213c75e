/*
 * Maps a bridge type and a delegate type to the method that can carry such a delegate's calls. The
 * search compares the bridge's public stubs with the delegate's Invoke signature, then tries to
 * close an Action or Func overload of DelegateBridge over the same types. The outcome, null
 * included, stays in a static map, so later requests for the pair need no reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarn;

/// <summary>Finds the method of a bridge that can serve a delegate type which the binding does not list.</summary>
internal static class CallStubs
{
    private const string StubPrefix = "__Gen_Delegate_Imp";

    private static readonly ConcurrentDictionary<(Type Bridge, Type Delegate), MethodInfo?> Found = new();

    /// <summary>A generated stub of the same signature, else a generic call path, else null.</summary>
    public static MethodInfo? Find(Type bridgeType, Type delegateType) => Found.GetOrAdd((bridgeType, delegateType), static key =>
    {
        var invoke = key.Delegate.GetMethod(nameof(Action.Invoke))!;
        return key.Bridge.GetMethods().FirstOrDefault(stub => IsStubFor(stub, invoke)) ?? GenericPathFor(invoke);
    });

    private static bool IsStubFor(MethodInfo stub, MethodInfo invoke) =>
        stub.Name.StartsWith(StubPrefix, StringComparison.Ordinal)
        && stub.ReturnType == invoke.ReturnType
        && stub.GetParameters().Select(Shape).SequenceEqual(invoke.GetParameters().Select(Shape));

    /// <summary>
    /// Both ref and out parameters have a by-ref type, so the type alone could not tell them apart.
    /// </summary>
    private static (Type, bool, bool) Shape(ParameterInfo parameter) => (parameter.ParameterType, parameter.IsOut, parameter.IsParams());

    private static MethodInfo? GenericPathFor(MethodInfo invoke)
    {
        var parameters = invoke.GetParameters();
        var types = parameters.Select(parameter => parameter.ParameterType).ToList();
        var hasResult = invoke.ReturnType != typeof(void);
        // The result goes last, as in Func: int(string) gives [string, int] for T1, TResult.
        if (hasResult)
            types.Add(invoke.ReturnType);
        // A by-ref type cannot be a type argument.
        if (parameters.Length > DelegateBridge.MostGenericParameters || types.Any(type => type.IsByRef || !type.CanCross()))
            return null;

        var name = hasResult ? nameof(DelegateBridge.Func) : nameof(DelegateBridge.Action);
        var path = typeof(DelegateBridge).GetMethods().Single(m => m.Name == name && m.GetParameters().Length == parameters.Length);
        // Action without parameters is not generic, and MakeGenericMethod would throw on it.
        return types.Count == 0 ? path : path.MakeGenericMethod([.. types]);
    }
}
