/// <summary>Bytes to upper-case hexadecimal text, and back.</summary>
public static class ConvertExt
{
    /// <summary>
    /// FromHexString uses the length, 16, as its number base.
    /// </summary>
    private const string SHexDigits = "0123456789ABCDEF";

    public static string ToHexString(byte[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return ToHexString(value, 0, value.Length);
    }

    public static string ToHexString(byte[] value, int startIndex, int count)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentOutOfRangeException.ThrowIfNegative(startIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(startIndex, value.Length);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // Subtracting avoids the overflow that startIndex + count could cause; the checks above
        // keep the difference from being negative.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, value.Length - startIndex);
        return Convert.ToHexString(value, startIndex, count);
    }

    /// <summary>
    /// Accepts both cases of letter and turns an empty text into an empty array.
    /// </summary>
    public static byte[] FromHexString(string hexString)
    {
        ArgumentNullException.ThrowIfNull(hexString);
        if (hexString.Length % 2 != 0)
            throw new FormatException("The hex string must have an even length.");

        var bytes = new byte[hexString.Length / 2];
        for (var i = 0; i < hexString.Length; i++)
        {
            if (!TryGetHexValue(hexString[i], out var digit))
                throw new FormatException($"Invalid hexadecimal character '{hexString[i]}' at position {i}.");

            // Each byte takes two characters, the high digit first: "7F" stores 7, then 7 * 16 +
            // 15 = 127.
            bytes[i / 2] = (byte)(bytes[i / 2] * SHexDigits.Length + digit);
        }

        return bytes;
    }

    /// <summary>
    /// The value is 0 both for '0' and for a character that is no hex digit, so only the returned
    /// bool tells them apart.
    /// </summary>
    public static bool TryGetHexValue(char c, out byte value)
    {
        value = (byte)(c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => 0,
        });
        return char.IsAsciiHexDigit(c);
    }
}
