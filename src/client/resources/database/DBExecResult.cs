using Kiln;

/// <summary>The outcome of one SQL statement.</summary>
[FixedName]
public sealed class DBExecResult
{
    /// <summary>
    /// 0 when the statement ran, else -1. A prepared statement that breaks a constraint has 0, and says so in the message.
    /// </summary>
    public int error = -1;

    public string? errormsg;
    public string? errorsql;
    public int change_rows = -1;
    public long last_insertid = -1;
    public int col_count;
    public DBColumn[]? cols;
    public List<DBAnyValue[]>? values = new(20);

    internal void SetMessage(string? message, string sql) => (errormsg, errorsql) = (message, sql);
}

/// <summary>A column of a result. Its type is never filled in.</summary>
[FixedName]
public struct DBColumn
{
    public string name;
    public int type;
}
