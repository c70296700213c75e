/*
 * Links the Lua scripts and the connection lines in both directions. Outgoing messages go to the
 * line last given to SetCurProxy, and are not sent while there is none. Incoming events arrive
 * through the INetManager methods, which any line made with this manager may call, and are
 * forwarded to functions of LuaEntry.Network. SendLuaMessage takes its request ids from the one
 * FutureManager held here, and has a fast path that copies encoded bytes and a slow path that
 * decodes and encodes them again.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Kiln;
using Main.Scripts.Network;
using Tarn;
using Tdw2;
using Tdw2.Core;
using Tdw2.Entities.Data;
using Tdw2.Protocol.Serialization;
using Tdw2.Requests;
using Tdw2.Util;

/// <summary>
/// The scripts' gateway to the game server: it sends on the current line, and tells <c>LuaEntry.Network</c> of every line.
/// </summary>
[FixedName]
public sealed class NetworkManager : IGameController, INetManager
{
    /// <summary>
    /// 10,485,760 bytes; only SendLuaMessageEx checks against it.
    /// </summary>
    private const int LargestMessage = 10 * 1024 * 1024;
    /// <summary>
    /// Room asked for beyond the payload. It is a starting size and not a limit, since a ByteArray
    /// grows when a long command name needs more.
    /// </summary>
    private const int EnvelopeSize = 64;

    // An object with no entries.
    private static readonly byte[] EmptyObject = [(byte)TDWDataType.TDW_OBJECT, 0, 0];

    /// <summary>
    /// Reused between calls of SendLuaMessageEx, so bytes past the length given to the line are
    /// left over from earlier messages.
    /// </summary>
    [FixedName]
    private readonly byte[] send_buffer = new byte[16384];
    private readonly FutureManager _futureManager = new();
    private INetProxy? _curProxyCache;

    /// <summary>
    /// The handlers must be registered before replies arrive, because NetProxy dispatches extension
    /// responses through this same MessageFactory instance.
    /// </summary>
    public NetworkManager() => MessageFactory.Instance.InitMessageHandlers();

    public bool IsConnected() => _curProxyCache?.IsConnected ?? false;

    public static bool GetTcpNoDelay() => Tidewire.TcpNoDelay;

    public static void SetTcpNoDelay(bool value) => Tidewire.TcpNoDelay = value;

    public static bool GetUseAsyncTcp() => Tidewire.UseAsyncTcp != 0;

    public static void SetUseAsyncTcp(bool value) => Tidewire.UseAsyncTcp = value ? 1 : 0;

    public string? GetGameServerUrl() => GameEntry.Lua.CallWithReturnString("LuaEntry.Network:GetGameServerUrl");

    public int GetGameServerPort() => GameEntry.Lua.CallWithReturnInt("LuaEntry.Network:GetGameServerPort");

    public string? GetUid() => GameEntry.Lua.CallWithReturnString("LuaEntry.Network:GetUid");

    /// <summary>Does nothing: the scripts pump each line themselves.</summary>
    public void OnUpdate(float elapseSeconds)
    {
    }

    public void Shutdown() => Log.Info("net work shut down");

    public FutureManager getFutureManager() => _futureManager;

    public string getCurLine() => _curProxyCache is null ? "noline" : _curProxyCache.proxyName;

    /// <summary>
    /// Only redirects later sends. Neither the old line nor the new one is connected or
    /// disconnected, and the old one's events are still forwarded.
    /// </summary>
    public void SetCurProxy(INetProxy? proxy)
    {
        Log.Info("[NET] SetCurProxy");
        _curProxyCache = proxy;
        Log.Info("[NET] SetCurProxy - {0}", proxy is null ? "NULL" : proxy.proxyName);
    }

    /// <summary>
    /// Without a current line the request is dropped with a log entry; the caller gets no
    /// exception.
    /// </summary>
    public void Send(IRequest request)
    {
        if (_curProxyCache is null)
            EngineLog.Info("!!no proxy but send!!");
        else
            _curProxyCache.Send(request);
    }

    /// <summary>
    /// Sends a command with an encoded typed object as its payload, under a fresh "_id". Bytes that could not be sent as they are
    /// raise an error here, before an id is taken.
    /// </summary>
    public void SendLuaMessage(string msgId, byte[]? tdwObjBinary)
    {
        if (SendVerbatim(msgId, tdwObjBinary ?? EmptyObject))
            return;

        // Reached when the fast path declined, for instance on an empty command name, so a null
        // payload needs handling here too.
        var payload = tdwObjBinary is null
            ? new TDWObject()
            : DefaultTDWDataSerializer.Instance.Binary2ObjectToResend(new ByteArray(tdwObjBinary));
        // Track writes "_id" into the payload, so it has to run before the request is sent, and
        // after the decoding, which may throw.
        _futureManager.Track(msgId, payload);
        Send(new ExtensionRequest(msgId, payload));
    }

    // A payload that would be encoded again to the same bytes goes out as it came, its "_id" added at its end as the slow way adds it,
    // so that sending builds nothing.
    private bool SendVerbatim(string msgId, byte[] payload)
    {
        // WriteUTF refuses names above 32767 bytes, so they are turned away before anything is
        // rented or an id is taken.
        if (string.IsNullOrEmpty(msgId) || Encoding.UTF8.GetByteCount(msgId) > short.MaxValue ||
            !TDWVerbatim.Fits(payload, FutureManager.IdKeyBytes, out var length))
            return false;

        var envelope = ByteArrayPool.Rent(EnvelopeSize + length);
        try
        {
            ScriptTableEncoder.WriteEnvelopeHead(envelope);
            envelope.WriteUTF(msgId);
            ScriptTableEncoder.WriteEnvelopeRoom(envelope);
            envelope.WriteByte(TDWDataType.TDW_OBJECT);
            // The payload starts with a type byte and a two-byte entry count, so the count is read
            // at offset 1 and the entries begin at offset 3. The count goes up by one for the
            // "_id" added below: an EmptyObject of 3 bytes gets count 1 and copies no entry bytes.
            envelope.WriteShort((short)(BinaryPrimitives.ReadInt16BigEndian(payload.AsSpan(1)) + 1));
            envelope.WriteSpan(payload.AsSpan(1 + sizeof(short), length - 1 - sizeof(short)));
            // The added entry takes 10 bytes: a two-byte key length, the 3 key bytes, a type byte
            // and a four-byte id.
            envelope.WriteUTFCount(FutureManager.IdKeyBytes.Length);
            envelope.WriteSpan(FutureManager.IdKeyBytes);
            envelope.WriteByte(TDWDataType.INT);
            // The id is taken only after the name and entries are written, so a failure in those
            // steps leaves no open request behind.
            envelope.WriteInt(_futureManager.Track(msgId));
            if (_curProxyCache is null)
                EngineLog.Info("!!no proxy but send!!");
            else
                _curProxyCache.Send(envelope.GetRawBytes(), envelope.DataLength);
        }
        finally
        {
            // The array returns to the pool as soon as Send comes back, or throws, so a line must
            // not hold on to it.
            ByteArrayPool.Recycle(envelope);
        }

        // True even without a current line: the message has been dealt with and has its id, and
        // the slow path would take a second one.
        return true;
    }

    /// <summary>
    /// Sends the script's last argument as it is, with no "_id": <c>network:SendLuaMessageEx(native.encodeMessage(cmd, t))</c>.
    /// </summary>
    public bool SendLuaMessageEx()
    {
        var L = GameEntry.Lua.Env!.L;
        var length = ScriptCodec.GetStackTopBufLen(L);
        if (length == 0)
            return Refuse("SendLuaMessageEx Native Error [1]!");
        if (length > LargestMessage)
            return Refuse($"SendLuaMessageEx data too big! {length}");

        // The comparison is strict: 16383 bytes use the shared buffer, 16384 get an array of their
        // own.
        var target = length < send_buffer.Length ? send_buffer : new byte[length];
        try
        {
            if (!ScriptCodec.CopyAndFreeStackTopBuf(L, target, length))
                return Refuse("data length is 0?");
            // Without a current line nothing is sent and the result is false, with no error
            // logged.
            _curProxyCache?.Send(target, length);
            return _curProxyCache is not null;
        }
        catch (Exception e)
        {
            return Refuse($"SendLuaMessageEx exception: {e.Message}");
        }
    }

    /// <summary>
    /// On success the script's own answer is returned; a failed connection gives false after the
    /// script has been told. Exceptions are logged and turned into false, so they do not reach the
    /// line that raised the event.
    /// </summary>
    public bool OnConnection(INetProxy proxy, BaseEvent e)
    {
        EngineLog.Info("OnConnection");
        if (e.Params is null)
            return Refuse("OnConnection - e.Params null???");
        if (GameEntry.Lua is not { } lua)
            return Refuse("OnConnection - no Lua???");

        try
        {
            if (e["success"] is true)
                return lua.CallWithReturn<bool, INetProxy>("LuaEntry.Network:OnConnection", proxy);

            // An absent error code becomes -1 and an absent message an empty text, so the script
            // receives values for both.
            lua.Call("LuaEntry.Network:OnConnectionError", proxy, Convert.ToInt32(e["errorCode"] ?? -1, CultureInfo.InvariantCulture),
                (string?)e["errorMessage"] ?? "");
            return false;
        }
        catch (Exception failure)
        {
            return Refuse($"OnConnection exception! {failure.Message}\n{failure.StackTrace}");
        }
    }

    /// <summary>
    /// Failures stay in here because NetProxy also calls this from the catch block of its frame
    /// update, where another exception would escape to the caller.
    /// </summary>
    public void OnConnectionLost(string? reason, INetProxy proxy)
    {
        EngineLog.Info("OnConnectionLost");
        try
        {
            if (GameEntry.Lua is { } lua)
                lua.Call("LuaEntry.Network:OnConnectionLost", reason, proxy);
            else
                EngineLog.Error("OnConnectionLost - no Lua???");
        }
        catch (Exception e)
        {
            EngineLog.Error($"OnConnectionLost exception! {e.Message}");
        }
    }

    public void OnLogout(BaseEvent e) => GameEntry.Lua.Call("LuaEntry.Network:OnLogout");

    public void OnLogin(BaseEvent e)
    {
        const string EntryPoint = "LuaEntry.Network:OnLogin";
        // A login event without a typed object is reported to the same script function with a null
        // argument, which is how the script can tell failure from success.
        if (e["data"] is not TDWObject data)
        {
            Log.Error("Login failed");
            GameEntry.Lua.Call(EntryPoint, default(object));
            return;
        }

        var env = GameEntry.Lua.Env!;
        // ToLuaTable leaves its table on the Lua stack, so the guard is created before the
        // conversion and disposed after the call, also when the call throws.
        using var stack = new StackGuard(env.L);
        GameEntry.Lua.Call(EntryPoint, data.ToLuaTable(env));
    }

    public void OnLoginError(BaseEvent e)
    {
        int code;
        string? message;
        try
        {
            // The cast unboxes, so only a boxed short passes; an int, a missing code or null
            // parameters throw. The catch then replaces both values, and the script is still
            // called, with -1 and the exception's message.
            code = (short)e.Params!["errorCode"]!;
            message = (string?)e["errorMessage"];
        }
        catch (Exception failure)
        {
            EngineLog.Error($"OnLoginError exception! {failure}");
            (code, message) = (-1, failure.Message);
        }

        GameEntry.Lua.Call("LuaEntry.Network:OnLoginError", code, message);
    }

    /// <summary>
    /// Logs and returns false, so that a caller can report and leave in one statement.
    /// </summary>
    private static bool Refuse(string error)
    {
        EngineLog.Error(error);
        return false;
    }
}
