/*
 * Joins the socket's bytes to the codec. OnDataRead feeds received bytes to a PacketReader, which
 * hands whole bodies to the codec; the codec sends its envelopes back through OnDataWrite, which
 * frames them and writes them to the client's socket. A half-read packet survives between reads in
 * _reader, so Reset has to run before a new connection's first bytes. Writers share one frame
 * buffer under _sendLock.
 */
using Kiln;
using Tdw2.Entities.Data;
using Tdw2.Hivecast;
using Tdw2.Logging;
using Tdw2.Util;

namespace Tdw2.Core;

/// <summary>Reads the incoming stream into packets and frames outgoing ones, which are never compressed or encrypted.</summary>
internal sealed class TDWIOHandler : IoHandler
{
    [FixedName]
    public const int SHORT_BYTE_SIZE = 2;
    [FixedName]
    public const int INT_BYTE_SIZE = 4;

    private const int LongestDump = 1024;
    private const int UsualBodySize = 128;

    [FixedName]
    private readonly HivecastClient hivecast;
    [FixedName]
    private readonly Logger log;
    [FixedName]
    private readonly TDWProtocolCodec protocolCodec;
    private readonly PacketReader _reader;
    private readonly ByteArray _arrayForSend = new();
    private readonly Lock _sendLock = new();

    public TDWIOHandler(HivecastClient hivecast)
    {
        this.hivecast = hivecast;
        log = hivecast.Log;
        // The codec comes first because the reader takes its OnPacketRead as callback. It only
        // stores the handler it is given, which is still half built here.
        protocolCodec = new TDWProtocolCodec(this, hivecast);
        _reader = new PacketReader(log, protocolCodec.OnPacketRead);
    }

    public IProtocolCodec Codec => protocolCodec;

    public PacketReadState ReadState => _reader.State;

    /// <summary>Forgets the half-read packet of an earlier connection.</summary>
    public void Reset() => _reader.Reset();

    public void OnDataRead(ByteArray data)
    {
        if (data.DataLength == 0)
            throw new ArgumentException("Unexpected empty packet data: no readable bytes available!");
        if (hivecast.Debug)
            log.Info("Data Read: " + Dump(data));
        _reader.Feed(data.Span);
        // Runs once per read, after all its packets, and not at all if Feed throws.
        hivecast.CheckBacklog();
    }

    /// <summary>The protocol is binary; text is ignored.</summary>
    public void OnDataRead(string jsonData)
    {
    }

    public void OnDataWrite(IMessage message)
    {
        var body = ByteArrayPool.Rent(UsualBodySize);
        try
        {
            // Encodes the content alone: the controller and action ids are not written. The
            // codec's OnPacketWrite is the path that adds the envelope.
            message.Content!.ToBinary(body);
            OnDataWrite(body.GetRawBytes(), body.DataLength);
        }
        finally
        {
            ByteArrayPool.Recycle(body);
        }
    }

    /// <summary>
    /// Only the first dataLen bytes count, as data may be a longer pooled buffer. A body over the
    /// limit is logged and dropped without an exception, so the caller does not learn of it.
    /// </summary>
    public void OnDataWrite(byte[] data, int dataLen)
    {
        if (dataLen > hivecast.MaxMessageSize)
        {
            log.Error($"Message size is too big: {dataLen}, the server limit is: {hivecast.MaxMessageSize}");
            return;
        }

        // The handshake leaves from a socket thread, everything else from the main one.
        lock (_sendLock)
        {
            _arrayForSend.Clear();
            PacketHeader.WritePacket(_arrayForSend, data.AsSpan(0, dataLen));
            // Written inside the lock, so frames cannot mix. The next call overwrites this array,
            // so the socket must be done with it when Write returns.
            hivecast.Socket.Write(_arrayForSend.GetRawBytes(), 0, _arrayForSend.DataLength);
        }
    }

    private string Dump(ByteArray data)
    {
        if (data.DataLength > LongestDump)
            return "Size > 1024, dump omitted";
        return hivecast.AwaitsCredentials ? TDWDump.SizeOnly(data.DataLength) : TDWDump.Hex(data.Span);
    }
}
