/*
 * Drives a Tidewire client over loopback TCP and checks the bytes it writes, the events it raises
 * and the lines it logs. Some tests talk to the GameServer held in a field; others accept the
 * socket themselves and write the server's replies by hand with Envelope. The constructor routes
 * events into one queue and log messages into a list, and Next pumps the client until an event
 * waits, then takes the oldest. Next insists on the type of that event, so a test must take events
 * in the order they come, and a surplus one fails the following call.
 */
using System.Net;
using System.Net.Sockets;
using Keystone.Servers;
using Tdw2;
using Tdw2.Core;
using Tdw2.Entities.Data;
using Tdw2.Logging;
using Tdw2.Requests;
using Tdw2.Util;
using static Keystone.Tests.Wire;
using WireLevel = Tdw2.Logging.LogLevel;

namespace Keystone.Tests;

public sealed class TidewireTests : ClientTest
{
    private readonly Tidewire _client = new() { Logger = { EnableConsoleTrace = false } };
    private readonly GameServer _server = new();
    private readonly Queue<BaseEvent> _events = new();
    private readonly List<string> _wireLog = [];

    public TidewireTests()
    {
        // The names come from the public fields of TDWEvent by reflection, so a static string
        // added there is listened to without a change here. HANDSHAKE is left out, so a test sees
        // CONNECTION as the first event of a connect.
        foreach (var type in typeof(TDWEvent).GetFields().Select(field => (string)field.GetValue(null)!).Except([TDWEvent.HANDSHAKE]))
            _client.AddEventListener(type, _events.Enqueue);
        foreach (var level in Enum.GetValues<WireLevel>())
            _client.AddEventListener(Logger.EventType(level), e => _wireLog.Add((string)e["message"]!));
    }

    public override void Dispose()
    {
        // The client lets go of its connection while the server still runs; the base class is
        // cleaned up last.
        _client.Disconnect();
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Steps until an event waits and returns the oldest. An event of another type fails the test
    /// instead of being skipped, which is how the tests show that nothing else came in between.
    /// </summary>
    private BaseEvent Next(string type)
    {
        StepUntil(() =>
        {
            _client.ProcessEvents();
            return _events.Count > 0;
        }, holdClock: true);
        Assert.Equal(type, _events.Peek().Type);
        return _events.Dequeue();
    }

    /// <summary>
    /// Finds the server's end of the new connection by comparing its sessions before and after.
    /// Single fails unless exactly one session was added.
    /// </summary>
    private GameSession Connect()
    {
        var earlier = _server.Sessions;
        _client.Connect("127.0.0.1", _server.Port);
        Assert.Equal(true, Next(TDWEvent.CONNECTION)["success"]);
        return _server.Sessions.Except(earlier).Single();
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start, so it is read back
    /// from the endpoint. The caller disposes the listener.
    /// </summary>
    private static TcpListener Listen(out int port)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        port = ((IPEndPoint)listener.LocalEndpoint).Port;
        return listener;
    }

    [Fact]
    public void The_requests_have_their_exact_bytes_and_no_log_shows_a_secret()
    {
        using var listener = Listen(out var port);
        (_client.Debug, _client.Logger.LoggingLevel) = (true, WireLevel.DEBUG);
        // The connect can begin before the accept below, because the listener's backlog holds it.
        // The read timeout makes a request that never comes fail the test instead of hanging it.
        _client.Connect("127.0.0.1", port);
        using var peer = new NetworkStream(listener.AcceptSocket(), ownsSocket: true) { ReadTimeout = 30_000 };

        Expect("02 00", "0000", "0002 0003 'api 08 0005 '1.7.8 0002 'cl 08 0008 'Keystone");
        // The type 04 values are ints: ct is 0x400 = 1024 and ms is 0x64 = 100. The latter is the
        // size limit that the 101-byte message below exceeds.
        peer.Write(Envelope("02 00", "0000", "0003 0002 'tk 08 0003 'abc 0002 'ct 04 00000400 0002 'ms 04 00000064"));
        Next(TDWEvent.CONNECTION);

        // The MD5 of "abcdef".
        const string Digest = "e80b5017098950fc58aad83c8c14978e";
        // The password does not travel as typed: pw is the MD5 of the session token "abc" followed
        // by "def", written as 0x20 = 32 hexadecimal characters.
        _client.Send(new LoginRequest("u", "def", "APS1"));
        Expect("02 00", "0001", $"0003 0002 'zn 08 0004 'APS1 0002 'un 08 0001 'u 0002 'pw 08 0020 '{Digest}");

        // Neither the oversized message nor the request with an empty command may reach the wire.
        // The next bytes read must belong to "go", so anything sent for these two would fail that
        // comparison.
        _client.Send(new byte[101], 101);
        _client.Send(new ExtensionRequest("", new TDWObject()));
        _client.Send(new ExtensionRequest("go", new TDWObject()));
        Expect("02 01", "000D", "0003 0001 'c 08 0002 'go 0001 'r 04 FFFFFFFF 0001 'p 12 0000");
        _client.Send(new PingPongRequest());
        Expect("02 00", "001D", "0000");

        _client.Disconnect();
        // Events still queued reach their listeners here, before the collected log is examined.
        _client.ProcessEvents();
        Assert.Contains("Message size is too big: 101, the server limit is: 100", _wireLog);
        Logged.Expect("ExtensionCall request error");
        // Shows that packet dumps were logged at all; without it the search for secrets below
        // could pass on an empty log.
        Assert.Contains(_wireLog, line => line.StartsWith("Data Read: ", StringComparison.Ordinal));
        // White space is removed so that a secret split by the spaces or line breaks of a dump is
        // still found. The list below holds the token as text and as hexadecimal (616263), and the
        // digest as text and by the hexadecimal of its first five characters, "e80b5".
        var compact = string.Concat(string.Concat(_wireLog).Where(letter => !char.IsWhiteSpace(letter)));
        Assert.All(["abc", "616263", Digest, "6538306235"], secret => Assert.DoesNotContain(secret, compact));

        void Expect(string controller, string action, string parameters)
        {
            // Reads just as many bytes as are expected. Surplus bytes stay in the stream and spoil
            // the next Expect; a stream that ends early gives a shorter array.
            var expected = Envelope(controller, action, parameters);
            Assert.Equal(expected, new BinaryReader(peer).ReadBytes(expected.Length));
        }
    }

    /// <summary>
    /// Frames an object of three entries: c as a byte, a as a short and p as an object. The type
    /// byte 12 of p is already written, so parameters must start with its two-byte entry count.
    /// </summary>
    private static byte[] Envelope(string controller, string action, string parameters) =>
        Packet(Bytes($"12 0003 0001 'c {controller} 0001 'a 03 {action} 0001 'p 12 {parameters}"));

    // Far more small replies than may wait, or a few large ones that hold more bytes than may.
    [Theory]
    [InlineData(Tidewire.MaxQueuedEvents + 4096, 0)]
    [InlineData(3, 24 << 20)]
    public void A_server_that_sends_faster_than_the_main_thread_takes_breaks_the_line_and_its_replies_go(int replies, int filler)
    {
        using var listener = Listen(out var port);
        _client.Connect("127.0.0.1", port);
        using var peer = new NetworkStream(listener.AcceptSocket(), ownsSocket: true);
        peer.Write(Envelope("02 00", "0000", "0003 0002 'tk 08 0003 'abc 0002 'ct 04 00000400 0002 'ms 04 00010000"));
        Next(TDWEvent.CONNECTION);

        var payload = new TDWObject();
        payload.PutByteArray("filler", new(new byte[filler]));
        var body = Reply("push", payload);
        // Five bytes are room for the longest header used here: one flag byte and a four-byte
        // length. The large case needs that form, as its body holds 24 << 20 = 25,165,824 bytes of
        // filler.
        var frame = new ByteArray(body.Length + 5);
        PacketHeader.WritePacket(frame, body);
        // Sized by DataLength, the bytes written, and not by the capacity of the frame, so the
        // copies lie back to back with no gap.
        var flood = new byte[frame.DataLength * replies];
        for (var i = 0; i < replies; i++)
            frame.Span.CopyTo(flood.AsSpan(i * frame.DataLength));

        // Nothing is taken while the server sends, and the client stops reading when too much waits, so the write may never end.
        _client.ThreadSafeMode = false;
        _ = peer.WriteAsync(flood).AsTask();
        StepUntil(() => CountLogged("wait for the main thread") > 0, holdClock: true);
        _client.ThreadSafeMode = true;
        Next(TDWEvent.SOCKET_EXCEPTION);
        // Pumps once more after the exception, so that the empty queue proves the waiting replies
        // were dropped and not merely queued behind it.
        _client.ProcessEvents();
        Assert.Empty(_events);
        Logged.Expect("replies are dropped and the line with them");

        // The broken line still has to be closed by hand. That raises CONNECTION_LOST, after which
        // the same client can connect again.
        _client.Disconnect();
        Assert.Equal("manual", Next(TDWEvent.CONNECTION_LOST)["reason"]);
        Connect();
    }

    [Fact]
    public void A_failed_connect_can_be_tried_again_and_a_refused_handshake_needs_a_disconnect()
    {
        // A socket that is bound but does not listen keeps the port taken while connections to it
        // are refused.
        using var bound = new Socket(SocketType.Stream, ProtocolType.Tcp);
        bound.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _client.Connect("127.0.0.1", ((IPEndPoint)bound.LocalEndPoint!).Port);
        Assert.Equal((int)SocketError.ConnectionRefused, Next(TDWEvent.SOCKET_EXCEPTION)["SocketError"]);
        Assert.False(_client.IsConnecting);

        _server.ApiVersion = "1.8.0";
        _client.Connect("127.0.0.1", _server.Port);
        var refusal = Next(TDWEvent.CONNECTION);
        // The values are boxed, so the type counts as well: an int 0 would not equal the short 0.
        Assert.Equal((false, (short)0), (refusal["success"], refusal["errorCode"]));
        Assert.Equal("Client API version is obsolete: 1.7.8; required version: 1.8.0", refusal["errorMessage"]);
        // A refused handshake ends the connecting phase but leaves the socket open.
        Assert.Equal((true, false), (_client.IsConnected, _client.IsConnecting));
        Logged.Expect(
            "[AsyncTCPSocketLayer] ConnectCallback error: ", "[AsyncTCPSocketLayer] Connect called in state Connecting; dropping the earlier connection");
    }

    [Fact]
    public void Disconnecting_during_a_connect_abandons_it()
    {
        // The timing differs from round to round, so Disconnect can meet the connect at different
        // stages.
        for (var i = 0; i < 30; i++)
        {
            _client.Connect("localhost", _server.Port);
            _client.Disconnect();
            Assert.False(_client.IsConnected);
        }

        // The server may have accepted some of the connections before they were abandoned; those
        // sessions must disappear too.
        StepUntil(() => _server.Sessions.Count == 0, holdClock: true);
    }

    /// <summary>
    /// The first two packets announce impossible lengths in the four-byte form: FFFFFFFF is -1 as
    /// an int, and 10000001 is one more than 2^28. The third announces 0x0100 = 256 bytes, but the
    /// session closes after two.
    /// </summary>
    [Theory]
    [InlineData("88 FFFFFFFF 00")]
    [InlineData("88 10000001 00")]
    [InlineData("80 0100 1200")]
    public void A_broken_stream_is_reported_once_and_does_not_spoil_the_next_connection(string bytes)
    {
        var session = Connect();
        session.SendRaw(Bytes(bytes));
        session.Close();
        Next(TDWEvent.SOCKET_EXCEPTION);
        Assert.True(_client.IsConnected);

        _client.Disconnect();
        // A second report of the same broken stream would stand before this event in the queue and
        // fail Next.
        Assert.Equal("manual", Next(TDWEvent.CONNECTION_LOST)["reason"]);
        Logged.Expect("[AsyncTCPSocketLayer] ");
        Connect();
    }

    [Theory]
    [InlineData(0, "idle")]
    [InlineData(2, "ban")]
    [InlineData(9, "unknown")]
    public void The_server_says_why_it_drops_a_client(byte id, string reason)
    {
        var session = Connect();
        // Controller 0 with action 1 is the pair that the login request uses, so this reply
        // answers a login. Its error code has to show up in the message.
        session.Send(0, 1, Json("{'ec':99}"));
        Assert.Contains("99", (string)Next(TDWEvent.LOGIN_ERROR)["errorMessage"]!);

        session.Kick(id);
        Assert.Equal(reason, Next(TDWEvent.CONNECTION_LOST)["reason"]);
        Assert.Equal((false, null), (_client.IsConnected, _client.SessionToken));
    }

    [Fact]
    public void A_session_that_the_server_holds_is_resumed_with_its_token()
    {
        _server.ReconnectionSeconds = 10;
        Connect();
        _client.Send(new LoginRequest("u", "", "APS1"));
        Next(TDWEvent.LOGIN);

        var (token, offered) = (_client.SessionToken, default(string));
        // Watches the requests that the server receives and keeps the rt of the latest. It is
        // attached before the line is cut, so it sees the token offered on the way back.
        _server.Received += (_, envelope) => offered = envelope.GetTDWObject("p")!.GetUtfString("rt");
        _client.KillConnection();
        Next(TDWEvent.CONNECTION_RETRY);
        Next(TDWEvent.CONNECTION_RESUME);
        Assert.Equal(token, offered);
    }

    [Fact]
    public void Large_writes_that_overlap_arrive_whole_and_in_order()
    {
        // No body can be longer than this threshold, so the fillers, which are all zeros and would
        // shrink to almost nothing, cross the wire at full size.
        _server.CompressionThreshold = int.MaxValue;
        Connect();
        for (var i = 0; i < 40; i++)
        {
            var payload = Json($"{{'n':{i}}}");
            // Even rounds carry no filler and odd rounds two million bytes, so a small message
            // follows each large one and would show up early if it could overtake it.
            payload.PutByteArray("filler", new(new byte[i % 2 * 2_000_000]));
            _client.Send(new ExtensionRequest("echo", payload));
        }

        for (var i = 0; i < 40; i++)
        {
            var reply = TDWObject.NewFromBinaryData(((ExtensionEvent)Next(TDWEvent.EXTENSION_RESPONSE)).rawData!);
            // The outer p holds the parameters of the reply, and the p within them holds the
            // echoed payload.
            Assert.Equal(i, reply.GetTDWObject("p")!.GetTDWObject("p")!.GetInt("n"));
        }
    }
}
