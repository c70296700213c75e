/*
 * Walks a string once, turning runes into characters and tags into state that later characters
 * take on. Read clears its lists and state first, so one reader can serve many texts, one after
 * another. Apply changes the bold and italic depths, the colour and scale stacks, or the list of
 * links. Links count positions in the styled characters, whereas SourceIndex points into the
 * string.
 */
using System.Globalization;
using System.Text;

namespace Kiln;

/// <summary>Turns a string into styled characters. A tag left open runs to the end; a stray closing tag does nothing.</summary>
internal sealed class MarkupReader
{
    private readonly Stack<Color32> _colors = [];
    private readonly Stack<float> _scales = [];
    private int _boldDepth;
    private int _italicDepth;

    public void Read(string text, in TextSettings settings, List<TextCharacter> characters, List<TextLink> links)
    {
        characters.Clear();
        links.Clear();
        _colors.Clear();
        _scales.Clear();
        (_boldDepth, _italicDepth) = (0, 0);

        Color32 plainColor = settings.Color;
        // Both branches must set length, as the loop advances by it, also on continue.
        for (int index = 0, length; index < text.Length; index += length)
        {
            if (settings.RichText && RichTag.TryRead(text, index, out var tag))
            {
                Apply(tag, text.AsSpan(tag.Value).Trim("\"'"), settings, characters.Count, links);
                length = tag.Length;
                continue;
            }

            // A lone surrogate decodes to U+FFFD with length 1, so the loop still moves on; a
            // surrogate pair has length 2.
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out length);
            characters.Add(new TextCharacter
            {
                CodePoint = rune.Value,
                SourceIndex = index,
                Style = settings.Style | (_boldDepth > 0 ? FontStyle.Bold : 0) | (_italicDepth > 0 ? FontStyle.Italic : 0),
                Color = _colors.TryPeek(out var color) ? color : plainColor,
                Scale = _scales.TryPeek(out var scale) ? scale : 1,
            });
        }

        CloseLink(links, characters.Count);
    }

    private static void CloseLink(List<TextLink> links, int position)
    {
        // A negative End marks an open link. Only the last can be open, because a new link closes
        // the one before it.
        if (links is [.., { End: < 0 } open])
            links[^1] = open with { End = position };
    }

    /// <summary>
    /// Names match in lower case only. Other values are tried as hex, and what fails that is white.
    /// </summary>
    private static Color ColorOf(ReadOnlySpan<char> value) => value switch
    {
        "black" => Color.Black,
        "red" => Color.Red,
        "green" => new Color(0, 0.5f, 0),
        "lime" => Color.Green,
        "blue" => Color.Blue,
        "yellow" => Color.Yellow,
        "cyan" or "aqua" => Color.Cyan,
        "magenta" or "fuchsia" => Color.Magenta,
        "gray" or "grey" => Color.Gray,
        "silver" => new Color(0.75f, 0.75f, 0.75f),
        "orange" => new Color(1, 0.65f, 0),
        "purple" => new Color(0.5f, 0, 0.5f),
        "brown" => new Color(0.65f, 0.16f, 0.16f),
        _ => Color.TryParseHex(value, out var color) ? color : Color.White,
    };

    /// <summary>A size is absolute, or relative when it has a sign or ends in "%".</summary>
    private static float ScaleOf(ReadOnlySpan<char> value, float fontSize)
    {
        // An empty value or a bare "%" fails to parse and returns here, before the value is
        // indexed below. The size check prevents a division by zero.
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number) || fontSize <= 0)
            return 1;

        // At font size 20, "150%" and "+10" both give 30, a scale of 1.5, and "40" gives 2. The
        // percent sign is tested first, so "+50%" is half the size, not an increase. "-30" would
        // be negative and is clamped to 1, a scale of 0.05.
        var size = value[^1] == '%' ? fontSize * number / 100 : value[0] is '+' or '-' ? fontSize + number : number;
        return Math.Clamp(size, 1, Font.MaxSize) / fontSize;
    }

    private void Apply(RichTag tag, ReadOnlySpan<char> value, in TextSettings settings, int position, List<TextLink> links)
    {
        switch (tag.Kind)
        {
            // Counted, so that nested tags need as many closings. Stopping at 0 keeps a stray
            // closing from cancelling a later opening.
            case RichTagKind.Bold: _boldDepth = Math.Max(0, _boldDepth + (tag.IsClosing ? -1 : 1)); break;
            case RichTagKind.Italic: _italicDepth = Math.Max(0, _italicDepth + (tag.IsClosing ? -1 : 1)); break;
            case RichTagKind.Color when tag.IsClosing: _colors.TryPop(out _); break;
            // Multiplied by the text's own alpha, so that tagged parts fade along with the rest.
            case RichTagKind.Color: _colors.Push(ColorOf(value) * Color.White.WithAlpha(settings.Color.a)); break;
            case RichTagKind.Size when tag.IsClosing: _scales.TryPop(out _); break;
            // Scales refer to the text's font size, not to the enclosing tag: "50%" inside "200%"
            // gives 0.5.
            case RichTagKind.Size: _scales.Push(ScaleOf(value, settings.FontSize)); break;
            default:
                // Closes the open link for an opening tag too, so links never nest. With two
                // characters before a link and three in it, it runs from 2 to 5, the end excluded.
                CloseLink(links, position);
                if (!tag.IsClosing)
                    links.Add(new TextLink(value.ToString(), position, -1));

                break;
        }
    }
}
