/*
 * Turns containers and byte spans into log text. Describe walks a container through AppendEntries,
 * which calls AppendEntry for each entry, which calls AppendEntries again for a nested container.
 * They append to one StringBuilder, and the depth, counted from 1, sets the indent and is checked
 * against WireLimits.
 */
using System.Globalization;
using System.Text;
using Tdw2.Util;

namespace Tdw2.Entities.Data;

/// <summary>Typed data and raw bytes as text for logs.</summary>
internal static class TDWDump
{
    private const int BytesPerLine = 16;

    /// <summary>Lists the entries of an object or array: one to a line and indented when formatted, else all on one line.</summary>
    public static string Describe(TDWDataWrapper container, bool format)
    {
        var text = new StringBuilder();
        AppendEntries(text, container.Data, format, depth: 1);
        return text.ToString();
    }

    /// <summary>What a log says of bytes that hold a secret.</summary>
    public static string SizeOnly(int length) => $"Binary size: {length}";

    /// <summary>
    /// 17 bytes give the size line, a line of 16 pairs of hex digits and a line of one.
    /// </summary>
    public static string Hex(ReadOnlySpan<byte> bytes)
    {
        var text = new StringBuilder(SizeOnly(bytes.Length));
        for (var i = 0; i < bytes.Length; i++)
            text.Append(i % BytesPerLine == 0 ? '\n' : ' ').Append(CultureInfo.InvariantCulture, $"{bytes[i]:x2}");
        return text.ToString();
    }

    private static void AppendEntries(StringBuilder text, object? container, bool format, int depth)
    {
        // Checked before the level's entries are read, so nesting is tested at each step down.
        WireLimits.CheckDepth(depth);
        if (container is ITDWObject map)
        {
            map.Traverse((key, value) => AppendEntry(text, key + ":", value, format, depth));
        }
        else if (container is ITDWArray list)
        {
            for (var i = 0; i < list.Size(); i++)
                AppendEntry(text, $"[{i}]", list.GetWrappedElementAt(i), format, depth);
        }
    }

    /// <summary>
    /// Unformatted, an object o holding the int a = 1 gives "(tdw_object) o: { (int) a: 1; }; ". A
    /// null container has no entries to walk and is shown as null.
    /// </summary>
    private static void AppendEntry(StringBuilder text, string label, TDWDataWrapper value, bool format, int depth)
    {
        if (format)
            text.Append('\t', depth - 1);
        text.Append(CultureInfo.InvariantCulture, $"({value.Type.ToString().ToLowerInvariant()}) {label} ");

        if (value.Data is ITDWObject or ITDWArray)
        {
            text.Append(format ? "\n" : "{ ");
            AppendEntries(text, value.Data, format, depth + 1);
            text.Append(format ? "" : "}; ");
        }
        else
        {
            text.Append(Show(value.Data)).Append(format ? "\n" : "; ");
        }
    }

    /// <summary>
    /// A ByteArray shows only its length; other arrays list their elements, each put through Show
    /// in turn.
    /// </summary>
    private static string? Show(object? value) => value switch
    {
        null => "null",
        ByteArray bytes => $"Byte[{bytes.DataLength}]",
        Array array => $"[{string.Join(',', array.Cast<object?>().Select(Show))}]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
