using Kiln;

/// <summary>
/// Idle copies of templates that are loaded already, keyed by the template itself. The copy idle longest is reused first.
/// </summary>
public sealed partial class GameObjectPool : SingletonBehaviour<GameObjectPool>
{
    private const float CheckInterval = 1;

    [FixedName]
    private static readonly List<SceneObject> tempList = [];

    [FixedName]
    private readonly Dictionary<SceneObject, Queue<SceneObject>> pooledObjects = [];
    [FixedName]
    private readonly Dictionary<SceneObject, SceneObject> spawnedObjects = [];
    [FixedName]
    private readonly Dictionary<SceneObject, float> pooledTimeStamps = [];
    [FixedName]
    private ITimer? checkTimer;

    /// <summary>Real seconds that a copy may stay idle.</summary>
    public float ExpiredTime { get; set; } = 60;

    /// <summary>Makes a template pooled: only then are its copies tracked and taken back.</summary>
    public static void CreatePool(SceneObject? template, int initialPoolSize = 0)
    {
        if (template.Exists() && Instance is { } pool && pool.pooledObjects.TryAdd(template, new()) && initialPoolSize > 0)
            pool.Fill(template, initialPoolSize);
    }

    /// <summary>An active copy, whose position and rotation are local to the parent.</summary>
    public static SceneObject Spawn(SceneObject template, Transform? parent, Vector3 position, Quaternion rotation)
    {
        var copy = Instance?.TakeTracked(template) ?? Instantiate(template);
        copy.Transform.SetParent(parent, false);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Gives a copy back. One that the pool does not track is destroyed, with a warning.</summary>
    public static void Recycle(SceneObject? copy) => Recycle(copy, null);

    /// <summary>
    /// Gives a copy of <paramref name="template"/> back. One that cannot be taken back is destroyed, with a warning unless the pool
    /// or the template is gone: a list's items outlive the pools at a quit, which ends them before the scripts close their pages,
    /// and their end is no fault then.
    /// </summary>
    internal static void Recycle(SceneObject? copy, SceneObject? template)
    {
        if (copy != null && Instance?.TakeBack(copy) == true)
            return;

        var poolGone = Instance is null
            || (template is not null && (template.IsMissing() || !Instance.pooledObjects.ContainsKey(template)));
        if (!poolGone)
            EngineLog.Warning($"{copy} has been recycled or not in pooled, it will be destroyed");

        Destroy(copy);
    }

    public static void RecycleAll(SceneObject template) => GetSpawned(template).ForEach(Recycle);

    public static bool IsSpawned(SceneObject copy) => GetPrefab(copy) != null;

    /// <summary>The template of a tracked copy that is in use, or null.</summary>
    public static SceneObject? GetPrefab(SceneObject copy) => Instance?.spawnedObjects.GetValueOrDefault(copy);

    /// <summary>Expired copies still count, until a spawn meets them.</summary>
    public static int CountPooled(SceneObject template) => IdleCopies(template)?.Count ?? 0;

    public static int CountSpawned(SceneObject template) => SpawnedCopies(template).Count();

    public static int CountAllPooled() => Instance?.pooledObjects.Values.Sum(idle => idle.Count) ?? 0;

    public static List<SceneObject> GetPooled(SceneObject template, List<SceneObject>? list = null, bool appendList = false) =>
        Collect(IdleCopies(template) ?? [], list, appendList);

    public static List<SceneObject> GetSpawned(SceneObject template, List<SceneObject>? list = null, bool appendList = false) =>
        Collect(SpawnedCopies(template), list, appendList);

    /// <summary>Destroys a template's idle copies, and ends its pool.</summary>
    public static void DestroyPooled(SceneObject template)
    {
        if (Instance is { } pool && pool.pooledObjects.Remove(template, out var idle))
            DestroyAll(idle);
    }

    /// <summary>Ends all pools. A copy that is in use is destroyed when it comes back.</summary>
    public void ClearPool()
    {
        pooledTimeStamps.Clear();
        foreach (var idle in pooledObjects.Values)
            DestroyAll(idle);

        pooledObjects.Clear();
    }

    public void Shutdown()
    {
    }

    protected override void OnStart() => StartExpiryTimer();

    private static Queue<SceneObject>? IdleCopies(SceneObject template) => Instance?.pooledObjects.GetValueOrDefault(template);

    private static IEnumerable<SceneObject> SpawnedCopies(SceneObject template) =>
        Instance?.spawnedObjects.Where(entry => entry.Value == template).Select(entry => entry.Key) ?? [];

    private static List<T> Collect<T>(IEnumerable<T> items, List<T>? list, bool appendList)
    {
        list ??= [];
        if (!appendList)
            list.Clear();

        list.AddRange(items);
        return list;
    }

    private static void DestroyAll(Queue<SceneObject> idle)
    {
        while (idle.TryDequeue(out var copy))
            Destroy(copy);
    }

    private static SceneObject MakeCopy(SceneObject template)
    {
        var copy = Instantiate(template);
        copy.Name = copy.Name.Replace("(Clone)", "(Spawn)");
        return copy;
    }

    private void Fill(SceneObject template, int count)
    {
        // Copied while inactive, so that none of them wakes before it is spawned.
        var wasActive = template.ActiveSelf;
        template.SetActive(false);
        var idle = pooledObjects[template];
        while (idle.Count < count)
            Shelve(MakeCopy(template), idle);

        template.SetActive(wasActive);
    }

    /// <summary>Null when the template has no pool.</summary>
    private SceneObject? TakeTracked(SceneObject template)
    {
        if (!pooledObjects.TryGetValue(template, out var idle))
            return null;

        SceneObject? copy = null;
        while (copy.IsMissing() && idle.Count > 0)
            pooledTimeStamps.Remove(copy = idle.Dequeue());

        copy = copy.Exists() ? copy : MakeCopy(template);
        spawnedObjects[copy] = template;
        return copy;
    }

    /// <summary>False when the copy is alive and has no pool to go to.</summary>
    private bool TakeBack(SceneObject copy)
    {
        if (!spawnedObjects.Remove(copy, out var template))
            return false;

        if (copy.IsMissing())
            return true;

        if (!pooledObjects.TryGetValue(template, out var idle))
            return false;

        Shelve(copy, idle);
        return true;
    }

    private void Shelve(SceneObject copy, Queue<SceneObject> idle)
    {
        idle.Enqueue(copy);
        copy.Transform.SetParent(Transform, false);
        copy.SetActive(false);
        pooledTimeStamps[copy] = Time.RealTime;
        if (checkTimer is { isDone: true })
            StartExpiryTimer();
    }

    // A reload cancels every timer, this one too, so it is started again with the next idle copy.
    private void StartExpiryTimer() => checkTimer = GameEntry.Timer?.RegisterTimerRepeat(CheckInterval, CheckInterval, CheckExpiry);

    private void CheckExpiry()
    {
        foreach (var (copy, stamp) in pooledTimeStamps)
        {
            if (copy.IsMissing() || Time.RealTime - stamp > ExpiredTime)
                tempList.Add(copy);
        }

        foreach (var copy in tempList)
        {
            pooledTimeStamps.Remove(copy);
            Destroy(copy);
        }

        tempList.Clear();
        foreach (var template in pooledObjects.Keys)
        {
            if (template.IsMissing())
                pooledObjects.Remove(template);
        }

        if (!IsActiveAndEnabled)
            GameEntry.Timer.CancelTimer(checkTimer);
    }
}
