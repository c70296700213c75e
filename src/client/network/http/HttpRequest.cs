using Kiln;
using Kiln.Web;

namespace Main.Scripts.Application.LoadingState;

/// <summary>A download that its owner polls every frame. A try that times out is repeated; any other failure ends it.</summary>
[FixedName]
public sealed class HttpRequest(string url)
{
    private const int MaxTryCount = 3;

    private WebRequest? _httpRequest = NewTry(url);
    private float _elapseTime;

    public event Action<DownloadHandler>? onSuccess;

    public event Action<string>? onFailed;

    /// <summary>Given the number of the new try.</summary>
    public event Action<int>? onRetry;

    public event Action? onTimeOut;

    /// <summary>The seconds of game time allowed for one try.</summary>
    public float Timeout { get; set; } = 9;

    public int TryCount { get; set; } = 1;

    /// <summary>
    /// The most bytes that the answer may have, as <see cref="WebRequest.MaxBytes"/>; 0 for
    /// <see cref="WebRequest.DefaultMaxBodyBytes"/>, since the answer is kept in memory.
    /// </summary>
    public long MaxBytes
    {
        get;
        set
        {
            field = value;
            _httpRequest?.MaxBytes = value;
        }
    }

    public bool isDone { get; private set; }

    public string? error { get; private set; }

    public byte[]? data { get; private set; }

    /// <summary>The exception that ended the last try, as <see cref="WebRequest.Failure"/>.</summary>
    internal Exception? Failure { get; private set; }

    public void SendRequest() => _httpRequest?.Send();

    public void OnUpdate()
    {
        if (isDone || _httpRequest is not { } request)
            return;

        if (request.IsDone)
        {
            Finish(request);
            return;
        }

        _elapseTime += Time.DeltaTime;
        if (_elapseTime <= Timeout)
            return;

        Dispose();
        if (TryCount < MaxTryCount)
            Retry();
        else
            GiveUp();
    }

    public void Dispose()
    {
        _httpRequest?.Dispose();
        _httpRequest = null;
    }

    // Timing out is this class's business: the engine's own limit would end the download where it should be tried again.
    private static WebRequest NewTry(string url, long maxBytes = 0) =>
        new(url) { Timeout = (int)TimeSpan.FromDays(1).TotalSeconds, MaxBytes = maxBytes };

    private void Finish(WebRequest request)
    {
        isDone = true;
        GameEntry.Event.Fire(EventId.NetworkRetry, false);
        if (request.IsHttpError || request.IsNetworkError)
        {
            error = $"{url} {TryCount} ### {request.Error}";
            Failure = request.Failure;
            onFailed?.Invoke(error);
        }
        else
        {
            data = request.DownloadHandler.Data;
            onSuccess?.Invoke(request.DownloadHandler);
        }
    }

    private void Retry()
    {
        _httpRequest = NewTry(url, MaxBytes);
        SendRequest();
        _elapseTime = 0;
        TryCount++;
        GameEntry.Event.Fire(EventId.NetworkRetry, true);
        onRetry?.Invoke(TryCount);
    }

    private void GiveUp()
    {
        isDone = true;
        error = $"{url} {TryCount} ### timeout, reach max retry count";
        GameEntry.Event.Fire(EventId.NetworkRetry, false);
        onTimeOut?.Invoke();
    }
}
