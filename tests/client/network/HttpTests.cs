/*
 * Exercises web requests, the download queue, websocket connections and ping probes against
 * servers on this machine. StartWeb adds routes that stall, break off, compress or never end, and
 * the tests step the engine until the client has reacted to them. Named gates are shared by tests
 * and route handlers: a handler waits on one until a test opens it, or opens one to tell the test
 * what the server saw. Where a test holds the clock while stepping, slow answers do not use up
 * engine time and so cannot turn into time-outs.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using Keystone.Servers;
using Keystone.Toolkit;
using Kiln;
using Kiln.Web;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using HttpRequest = Main.Scripts.Application.LoadingState.HttpRequest;

namespace Keystone.Tests;

public sealed class HttpTests : ClientTest
{
    private readonly ConcurrentDictionary<string, TaskCompletionSource> _gates = new();

    public HttpTests() => StartServices();

    /// <summary>
    /// Whichever side asks first creates the gate, test or server thread, and both then get the
    /// same one. Continuations run asynchronously so that opening a gate does not run a waiting
    /// handler inside the test's own call.
    /// </summary>
    private TaskCompletionSource Gate(string name) => _gates.GetOrAdd(name, _ => new(TaskCreationOptions.RunContinuationsAsynchronously));

    private StandInServers StartWeb() => new(new StandInOptions
    {
        MapMore = app =>
        {
            app.Map("/echo", async (HttpContext http) => await http.Response.WriteAsync(
                $"{http.Request.Method} {await new StreamReader(http.Request.Body).ReadToEndAsync()}"));
            app.MapGet("/missing", () => Results.Text("gone", statusCode: 404));
            // Answers with an empty body once the gate opens. The token ends the wait when the
            // client goes away, which matters for "never", a gate that nothing opens.
            app.MapGet("/gate/{name}", (string name, CancellationToken aborted) => Gate(name).Task.WaitAsync(aborted));
            // Completes the handshake and then only listens, so the client hears nothing at all.
            app.Map("/mute", async (HttpContext http) =>
                await (await http.WebSockets.AcceptWebSocketAsync()).ReceiveAsync(new byte[1], http.RequestAborted));
            app.MapGet("/endless", async (HttpContext http) =>
            {
                var chunk = new byte[64 * 1024];
                try
                {
                    while (true)
                        await http.Response.Body.WriteAsync(chunk, http.RequestAborted);
                }
                finally
                {
                    // Runs when the write fails or is cancelled because the client has gone, which
                    // is how a test learns that the connection was dropped. One test requests this
                    // route twice, so the gate may already be open, and SetResult would then
                    // throw.
                    Gate("endless ended").TrySetResult();
                }
            });
            app.MapGet("/claims", async (HttpContext http) =>
            {
                // Declares 1099511627776 bytes and then stalls after a few, so a client can only
                // refuse it quickly by looking at the declared length.
                http.Response.ContentLength = 1L << 40;
                await http.Response.WriteAsync("a start");
                await Gate("never").Task.WaitAsync(http.RequestAborted);
            });
            app.MapGet("/packed", async (HttpContext http) =>
            {
                // As a server that compresses for a client that asks, with every coding asked for, in order.
                var codings = http.Request.Headers.AcceptEncoding.ToString().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                if (codings.Length > 0)
                    http.Response.Headers.ContentEncoding = string.Join(", ", codings);
                // Codings are applied in the order listed: "gzip, br" wraps the gzip bytes in
                // Brotli, so the client has to undo Brotli first.
                await http.Response.Body.WriteAsync(codings.Aggregate(Encoding.UTF8.GetBytes(PackedText), Compressed));
            });
            app.MapGet("/cut", async (HttpContext http) =>
            {
                // Promises 100 bytes and sends 4, so the answer breaks off after a good status
                // line.
                http.Response.ContentLength = 100;
                await http.Response.WriteAsync("half");
            });
        },
    });

    /// <summary>
    /// Each é is one character but two bytes in UTF-8, so a count of characters cannot pass for a
    /// count of bytes.
    /// </summary>
    private const string PackedText = "Compressed, and then not: élan élan élan élan élan élan élan élan.";

    private static byte[] Compressed(byte[] body, string coding)
    {
        using var packed = new MemoryStream();
        // The packer has to be disposed before the bytes are taken, since it writes its last block
        // only then. HTTP's "deflate" is the zlib format, hence ZLibStream; any coding other than
        // the two named is packed with Brotli.
        using (Stream packer = coding switch
        {
            "gzip" => new GZipStream(packed, CompressionLevel.Fastest),
            "deflate" => new ZLibStream(packed, CompressionLevel.Fastest),
            _ => new BrotliStream(packed, CompressionLevel.Fastest),
        })
        {
            packer.Write(body);
        }

        return packed.ToArray();
    }

    /// <summary>
    /// Sends the request and steps the engine until it is done, whether it succeeded or failed; the
    /// caller reads the outcome from the request.
    /// </summary>
    private WebRequest Run(WebRequest request)
    {
        var operation = request.Send();
        StepUntil(() => operation.IsDone, holdClock: true);
        return request;
    }

    /// <summary>
    /// The route answers with the method, a space and the body it received, so "GET " shows an
    /// empty body, while HEAD gets no body back at all. In the form, a space becomes +, &amp;
    /// becomes %26 and é becomes its two UTF-8 bytes, with the fields in the order they were added
    /// rather than sorted.
    /// </summary>
    [Fact]
    public void Each_method_sends_its_body()
    {
        using var web = StartWeb();
        var url = web.WebAddress + "/echo";
        var form = new WebForm();
        form.AddField("z", "a b&");
        form.AddField("a", "é");

        Assert.Equal(
            ["GET ", "", "DELETE ", "PUT é", "POST a=1", "POST z=a+b%26&a=%C3%A9"],
            new[]
            {
                WebRequest.Get(url), WebRequest.Head(url), WebRequest.Delete(url), WebRequest.Put(url, "é"), WebRequest.Post(url, "a=1"),
                WebRequest.Post(url, form),
            }.Select(request => Run(request).DownloadHandler.Text));
    }

    [Fact]
    public void Failures_are_told_apart_and_leave_no_file()
    {
        using var web = StartWeb();
        var folder = Directory.CreateDirectory(Application.TemporaryCachePath + "/downloads").FullName;

        // A 404 is a complete answer, so it counts as an HTTP error and its text is readable
        // although a file was asked for. An answer cut short and an address that cannot be parsed
        // are network errors instead.
        var missing = Run(WebRequest.GetFile(web.WebAddress + "/missing", folder + "/a"));
        Assert.Equal((true, false), (missing.IsHttpError, missing.IsNetworkError));
        Assert.Equal((404, "gone"), (missing.ResponseCode, missing.DownloadHandler.Text));
        Assert.True(Run(WebRequest.GetFile(web.WebAddress + "/cut", folder + "/b")).IsNetworkError);
        Assert.True(Run(WebRequest.Get("not an address")).IsNetworkError);
        Assert.Empty(Directory.GetFiles(folder));

        // The space in the name checks both ways of reading a local file: a plain path takes it as
        // it is, a file address has it as %20.
        Run(WebRequest.GetFile(web.WebAddress + "/echo", folder + "/a file"));
        Assert.Equal("GET ", Run(WebRequest.Get(folder + "/a file")).DownloadHandler.Text);
        Assert.Equal("GET ", Run(WebRequest.Get($"file://{folder}/a%20file")).DownloadHandler.Text);
    }

    [Fact]
    public void An_answer_longer_than_its_request_keeps_fails_it_and_drops_the_connection()
    {
        using var web = StartWeb();
        string? heard = null;
        WebRequestManager.Instance!.Get(web.WebAddress + "/endless", (request, hasErr, _) =>
        {
            // The callback also runs while the request is under way, so only the call that finds
            // it done is noted.
            if (request.IsDone)
                heard = $"{hasErr} {request.Error} {request.DownloadHandler.Data.Length}";
        });
        StepUntil(() => heard is not null, holdClock: true);
        // 32 << 20 is 33554432. The trailing 0 shows that none of the bytes received before the
        // failure are handed over.
        Assert.Equal($"True The answer goes on past the {32 << 20} bytes that it may be. 0", heard);
        Assert.Equal(1, CountLogged($"that it may be. : {web.WebAddress}/endless"));
        StepUntil(() => Gate("endless ended").Task.IsCompleted, holdClock: true);

        // A length that is too long is refused before any of the body is read; a file is not held to the bound of memory.
        var claims = Run(new WebRequest(web.WebAddress + "/claims") { MaxBytes = 1000 });
        Assert.Equal((true, 0L), (claims.IsNetworkError, claims.DownloadedBytes));
        Assert.Equal("The answer is 1099511627776 bytes long, more than the 1000 that it may be.", claims.Error);
        var file = Application.TemporaryCachePath + "/endless";
        var download = WebRequest.GetFile(web.WebAddress + "/endless", file);
        download.Send();
        // Passing the default bound proves that it does not apply to files. The route never stops
        // by itself, so the download has to be aborted.
        StepUntil(() => download.DownloadedBytes > WebRequest.DefaultMaxBodyBytes, holdClock: true);
        download.Abort();
        // The answer "GET " is 4 bytes long: a limit of 3 fails it and a limit of 4 lets it
        // through, so the limit itself is allowed.
        Assert.True(Run(new WebRequest(web.WebAddress + "/echo") { MaxBytes = 3 }).IsNetworkError);
        Assert.Equal("GET ", Run(new WebRequest(web.WebAddress + "/echo") { MaxBytes = 4 }).DownloadHandler.Text);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("gzip")]
    [InlineData("deflate")]
    [InlineData("br")]
    [InlineData("gzip, br")]
    public void A_request_that_asks_for_compression_receives_the_body_as_it_was_before_the_server_compressed_it(string? codings)
    {
        using var web = StartWeb();
        var request = WebRequest.Get(web.WebAddress + "/packed");
        if (codings is not null)
            request.SetRequestHeader("Accept-Encoding", codings);

        Run(request);
        // DownloadedBytes counts the unpacked body, not what came over the line. The coding header
        // must be gone as well, or a reader might unpack the text a second time.
        Assert.Equal((PackedText, Encoding.UTF8.GetByteCount(PackedText)), (request.DownloadHandler.Text, (int)request.DownloadedBytes));
        Assert.Null(request.GetResponseHeader("Content-Encoding"));
    }

    /// <summary>
    /// A timeout of 0 means the default of 30 seconds. Each case looks 0.1 seconds before the limit
    /// and 0.1 after it, so for 10 the request is still running at 9.9 and has failed at 10.1.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(0, 30)]
    public void A_request_times_out_by_the_engine_clock(int timeout, int seconds)
    {
        using var web = StartWeb();
        var request = new WebRequest(web.WebAddress + "/gate/never") { Timeout = timeout };
        request.Send();
        StepSeconds(seconds - 0.1);
        Assert.False(request.IsDone);

        StepSeconds(0.2);
        Assert.Equal((true, "Request timeout"), (request.IsNetworkError, request.Error));
    }

    [Fact]
    public void The_queue_runs_three_at_a_time_and_one_for_each_address()
    {
        using var web = StartWeb();
        var (running, finished) = (new List<object?>(), new List<object?>());
        foreach (var name in (string[])["a1", "a2", "b1", "c1", "d1"])
        {
            // The first letter picks both the address and the priority, so a1 and a2 compete for
            // one address. Every finished request throws from its callback, which must be logged
            // without stopping the queue.
            WebRequestManager.Instance!.Get($"{web.WebAddress}/gate/{name[0]}", (request, _, userdata) =>
            {
                (request.IsDone ? finished : running).Add(userdata);
                if (request.IsDone)
                    throw new InvalidOperationException("a faulty callback");
            }, priority: name[0], userdata: name);
        }

        Step(3);
        Assert.Equal(["a1", "b1", "c1"], RunningNow());
        Gate("b").SetResult();
        StepUntil(() => finished.Count == 1, holdClock: true);
        // With b1 done, the free place goes to d1: a2 comes earlier but its address is still busy
        // with a1.
        Assert.Equal(["a1", "c1", "d1"], RunningNow());
        // Opening the gate finishes a1, and a2 then starts on a gate that is already open, so both
        // end.
        Gate("a").SetResult();
        StepUntil(() => finished.Count == 3, holdClock: true);
        Assert.Equal(["b1", "a1", "a2"], finished);
        Logged.Expect(3, "a faulty callback");

        // c1 and d1 are still waiting on their gates here; disabling the manager drops them, and
        // enabling it again does not bring them back.
        WebRequestManager.Instance!.Enabled = false;
        WebRequestManager.Instance.Enabled = true;
        Assert.Empty(RunningNow());

        // A running request calls back on each step, so emptying the list and stepping once leaves
        // just those running now.
        List<object?> RunningNow()
        {
            running.Clear();
            Step();
            return running;
        }
    }

    /// <summary>
    /// The first case times out three times: each of the first two raises the event with True and
    /// then a retry with the number of the next try, and the last raises False and then the
    /// time-out. A 404 is final at once. The error text starts with the number of tries made.
    /// </summary>
    [Theory]
    [InlineData("/gate/never", "True, retry 2, True, retry 3, False, time-out", "3 ### timeout, reach max retry count")]
    [InlineData("/missing", "False, failed", "1 ### HTTP/1.1 404 Not Found")]
    [InlineData("/echo", "False, GET ", null)]
    public void A_download_repeats_only_time_outs_and_ends_once(string path, string expected, string? error)
    {
        using var web = StartWeb();
        var heard = new List<object?>();
        GameEntry.Event.Subscribe(EventId.NetworkRetry, heard.Add);
        // With a limit of float.MaxValue, the other two paths cannot time out. The clock is not
        // held below, because the 9 seconds have to pass.
        var download = new HttpRequest(web.WebAddress + path) { Timeout = path.Contains("never") ? 9 : float.MaxValue };
        download.onRetry += number => heard.Add($"retry {number}");
        download.onTimeOut += () => heard.Add("time-out");
        download.onFailed += _ => heard.Add("failed");
        download.onSuccess += body => heard.Add(body.Text);

        download.SendRequest();
        StepUntil(() =>
        {
            download.OnUpdate();
            return download.isDone;
        });
        // One more update after the end must add nothing to what was heard.
        download.OnUpdate();
        Assert.Equal(expected, string.Join(", ", heard));
        Assert.Equal(error is null ? null : $"{web.WebAddress}{path} {error}", download.error);
    }

    [Fact]
    public void A_websocket_that_hears_nothing_is_closed()
    {
        using var web = StartWeb();
        var socket = new WebSocketConnection($"ws://127.0.0.1:{web.WebPort}/mute") { SilenceLimit = TimeSpan.FromSeconds(0.2) };
        var ending = default(string);
        socket.Closed += (_, message) => ending = message;
        socket.Open();

        StepUntil(() => ending is not null);
        Assert.Equal(("No message received in time", false), (ending, socket.IsOpen));
    }

    /// <summary>
    /// Bytes keep arriving here but no message is ever completed, so the silence limit has to count
    /// from whole messages and not from received data.
    /// </summary>
    [Fact]
    public void A_message_that_never_ends_is_silence()
    {
        // Parts of one message as fast as the line takes them, each of one byte, until the client closes.
        using var server = new HostileWebSocket(async peer =>
        {
            await peer.Send(HostileWebSocket.Text, fin: false, "a"u8.ToArray());
            while (true)
                await peer.Send(HostileWebSocket.Continuation, fin: false, "a"u8.ToArray());
        });
        var socket = new WebSocketConnection(server.Address) { SilenceLimit = TimeSpan.FromSeconds(0.3) };
        var ending = default(string);
        socket.Closed += (_, message) => ending = message;
        // A failure is noted too, so that an unexpected one ends the wait and shows its message in
        // the assertion.
        socket.Failed += message => ending = message;
        socket.Open();

        StepUntil(() => ending is not null);
        Assert.Equal("No message received in time", ending);
    }

    [Fact]
    public void A_quiet_websocket_pings_at_its_interval()
    {
        var interval = TimeSpan.FromSeconds(0.5);
        var pings = new ConcurrentQueue<TimeSpan>();
        var clock = Stopwatch.StartNew();
        using var server = new HostileWebSocket(async peer =>
        {
            // The loop, and with it the server's part, ends at the first frame that is not a ping,
            // such as the client's close.
            while ((await peer.Receive()) is (HostileWebSocket.Ping, var payload))
            {
                pings.Enqueue(clock.Elapsed);
                await peer.Send(HostileWebSocket.Pong, fin: true, payload);
            }
        });
        var socket = new WebSocketConnection(server.Address) { PingInterval = interval };
        socket.Open();

        StepUntil(() => pings.Count == 7, holdClock: true);
        socket.Close();

        // At the interval, now and then a fifth early; when pings waited a whole interval after each answer, they were 1.25 apart.
        var times = pings.ToArray();
        // Seven pings have six gaps between them. The bounds allow a mean gap from 0.425 to 0.54
        // seconds, and averaging evens out single late pings.
        var mean = (times[^1] - times[0]) / (times.Length - 1);
        Assert.InRange(mean / interval, 0.85, 1.08);
    }

    [Fact]
    public void A_probe_reports_its_time_or_gives_up_and_a_new_one_replaces_it()
    {
        var (realEcho, answers) = (HostPing.Echo, new List<int>());
        HostPing.Echo = address => address == "127.0.0.1" ? Task.FromResult(42) : new TaskCompletionSource<int>().Task;
        var probe = new SceneObject("probe").AddComponent<KilnPing>();

        probe.CreatePing("127.0.0.2", _ => answers.Add(0));
        probe.CreatePing("127.0.0.1", answers.Add);
        probe.CreatePing("127.0.0.2", answers.Add);
        probe.CreatePing("", answers.Add);
        HostPing.Echo = realEcho;

        var start = Time.RealTime;
        StepUntil(() => answers.Count == 2);
        // The first probe would have added 0; its absence shows that it was replaced. The single
        // -1 is the probe that gave up, and it may come neither at once nor much later than two
        // seconds.
        Assert.Equal([42, -1], answers);
        Assert.InRange(Time.RealTime - start, 2.15f, 2.7f);
    }
}
