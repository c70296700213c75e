/*
 * Looks up a fixed list of the table's functions once, at construction, so that later calls need
 * only a dictionary lookup. Ask and TileXYToWorld return a result through a LuaCall, while Tell
 * calls the function directly and drops what it returns.
 */
using Kiln;
using Tarn;

/// <summary>The scripts' world table, with its functions bound once. Each takes the table first, and an error in one is raised.</summary>
internal sealed class WorldTable(LuaTable table)
{
    private readonly Dictionary<string, LuaFunction?> _functions = new[]
    {
        "TileXYToWorld", "HideTouchEffect", "GetTouchTilePos", "AutoLookat", "GetLodDistance", "GetLodLevel", "SetFogVisible",
        "SetSelectedPickable", "GetTouchInputControllerEnable", "GetLodManager", "GetStaticManager", "GetAutoMonoManager", "ShowLoad",
        "GetMinLodDistance",
    }.ToDictionary(name => name, table.Get<LuaFunction>);

    public LuaTable Fields => table;

    public TResult? Ask<TResult>(string function)
    {
        using var call = new LuaCall(Bound(function));
        return call.With(table).Run<TResult>();
    }

    public Vector3 TileXYToWorld(int x, int y)
    {
        using var call = new LuaCall(Bound("TileXYToWorld"));
        return call.With(table).With(x).With(y).Run<Vector3>();
    }

    public void Tell(string function, params object?[] arguments) => Bound(function).Call([table, .. arguments]);

    public void Release()
    {
        // The functions hold handles of their own, so they are disposed besides the table; entries
        // the table lacked are null.
        table.Dispose();
        foreach (var function in _functions.Values)
            function?.Dispose();
    }

    /// <summary>
    /// A name outside the list throws KeyNotFoundException; a listed name the table lacked throws
    /// LuaException.
    /// </summary>
    private LuaFunction Bound(string function) => _functions[function] ?? throw new LuaException($"The world table has no {function}.");
}
