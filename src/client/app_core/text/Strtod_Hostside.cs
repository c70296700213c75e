/*
 * Parses in stages that each consume the front of the span: white space, sign, mantissa, then
 * exponent. TakeMantissa gathers the digits as an integer with a power of ten that accounts for
 * the point, and Scale applies that power together with the written exponent. A text without
 * digits gives zero, and nothing here throws on malformed input.
 */
using Kiln;

/// <summary>Reads the floating-point number at the start of a text, to 18 digits, and ignores the rest.</summary>
[FixedName]
public static class Strtod_Hostside
{
    /// <summary>
    /// The sum of the nine powers 1, 2, 4 up to 256, so any capped exponent stays inside
    /// powersOf10.
    /// </summary>
    [FixedName]
    private const int maxExponent = 511;
    /// <summary>
    /// Eighteen nines still fit in a long; nineteen would not.
    /// </summary>
    private const int MaxDigits = 18;

    // Far beyond any double, yet safe to add to.
    private const long SaturatedExponent = int.MaxValue;

    /// <summary>
    /// Entry i is 10 to the power 2^i, matching bit i of the exponent in Scale.
    /// </summary>
    [FixedName]
    private static readonly double[] powersOf10 = [1e1, 1e2, 1e4, 1e8, 1e16, 1e32, 1e64, 1e128, 1e256];

    public static double strtod(string? text) => strtod(text.AsSpan());

    public static double strtod(ReadOnlySpan<char> text)
    {
        text = text.TrimStart();
        var negative = TakeSign(ref text);
        var fraction = TakeMantissa(ref text, out var exponent);
        // A zero must skip scaling, because zero times an infinite scale would be NaN.
        if (fraction != 0)
            fraction = Scale(fraction, exponent + ReadExponent(text));

        return negative ? -fraction : fraction;
    }

    /// <summary>Skips one sign, and tells whether it was a minus.</summary>
    internal static bool TakeSign(ref ReadOnlySpan<char> text)
    {
        if (text is not [var sign and ('+' or '-'), .. var rest])
            return false;

        text = rest;
        return sign == '-';
    }

    private static double TakeMantissa(ref ReadOnlySpan<char> text, out int exponent)
    {
        var mantissa = 0L;
        var digits = 0;
        var point = -1;
        for (; !text.IsEmpty; text = text[1..])
        {
            // Only the first point is taken; a second one ends the number, so "1.2.3" reads as
            // 1.2.
            if (text[0] == '.' && point < 0)
                point = digits;
            else if (!char.IsAsciiDigit(text[0]))
                break;
            else if (digits++ < MaxDigits)
                mantissa = mantissa * 10 + (text[0] - '0');
        }

        // "12.345" has point 2 and five digits, so 12345 gets exponent -3. Twenty digits without a
        // point get +2 for the two that were dropped.
        exponent = (point < 0 ? digits : point) - Math.Min(digits, MaxDigits);
        var (high, low) = Math.DivRem(mantissa, 1_000_000_000);
        return 1e9 * high + low;
    }

    private static long ReadExponent(ReadOnlySpan<char> text)
    {
        if (text is not ['e' or 'E', .. var digits])
            return 0;

        var negative = TakeSign(ref digits);
        var exponent = 0L;
        // Saturates instead of wrapping, however many digits follow.
        for (var i = 0; i < digits.Length && char.IsAsciiDigit(digits[i]); i++)
            exponent = Math.Min(exponent * 10 + (digits[i] - '0'), SaturatedExponent);

        return negative ? -exponent : exponent;
    }

    private static double Scale(double fraction, long exponent)
    {
        var scale = 1.0;
        var magnitude = Math.Min(Math.Abs(exponent), maxExponent);
        // Multiplies the powers for the set bits: 5 is binary 101, so the scale is 1e1 * 1e4.
        for (var bit = 0; magnitude != 0; bit++, magnitude >>= 1)
        {
            if ((magnitude & 1) != 0)
                scale *= powersOf10[bit];
        }

        return exponent < 0 ? fraction / scale : fraction * scale;
    }
}
