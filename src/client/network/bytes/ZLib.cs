using System.IO.Compression;

namespace Tdw2.Util;

/// <summary>The zlib format of compressed packets.</summary>
internal static class ZLib
{
    /// <summary>The piece in which output is gathered: small enough for the pool, and below the size of the large objects.</summary>
    internal const int ChunkSize = 64 * 1024;

    private static ReadOnlySpan<byte> EmptyStream => [0x78, 0x01, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

    public static int ZLibCompressBound(int length) => length + (length >> 12) + (length >> 14) + (length >> 25) + 13;

    /// <returns>The compressed length, or -1 when it does not fit.</returns>
    public static int ZLibCompress(byte[] source, int length, byte[] destination, int level)
    {
        var output = new MemoryStream(destination);
        try
        {
            using (var deflater = new ZLibStream(output, new ZLibCompressionOptions { CompressionLevel = level }, leaveOpen: true))
                deflater.Write(source, 0, length);

            // Given nothing, the deflater writes nothing, which is no zlib stream.
            if (output.Position == 0)
                output.Write(EmptyStream);
            return (int)output.Position;
        }
        catch (NotSupportedException)
        {
            return -1;
        }
    }

    /// <summary>
    /// Inflates into pooled chunks, then copies the output into the array that <paramref name="destination"/> gives for its length.
    /// Inflating stops as soon as the output passes <paramref name="limit"/>, so a packet that claims a gigabyte costs no more than
    /// the limit, and all of it is memory that the next packet uses again.
    /// </summary>
    /// <returns>The inflated length, or -1 when the data is damaged or inflates past the limit.</returns>
    public static int TryUnCompress(byte[] source, int length, int limit, Func<int, byte[]> destination)
    {
        var chunks = new List<byte[]>();
        try
        {
            var (inflated, read) = (0L, 0);
            using var inflater = new ZLibStream(new WholeInput(source, length), CompressionMode.Decompress);
            do
            {
                chunks.Add(ArrayPoolHelper.SpawnByteArrayFromPool(ChunkSize));
                read = inflater.ReadAtLeast(chunks[^1].AsSpan(0, ChunkSize), ChunkSize, throwOnEndOfStream: false);
                inflated += read;
            }
            while (read == ChunkSize && inflated <= limit);

            if (inflated > limit)
                return -1;
            var output = destination((int)inflated).AsSpan(0, (int)inflated);
            foreach (var chunk in chunks)
            {
                var part = Math.Min(ChunkSize, output.Length);
                chunk.AsSpan(0, part).CopyTo(output);
                output = output[part..];
            }

            return (int)inflated;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return -1;
        }
        finally
        {
            foreach (var chunk in chunks)
                ArrayPoolHelper.RecycleByteArrayToPool(chunk);
        }
    }

    // The inflater takes the end of its input for the end of the data. It only asks for more when the data was cut short.
    private sealed class WholeInput(byte[] bytes, int length) : MemoryStream(bytes, 0, length)
    {
        public override int Read(byte[] buffer, int offset, int count) =>
            Position < Length ? base.Read(buffer, offset, count) : throw new EndOfStreamException();
    }
}
