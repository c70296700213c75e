/*
 * Brings the platform's callbacks into the game. SendDataToGame collects them under a lock,
 * OnUpdate takes the whole batch and passes each one to HandleEvent, and Dispatch picks the
 * handler by name. Handlers therefore run on the thread that calls OnUpdate or HandleEvent, not on
 * the one that reported. Handlers that need JSON read it with Parse and Read, which throw on a
 * malformed payload and leave HandleEvent to log it.
 */
using System.Text.Json.Nodes;
using Kiln;
using KilnKeystone.SDK;

// What the platform layer reports.
public sealed partial class SDKManager
{
    /// <summary>
    /// Payloads by callback name, in the order in which the names first arrived; the dictionary is
    /// also its own lock. Grouping changes the order between names: A1, B1, A2 are delivered as A1,
    /// A2, B1.
    /// </summary>
    [FixedName]
    private readonly OrderedDictionary<string, List<string?>> m_Events = [];

    /// <summary>Queues a callback for the next slow tick. Any thread may call this.</summary>
    public void SendDataToGame(string? funcName, string? data)
    {
        if (funcName is null)
            return;

        lock (m_Events)
        {
            if (!m_Events.TryGetValue(funcName, out var payloads))
                m_Events[funcName] = payloads = [];
            payloads.Add(data);
        }
    }

    /// <summary>Delivers the queued callbacks, grouped by name. What a handler queues waits for the next call.</summary>
    public void OnUpdate(float elapseSeconds)
    {
        KeyValuePair<string, List<string?>>[] queued;
        lock (m_Events)
        {
            if (m_Events.Count == 0)
                return;
            // Copying and clearing under one lock loses no callback. The handlers then run outside
            // it, so they may queue more: the name gets a fresh list, and the one being looped
            // over stays unchanged.
            queued = [.. m_Events];
            m_Events.Clear();
        }

        foreach (var (funcName, payloads) in queued)
        {
            foreach (var data in payloads)
                HandleEvent(funcName, data);
        }
    }

    /// <summary>Handles one callback now. One that fails is logged and dropped.</summary>
    public void HandleEvent(string? funcName, string? data)
    {
        // Payloads hold tokens, so only the name is logged.
        Log.Info("HandleEvent: {0}", funcName);
        try
        {
            // A null payload becomes empty text here, so the handlers below need no null check.
            Dispatch(funcName, data ?? "");
        }
        catch (Exception e)
        {
            Log.Error("HandleEvent_Exception: {0}", e.Message);
        }
    }

    /// <summary>
    /// The JSON text "null" parses to a null node, which is turned into an exception here; an array
    /// or a plain value fails in AsObject.
    /// </summary>
    private static JsonObject Parse(string data) => JsonNode.Parse(data)?.AsObject() ?? throw new FormatException("The payload is null.");

    /// <summary>
    /// A missing key and a JSON null both end in the exception. GetValue does not convert: {"1":5}
    /// read as a string throws as well.
    /// </summary>
    private static T Read<T>(JsonObject payload, string key) =>
        (payload[key] ?? throw new KeyNotFoundException($"The payload has no '{key}'.")).GetValue<T>();

    /// <summary>
    /// Both values are read before anything is stored, so a payload without "2" leaves
    /// parseRegisterId as it was.
    /// </summary>
    private static void OnPushAccount(JsonObject payload)
    {
        var (id, platform) = (Read<string>(payload, "1"), Read<string>(payload, "2"));
        GameEntry.GlobalData.parseRegisterId = id;
        Log.Info("registerdParseAccount " + id);
        PushManager.Instance.registerdParseAccount(id, platform);
    }

    private static void OnCountry(string country)
    {
        Log.Info("setFromCountry fromCountry {0}", country);
        GameEntry.GlobalData.fromCountry = country;
    }

    // Whichever comes second, this or the scripts' recordGaid, binds the id.
    private static void OnAdvertisingId(string id)
    {
        var globals = GameEntry.GlobalData;
        Log.Info("gaid {0}, gaidCache {1}", id, globals.gaidCache);
        // Without the GaidMissed marker the id is only cached and nothing is sent. With it, the id
        // is stored and sent at once, and this method leaves the marker in the cache.
        if (globals.gaidCache != GlobalDataManager.GaidMissed)
        {
            globals.gaidCache = id;
            return;
        }

        globals.gaid = id;
        UserBindGaidMessage.Instance.Send(new UserBindGaidMessage.Request { gaid = id });
    }

    /// <summary>
    /// A null payload or an explicit null path gives the empty text: {"1":null} returns "", while
    /// {} has no such key and throws in Read.
    /// </summary>
    private static string PickedPath(JsonObject? payload) =>
        payload is null || (payload.TryGetPropertyValue("1", out var path) && path is null) ? "" : Read<string>(payload, "1");

    /// <summary>
    /// A name without a case, null included, does nothing and is not reported as an error.
    /// </summary>
    private void Dispatch(string? funcName, string data)
    {
        switch (funcName)
        {
            case "SetFireBaseId":
                PushManager.Instance.SetFireBaseId(Read<string>(Parse(data), "firebaseId"));
                break;
            case "registerdParseAccount":
                OnPushAccount(Parse(data));
                break;
            case "setFromCountry":
                OnCountry(Read<string>(Parse(data), "1"));
                break;
            case "setGaid":
                OnAdvertisingId(Read<string>(Parse(data), "1"));
                break;
            case "setVersionAndCode":
                OnVersion(Parse(data));
                break;
            case "onSDKInit":
                OnSdkInit(Read<bool>(Parse(data), "1"));
                break;
            case "PostEvent":
                PostEventLog.Record(data);
                break;
            case "onSignInCallback" or "FB_Login_Callback":
                OnLoginCallBack(Parse(data));
                break;
            case "onSignOutCallback":
                OnSignOut(data);
                break;
            case "onGooglePayInitResult" or "onPurchaseCallback" or "onPurchaseQueried":
                // The name goes along so that one callback can tell the three events apart. With
                // no callback set, as after Shutdown, the event is dropped.
                payCallback_?.Invoke(funcName, data);
                break;
            case "getHeadImgUrl":
                UploadImageManager.Instance.OnImagePathOk(PickedPath(JsonNode.Parse(data)?.AsObject()));
                break;
            case "PermissionRecv":
                EngineLog.Info("PermissionRecv");
                GameEntry.Event.Fire(EventId.SDK_PermissionRecv);
                break;
        }
    }

    /// <summary>
    /// Replaces the values that Initialize set. The right side is evaluated first, so if either key
    /// is missing, neither property changes.
    /// </summary>
    private void OnVersion(JsonObject payload) => (Version, VersionCode) = (Read<string>(payload, "1"), Read<string>(payload, "2"));

    private void OnSdkInit(bool googleAvailable)
    {
        // Stored first, so that whatever the next two calls reach already sees the answer.
        IsGoogleAvailable = googleAvailable;
        GameEntry.GlobalData.SetAnalyticID();
        HelpManager.Instance.init();
    }
}
