using Kiln;
using LuaDLL;
using Tarn;

/// <summary>
/// Names a table that lies on the interpreter stack, and fills it with raw sets. It owns nothing: it is valid while the stack up to
/// the table stays as it is, and whoever made it restores the stack.
/// </summary>
[FixedName]
public struct LuaStackTable
{
    // A key and a value, or a nested table under its key.
    private const int Room = 3;

    /// <summary>The stack top at the moment the record was made.</summary>
    public readonly int oldTop;
    public readonly IntPtr L;

    /// <summary>The table's absolute stack index; 0 after <see cref="pop"/>.</summary>
    public int index_;

    /// <summary>Creates a table on top of the stack, with room for so many array and hash entries.</summary>
    public LuaStackTable(IntPtr L, int narr, int nrec)
        : this(L, Lua.lua_gettop(L) + 1)
    {
        Lua.lua_createtable(L, narr, nrec);
    }

    /// <summary>Names the table at an absolute stack index.</summary>
    public LuaStackTable(IntPtr L, int stack_index)
    {
        this.L = L;
        oldTop = Lua.lua_gettop(L);
        index_ = stack_index;
    }

    public readonly void SetInt(string key, int value) => Set(key, value);

    public readonly void SetInt(int key, int value) => Set(key, value);

    public readonly void SetLong(string key, long value) => Set(key, value);

    public readonly void SetLong(int key, long value) => Set(key, value);

    public readonly void SetULong(string key, ulong value) => Set(key, value);

    public readonly void SetULong(int key, ulong value) => Set(key, value);

    public readonly void SetDouble(string key, double value) => Set(key, value);

    public readonly void SetDouble(int key, double value) => Set(key, value);

    public readonly void SetFloat(string key, float value) => Set(key, value);

    public readonly void SetFloat(int key, float value) => Set(key, value);

    public readonly void SetString(string key, string? value) => Set(key, value);

    public readonly void SetString(int key, string? value) => Set(key, value);

    public readonly void SetBool(string key, bool value) => Set(key, value);

    public readonly void SetBool(int key, bool value) => Set(key, value);

    public readonly void SetByte(string key, byte value) => Set(key, value);

    public readonly void SetByte(int key, byte value) => Set(key, value);

    public readonly void SetShort(string key, short value) => Set(key, value);

    public readonly void SetShort(int key, short value) => Set(key, value);

    public readonly void SetBytes(string key, byte[]? value) => Set(key, value);

    public readonly void SetBytes(int key, byte[]? value) => Set(key, value);

    /// <summary>Stores the key and the nested table that the caller has pushed, in that order.</summary>
    public readonly void SetStackTable([Ignored] string key, [Ignored] LuaStackTable value) => Lua.lua_rawset(L, index_);

    /// <summary>Stores the key and the nested table that the caller has pushed, in that order.</summary>
    public readonly void SetStackTable([Ignored] int key, [Ignored] LuaStackTable value) => Lua.lua_rawset(L, index_);

    /// <summary>Pushes a copy of the table.</summary>
    public readonly void push()
    {
        Lua.luaL_checkstack(L, 1);
        if (index_ > 0)
            Lua.lua_pushvalue(L, index_);
        else
            Lua.lua_pushnil(L);
    }

    /// <summary>Removes the table from the stack; the values above it move down.</summary>
    public void pop()
    {
        if (index_ > 0)
            Lua.lua_remove(L, index_);
        index_ = 0;
    }

    /// <summary>The integer under a key, else 0. Like every getter it leaves the value on the stack.</summary>
    public readonly int GetInt(string key) => Lua.lua_isinteger(L, PushEntry(key)) ? Lua.tarn_tointeger(L, -1) : 0;

    /// <summary>The number under a key, else 0.</summary>
    public readonly float GetFloat(string key) => (float)Lua.lua_tonumber(L, PushEntry(key));

    /// <summary>The text under a key, else an empty one.</summary>
    public readonly string GetString(string key) => Lua.lua_tostring(L, PushEntry(key)) ?? "";

    /// <summary>The stack index at which the table under a key now lies, else 0.</summary>
    public readonly int GetTableIndex(string key) => PushEntry(key) is var top && Lua.lua_istable(L, top) ? top : 0;

    private readonly int PushEntry(string key)
    {
        Lua.luaL_checkstack(L, Room);
        if (index_ > 0 && Lua.lua_istable(L, index_))
        {
            Lua.lua_pushstring(L, key);
            Lua.lua_rawget(L, index_);
        }
        else
        {
            Lua.lua_pushnil(L);
        }

        return Lua.lua_gettop(L);
    }

    private readonly void Set<TKey, TValue>(TKey key, TValue value)
    {
        var translator = ObjectTranslatorPool.Instance.Find(L);
        Lua.luaL_checkstack(L, Room);
        translator.PushByType(L, key);
        translator.PushByType(L, value);
        Lua.lua_rawset(L, index_);
    }
}
