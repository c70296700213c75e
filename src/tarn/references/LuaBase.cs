using LuaDLL;

namespace Tarn;

/// <summary>Keeps a script value alive for native code, until disposed of or collected.</summary>
public abstract class LuaBase(int reference, LuaEnv luaenv) : IDisposable
{
    protected internal readonly LuaEnv luaEnv = luaenv;

    /// <summary>The registry reference; that of nil once released, so that a stale holder never reaches another's value.</summary>
    protected internal int luaReference = reference;

    protected bool disposed;

    ~LuaBase() => Dispose(false);

    /// <summary>The interpreter that the value lives in.</summary>
    public LuaEnv Env => luaEnv;

    /// <summary>Whether the reference has been released or its interpreter is gone.</summary>
    public bool IsDisposed => disposed || luaEnv.IsDisposed;

    /// <summary>Releases the reference at once.</summary>
    public virtual void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Pushes the value.</summary>
    public virtual void push(IntPtr L) => Lua.lua_getref(L, luaReference);

    /// <summary>Two references are equal when they stand for the same script value.</summary>
    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj)
        || obj is LuaBase other && other.luaEnv == luaEnv && !IsDisposed && !other.IsDisposed && other.Address() == Address();

    public override int GetHashCode() => IsDisposed ? 0 : Address().GetHashCode();

    protected virtual void Dispose(bool disposeManagedResources)
    {
        if (disposed)
            return;

        var reference = luaReference;
        (disposed, luaReference) = (true, LuaIndexes.LUA_REFNIL);
        if (!disposeManagedResources)
            luaEnv.QueueRelease(reference);
        else if (!luaEnv.IsDisposed)
            luaEnv.translator.Release(luaEnv.L, reference);
    }

    private IntPtr Address()
    {
        using var stack = new StackGuard(luaEnv.L);
        push(stack.L);
        return Lua.lua_topointer(stack.L, -1);
    }
}
