using System.Globalization;
using Kiln;
using Kiln.Web;
using static AESHelper;

/// <summary>One chat connection. Its events queue up on the socket's thread and are numbered as the main thread takes them.</summary>
internal sealed class WebSocketItem
{
    private const string Heartbeat = "heartbeat";
    private const string Message = "onMessage";

    /// <summary>
    /// The longest chat message, in bytes: the receive buffer that <see cref="ChatService.Init"/> gives the socket. A chat line of the
    /// longest that a player can type, escaped in its JSON with its sender and fields, is a small part of it.
    /// </summary>
    public const int MaxMessageBytes = 16 * 1024;

    /// <summary>The most events that one call of <see cref="Process"/> delivers: as many as a chat window shows.</summary>
    public const int EventsPerProcess = 50;

    /// <summary>
    /// The most messages that wait for the main thread, ten calls of <see cref="Process"/>. Past it new messages are dropped until
    /// there is room again; the opening, closing and errors of the socket always wait.
    /// </summary>
    public const int MaxWaitingMessages = 10 * EventsPerProcess;

    [FixedName]
    private readonly Lock locker = new();
    [FixedName]
    private readonly Queue<MsgItem> msgQueue = new();
    [FixedName]
    private Action<string, string, int>? callback_;
    [FixedName]
    private WebSocketConnection? socket;
    [FixedName]
    private int msgItemNo;
    private int _waitingMessages;
    private bool _toldOfDropping;

    public static string CalcSign(string appId, string? uid, long time) =>
        GetMd5Hash(GetMd5Hash(appId + uid) + time.ToString(CultureInfo.InvariantCulture));

    public void SetCallBack(Action<string, string, int>? cb) => callback_ = cb;

    public bool IsOpen() => socket?.IsOpen ?? false;

    public void Connect([FixedName] string app_id, string protocol, string ip, int port)
    {
        var time = GameEntry.Timer.GetServerTime();
        var uid = GameEntry.Data.Player.Uid;
        socket = new WebSocketConnection($"{protocol}://{ip}:{port}") { MaxMessageBytes = MaxMessageBytes };
        socket.SetHeader("APPID", app_id);
        socket.SetHeader("TIME", time.ToString(CultureInfo.InvariantCulture));
        socket.SetHeader("UID", uid);
        socket.SetHeader("SIGN", CalcSign(app_id, uid, time));

        socket.Opened += () => Enqueue("onOpen", "");
        socket.TextReceived += OnText;
        socket.Closed += (_, message) => Enqueue("onClose", message);
        socket.Failed += OnError;
        socket.Open();
    }

    public void Send(string json) => socket?.Send(json);

    public void Close() => socket?.Close();

    /// <summary>Delivers the oldest waiting events, no more than <see cref="EventsPerProcess"/>; the others wait for the next call.</summary>
    public void Process()
    {
        if (msgQueue.Count == 0)
            return;

        try
        {
            lock (locker)
            {
                for (var taken = 0; taken < EventsPerProcess && msgQueue.TryDequeue(out var item); taken++)
                {
                    if (item.k == Message)
                        _waitingMessages--;
                    msgItemNo++;
                    callback_?.Invoke(item.k, item.v, msgItemNo);
                }
            }
        }
        catch (Exception e)
        {
            Log.Error("ChatService Process exception!! \n " + e);
        }
    }

    private void OnText(string text)
    {
        if (text == Heartbeat)
            return;

        lock (locker)
        {
            if (_waitingMessages < MaxWaitingMessages)
            {
                _waitingMessages++;
                msgQueue.Enqueue(new MsgItem(Message, text));
                return;
            }

            if (_toldOfDropping)
                return;
            _toldOfDropping = true;
        }

        EngineLog.Warning($"Chat messages from {socket?.Address} come faster than they are shown; those past {MaxWaitingMessages} waiting are dropped");
    }

    private void OnError(string text)
    {
        Log.Info("Socket_OnError - {0}, {1}", socket?.Address, text);
        Enqueue("onError", text);
    }

    private void Enqueue(string kind, string text)
    {
        lock (locker)
            msgQueue.Enqueue(new MsgItem(kind, text));
    }

    [FixedName]
    private readonly record struct MsgItem(string k, string v);
}
