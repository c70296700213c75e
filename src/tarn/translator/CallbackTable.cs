using System.Runtime.InteropServices;

namespace Tarn;

/// <summary>Numbers the managed functions of one interpreter, from 1; the native library knows them by number only.</summary>
internal sealed class CallbackTable
{
    // By identity: a delegate's own hash leaves out its method, which would put every static function in one bucket.
    private readonly Dictionary<LuaCSFunction, int> _numbers = new(ReferenceEqualityComparer.Instance);
    private LuaCSFunction[] _functions = new LuaCSFunction[64];

    public LuaCSFunction this[int number] => _functions[number];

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
            Array.Resize(ref _functions, number * 2);
        _functions[number] = function;
        return number;
    }
}
