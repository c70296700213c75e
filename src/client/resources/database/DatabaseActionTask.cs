using Kiln;

/// <summary>One request to the database. The worker fills it in, and the main thread reads it once it is processed.</summary>
internal abstract class DatabaseActionTask(SQLiteConnection connection) : IQueuedThreadTask
{
    [FixedName]
    protected readonly SQLiteConnection dbConnection = connection;

    private volatile bool _processed;

    public bool Processed => _processed;

    public void Process()
    {
        try
        {
            Execute();
        }
        finally
        {
            // Also after a failure, which then completes with a fresh result's error, or it would hold up every later request.
            _processed = true;
        }
    }

    public abstract void CallBack();

    protected abstract void Execute();
}

internal sealed class ExecuteTask2(SQLiteConnection connection, string sql, Action<DBExecResult?>? callback)
    : DatabaseActionTask(connection)
{
    [FixedName]
    private DBExecResult? sql_result;

    public override void CallBack() => callback?.Invoke(sql_result ?? new DBExecResult());

    protected override void Execute() => sql_result = ExeHelper.ExecSql(dbConnection, sql);
}

internal sealed class ExecuteStmtTask(
    SQLiteConnection connection, string sql, List<List<DBAnyValue>>? values, Action<DBExecResult?>? callback)
    : DatabaseActionTask(connection)
{
    [FixedName]
    private DBExecResult? sql_result;

    public override void CallBack() => callback?.Invoke(sql_result ?? new DBExecResult());

    protected override void Execute() => sql_result = ExeHelper.ExecStmt(dbConnection, sql, values);
}

internal sealed class MultiExecuteTask(SQLiteConnection connection, string[] sqls, Action<List<DBExecResult>?>? callback)
    : DatabaseActionTask(connection)
{
    [FixedName]
    private readonly List<DBExecResult> sql_results = new(sqls.Length);

    public override void CallBack()
    {
        while (sql_results.Count < sqls.Length)
            sql_results.Add(new DBExecResult());

        callback?.Invoke(sql_results);
    }

    protected override void Execute()
    {
        foreach (var sql in sqls)
            sql_results.Add(ExeHelper.ExecSql(dbConnection, sql));
    }
}
