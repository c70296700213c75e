using System.Collections.Concurrent;
using System.IO.Compression;

namespace Keystone.Servers;

/// <summary>A way in which a content server can misbehave.</summary>
internal enum ContentFault
{
    None,
    ServerError,
    Cut,
    Stall,
    Corrupt,
    NoLength,

    /// <summary>Not a fault: the body is sent in gzip to a client that says it takes gzip, as many servers do.</summary>
    Gzip,
}

/// <summary>Serves the packer's server folder, as any static web server would, and adds the debug builds' query form.</summary>
internal sealed class ContentStandIn : IWebStandIn
{
    private const string ReleaseFolder = "hotupdate";
    private const string TablesFolder = "vr";
    private const string DebugPath = "/gameservice/get3dfile.php";

    /// <summary>The folder to serve. Without one, every file is missing.</summary>
    public string? Folder { get; set; }

    /// <summary>Chooses, by a file's name, how to answer a request for it.</summary>
    public Func<string, ContentFault> FaultFor { get; set; } = _ => ContentFault.None;

    private int _stalling;

    /// <summary>How many answers are stalled now, held open with half their body sent.</summary>
    public int Stalling => Volatile.Read(ref _stalling);

    /// <summary>The names of the files that were asked for, oldest first.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Map(WebApplication app)
    {
        app.MapGet($"/{ReleaseFolder}/{{**file}}", (HttpContext context, string file) => Serve(context, ReleaseFolder, file));
        app.MapGet($"/{TablesFolder}/{{**file}}", (HttpContext context, string file) => Serve(context, TablesFolder, file));
        app.MapGet(DebugPath, (HttpContext context, string file) => Serve(context, ReleaseFolder, file));
    }

    public ClientConfig Configure(ClientConfig config, string address) => config with
    {
        ContentUrl = $"{address}/{ReleaseFolder}/",
        DebugContentUrl = $"{address}{DebugPath}?file=",
        DataTableUrl = address,
    };

    private async Task Serve(HttpContext context, string subfolder, string file)
    {
        var name = Path.GetFileName(file);
        var fault = FaultFor(name);
        Requests.Enqueue(name);

        var path = Folder == null ? null : FileUtils.ResolveInside(Path.Join(Folder, subfolder), file);
        if (fault == ContentFault.ServerError)
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
        else if (!File.Exists(path))
            context.Response.StatusCode = StatusCodes.Status404NotFound;
        else if (fault == ContentFault.None)
            await Results.File(path).ExecuteAsync(context);
        else
            await Misbehave(context, await File.ReadAllBytesAsync(path), fault);
    }

    private async Task Misbehave(HttpContext context, byte[] body, ContentFault fault)
    {
        if (fault == ContentFault.Gzip && context.Request.Headers.AcceptEncoding.ToString().Contains("gzip", StringComparison.Ordinal))
        {
            context.Response.Headers.ContentEncoding = "gzip";
            body = Gzipped(body);
        }

        if (fault != ContentFault.NoLength)
            context.Response.ContentLength = body.Length;

        if (fault == ContentFault.Corrupt)
            body[body.Length / 2] ^= 0xFF;

        // A body that is shorter than its declared length makes the host close the connection.
        var isPartial = fault is ContentFault.Cut or ContentFault.Stall;
        await context.Response.Body.WriteAsync(body.AsMemory(0, isPartial ? body.Length / 2 : body.Length));
        if (fault != ContentFault.Stall)
            return;

        Interlocked.Increment(ref _stalling);
        try
        {
            await Task.WhenAny(Task.Delay(Timeout.Infinite, context.RequestAborted));
        }
        finally
        {
            Interlocked.Decrement(ref _stalling);
        }
    }

    private static byte[] Gzipped(byte[] body)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(body);
        return packed.ToArray();
    }
}
