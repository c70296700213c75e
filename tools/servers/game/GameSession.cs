using System.Diagnostics;
using System.Net.Sockets;
using Tdw2.Controllers;
using Tdw2.Core;
using Tdw2.Entities.Data;
using Tdw2.Logging;
using Tdw2.Requests;
using Tdw2.Util;

namespace Keystone.Servers;

/// <summary>One client's connection to the stand-in game server. Any thread may send on it.</summary>
internal sealed class GameSession(GameServer server, Socket socket)
{
    private const short ObsoleteApi = 0;
    private const short UnknownZone = 1;
    private const short WrongPassword = 3;
    private const short OwnText = 28;
    private const int ShortestZoneName = 3;

    private readonly string _token = Signatures.RandomHex(32);
    private readonly Lock _sendLock = new();
    private string _zone = "";

    /// <summary>The game user id; null until the login. A client that logs in without one is given a new one.</summary>
    public string? Uid { get; private set; }

    /// <summary>Sends a reply to a command, or a push.</summary>
    public void Push(string command, ITDWObject payload)
    {
        var parameters = new TDWObject();
        parameters.PutUtfString("c", command);
        parameters.PutTDWObject("p", payload);
        Send(ExtensionController.Id, (int)RequestType.CallExtension, parameters);
    }

    /// <param name="reason">0 idle, 1 kick, 2 ban.</param>
    public void Kick(byte reason = 1)
    {
        var notice = new TDWObject();
        notice.PutByte("dr", reason);
        Send(SystemController.Id, SystemController.ClientDisconnection, notice);
    }

    public void Send(int controller, int action, ITDWObject parameters)
    {
        var body = TDWProtocolCodec.Envelope(controller, action, parameters).ToBinary();
        if (body.DataLength > server.CompressionThreshold)
            body.Compress();

        var frame = new ByteArray(body.DataLength + 5);
        PacketHeader.WritePacket(frame, body.Span, body.Compressed);
        SendRaw(frame.Span);
    }

    public void SendRaw(ReadOnlySpan<byte> bytes) => TrySocket(bytes, static (socket, data) => socket.Send(data));

    public void Close()
    {
        TrySocket([], static (socket, _) => socket.Shutdown(SocketShutdown.Both));
        socket.Dispose();
    }

    internal void Run()
    {
        var reader = new PacketReader(new Logger(null), body =>
        {
            server.OnReceivedBody(body.GetBytes());
            Handle(TDWObject.NewFromBinaryData(body));
        });
        var buffer = new byte[64 * 1024];
        try
        {
            socket.NoDelay = true;
            while (socket.Receive(buffer) is > 0 and var count)
                reader.Feed(buffer.AsSpan(0, count));
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidDataException)
        {
            // The client has gone, or is beyond understanding.
        }

        socket.Dispose();
    }

    private static TDWObject Error(short code, params string[] parameters)
    {
        var error = new TDWObject();
        error.PutShort("ec", code);
        error.PutUtfStringArray("ep", parameters);
        return error;
    }

    private void Handle(TDWObject envelope)
    {
        server.OnReceived(this, envelope);
        if (server.Silent)
            return;

        var action = (RequestType)envelope.GetShort("a");
        var request = envelope.GetTDWObject("p") ?? new TDWObject();
        if (envelope.GetByte("c") == ExtensionController.Id)
            RunCommand(request.GetUtfString("c") ?? "", request.GetTDWObject("p") ?? new TDWObject());
        else if (AnswerSystemRequest(action, request) is { } answer)
            Send(SystemController.Id, (int)action, answer);
    }

    private TDWObject? AnswerSystemRequest(RequestType action, ITDWObject request) => action switch
    {
        RequestType.Handshake => Handshake(request.GetUtfString("api") ?? ""),
        RequestType.Login => Login(request),
        RequestType.Logout => Logout(),
        RequestType.PingPong => new TDWObject(),
        _ => null,
    };

    private TDWObject Handshake(string api)
    {
        if (api != server.ApiVersion)
            return Error(ObsoleteApi, api, server.ApiVersion);

        var answer = new TDWObject();
        answer.PutUtfString("tk", _token);
        answer.PutInt("ct", server.CompressionThreshold);
        answer.PutInt("ms", server.MaxMessageSize);
        return answer;
    }

    private TDWObject Login(ITDWObject request)
    {
        var (zone, user) = (request.GetUtfString("zn") ?? "", request.GetUtfString("un") ?? "");
        var parameters = request.GetTDWObject("p") ?? new TDWObject();
        if (zone.Length < ShortestZoneName)
            return Error(UnknownZone, zone);
        if (server.Passwords.TryGetValue(user, out var password) && request.GetUtfString("pw") != Signatures.Md5(_token + password))
            return Error(WrongPassword, user);
        if (parameters.GetUtfString("SecurityCode") is { } code
            && code != Signatures.Md5(parameters.GetUtfString("cmdBaseTime") + server.LoginProof + user))
            return Error(OwnText, "Wrong security code");

        var id = server.NextUserId();
        Uid = user == "" ? $"{1_000_000_000 + id}" : user;
        _zone = zone;

        var answer = new TDWObject();
        answer.PutInt("id", id);
        answer.PutUtfString("zn", zone);
        answer.PutShort("rs", server.ReconnectionSeconds);
        answer.PutTDWObject("p", server.LoginData(this, parameters) ?? new TDWObject());
        return answer;
    }

    private TDWObject Logout()
    {
        Uid = null;
        var answer = new TDWObject();
        answer.PutUtfString("zn", _zone);
        return answer;
    }

    private void RunCommand(string command, ITDWObject request)
    {
        var started = Stopwatch.GetTimestamp();
        if (server.Commands.GetValueOrDefault(command, RefuseCommand)(this, request) is not { } reply)
            return;

        if (request.ContainsKey("_id"))
        {
            reply.PutInt("_id", request.GetInt("_id"));
            reply.PutInt("_time", (int)Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        Push(command, reply);
    }

    private static TDWObject RefuseCommand(GameSession session, ITDWObject request)
    {
        var reply = new TDWObject();
        reply.PutUtfString("errorCode", "unknown command");
        return reply;
    }

    private void TrySocket(ReadOnlySpan<byte> bytes, Action<Socket, ReadOnlySpan<byte>> use)
    {
        try
        {
            lock (_sendLock)
                use(socket, bytes);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The client has gone; the reading thread ends the session.
        }
    }
}
