/*
 * Decides whether a text counts as Arabic and readies it for a distance-field label. Prepare is
 * the main path: it tests language and letters, sets direction, alignment and size on the label,
 * and returns the shaped and reversed string to store. Nothing is kept here between calls, so each
 * label must hold its own isBumped flag and pass it in every time.
 */
using Keystone.Localization;
using Kiln;
using Kiln.UI;

namespace Keystone;

/// <summary>What the two distance-field texts do about Arabic.</summary>
internal static class ArabicTexts
{
    private const int SizeBump = 2;

    public static bool IsUiArabic => GameEntry.Localization?.Language == Language.Arabic;

    public static bool IsArabic(char c) =>
        c is (>= '\u0600' and <= '\u06FF') or (>= '\u0750' and <= '\u077F')
            or (>= '\uFB50' and <= '\uFC3F') or (>= '\uFE70' and <= '\uFEFC');

    /// <summary>The search ends at the first, so the count is 0 or 1.</summary>
    public static bool HasAny(string? text, out int count)
    {
        count = text?.Any(IsArabic) == true ? 1 : 0;
        return count > 0;
    }

    public static string Fix(DistanceFieldTextBase target, string? text, bool reverse)
    {
        // Shaping comes before reversing, because the joined form of a letter depends on its
        // neighbours in reading order.
        var shaped = ArabicShaper.Shape(text ?? "", target.SupportRichText);
        return reverse ? ArabicShaper.Reverse(shaped, target.SupportRichText) : shaped;
    }

    /// <summary>Sets the direction, alignment and size that a text needs, and returns it as it is to be stored.</summary>
    public static string? Prepare(DistanceFieldTextBase target, string? text, bool autoRight, int arabicFontSize, ref bool isBumped)
    {
        target.IsRightToLeftText = IsUiArabic && HasAny(text, out _);
        if (!target.IsRightToLeftText)
            return text;

        if (autoRight)
            Align(target, TextAlignmentOptions.Right, auto: true);

        // A fixed size can be assigned again and again, but the bump adds to the present size, so
        // isBumped lets it happen once: 24 becomes 26 and is still 26 after the next text.
        if (arabicFontSize > 0)
            target.FontSize = arabicFontSize;
        else if (!isBumped && target.EnableAutoSizing)
            target.FontSizeMax += SizeBump;
        else if (!isBumped)
            target.FontSize += SizeBump;

        isBumped |= arabicFontSize <= 0;
        return Fix(target, text, reverse: true);
    }

    public static void Align(DistanceFieldTextBase target, TextAlignmentOptions alignment, bool auto)
    {
        if (!auto)
            target.Alignment = alignment;
        else if (target.Alignment.Has(TextAlignmentBits.Left))
            target.Alignment = target.Alignment.Mirrored();
    }

    public static TextAlignmentOptions AlignmentOf(TextAnchor anchor, bool alignByGeometry)
    {
        if (anchor is < TextAnchor.UpperLeft or > TextAnchor.LowerRight)
            return TextAlignmentOptions.Center;

        // Anchors run row by row, three to a row: anchor 5 gives row 1 and column 2, hence Top <<
        // 1 with Left << 2.
        var (row, column) = Math.DivRem((int)anchor, 3);
        var vertical = alignByGeometry ? TextAlignmentBits.Midline : TextAlignmentBits.Top << row;
        return (TextAlignmentOptions)((TextAlignmentBits.Left << column) | vertical);
    }
}
