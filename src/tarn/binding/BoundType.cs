using LuaDLL;

namespace Tarn;

/// <summary>
/// The members that one type has registered in one interpreter. They are merged with those of its base types into one table per
/// metamethod, so that any member access is a single raw look-up however deep the hierarchy.
/// </summary>
internal sealed class BoundType(ScriptType type)
{
    private readonly List<BoundType> _derived = [];
    private BoundType? _base;

    // Registry references of the tables that hold the type's own members.
    private int _methods = LuaIndexes.LUA_REFNIL;
    private int _getters = LuaIndexes.LUA_REFNIL;
    private int _setters = LuaIndexes.LUA_REFNIL;
    private int _staticGetters = LuaIndexes.LUA_REFNIL;
    private int _staticSetters = LuaIndexes.LUA_REFNIL;

    // Callback numbers; 0 for none.
    private int _indexer;
    private int _newIndexer;

    public bool ShowsPrivate { get; set; }

    private int Indexer => _indexer != 0 ? _indexer : _base?.Indexer ?? 0;

    private int NewIndexer => _newIndexer != 0 ? _newIndexer : _base?.NewIndexer ?? 0;

    public void InheritFrom(BoundType baseType)
    {
        _base = baseType;
        baseType._derived.Add(this);
    }

    /// <summary>Pops the setter, getter and method tables, and makes them the type's instance members.</summary>
    public void TakeInstanceMembers(IntPtr L, int indexer, int newIndexer)
    {
        (_setters, _getters, _methods) = (Lua.luaL_ref(L), Lua.luaL_ref(L), Lua.luaL_ref(L));
        (_indexer, _newIndexer) = (indexer, newIndexer);
        LinkInstances(L);
    }

    /// <summary>Pops the static setter and getter tables, and makes them the type's.</summary>
    public void TakeStaticMembers(IntPtr L)
    {
        (_staticSetters, _staticGetters) = (Lua.luaL_ref(L), Lua.luaL_ref(L));
        LinkClass(L);
    }

    // Derived types are linked again because they can be ahead of their base: it may gain its private members later, or hold a
    // constant of the derived type.
    private void LinkInstances(IntPtr L)
    {
        Lua.lua_getref(L, type.MetatableRef);
        SetMetamethod(L, "__index", MemberAccess.ObjectIndex, Indexer);
        SetMetamethod(L, "__newindex", MemberAccess.ObjectNewIndex, NewIndexer);
        Lua.lua_pop(L, 1);
        foreach (var derived in _derived)
            derived.LinkInstances(L);
    }

    private void LinkClass(IntPtr L)
    {
        using (new StackGuard(L))
        {
            Lua.lua_getref(L, type.ClassTableRef);
            if (Lua.lua_getmetatable(L, -1))
            {
                SetMetamethod(L, "__index", MemberAccess.ClassIndex, 0);
                SetMetamethod(L, "__newindex", MemberAccess.ClassNewIndex, 0);
            }
        }

        foreach (var derived in _derived)
            derived.LinkClass(L);
    }

    private void SetMetamethod(IntPtr L, string name, MemberAccess access, int indexer)
    {
        Lua.lua_newtable(L);
        MergeMembers(L, access, inherited: false);
        Lua.Check(L, Lua.tarn_pushmemberaccess(L, access, indexer));
        Lua.tarn_rawsetfield(L, -2, name);
    }

    private void MergeMembers(IntPtr L, MemberAccess access, bool inherited)
    {
        _base?.MergeMembers(L, access, inherited: true);
        ReadOnlySpan<int> tables = access switch
        {
            MemberAccess.ObjectIndex => [_methods, _getters],
            MemberAccess.ObjectNewIndex => [_setters],
            MemberAccess.ClassIndex when inherited => [type.ClassTableRef, _staticGetters],
            MemberAccess.ClassIndex => [_staticGetters],
            _ => [_staticSetters],
        };
        foreach (var table in tables)
        {
            Lua.lua_getref(L, table);
            Lua.Check(L, Lua.tarn_merge(L, -2));
        }
    }
}
