/*
 * Checks the database manager against a real SQLite file: how it is seeded, in which order
 * requests complete, and how failures are told. The constructor makes a seed in the built-in data
 * folder, Open has the manager work on a copy in the persistent folder, and the Query and
 * Statement helpers turn the callback requests into plain calls by stepping frames. Without a
 * prior Open a request answers with null, so the tests of requests open the file first.
 */
using Kiln;

namespace Keystone.Tests;

public sealed class DatabaseTests : ClientTest
{
    private const string Schema = "CREATE TABLE mail (id INTEGER UNIQUE, title TEXT NOT NULL, weight REAL)";
    private const string Insert = "INSERT INTO mail VALUES (?, ?, ?)";

    public DatabaseTests()
    {
        StartServices();
        Directory.CreateDirectory(Application.BuiltInDataPath);
        using var seed = new SQLiteConnection(Application.BuiltInDataPath + "/config.db");
        ExeHelper.ExecSql(seed, Schema);
    }

    private static DatabaseManager Database => DatabaseManager.Instance;

    [Fact]
    public void The_file_is_seeded_once_and_requests_complete_in_order_one_a_frame()
    {
        Assert.Null(Run(done => Database.Execute2("SELECT 1", done)));
        Assert.True(Open("config.db"));
        var frames = new List<int>();
        // Only the first statement of a text is run: the table is still there when it is read at
        // the end.
        Database.Execute2("INSERT INTO mail VALUES (1, 'a', NULL); DROP TABLE mail", _ => frames.Add(Time.FrameCount));
        Database.Execute2("SELECT 1", _ => throw new InvalidOperationException("oops"));
        // Adding the error to the frame number packs both into one value. If the results arrive in
        // frame 12, the good one gives 12 and the bad one, with error -1, gives 11, so a
        // difference of 1 shows that they came together. The throwing request in between takes a
        // frame of its own, hence the distance of at least 2.
        Database.ExecuteMulti(
            ["SELECT 1", "nonsense"], results => frames.AddRange(results!.Select(result => result.error + Time.FrameCount)));
        StepUntil(() => frames.Count == 3, holdClock: true);
        Assert.True(frames[1] >= frames[0] + 2 && frames[2] == frames[1] - 1);
        Logged.ExpectInOrder("oops");

        // A second copy of the seed would wipe out the inserted row, so finding it shows that the
        // existing file was kept.
        Assert.True(Open("config.db"));
        var row = Assert.Single(Query("SELECT id, title, weight, x'4142' FROM mail").values!);
        Assert.Equal((1, "a", true, "AB"), (row[0].lv, row[1].sv, row[2].is_null, row[3].sv));
    }

    [Fact]
    public void A_missing_seed_answers_false()
    {
        Assert.Equal((false, false), (Open("none.db"), Database.isInited));
        Logged.ExpectInOrder("404");
    }

    [Fact]
    public void Rows_run_one_by_one_with_fresh_bindings_until_one_fails()
    {
        Open("config.db");

        // The third row breaks the unique id and ends the run: earlier rows stay, the fourth is
        // not tried. The second row gives no weight and gets NULL, not the 0.5 bound before it.
        var result = Statement(Insert, [Row(1, "a", 0.5), Row(2, "b"), Row(1, "again"), Row(3, "never")]);

        // The error stays 0 when a row fails, so a caller has to read errormsg to notice it.
        Assert.Equal((0, "SQLite3.Result.Constraint", Insert), (result.error, result.errormsg, result.errorsql));
        Assert.Equal([(1, false), (2, true)], Query("SELECT id, weight FROM mail").values!.Select(row => (row[0].lv, row[1].is_null)));
        Assert.Equal("NOT NULL constraint failed: mail.title", Statement(Insert, [Row(4)]).errormsg);
    }

    [Fact]
    public void Failures_come_back_inside_the_result()
    {
        Open("config.db");

        Assert.Equivalent(new { error = -1, errormsg = "near \"nonsense\": syntax error", cols = (object?)null }, Query("nonsense"));
        Assert.Equal((0, 3), (Query("SELECT * FROM mail").error, Query("SELECT * FROM mail").col_count));
        Assert.Equivalent(new { error = 0, col_count = 0 }, Statement("SELECT * FROM mail", [[]]));
        Assert.Equal([-1, -1, 0], new[] { Statement(Insert, null).error, Query("").error, Statement("", [[]]).error });

        Query("PRAGMA query_only = 1");
        // The same refusal is told in two ways: a prepared statement keeps error 0 and only fills
        // errormsg, a plain query also sets -1.
        Assert.Equivalent(new { error = 0, errormsg = "attempt to write a readonly database" }, Statement(Insert, [Row(1, "a")]));
        Assert.Equivalent(new { error = -1, errormsg = "attempt to write a readonly database" }, Query(Insert.Replace("?", "1")));
    }

    [Fact]
    public void A_statement_that_finds_the_database_busy_counts_as_run_and_says_so()
    {
        Open("config.db");
        using var other = new SQLiteConnection(Application.PersistentDataPath + "/config.db");
        // Takes the write lock at once, so the insert through the manager finds the file locked
        // until the rollback.
        ExeHelper.ExecSql(other, "BEGIN IMMEDIATE");

        var result = Statement(Insert, [Row(1, "a")]);
        ExeHelper.ExecSql(other, "ROLLBACK");

        Assert.Equal((0, "database is locked", Insert), (result.error, result.errormsg, result.errorsql));
        Logged.ExpectInOrder(" == RUN SQL BUSY : " + Insert);
    }

    /// <summary>
    /// A row shorter than the statement leaves its last parameters unbound. Values other than int
    /// and double must be strings, or the cast throws.
    /// </summary>
    private static List<DBAnyValue> Row(params object[] values) => [.. values.Select(value => value switch
    {
        int number => DBAnyValue.Integer(number),
        double number => DBAnyValue.Float(number),
        _ => DBAnyValue.Text((string)value),
    })];

    private bool Open(string file)
    {
        // Null means no answer yet, which keeps a refusal, false, from being waited on forever.
        bool? opened = null;
        Database.Initialize(file, success => opened = success);
        StepUntil(() => opened != null, holdClock: true);
        return opened!.Value;
    }

    private DBExecResult Query(string sql) => Run(done => Database.Execute2(sql, done))!;

    private DBExecResult Statement(string sql, List<List<DBAnyValue>>? rows) => Run(done => Database.ExecuteSTMT(sql, rows, done))!;

    private DBExecResult? Run(Action<Action<DBExecResult?>> request)
    {
        // A list tells an answer of null, as given before the file is open, from no answer.
        var results = new List<DBExecResult?>();
        request(results.Add);
        StepUntil(() => results.Count > 0, holdClock: true);
        return results[0];
    }
}
