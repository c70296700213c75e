using Kiln;
using LuaDLL;
using Tarn;
using Tdw2.Exceptions;
using Tdw2.Util;

namespace Keystone;

/// <summary>
/// The typed-object codec on the interpreter's stack: replies become tables, and tables requests, with no object between.
/// </summary>
internal static class ScriptCodec
{
    // A rare large message does not keep its buffer.
    private const int LargestKeptEncoding = 64 * 1024;

    // One to a thread: each interpreter is used from one thread, but there may be several.
    [ThreadStatic] private static ByteArray? _encoding;
    [ThreadStatic] private static bool _encodingBusy;

    /// <summary>Adds <c>native.encodeMessage</c>, <c>native.encodeObject</c> and <c>native.decodeObject</c>.</summary>
    public static void Open(IntPtr L)
    {
        Lua.AddNativeFunction(L, "encodeMessage", EncodeMessage);
        Lua.AddNativeFunction(L, "encodeObject", EncodeObject);
        Lua.AddNativeFunction(L, "decodeObject", DecodeObject);
    }

    /// <summary>Pushes the table that a body decodes to. For a malformed body it logs why, pushes nothing and returns false.</summary>
    public static bool BinToStackTable(IntPtr L, byte[] body, int length) => BinToStackTable(L, new ByteArray(body) { DataLength = length });

    /// <summary>As the other form, from the start of a body that is already wrapped, as a server's message comes.</summary>
    public static bool BinToStackTable(IntPtr L, ByteArray body)
    {
        try
        {
            body.Position = 0;
            ScriptTableDecoder.Push(L, body);
            return true;
        }
        catch (Exception e) when (e is TDWCodecError or LuaException)
        {
            EngineLog.Warning($"BinToStackTable: {e.Message}");
            return false;
        }
    }

    /// <summary>The length of the encoded message on top of the stack; 0 when there is none.</summary>
    public static int GetStackTopBufLen(IntPtr L) => Lua.lua_gettop(L) > 0 ? Lua.lua_tospan(L, -1).Length : 0;

    /// <summary>Copies that message out. It is a Lua string, so freeing it is left to the collector.</summary>
    public static bool CopyAndFreeStackTopBuf(IntPtr L, byte[] destination, int length) =>
        length > 0 && GetStackTopBufLen(L) == length && Lua.lua_tospan(L, -1).TryCopyTo(destination);

    private static int EncodeMessage(IntPtr L)
    {
        if (Lua.lua_gettop(L) < 1 || Lua.lua_tospan(L, 1).IsEmpty)
            return Lua.luaL_error(L, "bad argument #1 to 'encodeMessage' (a command name expected)");

        Lua.lua_settop(L, 2);
        return PushEncoded(L, encoder => encoder.WriteMessage(command: 1, payload: 2));
    }

    private static int EncodeObject(IntPtr L)
    {
        Lua.lua_settop(L, 1);
        return PushEncoded(L, encoder => encoder.WritePayload(1, depth: 1));
    }

    private static int DecodeObject(IntPtr L)
    {
        Lua.lua_settop(L, 1);
        ScriptTableDecoder.Push(L, new ByteArray(Lua.lua_tobytes(L, 1) ?? []));
        return 1;
    }

    private static int PushEncoded(IntPtr L, Action<ScriptTableEncoder> write)
    {
        // Scripts encode several messages a frame, and Lua copies the bytes into its string, so one buffer serves every call; a call
        // made while another is encoding gets one of its own.
        var buffer = _encodingBusy ? new ByteArray() : _encoding ??= new ByteArray();
        _encodingBusy = true;
        try
        {
            buffer.Reset();
            write(new ScriptTableEncoder(L, buffer));
            Lua.lua_pushlstring(L, buffer.Span);
            return 1;
        }
        finally
        {
            if (buffer == _encoding)
            {
                _encodingBusy = false;
                if (buffer.GetRawBytes().Length > LargestKeptEncoding)
                    _encoding = null;
            }
        }
    }
}
