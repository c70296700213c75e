/*
 * Reads values from an ITDWObject when the sender may have left a key out or chosen another type.
 * Most readers first call Find, which turns a null object and a missing key into one null result,
 * then choose by the wrapper's type tag. The int, float and double readers all convert the result
 * of TryGetNumber, while TryGetLong has its own path for integers. The array readers guard only
 * against a null object and leave the rest to the object's own getters.
 */
using System.Globalization;
using System.Text;
using Tdw2.Entities.Data;

/// <summary>Tolerant reads of typed objects: a missing key or another type than expected gives a neutral value.</summary>
public static class MessageExtension
{
    /// <summary>
    /// The range test on the tag depends on the declared order of TDWDataType from BYTE to LONG, so
    /// reordering that enum changes what counts as an integer. Text is parsed in the invariant
    /// culture: "12.5" gives 12.5 on any device, and "abc" falls through to 0.
    /// </summary>
    public static double TryGetNumber(this ITDWObject? obj, string key) => Find(obj, key) switch
    {
        { Type: >= TDWDataType.BYTE and <= TDWDataType.LONG } value => value.LongData,
        { Type: TDWDataType.FLOAT, Data: float single } => single,
        { Type: TDWDataType.DOUBLE, Data: double number } => number,
        { Type: TDWDataType.UTF_STRING, Data: string text } when double.TryParse(text, CultureInfo.InvariantCulture, out var n) => n,
        _ => 0,
    };

    /// <summary>
    /// The cast drops the fraction toward zero, so 3.9 and the text "3.9" both give 3.
    /// </summary>
    public static int TryGetInt(this ITDWObject? obj, string key) => (int)obj.TryGetNumber(key);

    public static float TryGetFloat(this ITDWObject? obj, string key) => (float)obj.TryGetNumber(key);

    public static double TryGetDouble(this ITDWObject? obj, string key) => obj.TryGetNumber(key);

    /// <summary>
    /// Integers skip TryGetNumber because a double is exact only up to 2^53: 9007199254740993 would
    /// come back as 9007199254740992.
    /// </summary>
    public static long TryGetLong(this ITDWObject? obj, string key) => Find(obj, key) switch
    {
        { Type: (>= TDWDataType.BYTE and <= TDWDataType.LONG) or TDWDataType.UTF_STRING } value => value.LongData,
        { Type: TDWDataType.FLOAT or TDWDataType.DOUBLE } => (long)obj.TryGetNumber(key),
        _ => 0,
    };

    /// <summary>
    /// Only INT and BOOL tags count, so a LONG holding 1 reads as false.
    /// </summary>
    public static bool TryGetBool(this ITDWObject? obj, string key) =>
        Find(obj, key) is { Type: TDWDataType.INT or TDWDataType.BOOL, BoolData: true };

    /// <summary>A short string as it is, anything else as its number, and the empty text for a missing key.</summary>
    public static string? TryGetString(this ITDWObject? obj, string key) => Find(obj, key) switch
    {
        null => "",
        { Type: TDWDataType.UTF_STRING } value => (string?)value.Data,
        _ => obj.TryGetNumber(key).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>Joins a long text that was sent as an array of short strings.</summary>
    public static string TryMergeString(this ITDWObject obj, string key)
    {
        if (obj.GetTDWArray(key) is not { } pieces)
            return "";

        var text = new StringBuilder();
        // Append adds nothing for a null piece, so "ab", null, "cd" gives "abcd".
        for (var i = 0; i < pieces.Size(); i++)
            text.Append(pieces.GetUtfString(i));
        return text.ToString();
    }

    public static ITDWObject? TryGetObj(this ITDWObject? obj, string key) =>
        Find(obj, key) is { Type: TDWDataType.TDW_OBJECT } value ? (ITDWObject?)value.Data : null;

    /// <summary>
    /// The cast is to the concrete class, so another implementation of ITDWArray throws here. The
    /// result can be null, which IsNullOrEmpty accepts.
    /// </summary>
    public static TDWArray? TryGetArray(this ITDWObject? obj, string key) => (TDWArray?)obj?.GetTDWArray(key);

    public static int[]? TryGetIntArray(this ITDWObject? obj, string key) => obj?.GetIntArray(key);

    /// <summary>
    /// Not an extension method: obj.GetLong(key) would bind to the interface's own method anyway,
    /// so this is called by class name. Find returns a wrapper only for a non-null object, which
    /// justifies the "!".
    /// </summary>
    public static long GetLong(ITDWObject? obj, string key) => Find(obj, key) is null ? 0 : obj!.GetLong(key);

    public static bool IsNullOrEmpty(this TDWArray? array) => array is null || array.Size() == 0;

    private static TDWDataWrapper? Find(ITDWObject? obj, string key) => obj is not null && obj.ContainsKey(key) ? obj.GetData(key) : null;
}
