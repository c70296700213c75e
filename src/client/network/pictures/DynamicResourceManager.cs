using Keystone.Toolkit;
using Kiln;
using Kiln.Web;

/// <summary>
/// Loads textures by URL: one download for each cache key however many wait, kept in memory and as a file. They are player head
/// pictures and the like, so a picture is held to a head's size, and the downloads leave room in the request queue for others.
/// </summary>
public sealed class DynamicResourceManager : Behaviour
{
    /// <summary>
    /// The most pixels that a picture may declare: a large head, 1024 by 1024, which decodes to 4 MiB. A larger one is refused
    /// before it is decoded.
    /// </summary>
    public const int MaxPicturePixels = 1024 * 1024;

    /// <summary>The most bytes of a picture's file; a head of the largest size is a fraction of it.</summary>
    public const int MaxPictureBytes = 4 * 1024 * 1024;

    /// <summary>The seconds that a picture's download may take in all.</summary>
    public const int PictureTimeout = 15;

    /// <summary>How many downloads run at once; the request queue runs one more, so that a slow picture server starves nobody.</summary>
    public const int MaxRunningDownloads = 2;

    private static readonly Lock _lock = new();
    private static DynamicResourceManager? _instance;

    private readonly Queue<PendingDownload> _waitingDownloads = [];
    private int _runningDownloads;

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
            Download(WebRequest.GetTexture(url, nonReadable), OnDownload, userdata);

        void OnDownload(WebRequest request, bool hasErr, object? firstCallersData)
        {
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
        var size = hasErr ? null : Texture2D.ReadImageSize(request.DownloadHandler.Data);
        if (hasErr)
            EngineLog.Warning($"{request.Error}: {request.Url}");
        else if (WebRequestManager.Instance?.IsDownloadResult(request, WebRequestManager.FILE_NO_EXISTS) == true)
            EngineLog.Error($"{request.Url} is not exist!");
        else if (size is { } declared && (long)declared.x * declared.y > MaxPicturePixels)
            EngineLog.Error($"{request.Url} is {declared.x} by {declared.y} pixels, more than the {MaxPicturePixels} of a picture");
        else if (size is not null && request.DownloadHandler.Texture is { } texture)
            return texture;
        else
            EngineLog.Error($"{request.Url} is not a texture!");
        return null;
    }

    // Downloads past the running ones wait here, in order, rather than in the request queue, where they could take every slot.
    private void Download(WebRequest request, WebRequestManager.OnWebRequestCallback answer, object? userdata)
    {
        request.MaxBytes = MaxPictureBytes;
        _waitingDownloads.Enqueue(new PendingDownload(request, answer, userdata));
        StartDownloads();
    }

    private void StartDownloads()
    {
        while (_runningDownloads < MaxRunningDownloads && _waitingDownloads.TryDequeue(out var download))
        {
            _runningDownloads++;
            WebRequestManager.Instance?.Request(download.Request, OnDownloaded, timeout: PictureTimeout, userdata: download);
        }
    }

    private void OnDownloaded(WebRequest request, bool hasErr, object? userdata)
    {
        if (!request.IsDone)
            return;

        _runningDownloads--;
        var download = (PendingDownload)userdata!;
        try
        {
            download.Answer(request, hasErr, download.Userdata);
        }
        finally
        {
            StartDownloads();
        }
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

    private sealed record PendingDownload(WebRequest Request, WebRequestManager.OnWebRequestCallback Answer, object? Userdata);
}
