using System.IO.Compression;

namespace Tdw2.Util;

/// <summary>The zlib format of compressed packets.</summary>
internal static class ZLib
{
    private const int SmallestScratch = 2048;
    private const int ExpectedRatio = 4;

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

    /// <summary>Inflates into a pooled array, which grows only as real output arrives. On success the caller recycles it.</summary>
    public static bool TryUnCompress(byte[] source, int length, int limit, out byte[] scratch, out int inflated)
    {
        scratch = ArrayPoolHelper.SpawnByteArrayFromPool((int)Math.Min(Math.Max((long)length * ExpectedRatio, SmallestScratch), limit));
        inflated = 0;
        try
        {
            using var inflater = new ZLibStream(new WholeInput(source, length), CompressionMode.Decompress);
            while (true)
            {
                inflated += inflater.ReadAtLeast(scratch.AsSpan(inflated), scratch.Length - inflated, throwOnEndOfStream: false);
                if (inflated < scratch.Length)
                    return true;
                if (scratch.Length >= limit)
                    return inflater.ReadByte() < 0 ? true : throw new InvalidDataException();
                scratch = Enlarge(scratch, (int)Math.Min(2L * scratch.Length, limit));
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            ArrayPoolHelper.RecycleByteArrayToPool(scratch);
            return false;
        }
    }

    private static byte[] Enlarge(byte[] full, int size)
    {
        var larger = ArrayPoolHelper.SpawnByteArrayFromPool(size);
        full.CopyTo(larger, 0);
        ArrayPoolHelper.RecycleByteArrayToPool(full);
        return larger;
    }

    // The inflater takes the end of its input for the end of the data. It only asks for more when the data was cut short.
    private sealed class WholeInput(byte[] bytes, int length) : MemoryStream(bytes, 0, length)
    {
        public override int Read(byte[] buffer, int offset, int count) =>
            Position < Length ? base.Read(buffer, offset, count) : throw new EndOfStreamException();
    }
}
