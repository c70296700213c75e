/*
 * Runs queued tasks in order on one background thread. AddTask enqueues under the lock on tasks
 * and sets the event; Run takes one task a turn, processes it outside the lock and sleeps when the
 * queue is empty. A task's exception is logged, so the thread goes on with the next one.
 */
using System.Diagnostics.CodeAnalysis;
using Kiln;

/// <summary>Work for a <see cref="QueuedThread"/>.</summary>
public interface IQueuedThreadTask
{
    void Process();
}

/// <summary>A named background thread that runs tasks one after another.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Start may follow Stop, so the wake-up event lives as long as the object.")]
public sealed class QueuedThread(string? name = null)
{
    [FixedName]
    private readonly AutoResetEvent wakeupEvent = new(false);
    [FixedName]
    private readonly Queue<IQueuedThreadTask> tasks = new(10);
    [FixedName]
    private Thread? thread;
    [FixedName]
    private volatile bool stop;

    public void Start()
    {
        stop = false;
        thread = new Thread(Run) { IsBackground = true };
        thread.SetThreadName(name);
        thread.Start();
    }

    /// <summary>Waits for the task in progress, and drops the rest.</summary>
    public void Stop()
    {
        // The flag is set before the wake-up: a thread woken first could see stop still false,
        // sleep again and leave Join waiting forever.
        stop = true;
        Wakeup();
        thread?.Join();
        thread = null;
        lock (tasks)
            tasks.Clear();
    }

    public void AddTask(IQueuedThreadTask task)
    {
        lock (tasks)
            tasks.Enqueue(task);

        Wakeup();
    }

    public void Wakeup() => wakeupEvent.Set();

    public void Sleep() => wakeupEvent.WaitOne();

    private void Run()
    {
        while (!stop)
        {
            IQueuedThreadTask? task;
            lock (tasks)
                tasks.TryDequeue(out task);

            // The event stays set until a wait consumes it, so a task added between the dequeue
            // and this Sleep still wakes the thread.
            if (task == null)
                Sleep();
            else
                Process(task);
        }
    }

    private void Process(IQueuedThreadTask task)
    {
        try
        {
            task.Process();
        }
        catch (Exception error)
        {
            Log.Error("exception: {0}, {1}, {2}", name.IsNullOrEmpty() ? "[THREAD]" : name, error.Message, error.StackTrace);
        }
    }
}
