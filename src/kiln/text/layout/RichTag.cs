/*
 * Checks whether a known tag starts at a given place and reports its kind, length and value range,
 * so that a caller can step over it or keep the bracket as text.
 */
namespace Kiln;

/// <summary>One markup tag: b, i, color, size or link. Anything else in angle brackets is ordinary text.</summary>
internal readonly record struct RichTag(RichTagKind Kind, bool IsClosing, int Length, Range Value)
{
    private const int Longest = 128;

    public static bool TryRead(ReadOnlySpan<char> text, int start, out RichTag tag)
    {
        tag = default;
        var close = text[start] == '<' ? text.Slice(start, Math.Min(Longest, text.Length - start)).IndexOf('>') : -1;
        if (close < 0)
            return false;

        var isClosing = text[start + 1] == '/';
        var body = text[(start + (isClosing ? 2 : 1))..(start + close)];
        var equals = body.IndexOf('=');
        RichTagKind? kind = (equals < 0 ? body : body[..equals]) switch
        {
            "b" or "B" => RichTagKind.Bold,
            "i" or "I" => RichTagKind.Italic,
            "color" or "Color" or "COLOR" => RichTagKind.Color,
            "size" or "Size" or "SIZE" => RichTagKind.Size,
            "link" => RichTagKind.Link,
            _ => null,
        };
        // Opening color, size and link tags must have a value and no other tag may; this relies on
        // the enum's order.
        if (kind is null || equals >= 0 != (!isClosing && kind >= RichTagKind.Color))
            return false;

        // The range counts from the start of the text: "<size=20>" at 0 has equals 4 and gives
        // 6..8.
        tag = new RichTag(kind.Value, isClosing, close + 1, equals < 0 ? default : (start + equals + 2)..(start + close));
        return true;
    }
}

internal enum RichTagKind
{
    Bold,
    Italic,
    Color,
    Size,
    Link,
}
