/*
 * Reads the same 1,000 rows straight through SQLite and through the client's database manager into
 * a Lua function. Prepare creates the table, packs a script that defines receive, starts Lua and
 * then opens the database for the manager. The manager answers through a callback, so the second
 * benchmark runs frames until that has been called.
 */
using BenchmarkDotNet.Attributes;
using Tarn;
using static SQLitePCL.raw;

namespace Keystone.Benchmarks;

/// <summary>1,000 rows of four columns. The goal: they reach a script within 3 times the bare SQLite read.</summary>
public class DatabaseBenchmarks : ClientBenchmark
{
    private const string Select = "SELECT id, title, weight, sent FROM mail";

    private SQLiteConnection _connection = null!;
    private Action<LuaTable?> _script = null!;

    [Benchmark(Baseline = true)]
    public double BareRead()
    {
        var sum = 0.0;
        using var statement = _connection.Prepare(Select);
        while (sqlite3_step(statement) == SQLITE_ROW)
        {
            // Touches each column and turns the text into a string, so that the baseline includes
            // fetching the values and not just stepping.
            sum += sqlite3_column_int64(statement, 0) + sqlite3_column_text(statement, 1).utf8_to_string().Length
                + sqlite3_column_double(statement, 2) + sqlite3_column_int64(statement, 3);
        }

        return sum;
    }

    [Benchmark]
    public void ThroughTheWorkerToAScript()
    {
        var answered = false;
        LuaDatabaseManager.ExecuteSQL(Select, table =>
        {
            _script(table);
            answered = true;
        });
        RunUntil(() => answered);
    }

    public override void Dispose()
    {
        // The connection is closed before the base class disposes the folder that holds its file.
        _connection.Dispose();
        base.Dispose();
    }

    protected override void Prepare()
    {
        _connection = new SQLiteConnection(Folder.PathOf("data/mail.db"));
        ExeHelper.ExecSql(_connection, """
            CREATE TABLE mail AS WITH RECURSIVE n(id) AS (SELECT 1 UNION ALL SELECT id + 1 FROM n WHERE id < 1000)
            SELECT id, 'Battle report ' || id AS title, id / 7.0 AS weight, 1700000000000 + id AS sent FROM n
            """);

        // LoadContent packs the source folder, so the script has to be written first.
        Folder.Write("source/Assets/Main/LuaTxt/Common/Main.lua", "function receive(result) assert(#result.values == 1000) end");
        LoadContent();
        GameEntry.Lua.Initialize(null);
        _script = GameEntry.Lua.Env!.Global.Get<Action<LuaTable?>>("receive")!;
        LuaDatabaseManager.InitDataBase("mail.db");
    }
}
