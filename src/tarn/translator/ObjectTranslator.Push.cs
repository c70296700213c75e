using System.Runtime.CompilerServices;
using LuaDLL;

namespace Tarn;

// From native code to the stack.
public sealed unsafe partial class ObjectTranslator
{
    private const int SpareRoom = 4;

    public void PushByType(IntPtr L, bool value) => Lua.lua_pushboolean(L, value);

    public void PushByType(IntPtr L, int value) => Lua.tarn_pushinteger(L, value);

    public void PushByType(IntPtr L, uint value) => Lua.tarn_pushuint(L, value);

    public void PushByType(IntPtr L, long value) => Lua.lua_pushint64(L, value);

    public void PushByType(IntPtr L, ulong value) => Lua.lua_pushuint64(L, value);

    public void PushByType(IntPtr L, double value) => Lua.lua_pushnumber(L, value);

    public void PushByType(IntPtr L, string? value) => Lua.lua_pushstring(L, value);

    /// <summary>As <see cref="PushAny"/>, without boxing primitives and registered types.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void PushByType<T>(IntPtr L, T value)
    {
        // The type tests are constants to the JIT, which leaves one branch in each instantiation.
        if (!typeof(T).IsValueType)
            PushAny(L, value);
        else if (typeof(T) == typeof(bool))
            Lua.lua_pushboolean(L, Unsafe.As<T, bool>(ref value));
        else if (typeof(T) == typeof(int))
            Lua.lua_pushint64(L, Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(long) || typeof(T) == typeof(ulong))
            Lua.lua_pushint64(L, Unsafe.As<T, long>(ref value));
        else if (typeof(T) == typeof(float))
            Lua.lua_pushnumber(L, Unsafe.As<T, float>(ref value));
        else if (typeof(T) == typeof(double))
            Lua.lua_pushnumber(L, Unsafe.As<T, double>(ref value));
        else
            PushOtherValue(L, value);
    }

    /// <summary>Pushes by the run-time type: primitives, texts and bytes as Lua's own values, the rest as <c>Push</c> does.</summary>
    public void PushAny(IntPtr L, object? value)
    {
        switch (value)
        {
            case string text:
                Lua.lua_pushstring(L, text);
                break;
            case ValueType when TryPushPrimitive(L, value):
                break;
            case Array when value.GetType() == typeof(byte[]):
                Lua.lua_pushlstring(L, (byte[])value);
                break;
            case LuaCSFunction function:
                Lua.lua_pushstdcallcfunction(L, function);
                break;
            default:
                Push(L, value);
                break;
        }
    }

    /// <summary>Pushes every element, of which a null array has none, and returns their number.</summary>
    public int PushEach<T>(IntPtr L, T[]? values)
    {
        values ??= [];
        Lua.luaL_checkstack(L, values.Length + SpareRoom);
        foreach (var value in values)
            PushByType(L, value);
        return values.Length;
    }

    /// <summary>Pushes the script value that a reference stands for, and null as nil.</summary>
    public void Push(IntPtr L, LuaBase? reference)
    {
        if (reference is null)
            Lua.lua_pushnil(L);
        else if (reference.luaEnv == luaEnv)
            reference.push(L);
        else
            throw new InvalidOperationException("The value belongs to another interpreter.");
    }

    /// <summary>Pushes the one userdata that stands for an object, and null as nil. A struct is pushed as a copy.</summary>
    public void Push(IntPtr L, object? value)
    {
        if (value is null or LuaBase)
        {
            Push(L, (LuaBase?)value);
            return;
        }

        if (TryPushKnown(L, value))
            return;

        // The run-time class of a type object is private to the runtime.
        var type = value is Type ? ScriptType.Of<Type>() : ScriptType.Of(value.GetType());
        if (MarshallerOf(type.Id) is { } marshaller)
            marshaller.PushBoxed(L, value);

        // Registering a type pushes its constants, and this very value may be one of them.
        else if (!Load(L, type) || !TryPushKnown(L, value))
            PushNewUserdata(L, value, type);
    }

    private static bool TryPushPrimitive(IntPtr L, object value)
    {
        switch (value)
        {
            case bool flag:
                Lua.lua_pushboolean(L, flag);
                return true;
            case int or long or uint or short or ushort or byte or sbyte or char:
                Lua.lua_pushint64(L, ((IConvertible)value).ToInt64(null));
                return true;
            case ulong large:
                Lua.lua_pushuint64(L, large);
                return true;
            case float or double:
                Lua.lua_pushnumber(L, ((IConvertible)value).ToDouble(null));
                return true;
            case IntPtr pointer:
                Lua.lua_pushlightuserdata(L, pointer);
                return true;
            default:
                return false;
        }
    }

    private void PushOtherValue<T>(IntPtr L, T value)
    {
        if (typeof(T) == typeof(uint))
            Lua.lua_pushint64(L, Unsafe.As<T, uint>(ref value));
        else if (typeof(T) == typeof(short))
            Lua.lua_pushint64(L, Unsafe.As<T, short>(ref value));
        else if (typeof(T) == typeof(byte))
            Lua.lua_pushint64(L, Unsafe.As<T, byte>(ref value));
        else if (MarshallerOf(ScriptType.Of<T>().Id) is Marshaller<T> marshaller)
            marshaller.Push(L, value);
        else
            PushAny(L, value);
    }

    private bool TryPushKnown(IntPtr L, object value) =>
        Objects.TryFind(value, out var id) && Lua.tarn_tryget_cachedud(L, id, _userdataCacheRef) == 1;

    private void PushNewUserdata(IntPtr L, object value, ScriptType type)
    {
        var shared = value is not ValueType or Enum;
        var id = Objects.Add(value, shared);
        var owned = 0;
        var status = Lua.tarn_newobject(L, type.Id, id, shared ? _userdataCacheRef : 0, &owned);
        if (owned == 0)
            Objects.Free(id);
        Lua.Check(L, status);
    }
}
