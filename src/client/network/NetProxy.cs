using System.Diagnostics.CodeAnalysis;
using Kiln;
using Tdw2;
using Tdw2.Core;
using Tdw2.Requests;

namespace Keystone.Toolkit;

/// <summary>
/// A connection line. The scripts make it, connect it and pump it every frame; it never reconnects or hangs up by itself.
/// </summary>
[FixedName]
public sealed class NetProxy(string name, string h, int p, INetManager net) : INetProxy
{
    private const string ExceptionReason = "exception";

    private static readonly HashSet<Tidewire> OpenClients = [];

    /// <summary>Seconds of game time between pings.</summary>
    public float _sendPingPongInterval = 5;

    /// <summary>Seconds of real time without traffic after which the line counts as timed out; 0 or less for never.</summary>
    public int offMaxTime = 16;

    private readonly PingPongRequest _pingPongRequest = new();
    private float _sendPingPongCounter;
    [FixedName]
    private float lastPingPongTime;
    [FixedName]
    private Tidewire? m_Client;

    public string proxyName { get; } = name;

    public string host { get; } = h;

    public int port { get; } = p;

    public ProxyStatus Status { get; private set; }

    public bool IsConnected => m_Client?.IsConnected ?? false;

    public bool IsConnecting => m_Client?.IsConnecting ?? false;

    public bool IsPingPongTimeOut => lastPingPongTime != 0 && offMaxTime > 0 && Time.RealTime > lastPingPongTime + offMaxTime;

    /// <summary>After the server has closed the connection, call <see cref="Disconnect"/> first.</summary>
    public void Connect()
    {
        NoteTraffic();
        m_Client ??= initTidewire();
        m_Client.Connect(host, port);
        Status = ProxyStatus.connecting;
        Log.Info("tidal Connect line {0} ip {1}, Port {2}", proxyName, host, port);
    }

    /// <summary>Hangs up without telling the parent. Events that are still queued are dropped.</summary>
    public void Disconnect()
    {
        if (m_Client is null)
            return;

        m_Client.RemoveAllEventListeners();
        m_Client.Disconnect();
        OpenClients.Remove(m_Client);
        m_Client = null;
        Status = ProxyStatus.init;
        Log.Info("tidal line {0} disconnect", proxyName);
    }

    public void Send(IRequest request)
    {
        if (HasClient(request))
            m_Client.Send(request);
    }

    public void Send(byte[] data, int dataLen)
    {
        if (HasClient(Tidewire.RawRequest(dataLen)))
            m_Client.Send(data, dataLen);
    }

    public bool SendPingpong()
    {
        if (m_Client is null)
            return false;
        _sendPingPongCounter = 0;
        m_Client.Send(_pingPongRequest);
        return true;
    }

    /// <summary>Sets the time of the last sign of life, in real seconds since the start; -1 is now.</summary>
    public void SyncPingPong(int time) => lastPingPongTime = time == -1 ? Time.RealTime : time;

    /// <summary>Delivers the events that have arrived, and pings when it is time.</summary>
    public void UpdateTidewireClient()
    {
        if (m_Client is null)
            return;

        try
        {
            m_Client.ProcessEvents();
        }
        catch (Exception e)
        {
            EngineLog.Error($"UpdateTidewireClient exception : {e.Message}");
            Lose(ExceptionReason);
            return;
        }

        // A lost line has been reported once; pinging it would only fail again every few seconds until the scripts reconnect.
        if (Status == ProxyStatus.connectError)
            return;

        _sendPingPongCounter += Time.DeltaTime;
        if (_sendPingPongCounter < _sendPingPongInterval)
            return;
        _sendPingPongCounter = 0;
        SendPingpong();
    }

    /// <summary>Closes the sockets that the scripts left open, as the end of the process would.</summary>
    internal static void Reset()
    {
        foreach (var client in OpenClients)
            client.SocketClient.Abandon();
        OpenClients.Clear();
    }

    [FixedName]
    private Tidewire initTidewire()
    {
        var client = new Tidewire { ThreadSafeMode = true };
        client.AddEventListener(TDWEvent.CONNECTION, OnConnection);
        client.AddEventListener(TDWEvent.CONNECTION_LOST, e => Lose((string?)e["reason"]));
        client.AddEventListener(TDWEvent.EXTENSION_RESPONSE, OnExtensionResponse);
        client.AddEventListener(TDWEvent.PUBLIC_MESSAGE, _ => { });
        client.AddEventListener(TDWEvent.LOGIN, OnLogin);
        client.AddEventListener(TDWEvent.LOGIN_ERROR, e => net.OnLoginError(e));
        client.AddEventListener(TDWEvent.LOGOUT, e => net.OnLogout(e));
        client.AddEventListener(TDWEvent.PING_PONG, _ => NoteTraffic());
        client.AddEventListener(TDWEvent.SOCKET_EXCEPTION, OnSocketException);
        OpenClients.Add(client);
        return client;
    }

    private void NoteTraffic() => lastPingPongTime = Time.RealTime;

    private void Lose(string? reason)
    {
        Status = ProxyStatus.connectError;
        net.OnConnectionLost(reason, this);
    }

    private void OnConnection(BaseEvent e)
    {
        Status = e["success"] is true ? ProxyStatus.connected : ProxyStatus.connectError;
        net.OnConnection(this, e);
    }

    private void OnExtensionResponse(BaseEvent e)
    {
        NoteTraffic();
        MessageFactory.Instance.DispatchResponse(e);
    }

    private void OnLogin(BaseEvent e)
    {
        NoteTraffic();
        net.OnLogin(e);
    }

    private void OnSocketException(BaseEvent e)
    {
        if (e["errorMessage"] is string message)
        {
            EngineLog.Info(message);
            PostEventLog.Record("SOCKET_ERROR", message);
        }

        if (IsConnected || IsConnecting || Status != ProxyStatus.connectError)
            Lose(ExceptionReason);
    }

    // A line that was never connected, or was disconnected, has no client; what the scripts send on it is not lost unheard.
    [MemberNotNullWhen(true, nameof(m_Client))]
    private bool HasClient(object request)
    {
        if (m_Client is null)
            EngineLog.Warning($"tidal line {proxyName} is not connected. {Tidewire.NotSent(request)}");
        return m_Client is not null;
    }
}
