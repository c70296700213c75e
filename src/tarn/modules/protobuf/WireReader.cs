/*
 * Decodes protobuf wire data in one forward pass, with Position as the only state that changes. A
 * caller loops until AtEnd, taking a tag with ReadTag and then handing its wire type to ReadValue,
 * or to Skip for a field it doesn't know. These all draw their bytes through Take, which checks
 * the bounds and moves Position. Malformed input ends in an InvalidDataException that names the
 * offset.
 */
using System.Buffers.Binary;
using static Google.Protobuf.WireFormat;

namespace Tarn;

/// <summary>Reads tags and values from a stretch of a message's bytes, never past its end.</summary>
internal ref struct WireReader(ReadOnlySpan<byte> bytes, int start, int length)
{
    /// <summary>
    /// Ten groups of 7 bits, since a 64-bit value needs ten bytes: nine carry only 63 bits.
    /// </summary>
    private const int MostVarintBits = 70;

    /// <summary>
    /// Cut at the end but not at the start, so Position stays an offset into the whole of the given
    /// bytes.
    /// </summary>
    private readonly ReadOnlySpan<byte> _bytes = bytes[..(start + length)];

    public int Position { get; private set; } = start;

    public readonly bool AtEnd => Position == _bytes.Length;

    public (int Number, WireType Wire) ReadTag()
    {
        var tag = (uint)ReadVarint();
        return GetTagFieldNumber(tag) == 0 ? throw Malformed("a field has the number 0") : (GetTagFieldNumber(tag), GetTagWireType(tag));
    }

    /// <summary>The bits of a number; or the length of a delimited value, whose bytes then end at <see cref="Position"/>.</summary>
    public ulong ReadValue(WireType wire) => wire switch
    {
        WireType.Varint => ReadVarint(),
        WireType.Fixed32 => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint))),
        WireType.Fixed64 => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong))),
        WireType.LengthDelimited => (ulong)Take(ReadVarint()).Length,
        _ => throw Malformed($"the wire type {(int)wire} is out of place"),
    };

    /// <summary>Passes over the value of a field that is not known.</summary>
    public void Skip(int number, WireType wire, int level)
    {
        if (wire != WireType.StartGroup)
        {
            ReadValue(wire);
            return;
        }

        CheckLevel(level);
        // An end tag with another number doesn't match, so it goes into Skip, where ReadValue
        // rejects its wire type.
        for (var inner = ReadTag(); inner != (number, WireType.EndGroup); inner = ReadTag())
            Skip(inner.Number, inner.Wire, level + 1);
    }

    public readonly void CheckLevel(int level)
    {
        if (level > ProtobufModule.MostLevels)
            throw Malformed($"messages nest more than {ProtobufModule.MostLevels} deep");
    }

    private ulong ReadVarint()
    {
        var value = 0UL;
        for (var shift = 0; shift < MostVarintBits; shift += 7)
        {
            var next = Take(1)[0];
            // The low group comes first: AC 02 gives 0x2C = 44, then 2 << 7 = 256, together 300.
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80)
                return value;
        }

        throw Malformed("a number is too long");
    }

    private ReadOnlySpan<byte> Take(ulong count)
    {
        // Compared as unsigned 64-bit before the cast below, so a huge declared length can't wrap
        // into a small or negative int.
        if (count > (ulong)(_bytes.Length - Position))
            throw Malformed("a value runs past the end");

        Position += (int)count;
        return _bytes[(Position - (int)count)..Position];
    }

    private readonly InvalidDataException Malformed(string reason) => new($"at offset {Position}: {reason}");
}
