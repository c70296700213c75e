using Kiln;

/// <summary>Remembers the cells of the scripts' configuration tables, so that each is asked for once in a run of the script game.</summary>
[FixedName]
public sealed class ConfigCache
{
    [FixedName]
    private readonly Dictionary<(string Table, int Id, string Column), string?> cacheConfig = [];

    /// <summary>Whatever the scripts answer is kept, also the empty text that they give before the game has started.</summary>
    public string? GetTemplateData(string tabName, int id, string colName)
    {
        if (!cacheConfig.TryGetValue((tabName, id, colName), out var cell))
            cacheConfig[(tabName, id, colName)] = cell = GameEntry.Lua.GetTemplateData(tabName, id, colName);

        return cell;
    }

    public void reset() => cacheConfig.Clear();
}
