using System.Collections;
using System.Diagnostics.CodeAnalysis;
using LuaDLL;

namespace Tarn;

// Registering types: from a generated wrap where there is one, else by reflection.
public sealed partial class ObjectTranslator
{
    private const int RegistrationRoom = 32;

    private readonly Dictionary<Type, Action<IntPtr>> _delayWrap = [];
    private BoundType?[] _bound = new BoundType?[256];

    /// <summary>Announces the function that registers a type when it is first needed.</summary>
    public void DelayWrapLoader(Type type, Action<IntPtr> loader) => _delayWrap[type] = loader;

    /// <summary>Registers a type in this interpreter, unless it is already.</summary>
    public bool TryDelayWrapLoader(IntPtr L, Type type)
    {
        Load(L, ScriptType.Of(type));
        return true;
    }

    /// <summary>The id of a type, which this call registers if <paramref name="isFirst"/>.</summary>
    public int getTypeId(IntPtr L, Type type, out bool isFirst)
    {
        var scriptType = ScriptType.Of(type);
        isFirst = Load(L, scriptType);
        return scriptType.Id;
    }

    internal bool IsLoaded(ScriptType type) => (uint)type.Id < (uint)_bound.Length && _bound[type.Id] is not null;

    internal BoundType Bound(IntPtr L, Type type)
    {
        var id = getTypeId(L, type, out _);
        return _bound[id]!;
    }

    /// <summary>Registers a type again, by reflection and with its private members.</summary>
    internal void ExposePrivate(IntPtr L, Type type)
    {
        var bound = Bound(L, type);
        if (bound.ShowsPrivate)
            return;

        bound.ShowsPrivate = true;
        Utils.makeReflectionWrap(L, type, includePrivate: true);
    }

    /// <summary>True when this call did the registering.</summary>
    private bool Load(IntPtr L, ScriptType type)
    {
        if (IsLoaded(type))
            return false;

        RegisterType(L, type);
        return true;
    }

    private void RegisterType(IntPtr L, ScriptType type)
    {
        Lua.luaL_checkstack(L, RegistrationRoom);
        using var stack = new StackGuard(L);
        CreateTables(L, type);
        if (type.Id >= _bound.Length)
            Array.Resize(ref _bound, type.Id * 2);

        // From here on the type counts as loaded, since its registration may push values of it.
        var bound = _bound[type.Id] = new BoundType(type);
        try
        {
            if (type.Type.BaseType is { } baseType)
                bound.InheritFrom(Bound(L, baseType));
            RunLoader(stack, type.Type);
        }
        catch
        {
            _bound[type.Id] = null;
            throw;
        }

        _delayWrap.Remove(type.Type);
        LoadNestedTypes(L, type);
    }

    [SuppressMessage("Usage", "CA2201", Justification = "Scripts see the binding's errors as plain exceptions with exactly this text.")]
    private void RunLoader(StackGuard stack, Type type)
    {
        if (_delayWrap.TryGetValue(type, out var loader))
            loader(stack.L);
        else
            Utils.makeReflectionWrap(stack.L, type, includePrivate: false);

        if (Lua.lua_gettop(stack.L) is var top && top != stack.Top)
            throw new Exception($"top change, before:{stack.Top}, after:{top}");
    }

    private void CreateTables(IntPtr L, ScriptType type)
    {
        Lua.lua_newtable(L);
        Lua.tarn_rawseti(L, LuaIndexes.LUA_REGISTRYINDEX, type.ClassTableRef);

        Lua.lua_createtable(L, 1, 8);
        Lua.tarn_pushinteger(L, type.Id);
        Lua.tarn_rawseti(L, -2, 1);
        Lua.lua_pushstring(L, type.FullName);
        Lua.tarn_rawsetfield(L, -2, "__name");
        Utils.SetFunction(L, "__tostring", StaticLuaCallbacks.ToText);

        // A struct userdata holds nothing native, and one with a finalizer would take two collections to free.
        if (MarshallerOf(type.Id) is not { CanGet: true })
            Utils.SetFunction(L, "__gc", StaticLuaCallbacks.Collect);
        if (type.Type.IsAssignableTo(typeof(IEnumerable)))
            Utils.SetFunction(L, "__pairs", StaticLuaCallbacks.Pairs);
        if (type.Kind == ValueKind.Enum)
        {
            Utils.SetFunction(L, "__band", StaticLuaCallbacks.EnumAnd);
            Utils.SetFunction(L, "__bor", StaticLuaCallbacks.EnumOr);
        }

        Lua.tarn_rawseti(L, LuaIndexes.LUA_REGISTRYINDEX, type.MetatableRef);
    }

    private void LoadNestedTypes(IntPtr L, ScriptType type)
    {
        Lua.lua_getref(L, type.ClassTableRef);
        foreach (var nested in type.Type.GetNestedTypes())
        {
            if (nested.IsGenericTypeDefinition || nested.IsByRefLike || nested.IsSpecialName)
                continue;

            Utils.LoadCSTable(L, nested);
            Lua.tarn_rawsetfield(L, -2, nested.Name);
        }
    }
}
