/*
 * Parses the part of a printf conversion between "%" and its letter, and lays out values by it.
 * Read consumes the flags, width and precision from the front of a span and leaves the conversion
 * letter as the next character. The public Append methods work out a sign or prefix and the
 * digits, and all end in the private Append, which alone does the padding. StringFormat reads one
 * field for each conversion and picks the method to call.
 */
using System.Globalization;
using System.Text;
using Kiln;

namespace Keystone;

/// <summary>The flags, width and precision of one printf conversion, and the layout of a value in it. -1 is no precision.</summary>
internal readonly record struct FormatField(FormatField.Flags Options, int Width, int Precision)
{
    /// <summary>
    /// Magnitudes up to this are written as zero without computing digits.
    /// </summary>
    [FixedName]
    private const double DOUBLE_ZERO = 1e-307;
    /// <summary>
    /// The last place in the digit buffer that gets a fraction digit. As place 0 is the carry,
    /// whole and fraction digits computed this way number at most 15 together.
    /// </summary>
    [FixedName]
    private const int MAX_DIGITS = 15;
    private const int DefaultPrecision = 6;

    // Keeps a value such as 0.15, which is stored a little low, from rounding down.
    private const double Addend = 5e-15;

    // No format is meant to be padded further, and a slip of the keyboard must not take the memory.
    private const int MostPadding = 4096;

    // The digits of the largest double, a carry and a point.
    private const int LongestNumber = 312;

    [Flags]
    internal enum Flags { ZEROPAD = 1, PLUS = 4, SPACE = 8, LEFT = 16, SPECIAL = 32 }

    /// <summary>Reads what stands between a "%" and its conversion.</summary>
    public static FormatField Read(ref ReadOnlySpan<char> format)
    {
        // Flags may come in any order and repeat. A zero counts as a flag only before the width:
        // "08" is ZEROPAD and width 8, while "10" is just width 10.
        Flags options = 0;
        for (; !format.IsEmpty && FlagOf(format[0]) is var flag and not 0; format = format[1..])
            options |= flag;

        var width = Math.Min(ReadNumber(ref format), MostPadding);
        if (format is not ['.', ..])
            return new FormatField(options, width, -1);

        // A point without digits after it means precision 0, since ReadNumber gives 0 when there
        // are none.
        format = format[1..];
        return new FormatField(options, width, ReadNumber(ref format));
    }

    /// <summary>The first characters of a text, as many as the precision asks; an emoji or an accented letter is never split.</summary>
    public ReadOnlySpan<char> Cut(ReadOnlySpan<char> text)
    {
        // Counts text elements rather than chars. With precision -1 the loop does not run and the
        // whole text is returned.
        var end = 0;
        for (var kept = 0; kept < Precision && end < text.Length; kept++)
            end += StringInfo.GetNextTextElementLength(text[end..]);

        return Precision < 0 ? text : text[..end];
    }

    /// <summary>
    /// Drops ZEROPAD, so texts, and "inf" and "nan" too, are only ever padded with spaces.
    /// </summary>
    public void AppendText(StringBuilder output, ReadOnlySpan<char> text) =>
        (this with { Options = Options & ~Flags.ZEROPAD }).Append(output, "", 0, text);

    /// <summary>
    /// Negates in unsigned arithmetic, because the magnitude of long.MinValue does not fit in a
    /// long.
    /// </summary>
    public void AppendSigned(StringBuilder output, long value) =>
        AppendInteger(output, SignOf(value < 0), value < 0 ? 0 - (ulong)value : (ulong)value, 10, upperCase: false);

    public void AppendUnsigned(StringBuilder output, ulong value, uint radix, bool upperCase = false)
    {
        // With SPECIAL, 255 in base 16 gives "0xff" and 8 in base 8 gives "010".
        var prefix = !Has(Flags.SPECIAL) || radix == 10 ? "" : radix == 8 ? "0" : upperCase ? "0X" : "0x";
        AppendInteger(output, prefix, value, radix, upperCase);
    }

    public void AppendFixedPoint(StringBuilder output, double value)
    {
        var precision = Precision < 0 ? DefaultPrecision : Math.Min(Precision, MostPadding);
        var (sign, magnitude) = (SignOf(value < 0), Math.Abs(value));
        if (!double.IsFinite(value))
            AppendText(output, sign + (double.IsNaN(value) ? "nan" : "inf"));
        else if (magnitude <= DOUBLE_ZERO)
            Append(output, sign, 0, precision > 0 ? "0." : "0", trailingZeros: precision);
        else
            Append(output, sign, 0, FixedPoint(magnitude, precision, stackalloc char[LongestNumber]));
    }

    private static Flags FlagOf(char character) => character switch
    {
        '-' => Flags.LEFT,
        '+' => Flags.PLUS,
        ' ' => Flags.SPACE,
        '#' => Flags.SPECIAL,
        '0' => Flags.ZEROPAD,
        _ => 0,
    };

    private static int ReadNumber(ref ReadOnlySpan<char> format)
    {
        // Stops growing at int.MaxValue; the long keeps the multiplication by ten from overflowing
        // before that limit is applied.
        long number = 0;
        for (; format is [>= '0' and <= '9', ..]; format = format[1..])
            number = Math.Min(number * 10 + format[0] - '0', int.MaxValue);

        return (int)number;
    }

    /// <summary>
    /// Writes a finite, non-negative number into the caller's buffer and returns a slice of it. For
    /// 9.99 with precision 1, the places hold 0, 9, 9, 9; rounding carries through to place 0, and
    /// the result is "10.0".
    /// </summary>
    private static ReadOnlySpan<char> FixedPoint(double magnitude, int precision, Span<char> digits)
    {
        // The first place is kept free for a carry.
        digits[0] = '0';
        // The long route is taken only below 2^63, where the cast fits; larger values are
        // formatted as doubles.
        var whole = Math.Floor(magnitude);
        _ = whole < long.MaxValue
            ? ((long)whole).TryFormat(digits[1..], out var wholeCount, default, CultureInfo.InvariantCulture)
            : whole.TryFormat(digits[1..], out wholeCount, "F0", CultureInfo.InvariantCulture);

        var (point, end, fraction) = (wholeCount + 1, wholeCount + 1, magnitude - whole);
        for (; end <= MAX_DIGITS; end++)
        {
            // The addend can lift a step to 10. The place is therefore set to '0' first, and AddAt
            // carries the excess to the left.
            fraction = (fraction + Addend) * 10;
            digits[end] = '0';
            AddAt(digits, end, (int)fraction);
            fraction -= (int)fraction;
        }

        // The first dropped digit decides the rounding, with halves going up. At precision 0 the
        // carry lands in the whole part, so 2.5 becomes "3".
        if (point + precision < end)
        {
            end = point + precision;
            AddAt(digits, end - 1, digits[end] >= '5' ? 1 : 0);
        }

        // Moves the fraction one place right to make room for the point; CopyTo copes with the
        // overlap.
        digits[point..end].CopyTo(digits[(point + 1)..]);
        digits[point] = '.';
        return digits[(digits[0] == '0' ? 1 : 0)..(precision > 0 ? end + 1 : point)];
    }

    private static void AddAt(Span<char> digits, int place, int amount)
    {
        // Runs until no carry is left; the free place 0 takes the last one.
        for (; amount > 0; place--)
        {
            (amount, var digit) = Math.DivRem(digits[place] - '0' + amount, 10);
            digits[place] = (char)('0' + digit);
        }
    }

    private bool Has(Flags flag) => (Options & flag) != 0;

    private string SignOf(bool isNegative) => isNegative ? "-" : Has(Flags.PLUS) ? "+" : Has(Flags.SPACE) ? " " : "";

    private void AppendInteger(StringBuilder output, string prefix, ulong value, uint radix, bool upperCase)
    {
        var alphabet = upperCase ? "0123456789ABCDEF" : "0123456789abcdef";
        // Enough for a ulong in base 8, the longest case, with 22 digits.
        Span<char> digits = stackalloc char[24];
        var start = digits.Length;
        // Fills from the end, and runs at least once so that zero is written as "0".
        do
        {
            (value, var digit) = Math.DivRem(value, radix);
            digits[--start] = alphabet[(int)digit];
        }
        while (value != 0);

        // Precision is a minimum of digits here: 42 with precision 5 gets three leading zeros. A
        // precision of -1 clamps to none.
        Append(output, prefix, Math.Clamp(Precision - digits[start..].Length, 0, MostPadding), digits[start..]);
    }

    private void Append(StringBuilder output, string prefix, int leadingZeros, ReadOnlySpan<char> body, int trailingZeros = 0)
    {
        var padding = Math.Max(0, Width - prefix.Length - leadingZeros - body.Length - trailingZeros);
        // LEFT wins over ZEROPAD. Zeros go between prefix and digits, so 42 with "+06" becomes
        // "+00042".
        var (before, zeros, after) = Has(Flags.LEFT) ? (0, 0, padding) : Has(Flags.ZEROPAD) ? (0, padding, 0) : (padding, 0, 0);
        output.Append(' ', before).Append(prefix).Append('0', zeros + leadingZeros);
        output.Append(body).Append('0', trailingZeros).Append(' ', after);
    }
}
