using Kiln;
using Tarn;

/// <summary>What native code asks the scripts about the player's buildings. A failure is logged and gives the default.</summary>
public sealed class DCBuilding : BaseDataContainer
{
    private const string Interface = "HostsideCallLuaInterface";

    [FixedName]
    private LuaTable? HostsideCallLuaInterface_;
    [FixedName]
    private LuaFunction? luafunc_GetBuildingDataParamByUuid;
    [FixedName]
    private LuaFunction? luafunc_GetBuildingDataParamByBuildId;

    // (0, 0) stands for "not asked yet".
    private Vector2Int _cityCenterPos;

    public LuaBuildData? GetBuildingDataByUuid(long uuid)
    {
        BindBuildingFunctions();
        return luafunc_GetBuildingDataParamByUuid?.CallReturnBuildingData(uuid, 0);
    }

    public LuaBuildData? GetBuildingDataByBuildId(int buildId)
    {
        BindBuildingFunctions();
        return luafunc_GetBuildingDataParamByBuildId?.CallReturnBuildingData(0, buildId);
    }

    public bool IsInMyBaseInsideRange(int pointIndex) =>
        GameEntry.Lua.CallWithReturn<bool, int>($"{Interface}.IsInMyBaseInsideRange", pointIndex);

    /// <summary>The level of the main building.</summary>
    public int GetMainLv() => GameEntry.Lua.CallWithReturnInt($"{Interface}.GetMainLv");

    /// <summary>The tile of the main building. The first answer other than (0, 0) is kept.</summary>
    public Vector2Int GetMainPos()
    {
        if (_cityCenterPos == default)
            _cityCenterPos = GameEntry.Lua.CallWithReturn<Vector2Int>($"{Interface}.GetMainPos");
        return _cityCenterPos;
    }

    public void SetMainPos() => GameEntry.Lua.Call($"{Interface}.SetMainPos");

    /// <summary>The tile index of the main building on the world map.</summary>
    public int GetWorldMainPos() => GameEntry.Lua.CallWithReturnInt($"{Interface}.GetWorldMainPos");

    private void BindBuildingFunctions()
    {
        if (HostsideCallLuaInterface_ is { IsDisposed: false })
            return;

        _cityCenterPos = default;
        HostsideCallLuaInterface_ = GameEntry.Lua.GetValue<LuaTable>("", Interface);
        luafunc_GetBuildingDataParamByUuid = GameEntry.Lua.GetValue<LuaFunction>(Interface, "GetBuildingDataParamByUuid");
        luafunc_GetBuildingDataParamByBuildId = GameEntry.Lua.GetValue<LuaFunction>(Interface, "GetBuildingDataParamByBuildId");
    }
}
