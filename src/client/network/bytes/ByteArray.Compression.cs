using Kiln;

namespace Tdw2.Util;

// A compressed array holds the zlib form of a whole packet: typed values go in and come out only while it is inflated.
public sealed partial class ByteArray
{
    private const int LargestFastCompressBound = 255;

    public void Compress()
    {
        if (_compressed)
            throw new InvalidOperationException("Buffer is already compressed");

        var bound = ZLib.ZLibCompressBound(_realDataLength);
        var scratch = ArrayPoolHelper.SpawnByteArrayFromPool(bound + 64);
        try
        {
            var length = ZLib.ZLibCompress(_buffer, _realDataLength, scratch, level: bound > LargestFastCompressBound ? 9 : 1);
            if (length < 0)
                throw new InvalidOperationException("ByteArray Compress Native Error [1]!");
            Replace(scratch.AsSpan(0, length), compressed: true);
        }
        finally
        {
            ArrayPoolHelper.RecycleByteArrayToPool(scratch);
        }
    }

    /// <summary>
    /// Inflates the content. Bytes that do not inflate, or that would inflate past the largest packet there can be, are left as they
    /// are, and an error is logged.
    /// </summary>
    public void Uncompress()
    {
        var length = ZLib.TryUnCompress(_buffer, _realDataLength, WireLimits.MaxInflatedBytes, size => size <= _buffer.Length
            ? _buffer
            : _buffer = new byte[size]);
        if (length < 0)
        {
            EngineLog.Error("ByteArray UnCompress Native Error!");
            return;
        }

        (_realDataLength, _position, _compressed) = (length, 0, false);
    }

    public void CheckCompressedWrite()
    {
        if (_compressed)
            throw new InvalidOperationException("Only raw bytes can be written to a compressed array. Call Uncompress first.");
    }

    public void CheckCompressedRead()
    {
        if (_compressed)
            throw new InvalidOperationException("Only raw bytes can be read from a compressed array.");
    }

    private void Replace(ReadOnlySpan<byte> content, bool compressed)
    {
        if (content.Length > _buffer.Length)
            _buffer = new byte[content.Length];
        content.CopyTo(_buffer);
        _realDataLength = content.Length;
        _position = 0;
        _compressed = compressed;
    }
}
