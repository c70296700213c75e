/*
 * Converts between the flags in a packet's first byte and their fields, and frames outgoing
 * bodies. PacketReader parses the byte with FromBinary and fills in expectedLength later, while
 * TDWIOHandler sends through WritePacket.
 */
using Kiln;
using Tdw2.Util;

namespace Tdw2.Core;

/// <summary>The first byte of a packet, and the length that follows it once that is known.</summary>
internal struct PacketHeader(bool encrypted, bool compressed, bool bigSized)
{
    private const int BinaryBit = 0x80;
    private const int EncryptedBit = 0x40;
    private const int CompressedBit = 0x20;
    private const int BigSizedBit = 0x08;

    /// <summary>
    /// Stays -1 until PacketReader has gathered the length. A default struct skips this initializer
    /// and holds 0.
    /// </summary>
    [FixedName]
    public int expectedLength = -1;
    [FixedName]
    public readonly bool binary = true;
    [FixedName]
    public readonly bool compressed = compressed;
    [FixedName]
    public readonly bool encrypted = encrypted;
    [FixedName]
    public readonly bool bigSized = bigSized;

    public readonly int LengthFieldSize => bigSized ? TDWIOHandler.INT_BYTE_SIZE : TDWIOHandler.SHORT_BYTE_SIZE;

    /// <summary>
    /// The binary bit is not looked at: the field is true whatever the byte says.
    /// </summary>
    public static PacketHeader FromBinary(int headerByte) =>
        new((headerByte & EncryptedBit) != 0, (headerByte & CompressedBit) != 0, (headerByte & BigSizedBit) != 0);

    /// <summary>Appends a whole packet: header byte, length and body.</summary>
    public static void WritePacket(ByteArray frame, ReadOnlySpan<byte> body, bool compressed = false)
    {
        // A body of 65535 bytes still fits the two-byte length; 65536 takes the four-byte one.
        var header = new PacketHeader(encrypted: false, compressed, bigSized: body.Length > ushort.MaxValue);
        frame.WriteByte(header.Encode());
        if (header.bigSized)
            frame.WriteInt(body.Length);
        else
            frame.WriteUShort((ushort)body.Length);
        frame.WriteSpan(body);
    }

    /// <summary>
    /// A small plain packet gives 0x80, a big compressed one 0x80 + 0x20 + 0x08 = 0xA8.
    /// </summary>
    public readonly byte Encode() =>
        (byte)((binary ? BinaryBit : 0) | (encrypted ? EncryptedBit : 0) | (compressed ? CompressedBit : 0) | (bigSized ? BigSizedBit : 0));
}
