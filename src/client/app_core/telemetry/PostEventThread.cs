using System.Diagnostics.CodeAnalysis;
using Kiln;

/// <summary>Posts telemetry in the background, one line at a time.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Start may follow Stop, so the wake-up event lives as long as the object.")]
internal sealed class PostEventThread
{
    private const int MaxLineBytes = 16384;

    [FixedName]
    private readonly AutoResetEvent wakeupEvent = new(false);
    [FixedName]
    private readonly Queue<PostEventThreadTask> tasks = new(10);
    [FixedName]
    private readonly byte[] buffer = new byte[MaxLineBytes];
    [FixedName]
    private Thread? thread;
    [FixedName]
    private PostEventThreadTask? currentTask;
    [FixedName]
    private volatile bool stop;

    public void Start()
    {
        if (thread != null)
            return;

        stop = false;
        thread = new Thread(Run) { IsBackground = true };
        thread.SetThreadName("PostEventThread");
        thread.Start();
    }

    public void AddTask(PostEventThreadTask task)
    {
        lock (tasks)
            tasks.Enqueue(task);

        wakeupEvent.Set();
    }

    /// <summary>Aborts the post in flight and drops the rest, so that a stalled endpoint cannot hold up a quit.</summary>
    public void Stop()
    {
        try
        {
            lock (tasks)
            {
                stop = true;
                tasks.Clear();
                currentTask?.Abort();
            }

            wakeupEvent.Set();
            thread?.Join();
            thread = null;
        }
        catch (Exception error)
        {
            Log.Error("Stop exception " + error.Message);
        }
    }

    private void Run()
    {
        while (!stop)
        {
            try
            {
                PostNext();
            }
            catch (Exception failure)
            {
                // The poster outlives any one event; the event is lost, and the reason told.
                Log.Info("post thread excep: {0}", failure.Message);
            }
        }
    }

    private void PostNext()
    {
        lock (tasks)
            tasks.TryDequeue(out currentTask);

        if (currentTask == null)
        {
            wakeupEvent.WaitOne();
            return;
        }

        currentTask.BeginProcess(buffer);
        currentTask.WaitProcessDone();
    }
}
