using Kiln;

/// <summary>One <see cref="ObjectPool"/> for each template path that is in use.</summary>
public sealed class ObjectPoolMgr
{
    /// <summary>Seconds after the last instance came back at which a pool's idle instances are destroyed.</summary>
    public static float CleanPoolTime = DefaultCleanPoolTime;

    private const float DefaultCleanPoolTime = 60;

    /// <summary>Puts back what a run may have tuned.</summary>
    internal static void Reset() => CleanPoolTime = DefaultCleanPoolTime;

    [FixedName]
    private readonly Dictionary<string, ObjectPool> poolList = new(64);
    [FixedName]
    private readonly List<string> unusedPool = new(64);
    [FixedName]
    private readonly SceneObject root = new("ObjectPoolRoot");

    public ObjectPoolMgr() => EngineObject.KeepAcrossScenes(root);

    /// <summary>The parent of all idle instances.</summary>
    public Transform Root => root.Transform;

    public ObjectPool GetPool(string prefabPath, ResourceManager resourceManager)
    {
        if (!poolList.TryGetValue(prefabPath, out var pool))
            poolList.Add(prefabPath, pool = new ObjectPool(this, prefabPath, resourceManager));

        return pool;
    }

    /// <summary>Clears and forgets a pool, even one whose instances are still in use.</summary>
    public void ClearPool(string prefabPath)
    {
        if (poolList.Remove(prefabPath, out var pool))
            pool.Clear();
    }

    public void ClearAllPool(bool now)
    {
        // Over a copy, because an instance that is destroyed at once runs its hooks, and those may ask for a pool.
        foreach (var pool in poolList.Values.ToArray())
            pool.Clear(now);

        poolList.Clear();
    }

    /// <summary>Destroys all idle instances, and forgets the pools that have no others. The flag makes no difference.</summary>
    public void ClearUnusedPool([Ignored] bool now) => ForgetPools(static pool => pool.Clear());

    public void TryCleanPool() => ForgetPools(static pool => pool.TryClean());

    public void DebugOutput()
    {
        var (idle, total) = (poolList.Values.Sum(pool => pool.GetPoolCount()), poolList.Values.Sum(pool => pool.GetObjCount()));
        var lines = poolList.Select(entry =>
            $"pool: {entry.Key}, pool obj count: {entry.Value.GetPoolCount()}, total obj count: {entry.Value.GetObjCount()}\n");
        Log.Info($"ObjectPoolMgr: total pool obj count: {idle}, total obj count: {total}\n{string.Concat(lines)}");
    }

    private void ForgetPools(Predicate<ObjectPool> isFinished)
    {
        foreach (var (path, pool) in poolList)
        {
            if (isFinished(pool))
                unusedPool.Add(path);
        }

        foreach (var path in unusedPool)
            poolList.Remove(path);

        unusedPool.Clear();
    }
}
