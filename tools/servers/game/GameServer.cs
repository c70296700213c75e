using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Tdw2.Entities.Data;

namespace Keystone.Servers;

/// <summary>Answers one game command with the payload of its reply, or null for none. It runs on the session's own thread.</summary>
internal delegate ITDWObject? CommandHandler(GameSession session, ITDWObject request);

/// <summary>A game server that speaks the real protocol and knows no rules: games add theirs to <see cref="Commands"/>.</summary>
internal sealed class GameServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly ConcurrentDictionary<GameSession, bool> _sessions = new();
    private int _lastUserId;

    public GameServer(int port = 0)
    {
        Commands["echo"] = (_, request) => request;
        Commands["bind.gaid"] = Acknowledge;
        Commands["change.user.parseid"] = Acknowledge;
        Commands["push.record"] = Acknowledge;
        Commands["user.modify.nickName.google"] = Rename;

        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptClients);
    }

    /// <summary>Raised with the envelope of every packet that arrives, before it is answered.</summary>
    public event Action<GameSession, ITDWObject>? Received;

    /// <summary>Raised with the body of every packet as it came, before it is decoded: the forms of its values are still there.</summary>
    public event Action<byte[]>? ReceivedBody;

    public int Port { get; }

    public string LoginProof { get; } = Signatures.RandomHex(32);

    public ConcurrentDictionary<string, CommandHandler> Commands { get; } = new();

    /// <summary>Makes the data of a login's reply from the login's parameters.</summary>
    public CommandHandler LoginData { get; set; } = DescribeUser;

    /// <summary>The passwords of the users who have one.</summary>
    public ConcurrentDictionary<string, string> Passwords { get; } = new();

    public string ApiVersion { get; set; } = "1.7.8";

    /// <summary>Bodies longer than this go out compressed.</summary>
    public int CompressionThreshold { get; set; } = 1024;

    public int MaxMessageSize { get; set; } = 16 * 1024 * 1024;

    public short ReconnectionSeconds { get; set; }

    /// <summary>While set, nothing is answered, as if the network had gone away.</summary>
    public bool Silent { get; set; }

    public ICollection<GameSession> Sessions => _sessions.Keys;

    public void Dispose()
    {
        _listener.Dispose();
        foreach (var session in Sessions)
            session.Close();
    }

    internal int NextUserId() => Interlocked.Increment(ref _lastUserId);

    internal void OnReceived(GameSession session, ITDWObject envelope) => Received?.Invoke(session, envelope);

    internal void OnReceivedBody(byte[] body) => ReceivedBody?.Invoke(body);

    private static TDWObject Acknowledge(GameSession session, ITDWObject request) => new();

    private static TDWObject Rename(GameSession session, ITDWObject request)
    {
        var reply = new TDWObject();
        reply.PutUtfString("newName", request.GetUtfString("nickName") ?? "");
        return reply;
    }

    private static TDWObject DescribeUser(GameSession session, ITDWObject request)
    {
        var data = new TDWObject();
        data.PutUtfString("uid", session.Uid);
        data.PutLong("serverTime", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        return data;
    }

    private async Task AcceptClients()
    {
        try
        {
            while (true)
            {
                var session = new GameSession(this, await _listener.AcceptSocketAsync());
                _sessions[session] = true;
                new Thread(() => Serve(session)) { IsBackground = true, Name = "GameSession" }.Start();
            }
        }
        catch (Exception e) when (e is SocketException or InvalidOperationException)
        {
            // The listener was disposed.
        }
    }

    private void Serve(GameSession session)
    {
        session.Run();
        _sessions.TryRemove(session, out _);
    }
}
