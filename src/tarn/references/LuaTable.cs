/*
 * Reads and writes a script table through the interpreter's stack. An operation starts with
 * PushSelf, which puts the table just above the guard's Top; a key goes on top of it, and Fetch or
 * Store completes the access. Path methods first walk to the innermost owner, so that the same two
 * helpers can finish the work. The caller's using declaration drops whatever is left, also after
 * an exception.
 */
using LuaDLL;

namespace Tarn;

/// <summary>A script table. Reads and writes honour metamethods; a value of another kind than asked for reads as the default.</summary>
public sealed class LuaTable(int reference, LuaEnv luaenv) : LuaBase(reference, luaenv)
{
    /// <summary>The length of the table's sequence.</summary>
    public int Length
    {
        // This is the raw length, so a __len metamethod is not consulted; with holes in the
        // sequence, Lua may report any border.
        get
        {
            using var stack = PushSelf();
            return Lua.lua_rawlen(stack.L, -1);
        }
    }

    public object? this[object key]
    {
        get => Get<object, object>(key);
        set => Set(key, value);
    }

    public TValue? Get<TKey, TValue>(TKey key)
    {
        using var stack = PushSelf();
        PushEntry(stack, key);
        return luaEnv.translator.GetOrDefault<TValue>(stack.L, -1);
    }

    public TValue? Get<TValue>(string key) => Get<string, TValue>(key);

    public TValue? Get<TValue>(int key) => Get<int, TValue>(key);

    /// <summary>
    /// Presence is judged by the fetched value: a key that only __index answers counts as present,
    /// and so does a stored false.
    /// </summary>
    public bool ContainsKey<TKey>(TKey key)
    {
        using var stack = PushSelf();
        PushEntry(stack, key);
        return !Lua.lua_isnil(stack.L, -1);
    }

    public void Set<TKey, TValue>(TKey key, TValue value)
    {
        using var stack = PushSelf();
        luaEnv.translator.PushByType(stack.L, key);
        Store(stack, value);
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetInt(int key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetFloat(int key, float value) => Set(key, value);

    public void SetDouble(string key, double value) => Set(key, value);

    public void SetDouble(int key, double value) => Set(key, value);

    public void SetLong(string key, long value) => Set(key, value);

    public void SetLong(int key, long value) => Set(key, value);

    public void SetString(string key, string? value) => Set(key, value);

    public void SetString(int key, string? value) => Set(key, value);

    public void SetTable(string key, LuaTable? value) => Set(key, value);

    public void SetTable(int key, LuaTable? value) => Set(key, value);

    /// <summary>Reads the value at a dotted path such as "a.b.c"; the default when the path breaks off.</summary>
    public T? GetInPath<T>(string path)
    {
        using var stack = PushSelf();
        if (!TryPushOwnerAndKey(stack, path))
            return default;

        Fetch(stack);
        return luaEnv.translator.GetOrDefault<T>(stack.L, -1);
    }

    /// <summary>Writes the value at a dotted path, all but whose last field must exist.</summary>
    public void SetInPath<T>(string path, T value)
    {
        using var stack = PushSelf();
        if (!TryPushOwnerAndKey(stack, path))
        {
            Lua.lua_pushstring(stack.L, $"can not set value to {path}");
            luaEnv.ThrowExceptionFromError(stack.L, stack.Top);
        }

        Store(stack, value);
    }

    /// <summary>Visits the pairs whose key is a <typeparamref name="TKey"/>, in the table's own order.</summary>
    public void ForEach<TKey, TValue>(Action<TKey, TValue?> action)
    {
        using var stack = PushSelf();
        var translator = luaEnv.translator;
        // The table sits at Top + 1 and the current key at Top + 2. With Top 5, lua_next leaves
        // the key at 7 and the value at 8; cutting back to 7 keeps the key, which the next step
        // needs. The action must not add new keys to the table, since Lua leaves such a traversal
        // undefined.
        for (Lua.lua_pushnil(stack.L); Lua.lua_next(stack.L, stack.Top + 1); Lua.lua_settop(stack.L, stack.Top + 2))
        {
            // A value of another kind does not skip the pair; the action gets the default for it.
            if (translator.IsKey(stack.L, -2, ScriptType.Of<TKey>()))
                action(translator.Get<TKey>(stack.L, -2), translator.GetOrDefault<TValue>(stack.L, -1));
        }
    }

    public override string ToString() => $"table :{luaReference}";

    /// <summary>
    /// The guard comes first so that its Top excludes the table. The caller must dispose of it.
    /// </summary>
    private StackGuard PushSelf()
    {
        var stack = new StackGuard(luaEnv.L);
        push(stack.L);
        return stack;
    }

    private void PushEntry<TKey>(StackGuard stack, TKey key)
    {
        luaEnv.translator.PushByType(stack.L, key);
        Fetch(stack);
    }

    /// <summary>
    /// Expects the table at -2 and the key on top; the value takes the key's place and the table
    /// stays below.
    /// </summary>
    private void Fetch(StackGuard stack)
    {
        if (Lua.tarn_pgettable(stack.L, -2) != 0)
            luaEnv.ThrowExceptionFromError(stack.L, stack.Top);
    }

    /// <summary>
    /// Expects the table at -2 and the key on top; pushing the value moves the table to -3.
    /// </summary>
    private void Store<T>(StackGuard stack, T value)
    {
        luaEnv.translator.PushByType(stack.L, value);
        if (Lua.tarn_psettable(stack.L, -3) != 0)
            luaEnv.ThrowExceptionFromError(stack.L, stack.Top);
    }

    /// <summary>
    /// For "a.b.c" this fetches a, then b, and leaves b with the key "c" above it; without a dot,
    /// the table itself is the owner. Segments are string keys, so "a.1" does not find the integer
    /// key 1.
    /// </summary>
    private bool TryPushOwnerAndKey(StackGuard stack, ReadOnlySpan<char> path)
    {
        for (int dot; (dot = path.IndexOf('.')) >= 0; path = path[(dot + 1)..])
        {
            Lua.lua_pushstring(stack.L, path[..dot]);
            Fetch(stack);
            // Dropping the previous owner keeps the stack equally high for a path of any depth,
            // within the guard's room.
            Lua.lua_remove(stack.L, -2);
            // Stopping here lets a missing link end as false instead of a script error from
            // indexing nil.
            if (Lua.lua_type(stack.L, -1) is not (LuaTypes.LUA_TTABLE or LuaTypes.LUA_TUSERDATA))
                return false;
        }

        Lua.lua_pushstring(stack.L, path);
        return true;
    }
}
