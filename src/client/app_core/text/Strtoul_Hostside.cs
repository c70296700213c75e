/*
 * Skips white space and one sign, picks the radix from the prefix, and lets ReadDigits add up
 * digits until a character does not belong to that radix.
 */
using Kiln;

/// <summary>Reads the unsigned number at the start of a text: "0x" means hexadecimal, "0" octal, and a minus sign is ignored.</summary>
[FixedName]
public static class Strtoul_Hostside
{
    public static ulong strtoul(string? text) => strtoul(text.AsSpan());

    public static ulong strtoul(ReadOnlySpan<char> text)
    {
        text = text.TrimStart();
        Strtod_Hostside.TakeSign(ref text);
        // The "0x" arm must come first, or the octal arm would take it and stop at the "x". "010"
        // reads as 8, and a lone "0" leaves no digits and gives 0.
        return text switch
        {
            ['0', 'x' or 'X', .. var digits] => ReadDigits(digits, 16),
            ['0', .. var digits] => ReadDigits(digits, 8),
            _ => ReadDigits(text, 10),
        };
    }

    private static ulong ReadDigits(ReadOnlySpan<char> digits, uint radix)
    {
        var (cutoff, cutlim) = Math.DivRem(ulong.MaxValue, radix);
        var value = 0UL;
        foreach (var character in digits)
        {
            // The hex lookup serves all three radixes, so the second test rejects digits too large
            // for this one: "18" after an octal prefix reads as 1.
            if (!ConvertExt.TryGetHexValue(character, out var digit) || digit >= radix)
                break;

            // Tested before multiplying, which would wrap. In decimal the cutoff is
            // 1844674407370955161 with a last digit of at most 5.
            if (value > cutoff || (value == cutoff && digit > cutlim))
                return ulong.MaxValue;

            value = value * radix + digit;
        }

        return value;
    }
}
