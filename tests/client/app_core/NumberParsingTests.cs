/*
 * Pins down, case by case, what the client's number readers make of blanks, signs, trailing junk,
 * overflow and missing input. The expected values are the contract: a reader that throws, wraps or
 * rounds differently on one of these inputs fails here. The cases share no state, so their order
 * does not matter.
 */
namespace Keystone.Tests;

public sealed class NumberParsingTests
{
    /// <summary>
    /// The span overload reads digits from the front and clamps on overflow, while the string
    /// overload wants the whole text to be one number in range: "99999999999" scans to int.MaxValue
    /// but parses to 0.
    /// </summary>
    [Theory]
    [InlineData("  -42abc", -42, 0)]
    [InlineData("- 5", 0, 0)]
    [InlineData(" 12 ", 12, 12)]
    [InlineData("99999999999", int.MaxValue, 0)]
    [InlineData("-2147483648", int.MinValue, int.MinValue)]
    [InlineData("+", 0, 0)]
    public void A_span_is_scanned_and_a_text_is_parsed(string text, int scanned, int parsed) =>
        Assert.Equal((scanned, parsed), (text.AsSpan().ToInt(), text.ToInt()));

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4; 1L &lt;&lt; 40 does not fit
    /// an int and gives 0, as null does.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(7L, 7)]
    [InlineData(1L << 40, 0)]
    [InlineData("8", 8)]
    [InlineData(null, 0)]
    public void Boxed_values_round_halves_to_even(object? value, int expected) => Assert.Equal(expected, value.ToInt());

    [Theory]
    [InlineData("12.9", 12)]
    [InlineData("abc", 0)]
    [InlineData(null, 0)]
    public void A_long_ends_at_the_point(string? text, long expected) => Assert.Equal(expected, text.ToLong());

    /// <summary>
    /// An exponent without digits is dropped ("1.5ex" is 1.5). 4294967297 is 2^32 + 1, so an
    /// exponent counted in 32 bits would wrap to 1 and give 10 instead of infinity.
    /// </summary>
    [Theory]
    [InlineData("  1.5e3", 1500)]
    [InlineData("1.5ex", 1.5)]
    [InlineData("-.5", -0.5)]
    [InlineData("25e-2.7", 0.25)]
    [InlineData("1.2.3", 1.2)]
    [InlineData("1e600", double.PositiveInfinity)]
    [InlineData("0e600", 0)]
    [InlineData("1e4294967297", double.PositiveInfinity)]
    [InlineData("1e-99999999999999999999999", 0)]
    [InlineData("1000000000000000009999999", 1e24)]
    [InlineData("e5", 0)]
    public void Floating_point_numbers_are_read_from_the_front(string text, double expected) =>
        Assert.Equal(expected, Strtod_Hostside.strtod(text));

    /// <summary>
    /// A leading 0 picks base 8, where 8 is no digit, so "08" ends after its zero. The minus sign
    /// in " -5a" is passed over, and 2^64 is clamped.
    /// </summary>
    [Theory]
    [InlineData("0x1F", 31)]
    [InlineData("010", 8)]
    [InlineData("08", 0)]
    [InlineData(" -5a", 5)]
    [InlineData("18446744073709551614", ulong.MaxValue - 1)]
    [InlineData("18446744073709551616", ulong.MaxValue)]
    public void Unsigned_numbers_choose_their_base(string text, ulong expected) => Assert.Equal(expected, Strtoul_Hostside.strtoul(text));

    [Fact]
    public void Hexadecimal_text_is_checked()
    {
        Assert.Equal("0AFF", ConvertExt.ToHexString(ConvertExt.FromHexString("0aFF")));
        Assert.Equal(
            "The hex string must have an even length.", Assert.Throws<FormatException>(() => ConvertExt.FromHexString("abc")).Message);
        Assert.Equal(
            "Invalid hexadecimal character 'g' at position 1.",
            Assert.Throws<FormatException>(() => ConvertExt.FromHexString("0g")).Message);
        // Offset 1 and count 2 reach one past the end of two bytes, and the exception has to name
        // count.
        Assert.Throws<ArgumentOutOfRangeException>("count", () => ConvertExt.ToHexString([1, 2], 1, 2));
    }
}
