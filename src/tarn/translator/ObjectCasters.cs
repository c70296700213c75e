using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using LuaDLL;

namespace Tarn;

/// <summary>Converts Lua's own values (numbers, strings, tables, functions) to native types.</summary>
public sealed class ObjectCasters
{
    private readonly ObjectTranslator _translator;
    private readonly Dictionary<Type, ObjectCast> _casters = [];
    private readonly Dictionary<Type, MemberInfo[]> _structMembers = [];

    internal ObjectCasters(ObjectTranslator translator)
    {
        _translator = translator;
    }

    /// <summary>Converts the value at a stack index; null when it does not convert.</summary>
    public delegate object? ObjectCast(IntPtr L, int idx, object? target);

    public ObjectCast GetCaster(Type type)
    {
        if (_casters.TryGetValue(type, out var caster))
            return caster;

        var scriptType = ScriptType.Of(type);
        return _casters[type] = (L, idx, _) =>
            _translator.FastGetCSObj(L, idx) is { } native && type.IsInstanceOfType(native) ? native : Cast(L, idx, scriptType);
    }

    /// <summary>Whether any script value reads as the type, if only as 0, false or null.</summary>
    internal static bool NeverFails(ScriptType type) =>
        type.Kind is ValueKind.Boolean or ValueKind.Integer or ValueKind.Float or ValueKind.Text or ValueKind.Bytes;

    /// <summary>Whether a value that is neither nil nor a userdata is of a kind that the type takes.</summary>
    internal bool CanCast(IntPtr L, int index, LuaTypes luaType, ScriptType type) => type.Kind switch
    {
        ValueKind.Any => true,
        ValueKind.Boolean => luaType == LuaTypes.LUA_TBOOLEAN,
        ValueKind.Integer or ValueKind.Float or ValueKind.Decimal => luaType == LuaTypes.LUA_TNUMBER,
        ValueKind.Pointer => luaType == LuaTypes.LUA_TLIGHTUSERDATA,
        ValueKind.Text or ValueKind.Bytes => luaType == LuaTypes.LUA_TSTRING,
        ValueKind.Enum => luaType == LuaTypes.LUA_TNUMBER || Enum.TryParse(type.Type, Lua.lua_tostring(L, index), out _),
        ValueKind.Function or ValueKind.Delegate => luaType == LuaTypes.LUA_TFUNCTION,
        ValueKind.Reference => luaType is LuaTypes.LUA_TTABLE or LuaTypes.LUA_TFUNCTION,
        ValueKind.Struct or ValueKind.Table => luaType == LuaTypes.LUA_TTABLE,
        ValueKind.Interface => luaType == LuaTypes.LUA_TTABLE && _translator.HasInterfaceBridge(type.Type),
        ValueKind.TypeObject => luaType == LuaTypes.LUA_TTABLE && TypeOfClassTable(L, index) is not null,
        _ => false,
    };

    internal object? Cast(IntPtr L, int index, ScriptType type) => type.Kind switch
    {
        ValueKind.Any => Natural(L, index),
        ValueKind.Boolean => Lua.lua_toboolean(L, index),
        ValueKind.Integer => Narrow(Lua.lua_toint64(L, index), type.Type),
        ValueKind.Float when type.Type == typeof(float) => (float)Lua.lua_tonumber(L, index),
        ValueKind.Float => Lua.lua_tonumber(L, index),
        ValueKind.Text => Lua.lua_tostring(L, index),
        ValueKind.Bytes => Lua.lua_tobytes(L, index),
        ValueKind.Enum => ToEnum(L, index, type),
        ValueKind.Nullable => Lua.lua_isnoneornil(L, index) ? null : _translator.GetObject(L, index, type.Element),
        _ => (Lua.lua_type(L, index), type.Kind) switch
        {
            (LuaTypes.LUA_TNUMBER, ValueKind.Decimal) => Convert.ToDecimal(Natural(L, index), CultureInfo.InvariantCulture),
            (LuaTypes.LUA_TLIGHTUSERDATA, ValueKind.Pointer) => Natural(L, index),
            (LuaTypes.LUA_TFUNCTION, ValueKind.Function or ValueKind.Reference) => Natural(L, index),
            (LuaTypes.LUA_TFUNCTION, ValueKind.Delegate) => _translator.CreateDelegateBridge(L, type.Type, index),
            (LuaTypes.LUA_TTABLE, _) => FromTable(L, Lua.lua_absindex(L, index), type),
            _ => null,
        },
    };

    private static object Narrow(long value, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Int32 => (int)value,
        TypeCode.UInt32 => (uint)value,
        TypeCode.UInt64 => (ulong)value,
        TypeCode.Int16 => (short)value,
        TypeCode.UInt16 => (ushort)value,
        TypeCode.Byte => (byte)value,
        TypeCode.SByte => (sbyte)value,
        TypeCode.Char => (char)value,
        _ => (object)value,
    };

    private static object NewCollection(ScriptType type, Type definition) =>
        Activator.CreateInstance(type.Type.IsInterface ? definition.MakeGenericType(type.Type.GenericTypeArguments) : type.Type)!;

    private object? Natural(IntPtr L, int index) => Lua.lua_type(L, index) switch
    {
        LuaTypes.LUA_TBOOLEAN => Lua.lua_toboolean(L, index),
        LuaTypes.LUA_TNUMBER when Lua.lua_isinteger(L, index) => Lua.lua_toint64(L, index),
        LuaTypes.LUA_TNUMBER => Lua.lua_tonumber(L, index),
        LuaTypes.LUA_TSTRING => Lua.lua_tostring(L, index),
        LuaTypes.LUA_TLIGHTUSERDATA => Lua.lua_touserdata(L, index),
        LuaTypes.LUA_TTABLE => new LuaTable(ObjectTranslator.Reference(L, index), _translator.luaEnv),
        LuaTypes.LUA_TFUNCTION => new LuaFunction(ObjectTranslator.Reference(L, index), _translator.luaEnv),
        _ => null,
    };

    private object ToEnum(IntPtr L, int index, ScriptType type) => Lua.lua_type(L, index) switch
    {
        LuaTypes.LUA_TUSERDATA => _translator.FastGetCSObj(L, index) is { } value && value.GetType() == type.Type
            ? value
            : throw ObjectTranslator.InvalidUserdata(type.Id),
        LuaTypes.LUA_TNUMBER => Enum.ToObject(type.Type, Lua.lua_toint64(L, index)),
        LuaTypes.LUA_TSTRING => Enum.Parse(type.Type, Lua.lua_tostring(L, index)!),
        _ => throw new InvalidCastException($"invalid value for enum {type.Type}"),
    };

    private object? FromTable(IntPtr L, int table, ScriptType type)
    {
        // A table can hold itself, and a struct an array of its own kind.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        using var stack = new StackGuard(L);
        return type.Kind switch
        {
            ValueKind.Table or ValueKind.Reference => Natural(L, table),
            ValueKind.Array => ToArray(L, table, type),
            ValueKind.List => ToList(L, table, type),
            ValueKind.Map => ToMap(L, table, type),
            ValueKind.Struct => ToStruct(L, table, type.Type),
            ValueKind.Interface => _translator.CreateInterfaceBridge(L, type.Type, table),
            ValueKind.TypeObject => TypeOfClassTable(L, table),
            _ => null,
        };
    }

    private Array ToArray(IntPtr L, int table, ScriptType type)
    {
        var elements = Elements(L, table, type.Element).ToList();
        var array = Array.CreateInstanceFromArrayType(type.Type, elements.Count);
        for (var i = 0; i < array.Length; i++)
            array.SetValue(elements[i], i);
        return array;
    }

    private IList ToList(IntPtr L, int table, ScriptType type)
    {
        var list = (IList)NewCollection(type, typeof(List<>));
        foreach (var element in Elements(L, table, type.Element))
            list.Add(element);
        return list;
    }

    private IEnumerable<object?> Elements(IntPtr L, int table, ScriptType element)
    {
        for (int i = 1, length = Lua.lua_rawlen(L, table); i <= length; i++)
        {
            Lua.lua_rawgeti(L, table, i);
            yield return PopAs(L, element);
        }
    }

    private IDictionary ToMap(IntPtr L, int table, ScriptType type)
    {
        var map = (IDictionary)NewCollection(type, typeof(Dictionary<,>));
        for (Lua.lua_pushnil(L); Lua.lua_next(L, table);)
        {
            if (_translator.IsKey(L, -2, type.Key))
                map[_translator.GetObject(L, -2, type.Key)!] = PopAs(L, type.Element);
            else
                Lua.lua_pop(L, 1);
        }

        return map;
    }

    private object ToStruct(IntPtr L, int table, Type type)
    {
        var value = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var member in WritableMembersOf(type))
        {
            if (!Utils.LoadField(L, table, member.Name))
                Lua.lua_pop(L, 1);
            else if (member is FieldInfo field)
                field.SetValue(value, PopAs(L, ScriptType.Of(field.FieldType)));
            else if (member is PropertyInfo property)
                property.SetValue(value, PopAs(L, ScriptType.Of(property.PropertyType)));
        }

        return value;
    }

    private MemberInfo[] WritableMembersOf(Type type)
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;
        if (_structMembers.TryGetValue(type, out var members))
            return members;

        var properties = type.GetProperties(Members).Where(p => p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0);
        return _structMembers[type] = [.. type.GetFields(Members), .. properties];
    }

    private object? PopAs(IntPtr L, ScriptType type)
    {
        var value = _translator.GetObject(L, Lua.lua_gettop(L), type);
        Lua.lua_pop(L, 1);
        return value;
    }

    private Type? TypeOfClassTable(IntPtr L, int table)
    {
        using var stack = new StackGuard(L);
        Utils.LoadField(L, table, Utils.TypeField);
        return _translator.FastGetCSObj(L, -1) as Type;
    }
}
