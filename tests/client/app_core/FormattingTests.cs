/*
 * Fixes the texts that the string helpers and the timer produce for numbers, names, paths and
 * elapsed times. Most cases sit on a boundary, where a rounding or comparison change would show
 * first. The tests of elapsed time need the services running and a dictionary loaded, because the
 * units come from there.
 */
namespace Keystone.Tests;

public sealed class FormattingTests : ClientTest
{
    /// <summary>
    /// The unit is chosen before rounding, so 999999 becomes 999.999 and then 1000.0K, not 1.0M.
    /// The smallest int has no positive counterpart in its type, so it tests how the sign is
    /// handled.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0K")]
    [InlineData(999999, "1000.0K")]
    [InlineData(2500000, "2.5M")]
    [InlineData(-1500, "-1.5K")]
    [InlineData(int.MinValue, "-2147.5M")]
    public void Large_numbers_get_a_suffix(int value, string expected) => Assert.Equal(expected, StringUtils.GetFormattedInt(value));

    [Fact]
    public void Numbers_are_shortened_and_grouped()
    {
        Assert.Equal(("1.2G", "-12.5"), (StringUtils.GetFormattedStr(1234567890), StringUtils.GetFormattedStr(-12.5)));
        Assert.Equal("-9,223,372,036,854,775,808", StringUtils.GetFormattedSeperatorNum(long.MinValue));
        Assert.Equal(("50%", "1,234"), (StringUtils.GetFormattedSeperatorNum("50%"), StringUtils.GetFormattedSeperatorNum("1234")));
        Assert.Equal(["1,234,567", "-123,456", "123"], new[] { 1234567, -123456, 123 }.Select(StringUtils.S2Sec));
        Assert.Equal(["", "-", "1", "1,234", "-12,345", "ab,cde"], new[] { "", "-", "1", "1234", "-12345", "abcde" }.Select(StringUtils.S2Sec));
        // A text of 1,048,576 digits gets a comma for each full group of three after the first
        // digit, (1,048,576 - 1) / 3 = 349,525 of them, and so 1,398,101 characters in all.
        Assert.Equal((1 << 20) + ((1 << 20) - 1) / 3, StringUtils.S2Sec(new string('9', 1 << 20)).Length);
        // Numbers outside 1 to 30 give an empty text.
        Assert.Equal(["", "XIV", "XXX", ""], new[] { 0, 14, 30, 31 }.Select(StringUtils.ConvertToRomanFromInt));
        Assert.Same(StringUtils.IntToString(777), StringUtils.IntToString(777));
    }

    /// <summary>
    /// A Chinese character counts as 2 and a Latin letter as 1. Characters are taken until the
    /// width is reached, so the one that crosses the limit stays: at width 3 the second character
    /// brings the sum to 4. The dots appear only if something is left over, which is why the third
    /// case has none.
    /// </summary>
    [Theory]
    [InlineData("汉字ab", 3, "汉字...")]
    [InlineData("汉字ab", 6, "汉字ab")]
    [InlineData("a汉", 2, "a汉")]
    [InlineData("abc", 0, "...")]
    public void Names_are_cut_by_their_width(string text, int width, string expected) => Assert.Equal(expected, text.SubstringEx(width));

    [Fact]
    public void Paths_and_literals_are_taken_apart_and_quoted()
    {
        Assert.Equal(("a/b", "b.c"), ("a/b.c".GetFileNameNoExtension('.'), "a/b.c".GetFileName('/')));
        Assert.Throws<ArgumentOutOfRangeException>(() => "abc".GetFileNameNoExtension('.'));
        Assert.Equal("'O''Neil'", StringUtils.FormatDBString("O'Neil"));
        Assert.Equal([true, true, false], new[] { "", "-", "1.0" }.Select(StringUtils.IsInt));
        Assert.Matches("^[0-9]{12}$", StringUtils.GenerateRandomStr(12));
    }

    [Fact]
    public void Elapsed_times_come_from_the_dictionary()
    {
        StartServices();
        GameEntry.Localization.ParseTxtDictionary(
            "100165=m\n100166=h\n100167=d\n100168=ago\n100355=now\n390504={0} min\n390505={0} hours\n390506={0} days");

        // Less than a minute counts as one, and beyond that fractions are dropped: 3599 seconds
        // are 59 minutes, and 90000 seconds, or 25 hours, are one day.
        Assert.Equal(["1m ago", "59m ago", "1h ago", "1d ago"], new[] { 59.0, 3599, 3600, 90000 }.Select(StringUtils.FormatPassedTime));
        // Here a limit still belongs to the smaller unit: 60 seconds are now, 3600 are 60 minutes
        // and 86400 are 24 hours. One second more than a day moves on to days.
        Assert.Equal(
            ["now", "1 min", "60 min", "24 hours", "1 days"],
            new[] { 60, 61, 3600, 86400, 86401 }.Select(seconds => GameEntry.Timer.PassTimeSecondString(seconds * 1000L, isMstime: true)));
    }

    [Fact]
    public void The_sample_names_the_units_of_passed_time()
    {
        StartServices();
        // Reads the sample's own dictionary from beside the test binaries, so a unit missing there
        // fails this test.
        GameEntry.Localization.ParseTxtDictionary(File.ReadAllText(Path.Join(AppContext.BaseDirectory, "sample", "Dialog.txt")));

        Assert.Equal(["1m ago", "2h ago", "3d ago"], new[] { 30.0, 7200, 3 * 86400 }.Select(StringUtils.FormatPassedTime));
    }
}
