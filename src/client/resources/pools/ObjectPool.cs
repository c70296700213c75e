using Cairnhold;
using Kiln;

/// <summary>The instances of one template path. It holds the template, and reuses the instance that came back last.</summary>
[FixedName]
public sealed class ObjectPool
{
    private const float InUse = float.MaxValue;

    [FixedName]
    private readonly ObjectPoolMgr mgr;
    [FixedName]
    private readonly Stack<SceneObject> pool = new();
    [FixedName]
    private readonly HashSet<InstanceRequest> instanceRecord = new(8);
    [FixedName]
    private int objCount;
    [FixedName]
    private float lastDespawnTime = InUse;

    public ObjectPool(ObjectPoolMgr mgr, string prefabPath, ResourceManager resourceManager)
    {
        this.mgr = mgr;
        request = resourceManager.LoadAssetAsync(prefabPath, typeof(SceneObject));
        if (request == null)
            CommonUtils.LogErrorWithPost($"#ResourceManager# ObjectPool Constructor request is null! prefabPath:{prefabPath}");
    }

    /// <summary>The template; null once released, or when no manifest lists it.</summary>
    public Asset? request { get; private set; }

    /// <summary>Keeps every instance that comes back, and never times out.</summary>
    public bool AlwaysHold { get; set; }

    public bool IsAssetLoaded => request is null or { isDone: true };

    /// <summary>The idle instances.</summary>
    public int GetPoolCount() => pool.Count;

    /// <summary>All instances, idle or in use.</summary>
    public int GetObjCount() => objCount;

    public void SetPriority(int v) => request?.SetPriority(v);

    /// <summary>A recorded request keeps the pool and its template alive.</summary>
    public void AddInstanceRecord(InstanceRequest? req)
    {
        if (req != null)
            instanceRecord.Add(req);
    }

    public void RemoveInstanceRecord(InstanceRequest? req)
    {
        if (req != null)
            instanceRecord.Remove(req);
    }

    /// <summary>An idle instance or a new one. Null, with an error, while the template is not there.</summary>
    public SceneObject? Spawn(Transform? parent = null)
    {
        if (request == null)
        {
            CommonUtils.LogErrorWithPost("#ResourceManager# Pool Spawn: !!!request == null!!! why????");
            return null;
        }

        // An instance would be lost under a parent that was destroyed while its request waited.
        parent = parent.Exists() ? parent : null;
        lastDespawnTime = InUse;
        return TakeIdle(parent) ?? MakeNew(request, parent);
    }

    public void DeSpawn(SceneObject obj, bool backToPool = true)
    {
        lastDespawnTime = Time.RealTime;
        if ((backToPool || AlwaysHold) && obj.Exists())
        {
            obj.SetActive(false);
            obj.Transform.SetParent(mgr.Root, false);
            pool.Push(obj);
        }
        else
        {
            EngineObject.Destroy(obj);
            objCount--;
        }
    }

    /// <summary>Destroys the idle instances. True when nothing else was left, so that the template has been released.</summary>
    public bool Clear(bool now = false)
    {
        for (; pool.TryPop(out var idle); objCount--)
        {
            if (now)
                EngineObject.DestroyImmediate(idle);
            else
                EngineObject.Destroy(idle);
        }

        if (request == null || objCount > 0 || instanceRecord.Count > 0)
            return false;

        request.Release();
        request = null;
        return true;
    }

    /// <summary>Destroys the idle instances once they have timed out. True when the pool holds nothing any more.</summary>
    public bool TryClean()
    {
        if (!AlwaysHold && Time.RealTime - lastDespawnTime >= ObjectPoolMgr.CleanPoolTime)
            Clear();

        if (objCount > 0 || instanceRecord.Count > 0 || !IsAssetLoaded)
            return false;

        Clear();
        return true;
    }

    private SceneObject? TakeIdle(Transform? parent)
    {
        for (; pool.TryPop(out var idle); objCount--)
        {
            if (idle.IsMissing())
                continue;

            idle.Transform.SetParent(parent, false);
            idle.SetActive(true);
            return idle;
        }

        return null;
    }

    private SceneObject? MakeNew(Asset template, Transform? parent)
    {
        if (template.asset.IsMissing() || template.status != LoadableStatus.SuccessToLoad)
            Report("request Invalid!");

        if (template.asset is not SceneObject { IsDestroyed: false } original)
        {
            Report("Object.Instantiate error! go is null!");
            return null;
        }

        var instance = EngineObject.Instantiate(original, parent);
        objCount++;
        return instance;

        void Report(string problem) => CommonUtils.LogErrorWithPost(
            $"#ResourceManager# Pool Spawn: {problem} pathOrURL: {template.pathOrURL} status: {template.status}");
    }
}
