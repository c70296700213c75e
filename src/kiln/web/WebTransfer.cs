using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Net;

namespace Kiln.Web;

internal sealed record WebOutcome(
    WebRequestResult Result, long Code, string? Error = null, byte[]? Body = null, Dictionary<string, string>? Headers = null,
    Exception? Failure = null);

/// <summary>
/// The background half of a web request. The main thread reads its counters and its outcome, and times it out, since time is the
/// engine's clock, which a background thread cannot follow.
/// </summary>
[SuppressMessage("Design", "CA1001",
    Justification = "Only ever cancelled, never linked nor timed: disposing it would release nothing.")]
internal sealed class WebTransfer(
    string url, string method, Dictionary<string, string> headers, HttpContent? content, string? targetFile, long maxBytes)
{
    private const string FileScheme = "file://";
    private const int ChunkSize = 64 * 1024;
    private const int FirstErrorCode = 400;

    private readonly KeyValuePair<string, string>[] _headers = [.. headers];
    private readonly CancellationTokenSource _stop = new();
    private WebOutcome? _outcome;
    private volatile bool _aborted;
    private long _received;
    private long _expected;

    public WebOutcome? Outcome => Volatile.Read(ref _outcome);

    public long Received => Volatile.Read(ref _received);

    public float Progress => Volatile.Read(ref _expected) is > 0 and var expected ? Math.Min(1f, (float)Received / expected) : 0;

    public void Start() => _ = Task.Run(async () => Settle(await Run()));

    public void Abort()
    {
        _aborted = true;
        _stop.Cancel();
    }

    /// <summary>Ends the exchange as timed out, at once.</summary>
    public void TimeOut()
    {
        Settle(new WebOutcome(WebRequestResult.ConnectionError, 0, "Request timeout"));
        _stop.Cancel();
    }

    // The first outcome stands: the background's, or the time-out's.
    private void Settle(WebOutcome outcome) => Interlocked.CompareExchange(ref _outcome, outcome, null);

    private async Task<WebOutcome> Run()
    {
        try
        {
            _stop.Token.ThrowIfCancellationRequested();
            return LocalPath() is { } path ? await ReadFile(path) : await Exchange();
        }
        catch (Exception) when (_stop.IsCancellationRequested)
        {
            return new WebOutcome(WebRequestResult.ConnectionError, 0, _aborted ? "Request aborted" : "Request timeout");
        }
        catch (Exception e)
        {
            return new WebOutcome(WebRequestResult.ConnectionError, 0, e.GetBaseException().Message, Failure: e.GetBaseException());
        }
    }

    private string? LocalPath()
    {
        if (!url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase))
            return Path.IsPathFullyQualified(url) ? url : null;

        // Callers put a plain path after the scheme at least as often as an escaped one.
        var path = url[FileScheme.Length..];
        return File.Exists(path) ? path : Uri.UnescapeDataString(path);
    }

    private async Task<WebOutcome> ReadFile(string path)
    {
        if (!File.Exists(path))
            return new WebOutcome(WebRequestResult.ProtocolError, (long)HttpStatusCode.NotFound, "HTTP/1.1 404 Not Found");

        await using var file = File.OpenRead(path);
        Volatile.Write(ref _expected, file.Length);
        return new WebOutcome(WebRequestResult.Success, (long)HttpStatusCode.OK, Body: await Receive(file, targetFile));
    }

    private async Task<WebOutcome> Exchange()
    {
        using var request = BuildRequest();
        using var response = await SharedHttp.SendAsync(request, _stop.Token);
        var codings = response.Content.Headers.ContentEncoding.Where(coding => !coding.Equals("identity", StringComparison.OrdinalIgnoreCase));
        var encoded = codings.Any();
        var length = response.Content.Headers.ContentLength;
        var code = (int)response.StatusCode;
        var failed = code >= FirstErrorCode;
        var bound = BoundOf(inMemory: failed || targetFile is null);
        if (length > bound)
            throw new InvalidDataException($"The answer is {length} bytes long, more than the {bound} that it may be.");

        // A compressed body's length is not the length of what is received, which is then not known until the end.
        Volatile.Write(ref _expected, encoded ? 0 : length ?? 0);

        await using var received = Decoded(await response.Content.ReadAsStreamAsync(_stop.Token), codings);
        var body = await Receive(received, failed ? null : targetFile);
        var answerHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            answerHeaders[name] = string.Join(", ", values);

        // The body is handed over as it was before the server compressed it, so it has neither that coding nor that length.
        if (encoded)
        {
            answerHeaders.Remove("Content-Encoding");
            answerHeaders.Remove("Content-Length");
        }

        var error = failed ? $"HTTP/{response.Version} {code} {response.ReasonPhrase}" : null;
        return new WebOutcome(failed ? WebRequestResult.ProtocolError : WebRequestResult.Success, code, error, body, answerHeaders);
    }

    /// <summary>
    /// Undoes the compression that the server applied, which it does only for a request whose sender asked for it (the downloads of
    /// content never do). Codings are undone last applied first.
    /// </summary>
    /// <exception cref="NotSupportedException">A coding that no web request can ask for.</exception>
    private static Stream Decoded(Stream body, IEnumerable<string> codings) => codings.Reverse().Aggregate(body, (inner, coding) =>
        coding.ToLowerInvariant() switch
        {
            "gzip" or "x-gzip" => new GZipStream(inner, CompressionMode.Decompress),
            "deflate" => new ZLibStream(inner, CompressionMode.Decompress),
            "br" => new BrotliStream(inner, CompressionMode.Decompress),
            _ => throw new NotSupportedException($"The answer is in the content coding \"{coding}\", which cannot be read."),
        });

    private HttpRequestMessage BuildRequest()
    {
        var request = new HttpRequestMessage(new HttpMethod(method), new Uri(url, UriKind.Absolute)) { Content = content };
        foreach (var (name, value) in _headers)
        {
            if (request.Headers.TryAddWithoutValidation(name, value) || content is null)
                continue;
            content.Headers.Remove(name);
            content.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    private async Task<byte[]?> Receive(Stream source, string? file)
    {
        if (file is null)
        {
            var memory = new MemoryStream();
            await Copy(source, memory, BoundOf(inMemory: true));
            return memory.ToArray();
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var partial = $"{file}.{Guid.NewGuid():N}.part";
        try
        {
            await using (var output = File.Create(partial))
                await Copy(source, output, BoundOf(inMemory: false));
            File.Move(partial, file, overwrite: true);
            return null;
        }
        finally
        {
            File.Delete(partial);
        }
    }

    // An answer kept in memory is bounded even when its request sets no bound.
    private long BoundOf(bool inMemory) => maxBytes > 0 ? maxBytes : inMemory ? WebRequest.DefaultMaxBodyBytes : long.MaxValue;

    private async Task Copy(Stream source, Stream target, long bound)
    {
        using var chunk = MemoryPool<byte>.Shared.Rent(ChunkSize);
        while (await source.ReadAsync(chunk.Memory, _stop.Token) is > 0 and var count)
        {
            // What passes the bound is not written: the answer fails, and a file that was begun goes.
            if (Received + count > bound)
                throw new InvalidDataException($"The answer goes on past the {bound} bytes that it may be.");

            await target.WriteAsync(chunk.Memory[..count], _stop.Token);
            Interlocked.Add(ref _received, count);
        }
    }
}
