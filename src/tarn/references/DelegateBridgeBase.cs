using System.Diagnostics.CodeAnalysis;

namespace Tarn;

/// <summary>Holds a script function, and the one delegate of each type that was made from it.</summary>
public abstract class DelegateBridgeBase(int reference, LuaEnv luaenv) : LuaBase(reference, luaenv)
{
    protected readonly int errorFuncRef = luaenv.errorFuncRef;

    // Nearly every function serves as one delegate type only, which then needs no map.
    private Type? firstKey;
    private Delegate? firstValue;
    private Dictionary<Type, Delegate>? bindTo;

    public bool TryGetDelegate(Type key, [NotNullWhen(true)] out Delegate? value)
    {
        value = key == firstKey ? firstValue : bindTo?.GetValueOrDefault(key);
        return value is not null;
    }

    public void AddDelegate(Type key, Delegate value)
    {
        if (TryGetDelegate(key, out _))
            throw new ArgumentException("An element with the same key already exists in the dictionary.");

        if (firstKey is null)
            (firstKey, firstValue) = (key, value);
        else
            (bindTo ??= []).Add(key, value);
    }

    /// <summary>A new delegate of a listed type that calls the function; null for any other type.</summary>
    public virtual Delegate? GetDelegateByType(Type type) => null;
}
