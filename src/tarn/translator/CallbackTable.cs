using System.Runtime.InteropServices;

namespace Tarn;

/// <summary>Numbers the managed functions of one interpreter, from 1; the native library knows them by number only.</summary>
internal sealed class CallbackTable
{
    // By identity: a delegate's own hash leaves out its method, which would put every static function in one bucket.
    private readonly Dictionary<LuaCSFunction, int> _numbers = new(ReferenceEqualityComparer.Instance);
    private LuaCSFunction[] _functions = new LuaCSFunction[64];
    private CallbackRole[] _roles = new CallbackRole[64];

    public LuaCSFunction this[int number] => _functions[number];

    /// <summary>The member that a function serves, as its errors name it; the first one named, when it serves several.</summary>
    public CallbackRole RoleOf(int number) => _roles[number];

    /// <summary>The function's number, given on first sight; 0 for none.</summary>
    public int NumberOf(LuaCSFunction? function)
    {
        if (function is null)
            return 0;

        ref var number = ref CollectionsMarshal.GetValueRefOrAddDefault(_numbers, function, out var known);
        if (known)
            return number;

        number = _numbers.Count;
        if (number == _functions.Length)
        {
            Array.Resize(ref _functions, number * 2);
            Array.Resize(ref _roles, number * 2);
        }

        _functions[number] = function;
        return number;
    }

    /// <summary>As <see cref="NumberOf(LuaCSFunction?)"/>, and tells which member the function serves.</summary>
    public int NumberOf(LuaCSFunction function, CallbackRole role)
    {
        var number = NumberOf(function);
        if (_roles[number].Member is null)
            _roles[number] = role;
        return number;
    }
}

/// <summary>What a callback serves: a member of a type, by the type's full name and the member's name.</summary>
internal readonly record struct CallbackRole(string Member, CallbackKind Kind)
{
    /// <summary>The member's own name, without its type's.</summary>
    public string Name => Member[(Member.LastIndexOf('.') + 1)..];
}

/// <summary>Where a callback finds its arguments.</summary>
internal enum CallbackKind
{
    /// <summary>A function of the core's own, which serves no one member.</summary>
    Other,
    InstanceMethod,
    StaticMethod,
    Constructor,
    Operator,
    Getter,
    Setter,
}
