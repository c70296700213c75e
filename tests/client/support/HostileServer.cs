using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Keystone.Tests;

/// <summary>
/// An HTTP server of the tests' own on the loopback interface, which answers each request with whatever bytes its test writes: wrong
/// lengths, bodies without end, a byte now and then, redirects anywhere. It counts what it has sent.
/// </summary>
internal sealed class HostileServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<HostileExchange, Task> _answer;
    private long _bytesSent;

    public HostileServer(Func<HostileExchange, Task> answer)
    {
        _answer = answer;
        _listener.Start();
        _ = Accept();
    }

    /// <summary>The server's address, ending in "/".</summary>
    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    /// <summary>The paths asked for, in order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public long BytesSent => Interlocked.Read(ref _bytesSent);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    internal void Count(int bytes) => Interlocked.Add(ref _bytesSent, bytes);

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequest(stream);
                Requests.Enqueue(path);
                await _answer(new HostileExchange(this, path, stream, _stop.Token));
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client hung up, as it should on much of what is sent here.
            }
        }
    }

    // The request line's path; the headers are read and passed over.
    private static async Task<string> ReadRequest(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one) == 1)
            head.Append((char)one[0]);

        return head.ToString().Split(' ') is [_, var path, ..] ? Uri.UnescapeDataString(path) : "";
    }
}

/// <summary>One request to a <see cref="HostileServer"/>, and the means to answer it.</summary>
internal sealed class HostileExchange(HostileServer server, string path, Stream stream, CancellationToken stop)
{
    public string Path { get; } = path;

    public CancellationToken Stop { get; } = stop;

    /// <summary>Sends a status line and headers, each header as "Name: value".</summary>
    public Task Head(int code, params string[] headers) =>
        Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {code} X\r\n{string.Concat(headers.Select(header => header + "\r\n"))}Connection: close\r\n\r\n"));

    public async Task Write(byte[] bytes)
    {
        await stream.WriteAsync(bytes, Stop);
        await stream.FlushAsync(Stop);
        server.Count(bytes.Length);
    }

    /// <summary>A whole answer with its true length.</summary>
    public async Task Answer(byte[] body)
    {
        await Head(200, $"Content-Length: {body.Length}");
        await Write(body);
    }

    /// <summary>Sends blocks until the client hangs up.</summary>
    public async Task Endless()
    {
        var block = new byte[64 * 1024];
        while (true)
            await Write(block);
    }
}
