using Kiln;

namespace Cairnhold;

/// <summary>The assets of one owner: preloads that stay until it clears them, and a bounded queue that drops the oldest.</summary>
[FixedName]
public sealed class Assets
{
    [FixedName]
    private readonly List<Asset> preload = [];
    [FixedName]
    private readonly Dictionary<string, Asset> cache = [];
    [FixedName]
    private readonly Queue<Asset> queue = new();

    public int queueSize { get; private set; }

    public void SetQueueSize(int size, bool onlyGrow = false) => queueSize = onlyGrow ? Math.Max(queueSize, size) : size;

    public Asset? Enqueue(string path, Type type, Action<Asset>? completed = null)
    {
        if (queue.Count >= queueSize && queue.TryDequeue(out var oldest))
            oldest.Release();

        var asset = Asset.LoadAsync(path, type, completed);
        if (asset != null)
            queue.Enqueue(asset);

        return asset;
    }

    /// <summary>For a path that is preloaded already, the callback is not called.</summary>
    public Asset? Preload(string path, Type type, Action<Asset>? completed = null)
    {
        if (!cache.TryGetValue(path, out var asset) && (asset = Asset.LoadAsync(path, type, completed)) != null)
            preload.Add(cache[path] = asset);

        return asset;
    }

    public T? GetAsset<T>(string path) where T : EngineObject => cache.GetValueOrDefault(path)?.Get<T>();

    public float GetProgress() => preload.Count == 0 ? 1 : (float)preload.Count(asset => asset.isDone) / preload.Count;

    public void Clear()
    {
        foreach (var asset in queue.Concat(preload.Where(asset => !asset.isError)))
            asset.Release();

        queue.Clear();
        preload.Clear();
        cache.Clear();
    }
}
