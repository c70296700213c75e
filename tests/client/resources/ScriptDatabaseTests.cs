/*
 * Drives the database from Lua as game scripts do. The constructor opens the database, and the Lua
 * functions note and rows send answers back to the test, where AwaitNotes collects them. Answers
 * come by callback, so a test has to ask and then wait for a known count of notes.
 */
namespace Keystone.Tests;

public sealed class ScriptDatabaseTests : ClientTest
{
    public ScriptDatabaseTests()
    {
        AddContent("BuiltIn/config.db", "");
        StartScriptGame("""
            DB = CS.LuaDatabaseManager
            DB.ExecuteSQL("SELECT 1", note)
            DB.InitDataBase("config.db", note)

            function rows(result)
                for _, row in ipairs(result.values) do note(table.unpack(row, 1, result.col_count)) end
                note("error", result.error, result.errormsg)
            end
            """);
        // The query sent before InitDataBase is answered with nil, and the opening itself with
        // true. Taking both notes here leaves the tests an empty list.
        Assert.Equal(["nil", "true"], AwaitNotes(2));
    }

    /// <summary>
    /// In a format, i, d and s stand for integer, double and string, so 'sd' turns 2 into 2.0;
    /// values past its end go by their Lua type. The fourth value in the last case has no
    /// placeholder and is ignored.
    /// </summary>
    [Theory]
    [InlineData("{5, 2.5, 'x'}, 'ids'", "5 2.5 x")]
    [InlineData("{7.0, 7, true}, nil", "7.0 7 ")]
    [InlineData("{1, 2, 3}, 'sd'", "1 2.0 3")]
    [InlineData("{1700000000000123, math.mininteger, nil, 4}, 'i'", "1700000000000123 -9223372036854775808 nil")]
    public void Values_are_bound_by_their_format_or_their_type_also_from_a_coroutine(string arguments, string expected)
    {
        RunLua($"coroutine.wrap(function() DB.ExecuteSTMT('SELECT ?, ?, ?', {arguments}, rows) end)()");

        Assert.Equal([expected, "error 0 nil"], AwaitNotes(2));
    }

    [Fact]
    public void Several_statements_and_rows_come_back_as_tables()
    {
        // Of the 1001 rows just 1000 are inserted. The DELETE gets an empty list of rows and so
        // removes nothing, which is why the count is still 1000.
        RunLua("""
            DB.ExecuteSQL("CREATE TABLE mail (id, title)")
            local many = {}
            for i = 1, 1001 do many[i] = {i, "mail " .. i} end
            DB.ExecuteSQL("BEGIN")
            DB.ExecuteSTMT("INSERT INTO mail VALUES (?, ?)", many, "", nil)
            DB.ExecuteSTMT("DELETE FROM mail", {}, "")
            DB.ExecuteMultiSQL({"SELECT count(*) AS total, max(id) FROM mail", "nonsense"}, function(results)
                note(results[1].cols[1].name, results[1].cols[1].type, results[2].cols)
                rows(results[1])
                rows(results[2])
            end)
            """);

        // The failed statement still carries a values table, since rows walks it, but its cols is
        // nil.
        Assert.Equal(["total 0 nil", "1000 1000", "error 0 nil", "error -1 near \"nonsense\": syntax error"], AwaitNotes(4));
    }

    private string[] AwaitNotes(int count)
    {
        StepUntil(() => Evaluate<int>("#notes") >= count, holdClock: true);
        return TakeNotes();
    }
}
