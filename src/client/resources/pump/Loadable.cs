using Kiln;

namespace Cairnhold;

/// <summary>Something that loads over several frames. Each load retains it; when the last user releases it, it is unloaded.</summary>
[FixedName]
public abstract partial class Loadable
{
    /// <summary>A bundle's data begins this many bytes into its file.</summary>
    public const uint BundleEncodeOffset = 8;

    protected internal readonly Reference reference = new();

    public LoadableStatus status { get; protected internal set; }

    public string pathOrURL { get; set; } = "";

    /// <summary>Whether the load finishes inside the call that asks for it.</summary>
    public bool mustCompleteOnNextFrame { get; set; }

    public string? error { get; protected set; }

    /// <summary>While set, losing the last user does not unload.</summary>
    public bool keepAliveOnLoad { get; private set; }

    public float progress { get; protected set; }

    public bool isDone => status is LoadableStatus.SuccessToLoad or LoadableStatus.FailedToLoad or LoadableStatus.Unloaded;

    public bool isError => !string.IsNullOrEmpty(error);

    public int referenceCount => reference.count;

    /// <summary>Takes a reference, and starts loading if this is the first. Completion is raised again for one that is done.</summary>
    public void Load()
    {
        reference.Retain();
        if (status != LoadableStatus.Wait)
        {
            Resume();
            return;
        }

        Add(this);
        progress = 0;
        status = LoadableStatus.Loading;
        OnLoad();
    }

    public void Release()
    {
        if (reference.unused)
        {
            Logger.W(
                "Release {0} {1} status:{2} id:{3} {4}. reference.count <= 0",
                GetType().Name, reference.count, status, GetHashCode(), pathOrURL);
            return;
        }

        reference.Release();
        if (!reference.unused)
            return;

        if (keepAliveOnLoad)
            Logger.I("Release {0} but keepAliveOnLoad!", pathOrURL);
        else
            OnUnused();
    }

    /// <summary>Unloads at once, whoever still uses it. False when it was unloaded already.</summary>
    public bool Unload()
    {
        if (status == LoadableStatus.Unloaded)
            return false;

        OnUnload();
        status = LoadableStatus.Unloaded;
        return true;
    }

    /// <summary>Ends the load: with success unless there is an error text.</summary>
    public void Finish(string? errorCode = null)
    {
        error = errorCode;
        status = isError ? LoadableStatus.FailedToLoad : LoadableStatus.SuccessToLoad;
        progress = 1;
    }

    public void Update() => OnUpdate();

    public void Complete() => OnComplete();

    public virtual void SetPriority(int priority)
    {
    }

    /// <summary>Finishes the load within the call.</summary>
    public virtual void LoadImmediate() => throw new InvalidOperationException($"A {GetType().Name} cannot be loaded synchronously.");

    public virtual void KeepAliveOnLoad(bool keepAlive)
    {
        keepAliveOnLoad = keepAlive;
        if (!keepAlive && reference.unused)
            OnUnused();
    }

    /// <summary>Aborts the engine's request, if one is in flight.</summary>
    public virtual void ForceStop()
    {
    }

    /// <summary>Returns to the pump, together with whatever this waits for, in case the pump has been cleared meanwhile.</summary>
    internal virtual void Resume() => Add(this);

    /// <summary>Raises callbacks once. Those that are added meanwhile stay for the next completion.</summary>
    private protected static void RaiseOnce<T>(ref Action<T>? callbacks, T sender)
    {
        var raised = callbacks;
        callbacks = null;
        raised?.Invoke(sender);
    }

    private protected virtual void DropCallbacks()
    {
    }

    /// <summary>Drops the callbacks of a load that the pump lets go of, and gives back what they would have been handed.</summary>
    private protected virtual void Forget() => DropCallbacks();

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLoad()
    {
    }

    protected virtual void OnUnload()
    {
    }

    protected virtual void OnComplete()
    {
    }

    protected virtual void OnUnused()
    {
    }
}
