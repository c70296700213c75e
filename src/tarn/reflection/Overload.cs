using System.Reflection;
using LuaDLL;

namespace Tarn;

/// <summary>One method, accessor or constructor as scripts call it. It is compiled on its first call.</summary>
internal sealed class Overload
{
    private const int CostOfObject = 10000;

    private readonly ScriptType[] _arguments;
    private readonly ScriptType? _rest;
    private readonly int _required;
    private InvokerEmitter.Invoker? _invoker;

    /// <param name="method">What is called.</param>
    /// <param name="firstArgument">The stack index of the first argument; an instance is always at 1.</param>
    /// <param name="isExtension">Whether the first parameter is the instance.</param>
    public Overload(MethodBase method, int firstArgument, bool isExtension = false)
    {
        (Method, FirstArgument, IsExtension) = (method, firstArgument, isExtension);
        var inputs = method.GetParameters().Skip(isExtension ? 1 : 0).Where(parameter => !parameter.IsOutOnly()).ToList();
        if (inputs is [.., var last] && last.IsParams())
        {
            _rest = ScriptType.Of(last.ParameterType).Element;
            inputs.Remove(last);
        }

        _arguments = [.. inputs.Select(parameter => ScriptType.Of(parameter.ValueType()))];
        _required = inputs.FindLastIndex(parameter => !parameter.IsOptional) + 1;
    }

    public MethodBase Method { get; }

    public int FirstArgument { get; }

    public bool IsExtension { get; }

    /// <summary>False for a getter, which leaves a struct that the script holds untouched.</summary>
    public bool WritesBack { get; init; } = true;

    /// <summary>Whether there is only one number of arguments that fits.</summary>
    public bool HasFixedArity => _rest is null && _required == _arguments.Length;

    /// <summary>Overloads are tried from the lowest cost up: the fewer objects and the fewer parameters, the earlier.</summary>
    public int Cost
    {
        get
        {
            var parameters = Method.GetParameters();
            var self = Method.IsStatic ? 0 : 1;
            return CostOfObject * (parameters.Count(p => !p.IsOutOnly() && !p.ValueType().IsPrimitive) + self) + parameters.Length + self;
        }
    }

    public bool Matches(ObjectTranslator translator, IntPtr L, int top)
    {
        var count = top - FirstArgument + 1;
        if (count < _required || count > _arguments.Length && _rest is null)
            return false;

        for (var i = 0; i < Math.Min(count, _arguments.Length); i++)
        {
            if (!translator.Assignable(L, FirstArgument + i, _arguments[i]))
                return false;
        }

        // Of a variable part only the first element is tested.
        return count <= _arguments.Length || translator.Assignable(L, FirstArgument + _arguments.Length, _rest!);
    }

    /// <summary>Reads the arguments without testing them, calls, and returns the number of results pushed.</summary>
    public int Invoke(IntPtr L) => (_invoker ??= InvokerEmitter.Compile(this))(ObjectTranslatorPool.Instance.Find(L), L);

    /// <summary>The callback that calls the first of the candidates to match, or raises <paramref name="mismatch"/>.</summary>
    public static LuaCSFunction FirstMatch(Overload[] candidates, string mismatch) => L =>
        Match(candidates, L, Lua.lua_gettop(L))?.Invoke(L) ?? Lua.luaL_error(L, mismatch);

    public static Overload? Match(Overload[] candidates, IntPtr L, int top)
    {
        var translator = ObjectTranslatorPool.Instance.Find(L);
        foreach (var candidate in candidates)
        {
            if (candidate.Matches(translator, L, top))
                return candidate;
        }

        return null;
    }
}
