using System.Collections.Concurrent;
using SQLitePCL;
using static SQLitePCL.raw;

namespace Keystone;

/// <summary>An open database file, which is made when it is missing.</summary>
public sealed class SQLiteConnection : IDisposable
{
    private const int BusyTimeoutMilliseconds = 100;

    private static readonly ConcurrentDictionary<string, Lock> LockOfFile = new();

    static SQLiteConnection() => Batteries_V2.Init();

    public SQLiteConnection(string path)
    {
        var code = sqlite3_open_v2(path, out var handle, SQLITE_OPEN_READWRITE | SQLITE_OPEN_CREATE, null);
        if (code != SQLITE_OK)
        {
            handle.Dispose();
            throw new IOException($"Could not open database file: {path} ({code})");
        }

        sqlite3_busy_timeout(handle, BusyTimeoutMilliseconds);
        Handle = handle;
        SyncObject = LockOfFile.GetOrAdd(Path.GetFullPath(path), static _ => new Lock());
    }

    internal sqlite3 Handle { get; }

    /// <summary>Held while a statement runs, and shared by all connections to one file.</summary>
    internal Lock SyncObject { get; }

    internal string LastError => sqlite3_errmsg(Handle).utf8_to_string();

    public void Dispose() => Handle.Dispose();

    /// <summary>Prepares the text's first statement.</summary>
    internal sqlite3_stmt Prepare(string sql) =>
        sqlite3_prepare_v2(Handle, sql, out var statement) == SQLITE_OK ? statement : throw new InvalidOperationException(LastError);
}
