using Kiln;

/// <summary>What native code knows of the player. The scripts set the fields, and are asked for the rest.</summary>
[FixedName]
public sealed class DCPlayer : BaseDataContainer
{
    private const string PlayerTable = "LuaEntry.Player";

    public string? Uid;
    public int serverId;

    /// <summary>The server that the player is visiting; below 0 at home.</summary>
    public int crossServerId = -1;

    public string? GetUid() => Uid;

    public int GetSelfServerId() => serverId;

    public int GetCrossServerId() => crossServerId;

    public int GetCurServerId() => crossServerId < 0 ? serverId : crossServerId;

    public string? GetAllianceId() => GameEntry.Lua.CallWithReturnString($"{PlayerTable}:GetAllianceUid");

    /// <summary>Always false: alliances form no camps.</summary>
    public bool IsAllianceSelfCamp([Ignored] string? allianceId) => false;

    /// <summary>A field of the scripts' player table.</summary>
    public T? GetValue<T>(string key) => GameEntry.Lua.GetValue<T>(PlayerTable, key);

    public void SetValue<T>(string key, T value) => GameEntry.Lua.SetValue(PlayerTable, key, value);
}
