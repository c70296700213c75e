/*
 * Turns loosely typed data into numbers without throwing on malformed text. The overloads differ
 * in strictness: the string ones need the whole text to be a number, while the int reader for
 * spans takes leading digits and stops. The object overloads send strings to the string readers,
 * try Convert on the rest, and fall back to the object's text if that fails.
 */
using System.Globalization;
using Kiln;

// Numbers read from texts, spans and any object, as the scripts' data writes them: 0 for what is no number.
public static partial class KilnExtension_Common
{
    // Data is written with a decimal point, whatever the player's region.
    private static CultureInfo DataCulture => CultureInfo.InvariantCulture;

    /// <summary>
    /// Text such as "12abc", or a number too large for int, gives 0, where the span overload gives
    /// 12 or the nearest limit.
    /// </summary>
    public static int ToInt(this string? text) => int.TryParse(text, NumberStyles.Integer, DataCulture, out var value) ? value : 0;

    /// <summary>Reads a sign and digits, ignores what follows them, and saturates.</summary>
    public static int ToInt(this ReadOnlySpan<char> text)
    {
        var i = 0;
        while (i < text.Length && text[i] == ' ')
            i++;

        var negative = i < text.Length && text[i] == '-';
        if (negative || (i < text.Length && text[i] == '+'))
            i++;

        var value = 0L;
        for (; i < text.Length && char.IsAsciiDigit(text[i]); i++)
        {
            value = value * 10 + (text[i] - '0');
            // Stopping here keeps the long from overflowing on endless digits. "-2147483648" also
            // leaves here, with int.MinValue, its exact value.
            if (value > int.MaxValue)
                return negative ? int.MinValue : int.MaxValue;
        }

        return (int)(negative ? -value : value);
    }

    public static int ToInt(this object? value)
    {
        if (value is string text)
            return text.ToInt();

        try
        {
            // Null gives 0, and fractions round to the nearest integer, halves to the even one:
            // 2.5 gives 2.
            return Convert.ToInt32(value, DataCulture);
        }
        catch (Exception error) when (error is InvalidCastException or OverflowException or FormatException)
        {
            // Null never gets here. A double of 3000000000 overflows above, and its text does not
            // fit an int either, so the result is 0.
            return value!.ToString().ToInt();
        }
    }

    public static float ToFloat(this string? text)
    {
        if (string.IsNullOrEmpty(text))
            return 0;

        // The default style allows group separators, so "1,234" reads as 1234.
        if (float.TryParse(text, DataCulture, out var value))
            return value;

        EngineLog.Error($"ToFloat error!!!! str: {text}");
        return 0;
    }

    public static float ToFloat(this ReadOnlySpan<char> text) => (float)Strtod_Hostside.strtod(text);

    public static float ToFloat(this long value) => value;

    public static float ToFloat(this object? value)
    {
        if (value is string text)
            return text.ToFloat();

        try
        {
            return Convert.ToSingle(value, DataCulture);
        }
        catch (Exception error) when (error is InvalidCastException or OverflowException or FormatException)
        {
            return value!.ToString().ToFloat();
        }
    }

    /// <summary>Reads the part before the first ".".</summary>
    public static long ToLong(this string? text)
    {
        text.Split_to_spanspan('.', out var whole, out _);
        // "12.9" gives 12, cut rather than rounded; a whole part beyond the range of long gives 0.
        return long.TryParse(whole, NumberStyles.Integer, DataCulture, out var value) ? value : 0;
    }

    public static ulong ToULong(this ReadOnlySpan<char> text) => Strtoul_Hostside.strtoul(text);
}
