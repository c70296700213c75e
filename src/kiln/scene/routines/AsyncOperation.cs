namespace Kiln;

/// <summary>Engine work that ends in a later frame. A routine can wait for it.</summary>
public abstract class AsyncOperation : KeepWaiting
{
    private Action<AsyncOperation>? _completed;

    /// <summary>Raised once, on the main thread. A handler that is added afterwards is called at once.</summary>
    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (IsDone)
                value?.Invoke(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress { get; protected set; }

    /// <summary>Higher goes first, where operations queue.</summary>
    public int Priority { get; set; }

    public sealed override bool ShouldWait => !IsDone;

    protected void Complete()
    {
        if (IsDone)
            return;

        IsDone = true;
        Progress = 1;
        var handlers = _completed;
        _completed = null;
        handlers.InvokeEach(this);
    }
}
