using Kiln;
using Tdw2.Core;
using Tdw2.Entities.Data;
using Tdw2.Hivecast;
using Tdw2.Logging;
using Tdw2.Requests;
using Tdw2.Util;

namespace Tdw2;

/// <summary>A client of the game server. Its events queue up from any thread and are delivered by <see cref="ProcessEvents"/>.</summary>
public sealed class Tidewire
{
    private const string ApiVersion = "1.7.8";
    private const int UsualEventsPerFrame = 256;
    private const int ManualDisconnectionMilliseconds = 50;

    // A queue that held this many keeps no room for them once it is emptied.
    private const int LargestKeptQueue = 16 * UsualEventsPerFrame;

    [FixedName]
    private readonly string clientDetails = ClientConfig.Current.ClientType;
    [FixedName]
    private readonly Lock eventsLocker = new();
    [FixedName]
    private readonly Queue<BaseEvent> eventsQueue = new();
    [FixedName]
    private readonly HivecastClient socketClient;
    [FixedName]
    private readonly EventDispatcher dispatcher;
    [FixedName]
    private BaseEvent[]? processEventsArray = new BaseEvent[UsualEventsPerFrame];
    [FixedName]
    private volatile bool isConnecting;
    private long _queuedBytes;

    public Tidewire(bool debug = false)
    {
        Debug = debug;
        Logger = new Logger(this);
        dispatcher = new EventDispatcher(this);
        socketClient = new HivecastClient(this);
        Initialize();
    }

    /// <summary>Read at each connect.</summary>
    public static bool TcpNoDelay { get; set; } = true;

    /// <summary>Kept for the scripts; the socket is asynchronous either way.</summary>
    public static int UseAsyncTcp { get; set; } = 1;

    /// <summary>
    /// The most events that may wait for <see cref="ProcessEvents"/>, many seconds of the busiest game. A server that sends faster than
    /// the main thread takes them breaks the line.
    /// </summary>
    internal const int MaxQueuedEvents = 65_536;

    /// <summary>The most bytes of replies that may wait for <see cref="ProcessEvents"/>: two of the largest packets.</summary>
    internal const long MaxQueuedBytes = 2L * WireLimits.MaxInflatedBytes;

    /// <summary>Puts back what a run may have tuned.</summary>
    internal static void ResetSwitches() => (TcpNoDelay, UseAsyncTcp) = (true, 1);

    /// <summary>While this is off, <see cref="ProcessEvents"/> delivers nothing.</summary>
    public bool ThreadSafeMode { get; set; } = true;

    public bool Debug { get; set; }

    public Logger Logger { get; }

    public string? SessionToken { get; private set; }

    /// <summary>The id of the user who is logged in, or null.</summary>
    public string? MySelf { get; internal set; }

    public string? CurrentZone { get; internal set; }

    public int CompressionThreshold => socketClient.CompressionThreshold;

    public int MaxMessageSize => socketClient.MaxMessageSize;

    public string? CurrentIp => socketClient.LastHost;

    public int CurrentPort => socketClient.LastTcpPort;

    public int ReconnectionSeconds
    {
        get => socketClient.ReconnectionSeconds;
        set => socketClient.ReconnectionSeconds = value;
    }

    /// <summary>Whether the socket is open, which it stays after an error until <see cref="Disconnect"/>.</summary>
    public bool IsConnected => socketClient.Connected;

    public bool IsConnecting => isConnecting;

    internal HivecastClient SocketClient => socketClient;

    public void AddEventListener(string type, Action<BaseEvent> listener) => dispatcher.AddEventListener(type, listener);

    public void RemoveEventListener(string type, Action<BaseEvent> listener) => dispatcher.RemoveEventListener(type, listener);

    public void RemoveAllEventListeners() => dispatcher.RemoveAll();

    public void Connect(string? host, int port)
    {
        if (IsConnected)
        {
            Logger.Warn("Already connected");
            return;
        }

        if (isConnecting)
        {
            Logger.Warn("A connection attempt is already in progress");
            return;
        }

        if (string.IsNullOrEmpty(host))
            throw new ArgumentException("Invalid connection host name / IP address");
        if (port is < ushort.MinValue or > ushort.MaxValue)
            throw new ArgumentException("Invalid connection port");

        isConnecting = true;
        socketClient.Connect(host, port);
    }

    public void Disconnect()
    {
        if (!IsConnected)
        {
            Logger.Info("You are not connected");
            socketClient.Abandon();
            isConnecting = false;
            return;
        }

        if (ReconnectionSeconds > 0)
        {
            Send(new ManualDisconnectionRequest());
            Thread.Sleep(ManualDisconnectionMilliseconds);
        }

        HandleClientDisconnection(ClientDisconnectionReason.MANUAL);
    }

    /// <summary>Drops the socket as a broken network would.</summary>
    public void KillConnection() => socketClient.KillConnection();

    public void Send(IRequest request)
    {
        if (!CanSend(request))
            return;

        try
        {
            request.Validate(this);
            request.Execute(this);
            socketClient.Send(request.Message);
        }
        catch (Exception e)
        {
            EngineLog.Error($"Send exception: {e}");
        }
    }

    /// <summary>Sends an envelope that is already encoded. The bytes are copied before this returns.</summary>
    public void Send(byte[] data, int dataLen)
    {
        if (!CanSend(RawRequest(dataLen)))
            return;

        try
        {
            socketClient.SendBinary(data, dataLen);
        }
        catch (Exception e)
        {
            EngineLog.Error($"Send Error! {e}");
        }
    }

    public void DispatchEvent(BaseEvent evt)
    {
        lock (eventsLocker)
        {
            eventsQueue.Enqueue(evt);
            _queuedBytes += (evt as ExtensionEvent)?.rawData?.DataLength ?? 0;
        }
    }

    /// <summary>Delivers the queued events in order. When a listener throws, the rest of this batch is lost.</summary>
    public void ProcessEvents()
    {
        if (!ThreadSafeMode)
            return;

        // A listener may pump again, so the array is out of its field while it is in use.
        var spare = processEventsArray;
        var batch = TakeEvents(spare);
        processEventsArray = null;
        try
        {
            foreach (var evt in batch)
                dispatcher.DispatchEvent(evt);
        }
        finally
        {
            batch.Clear();
            processEventsArray = spare;
        }
    }

    internal void HandleHandShake(ITDWObject response)
    {
        SessionToken = response.GetUtfString(HandshakeRequest.KEY_SESSION_TOKEN);
        socketClient.CompressionThreshold = response.GetInt(HandshakeRequest.KEY_COMPRESSION_THRESHOLD);
        socketClient.MaxMessageSize = response.GetInt(HandshakeRequest.KEY_MAX_MESSAGE_SIZE);
        if (Debug)
            Logger.Info($"Handshake response: ct => {CompressionThreshold}, ms => {MaxMessageSize}");

        var resumed = socketClient.IsReconnecting;
        socketClient.IsReconnecting = false;
        isConnecting = false;
        DispatchEvent(resumed ? new(TDWEvent.CONNECTION_RESUME) : new(TDWEvent.CONNECTION, new() { ["success"] = true }));
    }

    internal void HandleRefusedHandShake(Dictionary<string, object?> error)
    {
        isConnecting = false;
        error["success"] = false;
        DispatchEvent(new BaseEvent(TDWEvent.CONNECTION, error));
    }

    internal void HandleLogout()
    {
        CurrentZone = null;
        MySelf = null;
    }

    internal void HandleClientDisconnection(string reason)
    {
        ReconnectionSeconds = 0;
        socketClient.Disconnect(reason);
        Reset();
        EngineLog.Info($"HandleClientDisconnection : {reason}");
        DispatchEvent(new BaseEvent(TDWEvent.CONNECTION_LOST, new() { ["reason"] = reason }));
    }

    internal void HandleSocketException(string message, int code)
    {
        isConnecting = false;
        DispatchEvent(new BaseEvent(TDWEvent.SOCKET_EXCEPTION, new() { ["errorMessage"] = message, ["SocketError"] = code }));
    }

    private void Initialize()
    {
        socketClient.Init();
        var transport = socketClient.Dispatcher;
        transport.AddEventListener(HivecastEvent.CONNECT, OnSocketConnect);
        transport.AddEventListener(HivecastEvent.DISCONNECT, OnSocketClose);
        transport.AddEventListener(HivecastEvent.RECONNECTION_TRY, _ => DispatchEvent(new BaseEvent(TDWEvent.CONNECTION_RETRY)));
        transport.AddEventListener(HivecastEvent.IO_ERROR, OnTransportError);
        transport.AddEventListener(HivecastEvent.SECURITY_ERROR, OnTransportError);
        transport.AddEventListener(HivecastEvent.DATA_ERROR, OnTransportError);
    }

    private void Reset()
    {
        HandleLogout();
        SessionToken = null;
        isConnecting = false;
    }

    /// <summary>How a request that cannot be sent is told in the log.</summary>
    internal static string NotSent(object request) => $"Request cannot be sent: {request}";

    /// <summary>Stands for an encoded request in <see cref="NotSent"/>, by its length.</summary>
    internal static string RawRequest(int length) => $"{length} encoded bytes";

    private bool CanSend(object request)
    {
        if (IsConnected)
            return true;
        Logger.Warn($"You are not connected. {NotSent(request)}");
        return false;
    }

    /// <summary>Called by the reading thread after each read.</summary>
    /// <exception cref="InvalidDataException">
    /// More events or bytes wait than may. The replies among them are dropped, since the line that brought them is broken.
    /// </exception>
    internal void CheckBacklog()
    {
        lock (eventsLocker)
        {
            if (eventsQueue.Count <= MaxQueuedEvents && _queuedBytes <= MaxQueuedBytes)
                return;

            var (events, bytes) = (eventsQueue.Count, _queuedBytes);
            var others = eventsQueue.Where(evt => evt is not ExtensionEvent).ToArray();
            eventsQueue.Clear();
            eventsQueue.TrimExcess();
            foreach (var evt in others)
                eventsQueue.Enqueue(evt);
            _queuedBytes = 0;
            throw new InvalidDataException(
                $"{events} events with {bytes} bytes of replies wait for the main thread, past the {MaxQueuedEvents} events or " +
                $"{MaxQueuedBytes} bytes that may; the replies are dropped and the line with them");
        }
    }

    private Span<BaseEvent> TakeEvents(BaseEvent[]? spare)
    {
        lock (eventsLocker)
        {
            var count = eventsQueue.Count;
            var batch = count <= spare?.Length ? spare : new BaseEvent[count];
            eventsQueue.CopyTo(batch, 0);
            eventsQueue.Clear();
            if (count > LargestKeptQueue)
                eventsQueue.TrimExcess();
            _queuedBytes = 0;
            return batch.AsSpan(0, count);
        }
    }

    private void OnSocketConnect(BaseEvent e)
    {
        if (e["success"] is true)
        {
            SendHandshakeRequest(e["isReconnection"] is true);
            return;
        }

        Logger.Warn("Connection attempt failed");
        socketClient.Abandon();
        HandleRefusedHandShake(new() { ["errorMessage"] = e["message"] });
    }

    private void SendHandshakeRequest(bool isReconnection) =>
        Send(new HandshakeRequest(ApiVersion, isReconnection ? SessionToken : null, clientDetails));

    private void OnSocketClose(BaseEvent e)
    {
        EngineLog.Info("OnSocketClose");
        Reset();
        DispatchEvent(new BaseEvent(TDWEvent.CONNECTION_LOST, new() { ["reason"] = e["reason"] }));
    }

    private void OnTransportError(BaseEvent e) =>
        DispatchEvent(new BaseEvent(TDWEvent.SOCKET_ERROR, new() { ["errorMessage"] = e["message"] }));
}
