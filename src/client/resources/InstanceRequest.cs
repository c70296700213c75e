using Kiln;

/// <summary>One pooled instance of a template. Its owner never destroys the instance, but ends the request.</summary>
[FixedName]
public sealed class InstanceRequest(string prefabPath, Transform? parent = null)
{
    /// <summary>The request finished without an instance.</summary>
    public bool isError;

    public State state;

    /// <summary>The instance; null until it is made, and again once it has been given back.</summary>
    public SceneObject? gameObject;

    public Transform? presetParent = parent;

    [FixedName]
    private ObjectPool? pool;
    [FixedName]
    private int req_priority;
    [FixedName]
    private bool alwaysHold;

    /// <summary>Raised once, for a failure too, but never for a request that was destroyed first.</summary>
    public event Action<InstanceRequest>? completed;

    /// <summary>Where a request is in its life.</summary>
    public enum State
    {
        Init,
        Loading,
        Instanced,
        Destroy,
    }

    public string PrefabPath => prefabPath;

    public bool isDone { get; private set; }

    /// <summary>Writes nothing in this build.</summary>
    public static void PrintAllRequests()
    {
    }

    /// <summary>The template's load priority. Counts only before the request starts.</summary>
    public void SetPriority(int priority) => req_priority = priority;

    /// <summary>Makes the pool keep its idle instances for good. Counts only before the request starts.</summary>
    public void SetAlwaysHold(bool hold) => alwaysHold = hold;

    /// <summary>Starts the request. The resource manager does so when its turn comes.</summary>
    public void Instantiate()
    {
        pool = GameEntry.Resource.GetObjectPool(prefabPath);
        if (req_priority > 0)
            pool.SetPriority(req_priority);

        if (alwaysHold)
            pool.AlwaysHold = true;

        pool.AddInstanceRecord(this);
        state = State.Loading;
    }

    /// <summary>True while the request still waits for its template.</summary>
    public bool Update()
    {
        if (state == State.Destroy)
            return false;

        if (pool is not { IsAssetLoaded: true })
            return true;

        TakeInstance(pool);
        isDone = true;
        if (state == State.Destroy)
            return false;

        if (gameObject.IsMissing())
        {
            CommonUtils.LogErrorWithPost($"#ResourceManager# Error gameObject is null! prefabPath : {prefabPath}");
            isError = true;
        }

        RaiseCompleted();
        return false;
    }

    /// <summary>Ends the request, in whatever state. Its instance is kept for reuse, or destroyed.</summary>
    public void Destroy(bool backToPool = true)
    {
        var (ended, instance) = (state, gameObject);
        completed = null;
        state = State.Destroy;
        pool?.RemoveInstanceRecord(this);
        if (instance.IsMissing())
            return;

        if (ended != State.Instanced)
        {
            Log.Error("#ResourceManager# not instanced but has gameObject! PrefabPath: {0}", prefabPath);
            return;
        }

        pool?.DeSpawn(instance, backToPool);
        gameObject = null;
        pool = null;
    }

    private void TakeInstance(ObjectPool source)
    {
        try
        {
            if (gameObject.IsMissing())
                gameObject = source.Spawn(presetParent);
            else
                CommonUtils.LogErrorWithPost($"#ResourceManager# gameObject already exist! why ??? prefabPath : {prefabPath}");

            // The instance wakes inside the spawn, and its script may end this very request.
            var wasEnded = state == State.Destroy;
            state = State.Instanced;
            if (wasEnded)
                Destroy();
        }
        catch (Exception error)
        {
            CommonUtils.LogErrorWithPost($"#ResourceManager# Spawn Exception prefabPath : {prefabPath}, error : {error.Message}");
        }
    }

    private void RaiseCompleted()
    {
        try
        {
            completed?.Invoke(this);
        }
        catch (Exception error)
        {
            CommonUtils.LogErrorWithPost($"#ResourceManager# callback is error! prefabPath :{prefabPath} error: {error.Message}");
        }

        completed = null;
    }
}
