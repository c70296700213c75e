/*
 * Formats numbers, durations and names for display. Digits go through the invariant culture, so
 * the device's region does not change them, while the unit words of FormatPassedTime come from the
 * localization. The signed formatters write Sign and then the absolute value, which keeps the size
 * thresholds free of negative cases. IntToString and GenerateRandomStr keep static state without a
 * lock, so call them from one thread.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Kiln;
using static System.FormattableString;

/// <summary>Texts for what players see: short and grouped numbers, numerals, timers and names cut to a width.</summary>
public static partial class StringUtils
{
    /// <summary>
    /// Once the dictionary holds this many texts, new values are still formatted but no longer
    /// stored; nothing is evicted.
    /// </summary>
    private const int MaxCachedIntTexts = 4000;

    /// <summary>
    /// Covers 0 to 100, with each value as its own index.
    /// </summary>
    [FixedName]
    private static readonly string[] s_num_string = [.. Enumerable.Range(0, 101).Select(DecimalText)];
    [FixedName]
    private static readonly Dictionary<int, string> intValueToString = new(1000);

    [FixedName]
    private static readonly string[] s_roman_level =
    [
        "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X",
        "XI", "XII", "XIII", "XIV", "XV", "XVI", "XVII", "XVIII", "XIX", "XX",
        "XXI", "XXII", "XXIII", "XXIV", "XXV", "XXVI", "XXVII", "XXVIII", "XXIX", "XXX",
    ];

    /// <summary>
    /// Counts the calls of GenerateRandomStr and is never reset.
    /// </summary>
    [FixedName]
    private static int rep;

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    /// <summary>True for an optional sign and any number of digits, none included.</summary>
    public static bool IsInt(this string text) => IntPattern().IsMatch(text);

    /// <summary>
    /// Turns the two characters backslash and "n" into one real line feed.
    /// </summary>
    public static string FixNewLine(this string text) => text.Replace("\\n", "\n");

    /// <summary>The decimal text, from a cache, so that a counter drawn every frame allocates nothing.</summary>
    public static string IntToString(int value)
    {
        // The cast turns negative values into very large ones, so one comparison rules out both
        // ends: -1 becomes 4294967295.
        if ((uint)value < s_num_string.Length)
            return s_num_string[value];

        if (value == -1)
            return "-1";

        if (intValueToString.TryGetValue(value, out var text))
            return text;

        text = DecimalText(value);
        if (intValueToString.Count < MaxCachedIntTexts)
            intValueToString.Add(value, text);

        return text;
    }

    public static string GetMD5(string text) => AESHelper.GetMd5Hash(text);

    /// <summary>The text before the last separator, which must be there.</summary>
    public static string GetFileNameNoExtension(this string? path, char separator = '.') =>
        path.IsNullOrEmpty() ? "" : path[..path.LastIndexOf(separator)];

    /// <summary>
    /// Without a separator LastIndexOf gives -1, and the added 1 makes the slice start at 0, so the
    /// whole path comes back.
    /// </summary>
    public static string GetFileName(this string? path, char separator = '/') =>
        path.IsNullOrEmpty() ? "" : path[(path.LastIndexOf(separator) + 1)..];

    public static string GetFormattedSeperatorNum(long value) => Invariant($"{Sign(value)}{Magnitude(value):N0}");

    public static string GetFormattedSeperatorNum(int value) => GetFormattedSeperatorNum((long)value);

    /// <summary>
    /// A text with a point or a percent sign counts as already formatted and is returned as it is.
    /// </summary>
    public static string GetFormattedSeperatorNum(string? text) => text.AsSpan().ContainsAny('.', '%') ? text! : Invariant($"{text.ToLong():N0}");

    public static string GetFormattedInt(int value) => GetFormattedLong(value);

    /// <summary>
    /// Has no step above millions, unlike GetFormattedStr: 1500 gives "1.5K" and 3000000000 gives
    /// "3000.0M". Values below 1000 are written whole.
    /// </summary>
    public static string GetFormattedLong(long value)
    {
        var magnitude = Magnitude(value);
        var millions = magnitude / 1e6f;
        var thousands = magnitude / 1e3f;
        return millions >= 1 ? Invariant($"{Sign(value)}{millions:F1}M")
            : thousands >= 1 ? Invariant($"{Sign(value)}{thousands:F1}K")
            : Invariant($"{Sign(value)}{magnitude}");
    }

    /// <summary>
    /// The arms run from the largest down, so the first match picks the unit. NaN fails each
    /// comparison and reaches the last arm.
    /// </summary>
    public static string GetFormattedStr(double value) => Math.Abs(value) switch
    {
        >= 1e9 and var magnitude => Invariant($"{Sign(value)}{magnitude / 1e9:F1}G"),
        >= 1e6 and var magnitude => Invariant($"{Sign(value)}{magnitude / 1e6:F1}M"),
        >= 1e3 and var magnitude => Invariant($"{Sign(value)}{magnitude / 1e3:F1}K"),
        var magnitude => Invariant($"{Sign(value)}{magnitude}"),
    };

    /// <summary>A fraction as a percentage: 0.5 is fifty per cent.</summary>
    public static string GetFormattedPercentStr(double value) => Invariant($"{Sign(value)}{Math.Abs(value):P}");

    public static string GenerateRandomStr(int codeCount)
    {
        // The call count goes into the seed so that two calls within one tick differ.
        var call = rep++;
        var ticks = Time.LocalNow.Ticks + call;
        // A long shift uses only the low six bits of its count, so a growing call count stays
        // valid. The cast keeps the low 32 bits as the seed.
        var random = new Random((int)(ticks | (ticks >> (call + 1))));
        var digits = new StringBuilder();
        for (var i = 0; i < codeCount; i++)
            digits.Append((char)('0' + random.Next() % 10));

        return digits.ToString();
    }

    /// <summary>The text as an SQL string literal.</summary>
    public static string FormatDBString(string? text) => $"'{text?.Replace("'", "''")}'";

    /// <summary>
    /// Level 1 sits at index 0. Levels outside 1 to 30 give an empty text.
    /// </summary>
    public static string ConvertToRomanFromInt(int level) => level >= 1 && level <= s_roman_level.Length ? s_roman_level[level - 1] : "";

    /// <summary>How long ago, in whole days, hours or minutes, and never less than one minute.</summary>
    public static string FormatPassedTime(double seconds)
    {
        // The casts drop the fraction, so 7199 seconds is one hour. Anything under a minute,
        // negative values included, falls to the last arm and counts as 1.
        var (count, unitKey) = seconds switch
        {
            >= TimerComponent.SecondsPerDay => ((long)(seconds / TimerComponent.SecondsPerDay), "100167"),
            >= TimerComponent.SecondsPerHour => ((long)(seconds / TimerComponent.SecondsPerHour), "100166"),
            >= TimerComponent.SecondsPerMinute => ((long)(seconds / TimerComponent.SecondsPerMinute), "100165"),
            _ => (1, "100165"),
        };
        return $"{count}{GameEntry.Localization.GetString(unitKey)} {GameEntry.Localization.GetString("100168")}";
    }

    public static void SplitString(string text, char separator, out List<string> list) => list = [.. text.Split(separator)];

    public static string[] SplitString(string text, char separator) => text.Split(separator);

    public static string GetTimerString(long seconds) => GameEntry.Timer.SecondsToSecondString(seconds, ":");

    /// <summary>
    /// Counts characters, not the screen width that SubstringEx uses, and adds no dots. A negative
    /// maxLen throws.
    /// </summary>
    public static string FormatStringMaxLength(string text, int maxLen)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Length > maxLen ? text[..maxLen] : text;
    }

    /// <summary>Groups the characters in threes with ",", whatever the player's region.</summary>
    public static string S2Sec(string? text)
    {
        if (text.IsNullOrEmpty())
            return "";

        // Written from the front in one pass: the first group takes what is left over by the threes.
        var firstDigit = text[0] == '-' ? 1 : 0;
        var digits = text.Length - firstDigit;
        // string.Create needs the exact final length: six digits take one comma and seven take
        // two. The minus sign is left out of the count so that it never gets a comma after it.
        var commas = Math.Max(digits - 1, 0) / 3;
        return string.Create(text.Length + commas, (text, firstDigit), static (grouped, state) =>
        {
            var (source, first) = state;
            source.AsSpan(0, first).CopyTo(grouped);
            // With no remainder the first group is a full three. "1234567" leaves 7 % 3 = 1, so
            // the groups are "1", "234" and "567".
            var group = (source.Length - first) % 3 is 0 ? 3 : (source.Length - first) % 3;
            var (from, to) = (first, first);
            while (from < source.Length)
            {
                source.AsSpan(from, group).CopyTo(grouped[to..]);
                (from, to) = (from + group, to + group);
                // A comma is written only when another group follows, which matches the count
                // above.
                if (from < source.Length)
                    grouped[to++] = ',';
                group = 3;
            }
        });
    }

    public static string S2Sec(int value) => S2Sec(DecimalText(value));

    public static int TryParseInt(string? text) => text.ToInt();

    /// <summary>The width on screen, in which an ideograph counts twice.</summary>
    public static int GetLengthByChar(this string? text)
    {
        var width = 0;
        foreach (var character in text.AsSpan())
            width += Width(character);

        return width;
    }

    /// <summary>The shortest prefix that is <paramref name="len"/> wide, with "..." when that cuts anything off.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? SubstringEx(this string? text, int len)
    {
        if (text.IsNullOrEmpty())
            return text;

        var length = 0;
        // Stops once the width reaches len, so a double-width character may overshoot by one: two
        // ideographs with a len of 3 are both kept, 4 wide. The dots are not counted in len.
        for (var width = 0; width < len && length < text.Length; length++)
            width += Width(text[length]);

        return length == text.Length ? text : text[..length] + "...";
    }

    public static string ByteArrayToString(byte[] bytes) => Convert.ToHexStringLower(bytes);

    /// <summary>
    /// Characters outside this range count once, so a surrogate pair adds 2, one for each half.
    /// </summary>
    private static int Width(char character) => character is >= '\u4E00' and <= '\u9FA5' ? 2 : 1;

    private static string DecimalText(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Converting a large long to double may round it but cannot change its sign. Zero and NaN get
    /// no sign.
    /// </summary>
    private static string Sign(double value) => value < 0 ? "-" : "";

    /// <summary>
    /// Negating in unsigned arithmetic also works for long.MinValue, whose absolute value does not
    /// fit in a long and would make Math.Abs throw.
    /// </summary>
    private static ulong Magnitude(long value) => value < 0 ? 0 - (ulong)value : (ulong)value;

    /// <summary>
    /// Checks the form only, not the range: twenty digits match, and so does a lone "+".
    /// </summary>
    [GeneratedRegex(@"^[+-]?\d*$")]
    private static partial Regex IntPattern();
}
