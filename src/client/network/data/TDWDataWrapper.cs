/*
 * Pairs a value with its type code and keeps it in one of two fields: long_data for BOOL to LONG,
 * data for the rest. The code decides which field the properties read, so both constructors that
 * fill the fields must keep to that split. Data gives the value in its own type, while LongData
 * and the narrower getters built on it convert. No field changes after construction, which lets
 * Null be shared.
 */
using System.Globalization;
using Kiln;

namespace Tdw2.Entities.Data;

/// <summary>One value with its type code. Booleans and integers, the bulk of the protocol, are held unboxed.</summary>
public sealed class TDWDataWrapper
{
    [FixedName]
    private readonly TDWDataType type;
    [FixedName]
    private readonly object? data;
    [FixedName]
    private readonly long long_data;

    /// <summary>For the codes BOOL to LONG, <paramref name="data"/> must be a boxed 64-bit integer.</summary>
    public TDWDataWrapper(TDWDataType tp, object? data)
    {
        type = tp;
        // The cast only unboxes: a boxed int throws an InvalidCastException, and null a
        // NullReferenceException.
        if (IsIntegral)
            long_data = (long)data!;
        else
            this.data = data;
    }

    public TDWDataWrapper(TDWDataType tp, bool value) : this(tp, TDWDataType.BOOL, value ? 1 : 0) { }

    public TDWDataWrapper(TDWDataType tp, byte value) : this(tp, TDWDataType.BYTE, value) { }

    public TDWDataWrapper(TDWDataType tp, short value) : this(tp, TDWDataType.SHORT, value) { }

    public TDWDataWrapper(TDWDataType tp, int value) : this(tp, TDWDataType.INT, value) { }

    public TDWDataWrapper(TDWDataType tp, long value) : this(tp, TDWDataType.LONG, value) { }

    public TDWDataWrapper(bool value) : this(TDWDataType.BOOL, value) { }

    public TDWDataWrapper(byte value) : this(TDWDataType.BYTE, value) { }

    public TDWDataWrapper(short value) : this(TDWDataType.SHORT, value) { }

    public TDWDataWrapper(int value) : this(TDWDataType.INT, value) { }

    public TDWDataWrapper(long value) : this(TDWDataType.LONG, value) { }

    /// <summary>
    /// A code that differs from the value's type is logged and the value dropped: INT given a byte
    /// 5 then reads as 0.
    /// </summary>
    private TDWDataWrapper(TDWDataType tp, TDWDataType typeOfValue, long value)
    {
        type = tp;
        if (tp == typeOfValue)
            long_data = value;
        else
            EngineLog.Error("TDWDataWrapper type not match!!!");
    }

    public TDWDataType Type => type;

    public object? Data => type switch
    {
        TDWDataType.BOOL => long_data == 1,
        TDWDataType.BYTE => (byte)long_data,
        TDWDataType.SHORT => (short)long_data,
        TDWDataType.INT => (int)long_data,
        TDWDataType.LONG => long_data,
        _ => data,
    };

    /// <summary>The value as an integer whatever its code; 0 when it does not convert.</summary>
    public long LongData => IsIntegral ? long_data : ConvertToLong(data);

    public bool BoolData => LongData != 0;

    /// <summary>
    /// The cast keeps only the low 8 bits, so 300 reads as 44.
    /// </summary>
    public byte ByteData => (byte)LongData;

    public short ShortData => (short)LongData;

    public int IntData => (int)LongData;

    public bool IsNull => type switch
    {
        TDWDataType.NULL => true,
        >= TDWDataType.BOOL and <= TDWDataType.DOUBLE => false,
        _ => data is null,
    };

    internal static TDWDataWrapper Null { get; } = new(TDWDataType.NULL, null);

    private bool IsIntegral => type is >= TDWDataType.BOOL and <= TDWDataType.LONG;

    /// <summary>
    /// Text must be a whole number, so "12" gives 12 and "1.5" gives 0. Floating values round to
    /// the nearest integer, halves to the even one, so 2.5 gives 2; NaN overflows and gives 0.
    /// </summary>
    private static long ConvertToLong(object? value)
    {
        if (value is string text)
            return long.TryParse(text, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;

        try
        {
            return (value as IConvertible)?.ToInt64(CultureInfo.InvariantCulture) ?? 0;
        }
        catch (Exception e) when (e is OverflowException or InvalidCastException or FormatException)
        {
            return 0;
        }
    }
}
