using System.Runtime.CompilerServices;
using LuaDLL;

namespace Tarn;

// From the stack to native code.
public sealed unsafe partial class ObjectTranslator
{
    public void Get(IntPtr L, int index, out int value) => value = Lua.tarn_tointeger(L, index);

    public void Get(IntPtr L, int index, out float value) => value = (float)Lua.lua_tonumber(L, index);

    /// <inheritdoc cref="Get{T}(IntPtr, int)"/>
    public void Get<T>(IntPtr L, int index, out T value) => value = Get<T>(L, index);

    /// <summary>
    /// Reads a value as <typeparamref name="T"/>. Primitives and texts never fail. Otherwise an object of another class fails the
    /// cast, and a value that converts to nothing is null, which fails for a value type.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Get<T>(IntPtr L, int index)
    {
        // The type tests are constants to the JIT, which leaves one branch in each instantiation.
        if (!typeof(T).IsValueType)
            return (T)GetObject(L, index, ScriptType.Of<T>())!;
        if (typeof(T) == typeof(bool))
            return Unsafe.BitCast<bool, T>(Lua.lua_toboolean(L, index));
        if (typeof(T) == typeof(int) || typeof(T) == typeof(uint))
            return Unsafe.BitCast<int, T>(Lua.tarn_tointeger(L, index));
        if (typeof(T) == typeof(long) || typeof(T) == typeof(ulong))
            return Unsafe.BitCast<long, T>(Lua.lua_toint64(L, index));
        if (typeof(T) == typeof(float))
            return Unsafe.BitCast<float, T>((float)Lua.lua_tonumber(L, index));
        if (typeof(T) == typeof(double))
            return Unsafe.BitCast<double, T>(Lua.lua_tonumber(L, index));
        return GetOtherValue<T>(L, index);
    }

    /// <summary>
    /// As <see cref="Get{T}(IntPtr, int)"/>, but nil or a value of another kind reads as the default. Any table reads as a
    /// collection, its entries converted as they can be.
    /// </summary>
    public T? GetOrDefault<T>(IntPtr L, int index)
    {
        var type = ScriptType.Of<T>();
        var readable = ObjectCasters.NeverFails(type)
            || IsCollection(type) && Lua.lua_type(L, index) == LuaTypes.LUA_TTABLE
            || Assignable(L, index, type);
        return readable ? Get<T>(L, index) : default;
    }

    /// <summary>A script function as a delegate, or the native delegate of a userdata; null for any other value.</summary>
    public T? GetDelegate<T>(IntPtr L, int index)
        where T : Delegate => Get<T>(L, index);

    /// <summary>Every value from the index to the top.</summary>
    public T[] GetParams<T>(IntPtr L, int index)
    {
        var count = Lua.lua_gettop(L) - index + 1;
        if (count <= 0)
            return [];

        var values = new T[count];
        for (var i = 0; i < count; i++)
            values[i] = Get<T>(L, index + i);
        return values;
    }

    /// <summary>The value converted to a type. A native object is answered whatever its class; the caller casts.</summary>
    public object? GetObject(IntPtr L, int index, Type type) => GetObject(L, index, ScriptType.Of(type));

    /// <summary>The value in its natural form: long, double, bool, string, table, function or native object.</summary>
    public object? GetObject(IntPtr L, int index) => GetObject(L, index, ScriptType.Of<object>());

    /// <summary>The receiver of an instance call: the native object at index 1.</summary>
    /// <exception cref="ScriptMistake">Index 1 holds no native object, as when a method is called with a dot.</exception>
    /// <exception cref="InvalidCastException">The object at index 1 is of another class.</exception>
    public T InstanceAt<T>(IntPtr L)
        where T : class => ReceiverAt<T>(L) ?? throw new ScriptMistake(1, ScriptMistake.ItsObject);

    /// <summary>
    /// As <see cref="InstanceAt{T}"/>, but null for a value that is no native object: the receiver of a name that extension methods
    /// share, which may take nil.
    /// </summary>
    public T? ReceiverAt<T>(IntPtr L)
        where T : class => FastGetCSObj(L, 1) switch
        {
            null => null,
            T instance => instance,
            _ => throw new InvalidCastException($"#1 need {TypeNames.FullNameOf(typeof(T))}!"),
        };

    /// <summary>The native object of a userdata, or a boxed copy of its struct; null for any other value.</summary>
    public object? FastGetCSObj(IntPtr L, int index)
    {
        var header = Lua.tarn_header(L, index);
        if (header == null)
            return null;
        return header->ObjectId >= 0 ? Objects[header->ObjectId] : BoxStruct(L, index, header);
    }

    /// <summary>Whether the value can be passed as <typeparamref name="T"/>: the test that chooses among overloads.</summary>
    public bool Assignable<T>(IntPtr L, int index) => Assignable(L, index, ScriptType.Of<T>());

    internal object? GetObject(IntPtr L, int index, ScriptType type)
    {
        if (type.Kind == ValueKind.Text)
            return Lua.lua_tostring(L, index);
        if (!type.AcceptsNil && MarshallerOf(type.Id) is { CanGet: true } marshaller)
            return marshaller.GetBoxed(L, index);
        if (type.Kind is not (ValueKind.Enum or ValueKind.Bytes) && FastGetCSObj(L, index) is { } native && !ObjectCasters.NeverFails(type))
            return native;
        return objectCasters.Cast(L, index, type);
    }

    internal bool Assignable(IntPtr L, int index, ScriptType type)
    {
        var luaType = Lua.lua_type(L, index);
        if (luaType <= LuaTypes.LUA_TNIL)
            return type.AcceptsNil;
        if (type.Kind == ValueKind.Nullable)
            type = type.Element;
        if (luaType == LuaTypes.LUA_TTABLE && IsCollection(type))
            return TableFits(L, Lua.lua_absindex(L, index), type);
        if (luaType != LuaTypes.LUA_TUSERDATA)
            return objectCasters.CanCast(L, index, luaType, type);

        var header = Lua.tarn_header(L, index);
        if (header == null)
            return type.Kind == ValueKind.Any;
        if (header->ObjectId == UserdataHeader.NotAnObject)
            return header->TypeId == type.Id || type.Type.IsAssignableFrom(ScriptType.WithId(header->TypeId).Type);
        return FastGetCSObj(L, index) is { } native ? type.Type.IsInstanceOfType(native) : type.AcceptsNil;
    }

    private static bool IsCollection(ScriptType type) => type.Kind is ValueKind.Array or ValueKind.List or ValueKind.Map;

    /// <summary>
    /// Whether every entry of a table fits the collection: for an array or a list, the keys are 1 to its length; for a map, each key
    /// fits the key type; and each value fits the element type. So a table of names reaches a map, a sequence a list, and an empty
    /// table either.
    /// </summary>
    private bool TableFits(IntPtr L, int table, ScriptType type)
    {
        // The check descends into a value only where the element type is itself a collection, so its depth is bounded by the
        // declared type, however the tables nest; only a collection type that is its own element could go on, and that stops here.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        using var stack = new StackGuard(L);
        var isMap = type.Kind == ValueKind.Map;
        var length = isMap ? 0 : Lua.lua_rawlen(L, table);
        for (Lua.lua_pushnil(L); Lua.lua_next(L, table); Lua.lua_pop(L, 1))
        {
            var keyFits = isMap ? IsKey(L, -2, type.Key) : Lua.lua_isinteger(L, -2) && (ulong)Lua.lua_toint64(L, -2) - 1 < (ulong)length;
            if (!keyFits || !Assignable(L, -1, type.Element))
                return false;
        }

        return true;
    }

    /// <summary>As <see cref="Assignable"/> for a table key, where cutting a fraction off would merge two entries.</summary>
    internal bool IsKey(IntPtr L, int index, ScriptType type) =>
        type.Kind == ValueKind.Integer ? Lua.lua_isinteger(L, index) : Assignable(L, index, type);

    private object? BoxStruct(IntPtr L, int index, UserdataHeader* header) =>
        header->ObjectId == UserdataHeader.NotAnObject ? MarshallerOf(header->TypeId)?.GetBoxed(L, index) : null;

    private T GetOtherValue<T>(IntPtr L, int index)
    {
        var type = ScriptType.Of<T>();
        if (MarshallerOf(type.Id) is not Marshaller<T> { Get: { } get })
            return (T)GetObject(L, index, type)!;

        get(L, index, out var value);
        return value;
    }
}
