using System.Globalization;
using Kiln;
using Kiln.Web;
using static AESHelper;

/// <summary>One chat connection. Its events queue up on the socket's thread and are numbered as the main thread takes them.</summary>
internal sealed class WebSocketItem
{
    private const string Heartbeat = "heartbeat";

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

    public static string CalcSign(string appId, string? uid, long time) =>
        GetMd5Hash(GetMd5Hash(appId + uid) + time.ToString(CultureInfo.InvariantCulture));

    public void SetCallBack(Action<string, string, int>? cb) => callback_ = cb;

    public bool IsOpen() => socket?.IsOpen ?? false;

    public void Connect([FixedName] string app_id, string protocol, string ip, int port)
    {
        var time = GameEntry.Timer.GetServerTime();
        var uid = GameEntry.Data.Player.Uid;
        socket = new WebSocketConnection($"{protocol}://{ip}:{port}");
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

    public void Process()
    {
        if (msgQueue.Count == 0)
            return;

        try
        {
            lock (locker)
            {
                while (msgQueue.TryDequeue(out var item))
                {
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
        if (text != Heartbeat)
            Enqueue("onMessage", text);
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
