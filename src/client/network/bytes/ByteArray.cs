/*
 * Stores the bytes of a packet in an array that grows as needed, with a length for the valid part
 * and a separate read cursor. Writes reserve their room through Append and never move the cursor;
 * cursor reads go through Take, which checks the length first. Multi-byte values pass through
 * AppendValue or TakeValue, which refuse a compressed array, while raw bytes may still be moved in
 * and out of one. Spans handed out point into the storage itself, so they should be used before
 * the next change to the content.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;
using Tdw2.Entities.Data;
using Tdw2.Exceptions;

namespace Tdw2.Util;

/// <summary>The big-endian byte buffer of the game-server protocol: writes append at the end, reads move a cursor.</summary>
public sealed partial class ByteArray
{
    /// <summary>
    /// Capacities chosen here are rounded up to multiples of this.
    /// </summary>
    private const int CapacityStep = 128;
    /// <summary>
    /// From this capacity on, Grow aims for at least double the size.
    /// </summary>
    private const int DoublingCapacity = 16 * 1024;
    /// <summary>
    /// Short enough for CachedString to pack the length and all the bytes into one long key.
    /// </summary>
    private const int LongestCachedString = 4;
    private const int MaxCachedStrings = 4096;

    /// <summary>
    /// One cache per thread, so it needs no lock. A field initializer would run for one thread
    /// only, which is why CachedString creates the dictionary on first use.
    /// </summary>
    [ThreadStatic]
    private static Dictionary<long, string>? _bToSCache;

    private int _position;
    private bool _compressed;
    private byte[] _buffer;
    private int _realDataLength;

    public ByteArray() : this(CapacityStep)
    {
    }

    /// <summary>
    /// Zero is allowed and gives an empty array; the first write then grows it to 128 bytes.
    /// </summary>
    public ByteArray(int dataLen) => _buffer = new byte[RoundUp(dataLen)];

    /// <summary>Wraps <paramref name="buf"/> without copying it.</summary>
    public ByteArray(byte[] buf)
    {
        // The wrapped array starts out full, so an append moves the content to new storage and
        // leaves the caller's array alone. After Clear, however, writes land in the caller's
        // array.
        _buffer = buf;
        _realDataLength = buf.Length;
    }

    public ByteArray(byte[] buf, int ofs, int length) : this(buf.AsSpan(ofs, length).ToArray())
    {
    }

    public int DataLength
    {
        get => _realDataLength;
        // Not checked or backed by growth: the value must lie between 0 and the storage's length,
        // or Span will throw.
        set => _realDataLength = value;
    }

    public int Position
    {
        get => _position;
        // Not checked here. A cursor outside the valid bytes makes BytesAvailable 0, so the next
        // read of one byte or more throws.
        set => _position = value;
    }

    public bool Compressed
    {
        get => _compressed;
        // Changes the flag only; the bytes are neither compressed nor inflated.
        set => _compressed = value;
    }

    public int BytesAvailable => _position >= 0 && _position <= _realDataLength ? _realDataLength - _position : 0;

    internal ReadOnlySpan<byte> Span => _buffer.AsSpan(0, _realDataLength);

    /// <summary>Reverses the first <paramref name="len"/> bytes (all for -1) on a little-endian processor.</summary>
    public static byte[] ReverseOrder(byte[] buff, int len = -1)
    {
        // Works in place and returns the same array: 1, 2, 3, 4 with a length of 2 becomes 2, 1,
        // 3, 4.
        if (BitConverter.IsLittleEndian)
            Array.Reverse(buff, 0, len == -1 ? buff.Length : len);
        return buff;
    }

    public void SetData(byte[] buf, int ofs, int length)
    {
        // Slicing first validates the range before anything changes. The cursor and the compressed
        // flag keep their values.
        var source = buf.AsSpan(ofs, length);
        if (length > _buffer.Length)
            _buffer = new byte[RoundUp(length)];
        source.CopyTo(_buffer);
        _realDataLength = length;
    }

    public void Reset()
    {
        Clear();
        _compressed = false;
    }

    /// <summary>
    /// Keeps the storage and the compressed flag; Reset also drops the flag.
    /// </summary>
    public void Clear()
    {
        _realDataLength = 0;
        _position = 0;
    }

    /// <summary>The storage itself, of which only the first <see cref="DataLength"/> bytes mean anything.</summary>
    public byte[] GetRawBytes() => _buffer;

    public byte[] GetBytes() => Span.ToArray();

    public byte GetByte(int index) =>
        index >= 0 && index < _realDataLength ? _buffer[index] : throw new ArgumentException($"index error! index:{index}");

    public int GetByteCount(string str) => Encoding.UTF8.GetByteCount(str);

    /// <summary>
    /// Counts as a raw write, so unlike WriteBool it is allowed on a compressed array.
    /// </summary>
    public void WriteByte(byte b) => Append(1)[0] = b;

    public void WriteByte(TDWDataType tp) => WriteByte((byte)tp);

    public void WriteBool(bool b) => AppendValue(1)[0] = b ? (byte)1 : (byte)0;

    public void WriteShort(short s) => BinaryPrimitives.WriteInt16BigEndian(AppendValue(sizeof(short)), s);

    public void WriteUShort(ushort us) => BinaryPrimitives.WriteUInt16BigEndian(AppendValue(sizeof(ushort)), us);

    public void WriteInt(int i) => BinaryPrimitives.WriteInt32BigEndian(AppendValue(sizeof(int)), i);

    public void WriteLong(long l) => BinaryPrimitives.WriteInt64BigEndian(AppendValue(sizeof(long)), l);

    public void WriteFloat(float f) => BinaryPrimitives.WriteSingleBigEndian(AppendValue(sizeof(float)), f);

    public void WriteDouble(double d) => BinaryPrimitives.WriteDoubleBigEndian(AppendValue(sizeof(double)), d);

    public void WriteUTF(string str)
    {
        CheckCompressedWrite();
        var count = GetByteCount(str);
        // The prefix counts UTF-8 bytes, not characters: "é" is written as 0, 2, 195, 169. A text
        // that is too long throws here, before any byte is added.
        WriteUTFCount(count);
        Encoding.UTF8.GetBytes(str, Append(count));
    }

    public void WriteText(string str)
    {
        var count = GetByteCount(str);
        // A four-byte prefix lets this form carry texts beyond WriteUTF's 32767 bytes.
        WriteInt(count);
        Encoding.UTF8.GetBytes(str, Append(count));
    }

    public void WriteBytes(byte[] data) => WriteSpan(data.AsSpan(0, data.Length));

    public void WriteBytes(byte[] data, int ofs, int length) => WriteSpan(data.AsSpan(ofs, length));

    /// <summary>
    /// Copies all valid bytes of the other array, wherever its cursor stands.
    /// </summary>
    public void WriteBytes(ByteArray other) => WriteSpan(other.Span);

    public byte ReadByte() => TakeValue(1)[0];

    /// <summary>
    /// Only 1 is true; a byte of 2 reads as false.
    /// </summary>
    public bool ReadBool() => ReadByte() == 1;

    public short ReadShort() => BinaryPrimitives.ReadInt16BigEndian(TakeValue(sizeof(short)));

    public ushort ReadUShort() => BinaryPrimitives.ReadUInt16BigEndian(TakeValue(sizeof(ushort)));

    public int ReadInt() => BinaryPrimitives.ReadInt32BigEndian(TakeValue(sizeof(int)));

    public long ReadLong() => BinaryPrimitives.ReadInt64BigEndian(TakeValue(sizeof(long)));

    public float ReadFloat() => BinaryPrimitives.ReadSingleBigEndian(TakeValue(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleBigEndian(TakeValue(sizeof(double)));

    public string ReadUTF()
    {
        var bytes = TakeUTF();
        return bytes.Length <= LongestCachedString ? CachedString(bytes) : Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// The length is signed on the wire, and a negative one is rejected by Require.
    /// </summary>
    public string ReadText() => Encoding.UTF8.GetString(Take(ReadInt()));

    public byte[] ReadBytes(int count) => Take(count).ToArray();

    public void ReadBytes(byte[] dst, int count)
    {
        // Tested before Take so that a destination that is too small leaves the cursor where it
        // was.
        if (dst.Length < count)
            throw new ArgumentException("dst length small than count!");
        Take(count).CopyTo(dst);
    }

    public void SkipUTF() => TakeUTF();

    public void SkipInt() => TakeValue(sizeof(int));

    public void SkipLong() => TakeValue(sizeof(long));

    internal void WriteSpan(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Append(bytes.Length));

    internal void WriteUTFCount(int count)
    {
        // Written lengths stop at 32767, while TakeUTF reads the prefix as unsigned and accepts up
        // to 65535.
        if (count > short.MaxValue)
            throw new FormatException("String length cannot be greater than 32767 bytes!");
        WriteUShort((ushort)count);
    }

    /// <summary>The next bytes, in place. Every read goes through here, so none can reach past the valid ones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ReadOnlySpan<byte> Take(int count)
    {
        // Must come before the cursor moves, so that a failed read leaves it in place.
        Require(count);
        var bytes = new ReadOnlySpan<byte>(_buffer, _position, count);
        _position += count;
        return bytes;
    }

    internal ReadOnlySpan<byte> TakeUTF() => Take(ReadUShort());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Require(int count)
    {
        if (count < 0 || count > BytesAvailable)
            throw PastTheEnd(count);
    }

    /// <summary>
    /// Gives 128 for 1 and for 128, and 256 for 129. The sum is done in long so that lengths near
    /// the int limit do not overflow before the cap applies.
    /// </summary>
    private static int RoundUp(int length) => (int)Math.Min((length + CapacityStep - 1L) / CapacityStep * CapacityStep, Array.MaxLength);

    private static string CachedString(ReadOnlySpan<byte> bytes)
    {
        // Starting from the length keeps strings with leading zero bytes apart: the byte 65 gives
        // 321, while 0, 65 gives 131137. Without it both would give 65.
        long key = bytes.Length;
        foreach (var b in bytes)
            key = key << 8 | b;

        var cache = _bToSCache ??= new Dictionary<long, string>(128);
        if (cache.TryGetValue(key, out var text))
            return text;

        // The peer chooses these strings. Starting over bounds the cache and lets the keys in use back in.
        if (cache.Count >= MaxCachedStrings)
            cache.Clear();
        return cache[key] = Encoding.UTF8.GetString(bytes);
    }

    private TDWCodecError PastTheEnd(int count) => new($"Cannot read {count} byte(s) at position {_position}: {BytesAvailable} left");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ReadOnlySpan<byte> TakeValue(int count)
    {
        CheckCompressedRead();
        return Take(count);
    }

    private Span<byte> AppendValue(int count)
    {
        CheckCompressedWrite();
        return Append(count);
    }

    private Span<byte> Append(int count)
    {
        // An overflow throws here; a sum wrapped to a negative number would skip the growth.
        var end = checked(_realDataLength + count);
        if (end > _buffer.Length)
            Grow(end);
        // Sliced after Grow, which replaces the storage. The room may hold old bytes, so the
        // caller has to fill all of it.
        var room = _buffer.AsSpan(_realDataLength, count);
        _realDataLength = end;
        return room;
    }

    private void Grow(int needed)
    {
        // Small steps keep pooled buffers small, but filling megabytes that way would be quadratic.
        if (_buffer.Length >= DoublingCapacity)
            needed = Math.Max(needed, (int)Math.Min(2L * _buffer.Length, WireLimits.MaxPacketBytes));

        // With 128 bytes, a need of 130 gives 256. With 16384, a need of 16400 gives 32768. The
        // packet limit caps only the doubling, not the need itself.
        var grown = new byte[RoundUp(needed)];
        // Only valid bytes move over. The cursor is an index, so it stays correct in the new
        // array.
        Span.CopyTo(grown);
        _buffer = grown;
    }
}
