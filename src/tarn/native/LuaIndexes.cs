namespace Tarn;

/// <summary>The fixed indexes and counts of Lua's programming interface.</summary>
public static class LuaIndexes
{
    public const int LUA_REGISTRYINDEX = -1001000;

    /// <summary>The registry key of the global table.</summary>
    public const int LUA_RIDX_GLOBALS = 2;

    /// <summary>The reference that stands for nil.</summary>
    public const int LUA_REFNIL = -1;

    /// <summary>As a result count: keep all results.</summary>
    public const int LUA_MULTRET = -1;
}
