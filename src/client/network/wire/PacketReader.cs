/*
 * Reassembles packets from a stream with a state machine: header byte, length field, body, then
 * the next header. Feed picks a handler by state, and each handler consumes what it can and
 * returns the rest, so progress between reads lives in the state, pendingPacket, _tempArray and
 * skipBytes. A finished body goes to onPacket while Feed is still running. A packet that fails
 * there is logged and skipped, but an impossible length throws out of Feed. Nothing here locks, so
 * Feed and Reset must not overlap.
 */
using Kiln;
using Tdw2.Exceptions;
using Tdw2.FSM;
using Tdw2.Logging;
using Tdw2.Util;
using static Tdw2.Core.PacketReadState;
using static Tdw2.Core.PacketReadTransition;

namespace Tdw2.Core;

[FixedName]
internal enum PacketReadState { WAIT_NEW_PACKET, WAIT_DATA_SIZE, WAIT_DATA_SIZE_FRAGMENT, WAIT_DATA, INVALID_DATA }

internal enum PacketReadTransition
{
    HeaderReceived,
    SizeReceived,
    IncompleteSize,
    WholeSizeReceived,
    PacketFinished,
    InvalidData,
    InvalidDataFinished,
}

/// <summary>A packet whose body is still being gathered.</summary>
internal struct PendingPacket
{
    [FixedName]
    public PacketHeader header;
    [FixedName]
    public ByteArray? buffer;
}

/// <summary>Cuts a byte stream into packet bodies, however the reads happen to fall. Each body gets a buffer of its own.</summary>
internal sealed class PacketReader(Logger log, Action<ByteArray> onPacket)
{
    /// <summary>
    /// A handler may apply only the steps listed here for its state, so a new path through the
    /// reader needs its row too.
    /// </summary>
    [FixedName]
    private readonly FiniteStateMachine<PacketReadState, PacketReadTransition> fsm = new(
        WAIT_NEW_PACKET,
        (WAIT_NEW_PACKET, HeaderReceived, WAIT_DATA_SIZE),
        (WAIT_DATA_SIZE, SizeReceived, WAIT_DATA),
        (WAIT_DATA_SIZE, IncompleteSize, WAIT_DATA_SIZE_FRAGMENT),
        (WAIT_DATA_SIZE_FRAGMENT, WholeSizeReceived, WAIT_DATA),
        (WAIT_DATA, PacketFinished, WAIT_NEW_PACKET),
        (WAIT_DATA, InvalidData, INVALID_DATA),
        (INVALID_DATA, InvalidDataFinished, WAIT_NEW_PACKET));

    /// <summary>
    /// Collects the bytes of the length field, which may be split over several reads.
    /// </summary>
    private readonly ByteArray _tempArray = new(TDWIOHandler.INT_BYTE_SIZE);
    [FixedName]
    private PendingPacket pendingPacket;
    /// <summary>
    /// Bytes at the front of the current data that still belong to a packet that failed.
    /// </summary>
    [FixedName]
    private int skipBytes;

    public PacketReadState State => fsm.GetCurrentState();

    /// <summary>
    /// Also the way back after Feed has thrown over a length, since that leaves the state
    /// unchanged. _tempArray needs no clearing here, as HandleNewPacket does it.
    /// </summary>
    public void Reset()
    {
        pendingPacket = default;
        skipBytes = 0;
        fsm.SetCurrentState(WAIT_NEW_PACKET);
    }

    /// <exception cref="InvalidDataException">A length that no packet can have. Nothing after it can be read.</exception>
    public void Feed(ReadOnlySpan<byte> data)
    {
        // Each step returns the rest of the read: one read can hold hundreds of packets, and shifting after each is quadratic.
        while (!data.IsEmpty)
        {
            data = State switch
            {
                WAIT_NEW_PACKET => HandleNewPacket(data),
                WAIT_DATA_SIZE => HandleDataSize(data),
                WAIT_DATA_SIZE_FRAGMENT => HandleDataSizeFragment(data),
                WAIT_DATA => HandlePacketData(data),
                _ => HandleInvalidData(data),
            };
        }
    }

    private ReadOnlySpan<byte> HandleNewPacket(ReadOnlySpan<byte> data)
    {
        if (log.Traces)
            log.Debug($"Handling New Packet of size {data.Length}");
        pendingPacket = new PendingPacket { header = PacketHeader.FromBinary(data[0]) };
        _tempArray.Clear();
        fsm.ApplyTransition(HeaderReceived);
        return data[1..];
    }

    private ReadOnlySpan<byte> HandleDataSize(ReadOnlySpan<byte> data)
    {
        if (log.Traces)
            log.Debug($"Handling Header Size. Length: {data.Length} ({(pendingPacket.header.bigSized ? "big" : "small")})");
        // GatherLength moves data past the bytes it took, so the return below hands on only what
        // follows them.
        var whole = GatherLength(ref data);
        if (whole && log.Traces)
            log.Debug($"Data size is {pendingPacket.header.expectedLength}");
        fsm.ApplyTransition(whole ? SizeReceived : IncompleteSize);
        return data;
    }

    private ReadOnlySpan<byte> HandleDataSizeFragment(ReadOnlySpan<byte> data)
    {
        if (log.Traces)
            log.Debug($"Handling Size fragment. Data: {data.Length}");
        // Still incomplete, so the state stays as it is; the table has no step from
        // WAIT_DATA_SIZE_FRAGMENT to itself.
        if (!GatherLength(ref data))
            return data;

        if (log.Traces)
            log.Debug($"DataSize is ready: {pendingPacket.header.expectedLength} bytes");
        fsm.ApplyTransition(WholeSizeReceived);
        return data;
    }

    private bool GatherLength(ref ReadOnlySpan<byte> data)
    {
        ref var header = ref pendingPacket.header;
        // Takes no more than the field still lacks. With a four-byte field and reads of 3 and 10
        // bytes, it takes 3, then 1, and leaves 9 for the body.
        var taken = Math.Min(header.LengthFieldSize - _tempArray.DataLength, data.Length);
        _tempArray.WriteSpan(data[..taken]);
        data = data[taken..];
        if (_tempArray.DataLength < header.LengthFieldSize)
            return false;

        header.expectedLength = header.bigSized ? _tempArray.ReadInt() : _tempArray.ReadUShort();
        // A four-byte length is read as a signed int, so one with its top bit set comes out
        // negative.
        if (header.expectedLength is < 0 or > WireLimits.MaxPacketBytes)
            throw new InvalidDataException($"Invalid packet length: {header.expectedLength}");
        return true;
    }

    private ReadOnlySpan<byte> HandlePacketData(ReadOnlySpan<byte> data)
    {
        var expected = pendingPacket.header.expectedLength;
        var gathered = pendingPacket.buffer?.DataLength ?? 0;
        if (log.Traces)
            log.Debug($"Handling Data: {data.Length}, previous state: {gathered}/{expected}");

        // The buffer grows with the bytes that have arrived, not with the length that the peer claims.
        var taken = Math.Min(expected - gathered, data.Length);
        // With 300 bytes expected and reads of 100, 150 and 120, the body takes 100, 150 and 50,
        // and the last 70 start the next packet.
        if (pendingPacket.buffer is null)
            pendingPacket.buffer = new ByteArray(data[..taken].ToArray());
        else
            pendingPacket.buffer.WriteSpan(data[..taken]);

        // TryDeliver runs only once the body is whole. In both cases the bytes taken are finished
        // with.
        if (gathered + taken < expected || TryDeliver(pendingPacket.buffer))
            return data[taken..];

        // Only this read's share of the body is still in data. Counting the whole body would eat
        // into the next packet when earlier reads brought part of it.
        skipBytes = taken;
        fsm.ApplyTransition(InvalidData);
        return data;
    }

    /// <summary>
    /// Returns false when the packet is encrypted, fails to uncompress or makes onPacket throw. The
    /// exception ends here, and since the body's length is known, reading can go on at the next
    /// header.
    /// </summary>
    private bool TryDeliver(ByteArray body)
    {
        log.Debug("<<< Packet Complete >>>");
        pendingPacket.buffer = null;
        try
        {
            if (pendingPacket.header.encrypted)
                throw new TDWCodecError("Encrypted packets are not supported");
            if (pendingPacket.header.compressed)
                body.Uncompress();
            onPacket(body);
            fsm.ApplyTransition(PacketFinished);
            return true;
        }
        catch (Exception e)
        {
            log.Error($"Error handling data: {e.Message} {e.StackTrace}");
            return false;
        }
    }

    private ReadOnlySpan<byte> HandleInvalidData(ReadOnlySpan<byte> data)
    {
        // Reached with 0 only on the pass after the skip, which then consumes nothing and leaves
        // data to HandleNewPacket. If the failed body ended the read, the state stays INVALID_DATA
        // until the next Feed.
        if (skipBytes == 0)
            fsm.ApplyTransition(InvalidDataFinished);
        var skipped = Math.Min(skipBytes, data.Length);
        skipBytes -= skipped;
        return data[skipped..];
    }
}
