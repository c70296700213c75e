/*
 * Reads array elements whose stored JSON type may be wider than the one asked for. Narrow numbers
 * go through GetInt or GetDouble, and typed arrays are built from a nested array by Collect, which
 * TDWObjectLite shares. Byte arrays and classes are refused.
 */
using Tdw2.Util;

namespace Tdw2.Entities.Data;

/// <summary>A typed array read from JSON, which has few types: its getters convert to the one asked for.</summary>
public sealed class TDWArrayLite : TDWArray
{
    /// <summary>
    /// 255 passes, while 256 or -1 throws an OverflowException instead of wrapping.
    /// </summary>
    public override byte GetByte(int index) => checked((byte)GetInt(index));

    public override short GetShort(int index) => checked((short)GetInt(index));

    public override float GetFloat(int index) => (float)GetDouble(index);

    public override bool[]? GetBoolArray(int index) => Collect(GetTDWArray(index), (array, i) => array.GetBool(i));

    public override short[]? GetShortArray(int index) => Collect(GetTDWArray(index), (array, i) => array.GetShort(i));

    public override int[]? GetIntArray(int index) => Collect(GetTDWArray(index), (array, i) => array.GetInt(i));

    public override long[]? GetLongArray(int index) => Collect(GetTDWArray(index), (array, i) => array.GetLong(i));

    public override float[]? GetFloatArray(int index) => Collect(GetTDWArray(index), (array, i) => array.GetFloat(i));

    public override double[]? GetDoubleArray(int index) => Collect(GetTDWArray(index), (array, i) => array.GetDouble(i));

    public override string[]? GetUtfStringArray(int index) => Collect(GetTDWArray(index), (array, i) => array.GetUtfString(i)!);

    public override ByteArray GetByteArray(int index) =>
        throw new NotSupportedException("TDWArrayLite doesn't support ByteArray transmission");

    public override object GetClass(int index) => throw new NotSupportedException("TDWArrayLite doesn't support class serialization");

    /// <summary>
    /// Reads each index with the nested array's own getter, so a nested TDWArrayLite converts its
    /// elements in turn. A null array gives null, an empty one an empty array.
    /// </summary>
    internal static T[]? Collect<T>(ITDWArray? array, Func<ITDWArray, int, T> read) =>
        array is null ? null : [.. Enumerable.Range(0, array.Size()).Select(i => read(array, i))];
}
