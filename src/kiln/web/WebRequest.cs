using System.Text;

namespace Kiln.Web;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult { InProgress, Success, ConnectionError, ProtocolError }

/// <summary>
/// One HTTP exchange, or the reading of a local file by its absolute path or "file://" address. It is made unsent, runs in the
/// background, and what it reports changes only between frames.
/// </summary>
public sealed class WebRequest(string url, string method = "GET") : IDisposable
{
    private const string FormType = "application/x-www-form-urlencoded";
    private const string BytesType = "application/octet-stream";

    // A few stalled requests would otherwise hold up every queue for good.
    private const double LongestSilence = 30;

    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private HttpContent? _content;
    private string? _targetFile;
    private WebTransfer? _transfer;
    private WebRequestOperation? _operation;
    private WebOutcome? _outcome;
    private bool _aborted;
    private double _sentAt;
    private double _heardAt;

    public string Url { get; } = url ?? throw new ArgumentNullException(nameof(url));

    public string Method { get; } = method;

    /// <summary>
    /// The seconds of the engine's real time allowed for the whole exchange, from its sending. At 0 it may take as long as it needs,
    /// but fails after 30 silent ones.
    /// </summary>
    public int Timeout { get; set; }

    /// <summary>
    /// The most bytes that the answer may have; 0 for the bound of <see cref="DefaultMaxBodyBytes"/> on an answer kept in memory
    /// and none on one that goes into a file. An answer whose length says more fails before its body is read, and one that goes on
    /// past it fails there, with nothing kept and the connection dropped.
    /// </summary>
    public long MaxBytes { get; set; }

    /// <summary>Far above any answer that a game's web service gives, and what a packet of the game server may inflate to.</summary>
    public const long DefaultMaxBodyBytes = 32 * 1024 * 1024;

    /// <summary>The body of the answer, also after an HTTP error.</summary>
    public DownloadHandler DownloadHandler { get; } = new();

    public bool IsDone => _outcome is not null;

    public WebRequestResult Result => _outcome?.Result ?? WebRequestResult.InProgress;

    /// <summary>The server answered with a code of 400 or more.</summary>
    public bool IsHttpError => Result == WebRequestResult.ProtocolError;

    /// <summary>There was no whole answer: no connection, a time-out, an abort or a file that could not be used.</summary>
    public bool IsNetworkError => Result == WebRequestResult.ConnectionError;

    public string? Error => _outcome?.Error;

    /// <summary>The exception that ended the exchange, such as a refused connection or a full disk while the answer was saved.</summary>
    public Exception? Failure => _outcome?.Failure;

    public long ResponseCode => _outcome?.Code ?? 0;

    public long DownloadedBytes { get; private set; }

    /// <summary>From 0 to 1; it stays 0 until the end when the server does not give the length.</summary>
    public float DownloadProgress { get; private set; }

    public static WebRequest Get(string url) => new(url);

    public static WebRequest Head(string url) => new(url, "HEAD");

    public static WebRequest Delete(string url) => new(url, "DELETE");

    public static WebRequest Put(string url, string? body) => Put(url, Encoding.UTF8.GetBytes(body ?? ""));

    public static WebRequest Put(string url, byte[]? body) => new(url, "PUT") { _content = Bytes(body ?? [], BytesType) };

    /// <summary>Posts the text as it is, labelled as an encoded form.</summary>
    public static WebRequest Post(string url, string? body) => Post(url, Bytes(Encoding.UTF8.GetBytes(body ?? ""), FormType));

    public static WebRequest Post(string url, WebForm? form) => Post(url, (form ?? new WebForm()).ToContent());

    public static WebRequest Post(string url, List<FormSection>? sections) => Post(url, WebForm.Multipart(sections ?? []));

    public static WebRequest Post(string url, Dictionary<string, string>? fields) => Post(url, new FormUrlEncodedContent(fields ?? []));

    /// <summary>Downloads into a file, which appears only once it is whole.</summary>
    public static WebRequest GetFile(string url, string path) => new(url) { _targetFile = path };

    /// <summary>Downloads a picture for <see cref="DownloadHandler.Texture"/>.</summary>
    public static WebRequest GetTexture(string url, bool nonReadable = false) =>
        new(url) { DownloadHandler = { TextureIsReadable = !nonReadable } };

    /// <summary>Encodes a text for use as a query value.</summary>
    public static string EscapeUrl(string text) => Uri.EscapeDataString(text);

    public void SetRequestHeader(string name, string value)
    {
        if (name.AsSpan().ContainsAny('\r', '\n') || value.AsSpan().ContainsAny('\r', '\n'))
            throw new ArgumentException("A header cannot hold a line break.");
        _headers[name] = value;
    }

    public string? GetResponseHeader(string name) => _outcome?.Headers?.GetValueOrDefault(name);

    public WebRequestOperation Send()
    {
        if (_operation is not null)
            throw new InvalidOperationException($"The request for {Url} has been sent already.");

        _operation = new WebRequestOperation(this);
        _transfer = new WebTransfer(Url, Method, _headers, _content, _targetFile, MaxBytes);
        _sentAt = _heardAt = Time.ExactRealTime;
        if (_aborted)
            _transfer.Abort();
        _transfer.Start();
        Engine.Module<WebModule>().Add(_operation);
        return _operation;
    }

    /// <summary>Stops the exchange; the request then ends with a network error.</summary>
    public void Abort()
    {
        _aborted = true;
        _transfer?.Abort();
    }

    /// <summary>Stops the exchange if it still runs. What has been received stays readable.</summary>
    public void Dispose() => Abort();

    /// <summary>Takes over what the background has got so far.</summary>
    internal void Publish()
    {
        // The outcome before the count: the background counts every byte before it settles, so a finished request has all of them.
        var now = Time.ExactRealTime;
        var outcome = _transfer!.Outcome;
        var received = _transfer.Received;
        if (received != DownloadedBytes)
            _heardAt = now;
        var deadline = Timeout > 0 ? _sentAt + Timeout : _heardAt + LongestSilence;
        if (outcome is null && Time.HasReached(now, deadline))
        {
            _transfer.TimeOut();
            outcome = _transfer.Outcome;
            received = _transfer.Received;
        }

        _outcome = outcome;
        DownloadedBytes = received;
        DownloadProgress = IsDone ? 1 : _transfer.Progress;
        if (_outcome is not null)
            DownloadHandler.Data = _outcome.Body ?? [];
    }

    internal static ByteArrayContent Bytes(byte[] body, string? contentType)
    {
        var content = new ByteArrayContent(body);
        content.Headers.TryAddWithoutValidation("Content-Type", contentType?.ReplaceLineEndings("") ?? BytesType);
        return content;
    }

    private static WebRequest Post(string url, HttpContent content) => new(url, "POST") { _content = content };
}
