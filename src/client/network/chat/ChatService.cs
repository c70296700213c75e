using System.Globalization;
using Keystone.Toolkit;
using Kiln;
using Kiln.Web;
using static AESHelper;

/// <summary>
/// The chat servers: their list, translations, and one websocket whose events reach one script callback on the slow tick.
/// </summary>
public sealed class ChatService
{
    private const int SocketBufferSize = 16384;
    private const int ServerListPriority = 2;
    private const int ServerListTimeout = 10;

    private static readonly Lock _lock = new();
    private static ChatService? _instance;

    [FixedName]
    private WebSocketItem? curWebSocket;
    [FixedName]
    private string CHAT_APP_ID = "735945";
    [FixedName]
    private Action<string, string, int>? callback_;
    [FixedName]
    private string? cur_player_uid_;

    private ChatService()
    {
    }

    public static ChatService Instance
    {
        get
        {
            lock (_lock)
                return _instance ??= new ChatService();
        }
    }

    /// <param name="chat_app_id">The chat application's id, sent with every connection.</param>
    /// <param name="playerUid">The player's id on the chat server; nothing connects without one.</param>
    /// <param name="callback">Gets a kind ("onOpen", "onMessage", "onClose", "onError", "onRequest"), a text and a number.</param>
    public void Init([FixedName] string chat_app_id, string? playerUid, Action<string, string, int>? callback)
    {
        Uninit();
        WebSocketConnection.SendBufferSize = SocketBufferSize;
        WebSocketConnection.ReceiveBufferSize = SocketBufferSize;
        callback_ = callback;
        cur_player_uid_ = playerUid;
        CHAT_APP_ID = chat_app_id;
    }

    public void Uninit()
    {
        Disconnect();
        callback_ = null;
    }

    /// <summary>Closes the connection and drops its events, the queued ones too.</summary>
    public void Disconnect()
    {
        curWebSocket?.SetCallBack(null);
        curWebSocket?.Close();
    }

    /// <summary>The answer comes as "onRequest" with the number <paramref name="ud"/>; its text is empty after an error.</summary>
    public bool RequestServerList(string url, int ud)
    {
        if (callback_ is null || string.IsNullOrEmpty(cur_player_uid_))
            return false;

        var time = GameEntry.Timer.GetServerTimeSeconds().ToString(CultureInfo.InvariantCulture);
        var key = GetMd5Hash(GetMd5Hash(time[..3]) + GetMd5Hash(time[^3..]));
        var form = new WebForm();
        form.AddField("t", time);
        form.AddField("s", GetMd5Hash(CHAT_APP_ID + cur_player_uid_ + key));
        form.AddField("a", CHAT_APP_ID);
        form.AddField("u", cur_player_uid_);
        if (GameEntry.GlobalData.isCN)
            form.AddField("f", "cn");

        WebRequestManager.Instance?.Post(url, form, OnServerList, ServerListPriority, ServerListTimeout, ud);
        return true;
    }

    public bool Connect(string protocol, string ip, int port)
    {
        Disconnect();
        curWebSocket = new WebSocketItem();
        curWebSocket.SetCallBack(callback_);
        curWebSocket.Connect(CHAT_APP_ID, protocol, ip, port);
        return true;
    }

    public bool IsConnected() => curWebSocket?.IsOpen() ?? false;

    public void OnUpdate() => curWebSocket?.Process();

    public void SendLuaMessage(string jsonMsg) => curWebSocket?.Send(jsonMsg);

    /// <summary>Posts a ready body. The callback gets "true" or "false", and the answer.</summary>
    public void RequestTranslate(string uri, string? postParams, Action<string, string>? cb)
    {
        if (HasCallback(cb))
            PostTranslation(WebRequest.Post(uri, postParams), cb!);
    }

    /// <summary>Signs and posts the values "sc", "ch", "ui" and "uid", with "sf", "tf" and "tk" if they are there.</summary>
    public void RequestTranslate(string uri, Dictionary<string, string>? postParams, Action<string, string>? cb)
    {
        if (!HasCallback(cb))
            return;
        if (Value("sc") == "" || Value("ui") == "" || Value("ch") == "" || Value("uid") == "")
        {
            Log.Error("RequestTranslate param error!!");
            return;
        }

        var time = GameEntry.Timer.GetServerTime().ToString(CultureInfo.InvariantCulture);
        var form = new WebForm();
        foreach (var name in (ReadOnlySpan<string>)["sc", "sf", "tf", "ch", "ui"])
            form.AddField(name, Value(name));
        form.AddField("scene", Value("ch"));
        form.AddField("uid", Value("uid"));
        form.AddField("tk", Value("tk"));
        form.AddField("t", time);
        form.AddField("sig", GetMd5Hash(Value("sf") + Value("tf") + Value("ch") + time + Value("tk") + Value("uid")));
        PostTranslation(WebRequest.Post(uri, form), cb!);

        string Value(string name) => postParams?.GetValueOrDefault(name) ?? "";
    }

    /// <summary>Starts over, as in a new process.</summary>
    internal static void Reset() => Interlocked.Exchange(ref _instance, null)?.Uninit();

    private static bool HasCallback(Delegate? cb)
    {
        if (cb is null)
            Log.Error("RequestTranslate no callback??? error!!");
        return cb is not null;
    }

    private static void PostTranslation(WebRequest post, Action<string, string> cb) =>
        WebRequestManager.Instance?.Request(post, (request, hasErr, _) =>
        {
            if (request.IsDone)
                cb(hasErr ? "false" : "true", request.DownloadHandler.Text);
        });

    private void OnServerList(WebRequest request, bool hasErr, object? userdata)
    {
        if (request.IsDone)
            callback_?.Invoke("onRequest", hasErr ? "" : request.DownloadHandler.Text, (int)userdata!);
    }
}
