using System.Globalization;

namespace Cairnhold;

/// <summary>The numbers and number lists of the framework's files. A number that cannot be read is 0.</summary>
public static class StringExtensions
{
    private const string ListSeparator = "|";

    public static int IntValue(this string? s) => s.ToInt();

    public static uint UIntValue(this string? s) => uint.TryParse(s, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static ulong ULongValue(this string? s) => ulong.TryParse(s, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static byte ByteValue(this string? s) => byte.TryParse(s, CultureInfo.InvariantCulture, out var value) ? value : default;

    /// <summary>Unlike the other members, this throws for an item that is no number.</summary>
    public static int[] IntArrayValue(this string s, string split = ",") => global::StringExtensions.ParseStrictly(s, split);

    /// <summary>Reads a list such as "1-3|7".</summary>
    public static int[] SplitStringToIntArray(this string s) => global::StringExtensions.ExpandRanges(s, ListSeparator[0])
        ?? throw new ArgumentException($"The list has more than {(global::StringExtensions.MaxExpandedValues)} values.");

    /// <summary>Writes a list such as "1-3|7". An array of three or more is sorted in place.</summary>
    public static string IntArrayToString(this int[] ar)
    {
        if (ar.Length < 3)
            return Join(ListSeparator, ar);

        Array.Sort(ar);
        var runs = new List<string>();
        for (int first = 0, last = 0; last < ar.Length; first = ++last)
        {
            while (last + 1 < ar.Length && ar[last + 1] == ar[last] + 1L)
                last++;

            runs.Add(last == first ? $"{ar[first]}" : $"{ar[first]}-{ar[last]}");
        }

        return string.Join(ListSeparator, runs);
    }

    public static string Join<T>(string separator, T[] array) => string.Join(separator, array);
}
