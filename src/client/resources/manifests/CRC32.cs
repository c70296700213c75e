using System.IO.Hashing;
using Kiln;

namespace Cairnhold;

/// <summary>A running CRC-32, the checksum of all content files.</summary>
[FixedName]
public sealed class CRC32
{
    private readonly Crc32 _running = new();

    public uint crc => _running.GetCurrentHashAsUInt32();

    /// <summary>Adds the rest of the stream, and gives the checksum so far.</summary>
    public uint Compute(Stream stream)
    {
        _running.Append(stream);
        return crc;
    }

    public void Accumulate(byte[] buffer, int offset, int count) => _running.Append(buffer.AsSpan(offset, count));

    public void ClearCrc() => _running.Reset();
}
