/*
 * Answers two signed form posts and runs a websocket chat room. Join gives each connection its own
 * channel as an outbox: Listen turns what the client says into a Broadcast to every outbox, the
 * sender's included, and Speak alone writes an outbox to its socket. Completing an outbox, in
 * CloseAll or at the end of Join, lets Speak send what is still queued and then close its side.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using static Keystone.Servers.Signatures;

namespace Keystone.Servers;

/// <summary>The chat service: a server list, a make-believe translator, and one room where every text goes to everyone.</summary>
internal sealed class ChatStandIn : IWebStandIn
{
    public const string ServerListPath = "/chat/servers";
    public const string TranslatePath = "/chat/translate";

    private static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Used as a set, whose values mean nothing. Connections come and go on different threads while
    /// Broadcast enumerates the keys.
    /// </summary>
    private readonly ConcurrentDictionary<Channel<string>, bool> _outboxes = new();

    public void Map(WebApplication app)
    {
        app.MapPost(ServerListPath, ServerList);
        app.MapPost(TranslatePath, Translate);
        app.MapGet("/", Join);
    }

    public void Broadcast(string text)
    {
        // The channels are unbounded, so a write fails only once its outbox is completed, and a
        // slow client holds up no other.
        foreach (var outbox in _outboxes.Keys)
            outbox.Writer.TryWrite(text);
    }

    /// <summary>Closes every websocket in good order.</summary>
    public void CloseAll()
    {
        foreach (var outbox in _outboxes.Keys)
            outbox.Writer.TryComplete();
    }

    private static IResult BadSignature => Results.Text("bad signature", statusCode: StatusCodes.Status403Forbidden);

    private static async Task<IResult> ServerList(HttpRequest request)
    {
        var form = await request.ReadFormAsync();
        var time = form["t"].ToString();
        // The length is tested first because both slices need three characters: a time of 1234567
        // is signed through the hashes of 123 and 567.
        if (time.Length < 3 || form["s"] != Md5($"{form["a"]}{form["u"]}{Md5(Md5(time[..3]) + Md5(time[^3..]))}"))
            return BadSignature;

        var server = new { protocol = "ws", ip = StandInServers.Host, port = request.HttpContext.Connection.LocalPort };
        return Results.Json(new { code = 0, data = new[] { server } });
    }

    private static async Task<IResult> Translate(HttpRequest request)
    {
        var form = await request.ReadFormAsync();
        return form["sig"] == Md5($"{form["sf"]}{form["tf"]}{form["ch"]}{form["t"]}{form["tk"]}{form["uid"]}")
            ? Results.Json(new { code = 0, translateMsg = $"[{form["tf"]}] {form["sc"]}" })
            : BadSignature;
    }

    private async Task Join(HttpContext context)
    {
        var headers = context.Request.Headers;
        if (!context.WebSockets.IsWebSocketRequest || headers["SIGN"] != Md5(Md5($"{headers["APPID"]}{headers["UID"]}") + headers["TIME"]))
        {
            await BadSignature.ExecuteAsync(context);
            return;
        }

        var outbox = Channel.CreateUnbounded<string>();
        _outboxes[outbox] = true;
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        // The first heartbeat is queued at once. It goes through the outbox because a websocket
        // allows only one send at a time.
        using var heartbeat = new Timer(_ => outbox.Writer.TryWrite("heartbeat"), null, TimeSpan.Zero, HeartbeatInterval);
        var speaking = Speak(socket, outbox.Reader);
        // WhenAny does not rethrow, so a connection that breaks off still reaches the clean-up
        // below.
        await Task.WhenAny(Listen(socket));
        _outboxes.TryRemove(outbox, out _);
        outbox.Writer.TryComplete();
        // Speak must end before the socket is disposed on return.
        await Task.WhenAny(speaking);
    }

    private async Task Listen(WebSocket socket)
    {
        var buffer = new byte[16 * 1024];
        var message = new MemoryStream();
        while (await socket.ReceiveAsync(buffer, default) is { MessageType: not WebSocketMessageType.Close } frame)
        {
            // Frames are gathered until the message ends, so that a character split between two of
            // them is decoded whole.
            message.Write(buffer, 0, frame.Count);
            if (!frame.EndOfMessage)
                continue;
            Broadcast(Encoding.UTF8.GetString(message.ToArray()));
            message.SetLength(0);
        }
    }

    private static async Task Speak(WebSocket socket, ChannelReader<string> outbox)
    {
        await foreach (var text in outbox.ReadAllAsync())
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "Bye!", default);
    }
}
