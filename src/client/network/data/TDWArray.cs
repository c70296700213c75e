/*
 * Stores tagged values in a list, in the order they were added, and hands the array to the shared
 * serializer for binary and JSON output. The typed Add methods wrap their value and end in Add,
 * the one place where the list grows. Getters go one of two ways: the integer ones and GetBool
 * read LongData through IntegerAt and narrow it, while the others cast the stored value as it is.
 * That difference decides what a wrong index or a wrong type does. Some getters are virtual, so a
 * subclass can change how they read.
 */
using Kiln;
using Tdw2.Protocol.Serialization;
using Tdw2.Util;

namespace Tdw2.Entities.Data;

/// <summary>A typed array of the game-server protocol. Past its end the integer getters give 0 and the others fail.</summary>
public class TDWArray : ITDWArray
{
    [FixedName]
    private readonly ITDWDataSerializer serializer = DefaultTDWDataSerializer.Instance;
    [FixedName]
    private readonly List<TDWDataWrapper> dataHolder = [];

    public bool Contains(object? obj)
    {
        // Nested containers are refused outright instead of being compared by reference.
        if (obj is ITDWArray or ITDWObject)
            throw new NotSupportedException("ITDWArray and ITDWObject are not supported by this method.");
        // Equals on boxed values needs the same type as well as the same number, so an int 5 does
        // not match a stored long 5. Plain arrays match only as the same instance, and null
        // matches an element whose Data is null.
        return dataHolder.Exists(element => Equals(element.Data, obj));
    }

    public object? GetElementAt(int index) => dataHolder[index].Data;

    public TDWDataWrapper GetWrappedElementAt(int index) => dataHolder[index];

    /// <summary>Removes an element and returns its value.</summary>
    public object? RemoveElementAt(int index)
    {
        // Read before removal, because RemoveAt moves later elements down by one: removing index 1
        // from a, b, c returns b and leaves c at index 1. A bad index throws here, with the list
        // unchanged.
        var removed = GetElementAt(index);
        dataHolder.RemoveAt(index);
        return removed;
    }

    public int Size() => dataHolder.Count;

    public ByteArray ToBinary() => serializer.Array2Binary(this, new ByteArray());

    /// <summary>
    /// The tree is flattened first, and the serializer gets that result instead of this array.
    /// </summary>
    public string ToJson() => serializer.Array2Json(TDWJson.Flatten(this));

    /// <summary>
    /// Wraps the array in a temporary element, so the dump starts from a tagged value like any
    /// nested one.
    /// </summary>
    public string GetDump(bool format) => TDWDump.Describe(new TDWDataWrapper(TDWDataType.TDW_ARRAY, this), format);

    public string GetDump() => GetDump(format: true);

    public string GetHexDump() => TDWDump.Hex(ToBinary().Span);

    public void AddNull() => Add(TDWDataWrapper.Null);

    /// <summary>
    /// The wrapper's constructor overload picks the tag from the argument's type for bool and the
    /// integers. From AddFloat on, the tag is passed explicitly, so it has to be kept in step with
    /// the method.
    /// </summary>
    public void AddBool(bool val) => Add(new TDWDataWrapper(val));

    public void AddByte(byte val) => Add(new TDWDataWrapper(val));

    public void AddShort(short val) => Add(new TDWDataWrapper(val));

    public void AddInt(int val) => Add(new TDWDataWrapper(val));

    public void AddLong(long val) => Add(new TDWDataWrapper(val));

    public void AddFloat(float val) => Add(new TDWDataWrapper(TDWDataType.FLOAT, val));

    public void AddDouble(double val) => Add(new TDWDataWrapper(TDWDataType.DOUBLE, val));

    public void AddUtfString(string? val) => Add(new TDWDataWrapper(TDWDataType.UTF_STRING, val));

    public void AddText(string? val) => Add(new TDWDataWrapper(TDWDataType.TEXT, val));

    public void AddBoolArray(bool[]? val) => Add(new TDWDataWrapper(TDWDataType.BOOL_ARRAY, val));

    public void AddByteArray(ByteArray? val) => Add(new TDWDataWrapper(TDWDataType.BYTE_ARRAY, val));

    public void AddShortArray(short[]? val) => Add(new TDWDataWrapper(TDWDataType.SHORT_ARRAY, val));

    public void AddIntArray(int[]? val) => Add(new TDWDataWrapper(TDWDataType.INT_ARRAY, val));

    public void AddLongArray(long[]? val) => Add(new TDWDataWrapper(TDWDataType.LONG_ARRAY, val));

    public void AddFloatArray(float[]? val) => Add(new TDWDataWrapper(TDWDataType.FLOAT_ARRAY, val));

    public void AddDoubleArray(double[]? val) => Add(new TDWDataWrapper(TDWDataType.DOUBLE_ARRAY, val));

    public void AddUtfStringArray(string[]? val) => Add(new TDWDataWrapper(TDWDataType.UTF_STRING_ARRAY, val));

    public void AddTDWArray(ITDWArray? val) => Add(new TDWDataWrapper(TDWDataType.TDW_ARRAY, val));

    public void AddTDWObject(ITDWObject? val) => Add(new TDWDataWrapper(TDWDataType.TDW_OBJECT, val));

    public void AddClass(object? val) => Add(new TDWDataWrapper(TDWDataType.CLASS, val));

    public void Add(TDWDataWrapper wrapper) => dataHolder.Add(wrapper);

    /// <summary>
    /// Looks at the tag and not at the value, and throws for an index past the end.
    /// </summary>
    public bool IsNull(int index) => dataHolder[index].Type == TDWDataType.NULL;

    public bool GetBool(int index) => IntegerAt(index) != 0;

    /// <summary>
    /// Keeps only the low 8 bits, so a stored 300 reads as 44. GetShort and GetInt narrow in the
    /// same way.
    /// </summary>
    public virtual byte GetByte(int index) => (byte)IntegerAt(index);

    public virtual short GetShort(int index) => (short)IntegerAt(index);

    public int GetInt(int index) => (int)IntegerAt(index);

    public long GetLong(int index) => IntegerAt(index);

    /// <summary>
    /// Unboxing needs exactly a float: a stored double or integer throws instead of being
    /// converted, and so does null. GetDouble is as strict, so it can't read a value added with
    /// AddFloat.
    /// </summary>
    public virtual float GetFloat(int index) => (float)GetElementAt(index)!;

    public double GetDouble(int index) => (double)GetElementAt(index)!;

    /// <summary>
    /// Does the same cast as GetText, so either one reads a string whichever of the two tags it
    /// has.
    /// </summary>
    public string? GetUtfString(int index) => (string?)GetElementAt(index);

    public string? GetText(int index) => (string?)GetElementAt(index);

    public virtual bool[]? GetBoolArray(int index) => (bool[]?)GetElementAt(index);

    public virtual ByteArray? GetByteArray(int index) => (ByteArray?)GetElementAt(index);

    public virtual short[]? GetShortArray(int index) => (short[]?)GetElementAt(index);

    /// <summary>
    /// A stored null comes back as null, while a value of another type makes the cast throw. The
    /// other array getters follow the same rule.
    /// </summary>
    public virtual int[]? GetIntArray(int index) => (int[]?)GetElementAt(index);

    public virtual long[]? GetLongArray(int index) => (long[]?)GetElementAt(index);

    public virtual float[]? GetFloatArray(int index) => (float[]?)GetElementAt(index);

    public virtual double[]? GetDoubleArray(int index) => (double[]?)GetElementAt(index);

    public virtual string[]? GetUtfStringArray(int index) => (string[]?)GetElementAt(index);

    public ITDWArray? GetTDWArray(int index) => (ITDWArray?)GetElementAt(index);

    public ITDWObject? GetTDWObject(int index) => (ITDWObject?)GetElementAt(index);

    public virtual object? GetClass(int index) => GetElementAt(index);

    /// <summary>
    /// Only the upper end is checked: with three elements, index 3 gives 0, but -1 still reaches
    /// the list and throws.
    /// </summary>
    private long IntegerAt(int index) => index < dataHolder.Count ? dataHolder[index].LongData : 0;
}
