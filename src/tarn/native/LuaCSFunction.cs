namespace Tarn;

/// <summary>
/// A function that scripts can call. It finds its arguments on the stack of <paramref name="L"/> and returns how many results it
/// pushed, or what <c>Lua.luaL_error</c> returns. An exception reaches the script as an error.
/// </summary>
public delegate int LuaCSFunction(IntPtr L);
