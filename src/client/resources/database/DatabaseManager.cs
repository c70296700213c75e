using System.ComponentModel.DataAnnotations;
using System.Diagnostics.CodeAnalysis;
using Keystone.Toolkit;
using Kiln;
using Kiln.Web;

/// <summary>The scripts' local database. Requests run on a worker, and complete in their order, one a frame.</summary>
[SuppressMessage("Design", "CA1001",
    Justification = "Released in OnDestroy, where the engine ends every component; a component has no Dispose for scripts to call.")]
[FixedName]
public sealed class DatabaseManager : Behaviour
{
    private static DatabaseManager? _instance;

    [FixedName]
    private readonly Queue<DatabaseActionTask> taskQueue = new();
    [FixedName]
    private Action<bool>? OnInitCallback;
    [FixedName]
    private QueuedThread? thread;
    [FixedName]
    private SQLiteConnection? dbConnection;

    // Tells a seed that arrives late that the database has been released, or opened anew, meanwhile.
    private int _generation;

    public static DatabaseManager Instance => _instance.Exists() ? _instance : _instance = SingletonObject.FindOrCreate<DatabaseManager>();

    public bool isInited => thread != null;

    /// <summary>The text in the property of <typeparamref name="T"/> that is marked as its key; empty when none is.</summary>
    public static string? GetPrimaryKeyValue<T>(T obj, [Ignored] SQLiteConnection? connection) =>
        Array.Find(typeof(T).GetProperties(), property => property.IsDefined(typeof(KeyAttribute), inherit: true)) is { } key
            ? key.GetValue(obj) as string
            : "";

    /// <summary>Opens a file of the persistent data folder. One that is missing is first copied from the built-in data.</summary>
    public void Initialize(string databaseFile, Action<bool>? callback)
    {
        Release();
        OnInitCallback = callback;
        var path = Path.Join(Application.PersistentDataPath, databaseFile);
        if (File.Exists(path))
        {
            InitDatabase(path);
            return;
        }

        var generation = _generation;
        WebRequestManager.Instance?.Get(Path.Join(Application.BuiltInDataPath, databaseFile), (request, hasError, _) =>
        {
            if (request.IsDone && generation == _generation)
                OnSeedRead(request, hasError, path);
        });
    }

    /// <summary>Closes the database. The statement in progress ends; the requests after it are dropped without callbacks.</summary>
    public void Release()
    {
        try
        {
            _generation++;
            taskQueue.Clear();
            thread?.Stop();
            dbConnection?.Dispose();
        }
        catch (Exception failure)
        {
            Log.Error("dbmanager release error: {0}", failure.Message);
        }

        (thread, dbConnection, OnInitCallback) = (null, null, null);
    }

    /// <summary>Like the other requests, this answers null within the call while the database is not open.</summary>
    public void Execute2(string sql, Action<DBExecResult?>? callback)
    {
        if (dbConnection == null)
            callback?.Invoke(null);
        else
            Submit(new ExecuteTask2(dbConnection, sql, callback));
    }

    public void ExecuteSTMT(string sql, List<List<DBAnyValue>>? values, Action<DBExecResult?>? callback)
    {
        if (dbConnection == null)
            callback?.Invoke(null);
        else
            Submit(new ExecuteStmtTask(dbConnection, sql, values, callback));
    }

    public void ExecuteMulti(List<string> sqls, Action<List<DBExecResult>?>? callback)
    {
        if (dbConnection == null)
            callback?.Invoke(null);
        else
            Submit(new MultiExecuteTask(dbConnection, [.. sqls], callback));
    }

    protected override void OnFrame()
    {
        if (!taskQueue.TryPeek(out var task) || !task.Processed)
            return;

        try
        {
            taskQueue.Dequeue().CallBack();
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }

    protected override void OnDestroy() => Release();

    private void OnSeedRead(WebRequest request, bool hasError, string path)
    {
        if (hasError)
        {
            Log.Error(request.Error);
            OnInitCallback?.Invoke(false);
            return;
        }

        SafeFile.Write(path, request.DownloadHandler.Data);
        InitDatabase(path);
    }

    private void InitDatabase(string path)
    {
        Log.Info("InitDatabase : {0}", path);
        dbConnection = new SQLiteConnection(path);
        thread = new QueuedThread("DatabaseThread");
        thread.Start();
        OnInitCallback?.Invoke(isInited);
    }

    private void Submit(DatabaseActionTask task)
    {
        thread!.AddTask(task);
        taskQueue.Enqueue(task);
    }
}
