using LuaDLL;

namespace Tarn;

/// <summary>Makes room for a few pushes, and sets the stack back to the height it found when the <c>using</c> block ends.</summary>
public readonly ref struct StackGuard
{
    private const int Room = 16;

    public StackGuard(IntPtr state)
    {
        Lua.luaL_checkstack(state, Room);
        L = state;
        Top = Lua.lua_gettop(state);
    }

    public IntPtr L { get; }

    /// <summary>The height to which the stack returns.</summary>
    public int Top { get; }

    public void Dispose() => Lua.lua_settop(L, Top);
}
