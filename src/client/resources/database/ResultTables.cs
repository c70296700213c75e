/*
 * Turns results into script tables by a sequence of writer calls: Table opens a table, a value is
 * written, and SetField or SetIndex stores it. A field needs its key written before its value.
 * WriteResults makes an array of what WriteResult writes, and each result nests its cols and
 * values arrays. The fields last_insertid and errorsql do not reach the scripts.
 */
using Tarn;
using static SQLitePCL.raw;

namespace Keystone;

/// <summary>The tables in which the scripts get their results.</summary>
internal static class ResultTables
{
    public static void WriteResults(LuaValueWriter writer, List<DBExecResult> results) => WriteArray(writer, results, WriteResult);

    public static void WriteResult(LuaValueWriter writer, DBExecResult result)
    {
        writer.Table(0, 6);
        SetField(writer, "error", DBAnyValue.Integer(result.error));
        // Text would turn a null message into an empty string. Nil leaves the field absent, so a
        // script can test errormsg for nil.
        SetField(writer, "errormsg", result.errormsg == null ? DBAnyValue.Null : DBAnyValue.Text(result.errormsg));
        SetField(writer, "change_rows", DBAnyValue.Integer(result.change_rows));
        SetField(writer, "col_count", DBAnyValue.Integer(result.col_count));

        // cols is null when preparing failed, or when ExecStmt met no row; the table then has no
        // cols field.
        if (result.cols == null)
            Log.Info("no cols ?? error: {0}, sql: {1}", result.errormsg, result.errorsql);
        else
            SetArray(writer, "cols", result.cols, WriteColumn);

        if (result.values == null)
            Log.Error("no values ????");
        else
            SetArray(writer, "values", result.values, WriteRow);
    }

    private static void WriteColumn(LuaValueWriter writer, DBColumn column)
    {
        writer.Table(0, 2);
        SetField(writer, "name", DBAnyValue.Text(column.name));
        SetField(writer, "type", DBAnyValue.Integer(column.type));
    }

    private static void WriteRow(LuaValueWriter writer, DBAnyValue[] row)
    {
        // The innermost loop of a large result, so it goes without the delegate and the copies of WriteArray.
        writer.Table(row.Length, 0);
        for (var i = 0; i < row.Length; i++)
        {
            WriteValue(writer, in row[i]);
            // A row of 7, NULL and "a" fills indexes 1 and 3 and leaves 2 nil, so Lua's # is
            // unreliable here and col_count gives the width.
            writer.SetIndex(i + 1);
        }
    }

    private static void WriteValue(LuaValueWriter writer, in DBAnyValue value)
    {
        // The type decides before is_null does. Text and blobs both end in the last branch and
        // become strings.
        if (value.type == SQLITE_INTEGER)
            writer.Integer(value.lv);
        else if (value.type == SQLITE_FLOAT)
            writer.Number(value.fv);
        else if (value.is_null)
            writer.Nil();
        else
            writer.String(value.sv);
    }

    private static void WriteArray<T>(LuaValueWriter writer, IReadOnlyList<T> items, Action<LuaValueWriter, T> write)
    {
        writer.Table(items.Count, 0);
        for (var i = 0; i < items.Count; i++)
        {
            write(writer, items[i]);
            writer.SetIndex(i + 1);
        }
    }

    private static void SetArray<T>(LuaValueWriter writer, string key, IReadOnlyList<T> items, Action<LuaValueWriter, T> write)
    {
        writer.String(key);
        WriteArray(writer, items, write);
        writer.SetField();
    }

    private static void SetField(LuaValueWriter writer, string key, DBAnyValue value)
    {
        writer.String(key);
        WriteValue(writer, value);
        writer.SetField();
    }
}
