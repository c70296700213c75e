/*
 * Runs HTTP requests from a queue that advances in OnUpdate. The verb methods build a WebRequest
 * and hand it to Request, which only stores it with its callback. OnUpdate then reports the
 * requests in flight, removes and disposes the finished ones, and sends waiting ones into the free
 * slots. m_ParamsStack holds a request's callback data from queuing until its removal, and the
 * reporting and starting steps both look it up.
 */
using Kiln;
using Kiln.Web;

namespace Keystone.Toolkit;

/// <summary>
/// The shared HTTP queue: three requests at a time, never two for one URL, started in the order they came. A callback runs on every
/// frame of its request's flight, so it has to test <see cref="WebRequest.IsDone"/>. A time-out of 0 is the engine's default.
/// </summary>
[FixedName]
public sealed class WebRequestManager : SingletonBehaviour<WebRequestManager>
{
    /// <summary>The body with which a server answers for a missing file.</summary>
    public const string FILE_NO_EXISTS = "file no exists";

    /// <summary>The most bytes that a file fetched with <see cref="DownFile"/> may have: more fails the request, and leaves no file.</summary>
    public const long MaxFileBytes = 64L << 20;

    /// <summary>
    /// Read whenever requests are started, so lowering it stops nothing in flight and only holds
    /// back new ones.
    /// </summary>
    public int maxWorkingWebRequestThread = 3;

    /// <summary>
    /// The URL as key is what rules out two flights for one URL; the ordered form allows the walk
    /// by index in OnUpdate.
    /// </summary>
    [FixedName]
    private readonly OrderedDictionary<string, WebRequestOperation> m_WorkingRequests = [];
    [FixedName]
    private readonly List<WebRequest> m_WaitingRequests = [];
    [FixedName]
    private readonly Dictionary<WebRequest, WebRequestParams> m_ParamsStack = [];
    /// <summary>
    /// Filled during the walk and emptied after it, since removing in the walk would shift the
    /// indexes.
    /// </summary>
    [FixedName]
    private readonly List<string> keysToRemove = [];

    /// <summary>
    /// The request is disposed once it is done, so a callback has to take what it needs of the
    /// answer before it returns.
    /// </summary>
    public delegate void OnWebRequestCallback(WebRequest request, bool hasErr, object? userdata);

    public void Get(string uri, OnWebRequestCallback? callback, int priority = 0, int timeout = 0, object? userdata = null) =>
        Request(WebRequest.Get(uri), callback, priority, timeout, userdata);

    /// <summary>
    /// A bare null as the body matches four overloads and doesn't compile; cast it to the type
    /// meant.
    /// </summary>
    public void Post(string uri, string? postData,
        OnWebRequestCallback? callback, int priority = 0, int timeout = 0, object? userdata = null) =>
        Request(WebRequest.Post(uri, postData), callback, priority, timeout, userdata);

    public void Post(string uri, WebForm? formData,
        OnWebRequestCallback? callback, int priority = 0, int timeout = 0, object? userdata = null) =>
        Request(WebRequest.Post(uri, formData), callback, priority, timeout, userdata);

    public void Post(string uri, List<FormSection>? multipartFormSections,
        OnWebRequestCallback? callback, int priority = 0, int timeout = 0, object? userdata = null) =>
        Request(WebRequest.Post(uri, multipartFormSections), callback, priority, timeout, userdata);

    public void Post(string uri, Dictionary<string, string>? formFields,
        OnWebRequestCallback? callback, int priority = 0, int timeout = 0, object? userdata = null) =>
        Request(WebRequest.Post(uri, formFields), callback, priority, timeout, userdata);

    public void Put(string uri, string? bodyData,
        OnWebRequestCallback? callback, int priority = 0, int timeout = 0, object? userdata = null) =>
        Request(WebRequest.Put(uri, bodyData), callback, priority, timeout, userdata);

    public void Put(string uri, byte[]? bodyData,
        OnWebRequestCallback? callback, int priority = 0, int timeout = 0, object? userdata = null) =>
        Request(WebRequest.Put(uri, bodyData), callback, priority, timeout, userdata);

    public void Head(string uri, OnWebRequestCallback? callback, int priority = 0, int timeout = 0, object? userdata = null) =>
        Request(WebRequest.Head(uri), callback, priority, timeout, userdata);

    public void Delete(string uri, OnWebRequestCallback? callback, int priority = 0, int timeout = 0, object? userdata = null) =>
        Request(WebRequest.Delete(uri), callback, priority, timeout, userdata);

    public void DownFile(string uri, string localFilePath,
        OnWebRequestCallback? callback, int priority = 0, int timeout = 0, object? userdata = null)
    {
        var request = WebRequest.GetFile(uri, localFilePath);
        // Set before queuing, so that the limit, 67,108,864 bytes, holds when the request is sent.
        request.MaxBytes = MaxFileBytes;
        Request(request, callback, priority, timeout, userdata);
    }

    public void LoadTexture(string uri, OnWebRequestCallback? callback, int priority = 0, int timeout = 0, object? userdata = null) =>
        Request(WebRequest.GetTexture(uri), callback, priority, timeout, userdata);

    public void LoadTexture(string uri, bool nonReadable,
        OnWebRequestCallback? callback, int priority = 0, int timeout = 0, object? userdata = null) =>
        Request(WebRequest.GetTexture(uri, nonReadable), callback, priority, timeout, userdata);

    /// <summary>
    /// Nothing is sent here: the request waits for StartWaiting. A null request is dropped without
    /// a callback.
    /// </summary>
    public void Request(WebRequest? request, OnWebRequestCallback? callback, int priority = 0, int timeout = 0, object? userdata = null)
    {
        if (request is null)
            return;
        // A zero or negative value leaves the request's own time-out as it is.
        if (timeout > 0)
            request.Timeout = timeout;
        m_WaitingRequests.Add(request);
        m_ParamsStack[request] = new WebRequestParams(callback, priority, userdata);
    }

    /// <summary>Whether the body is exactly <paramref name="result"/>; for an empty one, whether nothing was downloaded.</summary>
    public bool IsDownloadResult(WebRequest request, string? result) =>
        string.IsNullOrEmpty(result) ? request.DownloadedBytes == 0 : request.DownloadHandler.Text == result;

    public void Dispose(WebRequest? request) => request?.Dispose();

    public override void OnUpdate(float delta)
    {
        // By index, because a callback may disable the queue and so empty it.
        for (var i = 0; i < m_WorkingRequests.Count; i++)
        {
            var (url, operation) = m_WorkingRequests.GetAt(i);
            // Reported before the test below, so that a finished request gets its callback before
            // it is removed.
            Report(operation.WebRequest);
            if (operation.IsDone)
                keysToRemove.Add(url);
        }

        RemoveFinished();
        StartWaiting();
    }

    protected override void OnDisable()
    {
        // Requests in flight end here without a last report to their callbacks.
        foreach (var operation in m_WorkingRequests.Values)
            Dispose(operation.WebRequest);
        m_WorkingRequests.Clear();
    }

    private void Report(WebRequest request)
    {
        // Caught for each request apart, so that one failing callback doesn't keep the others from
        // being reported.
        try
        {
            if (!m_ParamsStack.TryGetValue(request, out var caller))
                throw new InvalidOperationException($"{request.Url} is out of control");

            var hasErr = request.IsHttpError || request.IsNetworkError;
            if (hasErr)
                EngineLog.Info($"{request.Error} : {request.Url}");
            caller.calback?.Invoke(request, hasErr, caller.userdata);
        }
        catch (Exception e)
        {
            EngineLog.Error(e.ToString());
        }
    }

    private void RemoveFinished()
    {
        foreach (var url in keysToRemove)
        {
            // The URL is already gone if a callback disabled the queue during the walk.
            if (!m_WorkingRequests.Remove(url, out var operation))
                continue;
            m_ParamsStack.Remove(operation.WebRequest);
            Dispose(operation.WebRequest);
        }

        keysToRemove.Clear();
    }

    private void StartWaiting()
    {
        // With A, A and B waiting and nothing in flight, the first A and B start; the second A is
        // passed over and stays queued until the first is removed, without holding back B.
        for (var i = 0; i < m_WaitingRequests.Count && m_WorkingRequests.Count < maxWorkingWebRequestThread; i++)
        {
            var request = m_WaitingRequests[i];
            if (m_WorkingRequests.ContainsKey(request.Url))
                continue;

            // The step back makes up for the removal, which moves the next request to this index.
            m_WaitingRequests.RemoveAt(i--);
            var operation = request.Send();
            // Priority goes to the sent operation and has no say in the order of the queue.
            operation.Priority = m_ParamsStack.GetValueOrDefault(request).priority;
            m_WorkingRequests.Add(request.Url, operation);
        }
    }

    /// <summary>
    /// As this is a struct, a missing entry comes back from GetValueOrDefault with priority 0 and
    /// not as null.
    /// </summary>
    [FixedName]
    private readonly record struct WebRequestParams(OnWebRequestCallback? calback, int priority, object? userdata);
}
