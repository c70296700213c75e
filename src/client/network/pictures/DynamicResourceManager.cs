using Keystone.Toolkit;
using Kiln;
using Kiln.Web;

/// <summary>Loads textures by URL: one download for each cache key however many wait, kept in memory and as a file.</summary>
public sealed class DynamicResourceManager : Behaviour
{
    private static readonly Lock _lock = new();
    private static DynamicResourceManager? _instance;

    [FixedName]
    private readonly Dictionary<string, List<OnLoadComplete>> m_CallbackStack = [];
    [FixedName]
    private readonly Dictionary<string, DynamicAsset> m_CachedAssetFromUrl = [];

    public delegate void OnLoadComplete(string key, Texture2D? asset, object? userdata);

    public static DynamicResourceManager Instance
    {
        get
        {
            lock (_lock)
                return _instance.Exists() ? _instance! : _instance = SingletonObject.FindOrCreate<DynamicResourceManager>();
        }
    }

    /// <summary>Stores a finished download under the persistent data folder. A local picture counts as stored.</summary>
    public static bool CacheAssetInLocal(WebRequest request, string? cacheKey, string? cacheFolder)
    {
        if (string.IsNullOrEmpty(cacheKey))
            return false;
        if (request.Url.StartsWith("file://", StringComparison.Ordinal))
            return true;

        try
        {
            var target = PrepareCacheFile(Application.PersistentDataPath, cacheFolder, cacheKey);
            var temporary = PrepareCacheFile(Application.TemporaryCachePath, cacheFolder, cacheKey);
            try
            {
                File.WriteAllBytes(temporary, request.DownloadHandler.Data);
                File.Move(temporary, target, overwrite: true);
            }
            finally
            {
                File.Delete(temporary);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Error($"Cannot cache {request.Url}: {e.Message}");
            return false;
        }
    }

    /// <summary>Everyone who waits for one key gets the user data of the caller who started its download.</summary>
    public void LoadTextureFromURL(
        string? url, bool nonReadable, string? cacheKey, OnLoadComplete? action, string? cacheFolder = "", object? userdata = null)
    {
        if (string.IsNullOrEmpty(url))
        {
            EngineLog.Error("url is null or empty");
            return;
        }

        var hasKey = !string.IsNullOrEmpty(cacheKey);
        var key = hasKey ? cacheKey! : url;
        if (hasKey && m_CachedAssetFromUrl.TryGetValue(key, out var cached))
        {
            action?.Invoke(key, cached.Object, userdata);
            return;
        }

        var downloading = hasKey && m_CallbackStack.ContainsKey(key);
        RegistCallback(key, action);
        if (!downloading)
            WebRequestManager.Instance?.LoadTexture(url, nonReadable, OnDownload, userdata: userdata);

        void OnDownload(WebRequest request, bool hasErr, object? firstCallersData)
        {
            if (!request.IsDone)
                return;

            var texture = TakeTexture(request, hasErr);
            if (texture is not null && CacheAssetInLocal(request, cacheKey, cacheFolder))
                m_CachedAssetFromUrl[key] = new DynamicAsset(texture);
            Callback(key, texture, firstCallersData);
        }
    }

    public void RegistCallback(string? key, OnLoadComplete? callback)
    {
        if (callback is null || string.IsNullOrEmpty(key))
            return;
        if (!m_CallbackStack.TryGetValue(key, out var waiting))
            m_CallbackStack[key] = waiting = [];
        if (!waiting.Contains(callback))
            waiting.Add(callback);
    }

    /// <summary>Answers and forgets everyone who waits for the key.</summary>
    public void Callback(string key, Texture2D? obj, object? userdata)
    {
        if (!m_CallbackStack.Remove(key, out var waiting))
            return;

        foreach (var callback in waiting)
        {
            try
            {
                callback(key, obj, userdata);
            }
            catch (Exception e)
            {
                EngineLog.Error(e.ToString());
            }
        }
    }

    private static Texture2D? TakeTexture(WebRequest request, bool hasErr)
    {
        if (hasErr)
            EngineLog.Warning($"{request.Error}: {request.Url}");
        else if (WebRequestManager.Instance?.IsDownloadResult(request, WebRequestManager.FILE_NO_EXISTS) == true)
            EngineLog.Error($"{request.Url} is not exist!");
        else if (request.DownloadHandler.Texture is { } texture)
            return texture;
        else
            EngineLog.Error($"{request.Url} is not a texture!");
        return null;
    }

    // Keys are made from what the server sends, so they must not lead out of the folder.
    private static string PrepareCacheFile(string root, string? cacheFolder, string cacheKey)
    {
        var path = FileUtils.ResolveInside(Path.Join(root, cacheFolder), cacheKey);
        if (path is null || FileUtils.ResolveInside(root, Path.GetRelativePath(root, path)) is null)
            throw new ArgumentException($"'{cacheKey}' leads out of the cache folder");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
