using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using LuaDLL;

namespace Tarn;

/// <summary>The steps of a type's registration, which generated wraps and the reflection binding share.</summary>
public static class Utils
{
    // Where a registration keeps its tables, counted from the top of the stack.
    public const int OBJ_META_IDX = -4;
    public const int METHOD_IDX = -3;
    public const int GETTER_IDX = -2;
    public const int SETTER_IDX = -1;
    public const int CLS_IDX = -4;
    public const int CLS_META_IDX = -3;
    public const int CLS_GETTER_IDX = -2;
    public const int CLS_SETTER_IDX = -1;

    /// <summary>The field of a class table that holds the type object.</summary>
    internal const string TypeField = "UnderlyingSystemType";

    /// <summary>Pushes a table's raw entry under a fixed name, and tells whether it is not nil.</summary>
    public static bool LoadField(IntPtr L, int tableIndex, string key)
    {
        tableIndex = Lua.lua_absindex(L, tableIndex);
        ObjectTranslatorPool.Instance.Find(L).PushKey(L, key);
        return Lua.lua_rawget(L, tableIndex) != LuaTypes.LUA_TNIL;
    }

    /// <summary>Pushes the class table of a type, registering the type if need be.</summary>
    public static void LoadCSTable(IntPtr L, Type type)
    {
        ObjectTranslatorPool.Instance.Find(L).TryDelayWrapLoader(L, type);
        Lua.lua_getref(L, ScriptType.Of(type).ClassTableRef);
    }

    /// <summary>Stores a managed function under a name in the table on top.</summary>
    public static void SetFunction(IntPtr L, string name, LuaCSFunction function)
    {
        Lua.lua_pushstdcallcfunction(L, function);
        Lua.tarn_rawsetfield(L, -2, name);
    }

    /// <summary>Stores a callback under a name in one of the registration's tables.</summary>
    public static void RegisterFunc(IntPtr L, int slot, string name, LuaCSFunction callback)
    {
        var translator = ObjectTranslatorPool.Instance.Find(L);
        var (type, isClass) = translator.Registering;
        var kind = (slot, isClass) switch
        {
            (OBJ_META_IDX, false) => CallbackKind.Operator,
            (METHOD_IDX, false) => CallbackKind.InstanceMethod,
            (CLS_IDX, true) => CallbackKind.StaticMethod,
            (GETTER_IDX, _) => CallbackKind.Getter,
            _ => CallbackKind.Setter,
        };
        var number = translator.Callbacks.NumberOf(callback, new CallbackRole($"{type}.{name}", kind));

        // Scripts never get hold of an accessor, so it needs no closure: the metamethods call it by its number.
        if (slot is GETTER_IDX or SETTER_IDX)
            Lua.lua_pushlightuserdata(L, number);
        else
            Lua.Check(L, Lua.tarn_pushcallback(L, number));
        Lua.tarn_rawsetfield(L, slot - 1, name);
    }

    /// <summary>Stores a value under a name in one of the registration's tables.</summary>
    public static void RegisterObject(IntPtr L, ObjectTranslator translator, int slot, string name, object? value)
    {
        translator.PushAny(L, value);
        Lua.tarn_rawsetfield(L, slot - 1, name);
    }

    /// <summary>Stores every member of an enumeration in the class table.</summary>
    public static void RegisterEnumType(IntPtr L, Type enumType)
    {
        var translator = ObjectTranslatorPool.Instance.Find(L);
        var (names, values) = (Enum.GetNames(enumType), Enum.GetValues(enumType));
        for (var i = 0; i < names.Length; i++)
            RegisterObject(L, translator, CLS_IDX, names[i], values.GetValue(i));
    }

    /// <summary>Pushes the object metatable and tables for so many methods, getters and setters; nil for a count of 0.</summary>
    [SuppressMessage("Usage", "CA2201", Justification = "Scripts see the binding's errors as plain exceptions with exactly this text.")]
    public static void BeginObjectRegister(
        Type? type, IntPtr L, ObjectTranslator translator, int metaCount, int methodCount, int getterCount, int setterCount,
        int typeId = -1)
    {
        if (type is null && typeId == -1)
            throw new Exception("Fatal: must provide a type of type_id");

        var scriptType = ScriptType.WithId(type is null ? typeId : translator.getTypeId(L, type, out _));
        translator.Registering = (scriptType.FullName, false);
        Lua.lua_getref(L, scriptType.MetatableRef);
        PushMemberTables(L, methodCount, getterCount, setterCount);
    }

    /// <summary>Puts the instance members into service, together with the inherited ones, and pops the four tables.</summary>
    public static void EndObjectRegister(
        Type type, IntPtr L, ObjectTranslator translator, LuaCSFunction? indexer = null, LuaCSFunction? newIndexer = null)
    {
        translator.Bound(L, type).TakeInstanceMembers(L, translator.Callbacks.NumberOf(indexer), translator.Callbacks.NumberOf(newIndexer));
        Lua.lua_pop(L, 1);
    }

    /// <summary>Pushes the class table, its metatable and tables for so many static getters and setters; nil for a count of 0.</summary>
    public static void BeginClassRegister(Type type, IntPtr L, LuaCSFunction? creator, int fieldCount, int getterCount, int setterCount)
    {
        var translator = ObjectTranslatorPool.Instance.Find(L);
        var name = ScriptType.Of(type).FullName;
        translator.Registering = (name, true);
        LoadCSTable(L, type);
        RegisterObject(L, translator, -1, TypeField, type);
        Lua.lua_createtable(L, 0, 3);
        if (creator is not null)
        {
            translator.Callbacks.NumberOf(creator, new CallbackRole($"the {name} constructor", CallbackKind.Constructor));
            SetFunction(L, "__call", creator);
        }
        Lua.lua_pushvalue(L, -1);
        Lua.lua_setmetatable(L, -3);
        PushMemberTables(L, getterCount, setterCount);
    }

    /// <summary>Puts the static members into service, together with the inherited ones, and pops the four tables.</summary>
    public static void EndClassRegister(Type type, IntPtr L, ObjectTranslator translator)
    {
        translator.Bound(L, type).TakeStaticMembers(L);
        Lua.lua_pop(L, 2);
    }

    /// <summary>The extension methods of exactly this type that scripts can call; null when there are none.</summary>
    public static IEnumerable<MethodInfo>? GetExtensionMethodsOf(Type type) =>
        (InternalGlobals.extensionMethodMap ??= ExtensionMethods.ScanLoadedTypes()).GetValueOrDefault(type);

    /// <summary>Registers a type that has no wrap, or whose private members the scripts asked for.</summary>
    internal static void makeReflectionWrap(IntPtr L, Type type, bool includePrivate) => ReflectedType.Of(type, includePrivate).Register(L);

    private static void PushMemberTables(IntPtr L, params ReadOnlySpan<int> counts)
    {
        foreach (var count in counts)
        {
            if (count == 0)
                Lua.lua_pushnil(L);
            else
                Lua.lua_createtable(L, 0, count);
        }
    }
}
