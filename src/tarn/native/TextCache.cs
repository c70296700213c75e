using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;

namespace LuaDLL;

/// <summary>
/// The texts of short strings that scripts pass again and again, as a label set to the same words each frame, so that reading one
/// makes no new text. A slot is chosen by a hash of the bytes and answers only when its text matches them: the interpreter frees
/// and reuses a string's memory, so neither an address nor a hash says that it is the same text. A slot is one reference, so
/// interpreters on other threads see either a whole text or another, and each compares before it answers.
/// </summary>
internal static class TextCache
{
    /// <summary>Longer strings, rarely repeated, are read as before.</summary>
    public const int MostBytes = 128;

    private const int SlotCount = 512;
    private const ulong Mix = 0x9E3779B97F4A7C15;

    private static readonly string?[] Slots = new string?[SlotCount];

    /// <summary>The bytes' text, with bad UTF-8 read as U+FFFD.</summary>
    public static string Text(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MostBytes)
            return Encoding.UTF8.GetString(bytes);
        if (bytes.IsEmpty)
            return string.Empty;

        ref var slot = ref Slots[Hash(bytes) & (SlotCount - 1)];
        var kept = slot;
        if (kept is not null && (kept.Length == bytes.Length ? Ascii.Equals(bytes, kept) : kept.Length < bytes.Length && Same(bytes, kept)))
            return kept;
        return slot = Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Whether bytes beyond ASCII decode to the text, the way a reading would.</summary>
    [SkipLocalsInit]
    private static bool Same(ReadOnlySpan<byte> bytes, string text)
    {
        // UTF-8 never decodes to more characters than it has bytes.
        Span<char> chars = stackalloc char[MostBytes];
        return chars[..Encoding.UTF8.GetChars(bytes, chars)].SequenceEqual(text);
    }

    private static int Hash(ReadOnlySpan<byte> bytes)
    {
        var hash = (ulong)bytes.Length * Mix;
        for (; bytes.Length >= sizeof(ulong); bytes = bytes[sizeof(ulong)..])
            hash = BitOperations.RotateLeft((hash ^ BinaryPrimitives.ReadUInt64LittleEndian(bytes)) * Mix, 29);

        ulong tail = 0;
        for (var i = 0; i < bytes.Length; i++)
            tail |= (ulong)bytes[i] << (8 * i);
        hash = (hash ^ tail) * Mix;
        return (int)(hash >> 40);
    }
}
