using Cairnhold;
using Kiln;

// Instancing templates over frames, and the pools of instanced objects.
public sealed partial class ResourceManager
{
    /// <summary>How many requests may be between their start and their end.</summary>
    public static int MAX_INSTANCE_PERFRAME = DefaultMaxInstancesPerFrame;

    /// <summary>Milliseconds of a frame after which no further request is finished.</summary>
    public static float MAX_INSTANCE_TIME = DefaultMaxInstanceTime;

    public static string PVEPrefab = DefaultPveFolder;
    public static string PVELevel_Download = DefaultPveDownloadFolder;

    private const int DefaultMaxInstancesPerFrame = 60;
    private const float DefaultMaxInstanceTime = 120;
    private const string DefaultPveFolder = "Assets/Main/Prefabs/PVELevel/", DefaultPveDownloadFolder = "Assets/Main/Prefabs/PVELevel_Download/";

    /// <summary>Puts back what a run may have tuned.</summary>
    internal static void ResetTunables() =>
        (MAX_INSTANCE_PERFRAME, MAX_INSTANCE_TIME, PVEPrefab, PVELevel_Download) =
        (DefaultMaxInstancesPerFrame, DefaultMaxInstanceTime, DefaultPveFolder, DefaultPveDownloadFolder);

    [FixedName]
    private readonly Dictionary<string, string> swapPrefabPathCache = [];
    [FixedName]
    private readonly ObjectPoolMgr objectPoolMgr = new();
    [FixedName]
    private readonly Queue<InstanceRequest> toInstanceList = new();
    [FixedName]
    private readonly List<InstanceRequest> instancingList = [];
    [FixedName]
    private bool m_isMainLevel = true;
    [FixedName]
    private int m_levelId;

    /// <summary>
    /// Asks for an instance of a template. It is made in a later frame, and belongs to the request until that is destroyed.
    /// </summary>
    public InstanceRequest InstantiateAsync(string prefabPath, Transform? parent = null)
    {
        var request = new InstanceRequest(GetRealPath(prefabPath), parent);
        toInstanceList.Enqueue(request);
        return request;
    }

    public ObjectPool GetObjectPool(string prefabPath) => objectPoolMgr.GetPool(prefabPath, this);

    public ObjectPoolMgr GetPoolManager() => objectPoolMgr;

    public void ClearObjectPool() => objectPoolMgr.ClearUnusedPool(false);

    public void UpdatePoolClean() => objectPoolMgr.TryCleanPool();

    /// <summary>Swaps that were made for an earlier level stay in force.</summary>
    public void SetMainLevel(bool isMainLevel, int levelId) => (m_isMainLevel, m_levelId) = (isMainLevel, levelId);

    /// <summary>The template that is really instanced for a path.</summary>
    public string GetRealPath(string prefabPath) => swapPrefabPathCache.GetValueOrDefault(prefabPath) ?? GetRealPath_AB(prefabPath);

    /// <summary>The main level prefers a PVE template itself, and other levels its download copy.</summary>
    public string GetRealPath_AB(string prefabPath)
    {
        if (!prefabPath.StartsWith(PVEPrefab, StringComparison.Ordinal))
            return prefabPath;

        var downloadCopy = prefabPath.Replace(PVEPrefab, PVELevel_Download);
        var hasPreferred = Versions.IsAssetDownloaded(m_isMainLevel ? prefabPath : downloadCopy);
        if (!hasPreferred)
            EngineLog.Info($">>>资源不存在: 关卡id: {m_levelId} 资源名称: {prefabPath}");

        var takesCopy = m_isMainLevel ? !hasPreferred : hasPreferred;
        return takesCopy ? swapPrefabPathCache[prefabPath] = downloadCopy : prefabPath;
    }

    public string GetRealPath_Native(string prefabPath) => prefabPath;

    private void UpdateInstancing()
    {
        StartWaitingRequests();

        var start = Updater.Clock;
        for (var i = 0; i < instancingList.Count; i++)
        {
            if (instancingList[i].Update())
                continue;

            instancingList.RemoveAt(i--);
            if (Updater.Clock - start > MAX_INSTANCE_TIME)
                return;
        }
    }

    private void StartWaitingRequests()
    {
        for (var room = MAX_INSTANCE_PERFRAME - instancingList.Count; room > 0 && toInstanceList.TryDequeue(out var request); room--)
        {
            if (request.state == InstanceRequest.State.Destroy)
                continue;

            request.Instantiate();
            instancingList.Add(request);
        }
    }
}
