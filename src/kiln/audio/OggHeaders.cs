using System.Buffers.Binary;

namespace Kiln.Audio;

/// <summary>
/// Reads a Vorbis file's format from its Ogg pages without a decoder: setting one up builds the codebooks, about half a megabyte
/// for a short effect, and a clip that is loaded for each play would pay that every time.
/// </summary>
internal static class OggHeaders
{
    private const int PageHeaderLength = 27;
    private const int HeaderPackets = 3;

    /// <returns>False unless the file starts with the three complete Vorbis headers.</returns>
    public static bool TryRead(ReadOnlySpan<byte> file, out int channels, out int frequency, out long samples)
    {
        (channels, frequency, samples) = (0, 0, 0);
        var packets = 0;
        var packetStart = -1;
        var packetLength = 0;
        for (var page = 0; packets < HeaderPackets;)
        {
            if (!IsPageAt(file, page))
                return false;

            var segments = file[page + 26];
            var body = page + PageHeaderLength + segments;
            if (body > file.Length)
                return false;

            foreach (var lacing in file.Slice(page + PageHeaderLength, segments))
            {
                if (packetStart < 0)
                    (packetStart, packetLength) = (body, 0);
                body += lacing;
                packetLength += lacing;
                if (lacing == byte.MaxValue)
                    continue;

                if (body > file.Length || !IsHeader(file.Slice(packetStart, packetLength), 2 * packets + 1))
                    return false;
                if (packets++ == 0)
                    (channels, frequency) = (file[packetStart + 11], BinaryPrimitives.ReadInt32LittleEndian(file[(packetStart + 12)..]));
                packetStart = -1;
                if (packets == HeaderPackets)
                    break;
            }

            page = body;
        }

        samples = LastGranule(file);
        return true;
    }

    private static bool IsPageAt(ReadOnlySpan<byte> file, int at) =>
        at >= 0 && at + PageHeaderLength <= file.Length && file.Slice(at, 4).SequenceEqual("OggS"u8) && file[at + 4] == 0;

    private static bool IsHeader(ReadOnlySpan<byte> packet, int type) =>
        packet.Length >= 7 && packet[0] == type && packet[1..7].SequenceEqual("vorbis"u8) && (type != 1 || packet.Length >= 30);

    // The granule position of the last page that ends a packet is the length of the stream in samples.
    private static long LastGranule(ReadOnlySpan<byte> file)
    {
        for (var at = file.Length - PageHeaderLength; at >= 0; at--)
        {
            if (IsPageAt(file, at) && BinaryPrimitives.ReadInt64LittleEndian(file[(at + 6)..]) is >= 0 and var granule)
                return granule;
        }

        return 0;
    }
}
