/*
 * Prepares a text's first statement, steps it to its end and collects columns, rows and outcome in
 * a DBExecResult. Both entry points hold the connection's SyncObject from preparing to disposing,
 * so the statements they run on one file take turns, and both turn an exception into a message.
 * ExecSql counts a statement as run only on SQLITE_DONE; ExecStmt binds values and hands the last
 * code to Conclude, which sets error to 0 whatever that code is.
 */
using SQLitePCL;
using static SQLitePCL.raw;

/// <summary>Runs SQL on the database's worker. A failure comes back inside the result.</summary>
public static class ExeHelper
{
    public static DBExecResult ExecSql(SQLiteConnection connection, string sql)
    {
        var result = new DBExecResult();
        lock (connection.SyncObject)
        {
            try
            {
                using var statement = connection.Prepare(sql);
                ReadColumns(statement, result);
                if (ReadRows(statement, result) == SQLITE_DONE)
                    MarkAsRun(connection, result);
                else
                    result.SetMessage(connection.LastError, sql);
            }
            catch (Exception error)
            {
                result.SetMessage(error.Message, sql);
            }
        }

        return result;
    }

    /// <summary>
    /// Runs a statement once for each row of parameters, up to the first that fails. Without rows it is not run; otherwise it counts
    /// as run, with any failure of its last step in the message.
    /// </summary>
    public static DBExecResult ExecStmt(SQLiteConnection connection, string sql, List<List<DBAnyValue>>? values)
    {
        var result = new DBExecResult();
        lock (connection.SyncObject)
        {
            try
            {
                using var statement = connection.Prepare(sql);
                // A null list leaves the statement unrun and error at -1. An empty list becomes
                // one row without values, so the statement still runs once.
                if (values == null)
                    result.SetMessage(connection.LastError, sql);
                else
                    Conclude(connection, sql, RunRows(statement, values.Count > 0 ? values : [[]], result), result);
            }
            catch (Exception error)
            {
                Log.Error(" exception : {0}", sql);
                result.SetMessage(error.Message, sql);
            }
        }

        return result;
    }

    private static int RunRows(sqlite3_stmt statement, List<List<DBAnyValue>> rows, DBExecResult result)
    {
        // A text without a statement prepares to nothing, which only stepping tolerates.
        if (statement.IsInvalid)
            return SQLITE_MISUSE;

        foreach (var row in rows)
        {
            // A statement must be reset before it takes new bindings, and a reset keeps the old
            // ones. After the row (1, "a"), the row (2) would otherwise run as (2, "a"); cleared,
            // it runs as (2, NULL).
            sqlite3_reset(statement);
            sqlite3_clear_bindings(statement);
            for (var i = 0; i < row.Count; i++)
                Bind(statement, i + 1, row[i]);

            if (ReadRows(statement, result) is not SQLITE_DONE and var failure)
                return failure;
        }

        return SQLITE_DONE;
    }

    private static void Conclude(SQLiteConnection connection, string sql, int code, DBExecResult result)
    {
        if (code == SQLITE_BUSY)
            Log.Error(" == RUN SQL BUSY : " + sql);

        // A statement that was stepped counts as run, however its last step ended: the scripts look at the message.
        MarkAsRun(connection, result);

        // A NOT NULL breach fails this test and falls to the branch below, where the message is
        // SQLite's own; other constraint breaches get the fixed text.
        if (code == SQLITE_CONSTRAINT && sqlite3_extended_errcode(connection.Handle) != SQLITE_CONSTRAINT_NOTNULL)
            result.SetMessage("SQLite3.Result.Constraint", sql);
        else if (code != SQLITE_DONE)
            result.SetMessage(connection.LastError, sql);
    }

    private static void MarkAsRun(SQLiteConnection connection, DBExecResult result)
    {
        result.error = 0;
        // SQLite counts the changes of the latest INSERT, UPDATE or DELETE alone: three rows of
        // parameters that insert one record each give 1, not 3, and a SELECT leaves the earlier
        // count in place.
        result.change_rows = sqlite3_changes(connection.Handle);
        result.last_insertid = sqlite3_last_insert_rowid(connection.Handle);
    }

    private static void Bind(sqlite3_stmt statement, int position, DBAnyValue value) => _ = value.type switch
    {
        SQLITE_INTEGER => sqlite3_bind_int64(statement, position, value.lv),
        SQLITE_FLOAT => sqlite3_bind_double(statement, position, value.fv),
        SQLITE_TEXT => sqlite3_bind_text(statement, position, value.sv),
        _ => sqlite3_bind_null(statement, position),
    };

    private static void ReadColumns(sqlite3_stmt statement, DBExecResult result)
    {
        result.col_count = sqlite3_column_count(statement);
        result.cols = new DBColumn[result.col_count];
        for (var i = 0; i < result.col_count; i++)
            result.cols[i].name = sqlite3_column_name(statement, i).utf8_to_string();
    }

    /// <summary>Gives the code with which the stepping ended.</summary>
    private static int ReadRows(sqlite3_stmt statement, DBExecResult result)
    {
        int code;
        while ((code = sqlite3_step(statement)) == SQLITE_ROW)
        {
            // ExecStmt reads the columns only here, so a query that yields no row leaves cols
            // null, whereas ExecSql has read them before stepping.
            if (result.col_count < 1)
                ReadColumns(statement, result);

            var row = new DBAnyValue[result.col_count];
            for (var i = 0; i < row.Length; i++)
                row[i] = ReadValue(statement, i);

            result.values!.Add(row);
        }

        return code;
    }

    /// <summary>
    /// The type is asked first, as reading a column as text may convert it. A blob is read as text
    /// but keeps its own type code, which Bind would send back as NULL.
    /// </summary>
    private static DBAnyValue ReadValue(sqlite3_stmt statement, int column) => sqlite3_column_type(statement, column) switch
    {
        SQLITE_INTEGER => DBAnyValue.Integer(sqlite3_column_int64(statement, column)),
        SQLITE_FLOAT => DBAnyValue.Float(sqlite3_column_double(statement, column)),
        SQLITE_NULL => DBAnyValue.Null,
        var textOrBlob => DBAnyValue.Text(sqlite3_column_text(statement, column).utf8_to_string()) with { type = textOrBlob },
    };
}
