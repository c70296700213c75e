/*
 * Ties one socket to the handler that reads its bytes, the codec that writes messages and the
 * controllers looked up by id. Init has to run before Connect, since it hooks up the socket's
 * callbacks. Changes of the socket's state go out as events through Dispatcher, where Tidewire
 * listens and answers a connect with a handshake. When the line closes, the reconnection flag and
 * ReconnectionSeconds together decide between one attempt to resume and a final disconnect.
 */
using System.Net.Sockets;
using Kiln;
using Tdw2.Controllers;
using Tdw2.Core;
using Tdw2.Core.Sockets;
using Tdw2.Logging;
using Tdw2.Util;

namespace Tdw2.Hivecast;

internal static class ConnectionModes
{
    public const string SOCKET = "socket";
}

/// <summary>The transport under a client: socket, framing and controllers.</summary>
internal sealed class HivecastClient : ISocketClient
{
    [FixedName]
    private readonly Tidewire tdw;
    [FixedName]
    private readonly AsyncTCPSocketLayer socket;
    [FixedName]
    private readonly Dictionary<int, IController> controllers = [];
    /// <summary>
    /// Set when a resume attempt starts and cleared once Tidewire handles an accepted handshake; a
    /// close in between ends the session.
    /// </summary>
    [FixedName]
    private volatile bool attemptingReconnection;
    /// <summary>
    /// Counts credential replies still to come on the present connection; changed with Interlocked
    /// and set back to zero at each connect.
    /// </summary>
    private int _credentialRepliesDue;

    public HivecastClient(Tidewire tdw)
    {
        this.tdw = tdw;
        Dispatcher = new EventDispatcher(this);
        IoHandler = new TDWIOHandler(this);
        socket = new AsyncTCPSocketLayer(this);
    }

    public EventDispatcher Dispatcher { get; }

    public TDWIOHandler IoHandler { get; }

    public ISocketLayer Socket => socket;

    public Logger Log => tdw.Logger;

    public bool Debug => tdw.Debug;

    public bool Connected => socket.IsConnected;

    public bool IsReconnecting
    {
        get => attemptingReconnection;
        set => attemptingReconnection = value;
    }

    /// <summary>
    /// A starting value, as is MaxMessageSize; the handshake response replaces both.
    /// </summary>
    public int CompressionThreshold { get; set; } = 2_000_000;

    public int MaxMessageSize { get; set; } = 10_000;

    /// <summary>How long the server holds the session of a client that dropped out.</summary>
    public int ReconnectionSeconds { get; set; }

    public string? ConnectionMode { get; private set; }

    public string? LastHost { get; private set; }

    public int LastTcpPort { get; private set; }

    /// <summary>Whether what is read now may be the answer to a handshake or a login.</summary>
    public bool AwaitsCredentials => tdw.SessionToken is null || Volatile.Read(ref _credentialRepliesDue) > 0;

    /// <exception cref="InvalidDataException">The main thread has more waiting than it may; the line is broken.</exception>
    public void CheckBacklog() => tdw.CheckBacklog();

    /// <summary>
    /// A second call would keep the first controllers, because TryAdd does not replace them.
    /// </summary>
    public void Init()
    {
        controllers.TryAdd(SystemController.Id, new SystemController(tdw, this));
        controllers.TryAdd(ExtensionController.Id, new ExtensionController(tdw));
        socket.OnConnect = OnSocketConnect;
        socket.OnDisconnect = OnSocketClose;
        socket.OnData = IoHandler.OnDataRead;
        socket.OnError = (message, _) => Dispatcher.DispatchEvent(new BaseEvent(HivecastEvent.IO_ERROR, new() { ["message"] = message }));
    }

    public IController? GetController(int id) => controllers.GetValueOrDefault(id);

    public void Connect(string host, int port)
    {
        // Kept before connecting, since OnSocketClose dials the same host and port to resume.
        LastHost = host;
        LastTcpPort = port;
        ConnectionMode = ConnectionModes.SOCKET;
        socket.Connect(host, port);
    }

    public void Send(IMessage message) => IoHandler.Codec.OnPacketWrite(message);

    public void SendBinary(byte[] data, int len) => IoHandler.Codec.OnPacketWrite(data, len);

    /// <summary>
    /// This leaves ReconnectionSeconds alone, and a close with that still positive would start a
    /// resume attempt. HandleClientDisconnection therefore zeroes it before calling here.
    /// </summary>
    public void Disconnect(string? reason)
    {
        attemptingReconnection = false;
        socket.Disconnect(reason);
    }

    /// <summary>Gives up a connection attempt, if there is one, and tells nobody.</summary>
    public void Abandon()
    {
        attemptingReconnection = false;
        socket.Kill();
    }

    public void KillConnection()
    {
        // OnSocketClose is called by hand after the kill, so a dropped line takes the same path as
        // a lost one and may be resumed.
        socket.Kill();
        OnSocketClose();
    }

    public void StopReconnection() => ReconnectionSeconds = 0;

    public void ExpectCredentials() => Interlocked.Increment(ref _credentialRepliesDue);

    public void CredentialsArrived()
    {
        // A reply that comes when none is due leaves the count at zero.
        if (Volatile.Read(ref _credentialRepliesDue) > 0)
            Interlocked.Decrement(ref _credentialRepliesDue);
    }

    public void ReportSocketException(string message, SocketError code)
    {
        // The exception is reported first, so its event is queued ahead of the loss of connection.
        // During a resume attempt the flag is still set, so KillConnection leads straight to the
        // final disconnect.
        tdw.HandleSocketException(message, (int)code);
        if (attemptingReconnection)
            KillConnection();
    }

    private void OnSocketConnect()
    {
        // State of the previous line is cleared before the event, because its listener sends the
        // handshake; replies due on the old line will not come on this one.
        IoHandler.Reset();
        _credentialRepliesDue = 0;
        Dispatcher.DispatchEvent(
            new BaseEvent(HivecastEvent.CONNECT, new() { ["success"] = true, ["isReconnection"] = attemptingReconnection }));
    }

    // A session that the server still holds gets one attempt at resuming. Anything more patient is up to the scripts.
    private void OnSocketClose()
    {
        if (ReconnectionSeconds > 0 && !attemptingReconnection && LastHost is not null)
        {
            // Set before connecting, so that the connect event says isReconnection and the
            // handshake carries the old session token.
            attemptingReconnection = true;
            Log.Info("Reconnection attempt: 1");
            Dispatcher.DispatchEvent(new BaseEvent(HivecastEvent.RECONNECTION_TRY));
            socket.Connect(LastHost, LastTcpPort);
            return;
        }

        // Reached when no session is held or the one attempt has failed. With ReconnectionSeconds
        // at 10, the first close dials again; a second close before the handshake is accepted
        // lands here, sets it to 0 and reports the disconnect.
        attemptingReconnection = false;
        StopReconnection();
        Dispatcher.DispatchEvent(new BaseEvent(HivecastEvent.DISCONNECT, new() { ["reason"] = ClientDisconnectionReason.UNKNOWN }));
    }
}
