using Tarn;
using static LuaDLL.Lua;

/// <summary>The local database, for the scripts. Results come to their callbacks as tables, or as nil while no database is open.</summary>
public sealed class LuaDatabaseManager
{
    private const int MaxRows = 1000;
    private const int MaxValuesPerRow = 99;

    /// <summary>Closes the current database and opens this one. The callback gets false when its built-in copy cannot be read.</summary>
    public static void InitDataBase(string dbFileName, Action<bool>? callback = null) =>
        DatabaseManager.Instance.Initialize(dbFileName, callback);

    public static void UninitDatabase() => DatabaseManager.Instance.Release();

    public static void ExecuteSQL(string sql, Action<LuaTable?>? callback = null) =>
        DatabaseManager.Instance.Execute2(sql, AsTable<DBExecResult>(callback, ResultTables.WriteResult));

    public static void ExecuteMultiSQL(List<string> sqls, Action<LuaTable?>? callback = null) =>
        DatabaseManager.Instance.ExecuteMulti(sqls, AsTable<List<DBExecResult>>(callback, ResultTables.WriteResults));

    /// <summary>
    /// Takes exactly four arguments from the script's stack: the SQL, a row of values or a list of rows, a format of "i", "d" and "s",
    /// and the callback.
    /// </summary>
    public static void ExecuteSTMT()
    {
        if (GameEntry.Lua?.Env is not { } env || lua_gettop(env.L) != 4)
            return;

        var L = env.L;
        var sql = lua_tostring(L, 1) ?? "";
        var rows = ReadRows(L, 2, lua_tostring(L, 3) ?? "");
        var callback = lua_isfunction(L, 4) ? env.translator.GetDelegate<Action<LuaTable?>>(L, 4) : null;
        DatabaseManager.Instance.ExecuteSTMT(sql, rows, AsTable<DBExecResult>(callback, ResultTables.WriteResult));
    }

    private static Action<T?>? AsTable<T>(Action<LuaTable?>? callback, Action<LuaValueWriter, T> write) where T : class
    {
        if (callback == null || GameEntry.Lua?.Env is not { } env)
            return null;

        return result =>
        {
            // After a reload nobody is left to hear the answer.
            if (env.IsDisposed)
                return;

            using var table = result == null ? null : BuildTable(env, result, write);
            callback(table);
        };
    }

    private static LuaTable BuildTable<T>(LuaEnv env, T result, Action<LuaValueWriter, T> write)
    {
        using var stack = new StackGuard(env.L);
        using var writer = LuaValueWriter.Rent();
        write(writer, result);
        writer.Push(stack.L);
        return new LuaTable(luaL_ref(stack.L), env);
    }

    private static List<List<DBAnyValue>>? ReadRows(IntPtr L, int table, string format)
    {
        if (!lua_istable(L, table))
            return null;

        using var stack = new StackGuard(L);
        if (lua_rawgeti(L, table, 1) != LuaTypes.LUA_TTABLE)
            return [ReadRow(L, table, format)];

        var rows = new List<List<DBAnyValue>>();
        for (; rows.Count < MaxRows && lua_rawgeti(L, table, rows.Count + 1) != LuaTypes.LUA_TNIL; lua_pop(L, 1))
            rows.Add(lua_istable(L, -1) ? ReadRow(L, lua_gettop(L), format) : []);

        return rows;
    }

    private static List<DBAnyValue> ReadRow(IntPtr L, int table, string format)
    {
        using var stack = new StackGuard(L);
        var row = new List<DBAnyValue>(4);
        for (; row.Count < MaxValuesPerRow && lua_rawgeti(L, table, row.Count + 1) != LuaTypes.LUA_TNIL; lua_pop(L, 1))
            row.Add(ReadValue(L, row.Count < format.Length ? format[row.Count] : default));

        return row;
    }

    private static DBAnyValue ReadValue(IntPtr L, char format) => format switch
    {
        'i' => DBAnyValue.Integer(lua_toint64(L, -1)),
        'd' => DBAnyValue.Float(lua_tonumber(L, -1)),
        not 's' when lua_isinteger(L, -1) => DBAnyValue.Integer(lua_toint64(L, -1)),
        not 's' when lua_type(L, -1) == LuaTypes.LUA_TNUMBER => DBAnyValue.Float(lua_tonumber(L, -1)),
        _ => DBAnyValue.Text(lua_tostring(L, -1)),
    };
}
