/*
 * Routes a server reply by its command. InitMessageHandlers fills a table from command to message
 * object; DispatchResponse looks the command up and either decodes the bytes to a typed object for
 * that handler or decodes them straight to a script table. Both routes unwrap the same nested
 * payload, and exceptions from either end in the one catch in DispatchResponse.
 */
using Kiln;
using LuaDLL;
using Tarn;
using Tdw2.Core;
using Tdw2.Entities.Data;
using Tdw2.Exceptions;
using Tdw2.Util;

/// <summary>Sends each reply to the message class of its command or, as for nearly all, to the scripts.</summary>
public sealed class MessageFactory
{
    /// <summary>
    /// The payload lies two levels down under the same key, an object "p" inside an object "p", so
    /// both routes look it up twice.
    /// </summary>
    private const string PayloadKey = "p";

    private static MessageFactory? _instance;

    [FixedName]
    private Dictionary<string, BaseMessage> mHandlers = [];

    public static MessageFactory Instance => _instance ??= new MessageFactory();

    /// <summary>
    /// Constructing the messages also sets static Instance fields that senders use. If two share an
    /// id, the first keeps the replies and the second is only logged.
    /// </summary>
    public void InitMessageHandlers()
    {
        Log.Info("InitMessageHandlers begin");
        mHandlers = new Dictionary<string, BaseMessage>(20);
        BaseMessage[] messages =
            [new UserBindGaidMessage(), new ChangePFdisplayName(), new FcmTokenMessage(), new LoginMessage(), new PushRecordMessage()];
        foreach (var message in messages)
        {
            if (!mHandlers.TryAdd(message.GetMsgId(), message))
                Log.Error(message.GetMsgId() + " has duplicated");
        }
    }

    public void DispatchResponse(BaseEvent e)
    {
        // Other events are read by key; raw data that is missing or of another type becomes null,
        // which the overload below logs as an error.
        if (e is not ExtensionEvent reply)
        {
            DispatchResponse((string)e["cmd"]!, e["rawData"] as ByteArray);
            return;
        }

        DispatchResponse(reply.cmd, reply.rawData);
        // Lets go of the bytes once handled, so dispatching the same event again would only log an
        // error.
        reply.rawData = null;
    }

    /// <summary>A reply that cannot be handled is logged and dropped.</summary>
    public void DispatchResponse(string cmd, ByteArray? rawData)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(rawData);
            if (mHandlers.TryGetValue(cmd, out var handler))
                HandleHere(cmd, rawData, handler);
            else
                PassToScripts(cmd, rawData);
        }
        catch (Exception e)
        {
            Log.Error("process msg {0} error, {1}", cmd.Printable(), e);
        }
    }

    private static void HandleHere(string cmd, ByteArray rawData, BaseMessage handler)
    {
        var message = TDWObject.NewFromBinaryData(rawData).GetTDWObject(PayloadKey)?.GetTDWObject(PayloadKey)
            ?? throw new TDWCodecError("The reply has no payload");
        GameEntry.Network.getFutureManager().Close(message);
        if (CommonUtils.IsDebug())
            Log.Info($"<color=green>#message# [res] <{cmd.Printable()}> |</color> {message.ToJson()}");
        handler.Handle(message);
    }

    private static void PassToScripts(string cmd, ByteArray rawData)
    {
        var L = GameEntry.Lua.Env!.L;
        using var stack = new StackGuard(L);
        if (!ScriptCodec.BinToStackTable(L, rawData))
            throw new TDWCodecError("BinToStackTable Native Error [1]!");

        // The decoded table is now on top of the stack. An index of 0 means that the key holds no
        // usable table, so the second lookup is skipped after a failed first.
        var parameters = new LuaStackTable(L, Lua.lua_gettop(L)).GetTableIndex(PayloadKey);
        var payload = parameters == 0 ? 0 : new LuaStackTable(L, parameters).GetTableIndex(PayloadKey);
        if (payload == 0)
            EngineLog.Error($"BIGBUG!!! {cmd.Printable()} error!");
        else
            GameEntry.Lua.DispatchResponse(cmd, new LuaStackTable(L, payload));
    }
}
