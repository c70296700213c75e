/*
 * Converts what a JSON object holds to the type asked for, over the same storage as TDWObject.
 * Narrow numbers are read through GetInt or GetDouble, typed arrays through TDWArrayLite.Collect
 * over a nested array. Byte arrays and classes are refused.
 */
using Tdw2.Util;

namespace Tdw2.Entities.Data;

/// <summary>A typed object read from JSON, which has few types: its getters convert to the one asked for.</summary>
public sealed class TDWObjectLite : TDWObject
{
    /// <summary>
    /// A missing key gives 0, as GetInt does; 300 throws an OverflowException instead of being cut
    /// to 44.
    /// </summary>
    public override byte GetByte(string key) => checked((byte)GetInt(key));

    public override short GetShort(string key) => checked((short)GetInt(key));

    public override long GetLong(string key) => GetData(key).LongData;

    /// <summary>
    /// GetDouble unboxes a double, so the value must be stored as one; the cast then rounds it to a
    /// float.
    /// </summary>
    public override float GetFloat(string key) => (float)GetDouble(key);

    /// <summary>
    /// A missing key or a null value gives null.
    /// </summary>
    public override bool[]? GetBoolArray(string key) => TDWArrayLite.Collect(GetTDWArray(key), (array, i) => array.GetBool(i));

    public override short[]? GetShortArray(string key) => TDWArrayLite.Collect(GetTDWArray(key), (array, i) => array.GetShort(i));

    public override int[]? GetIntArray(string key) => TDWArrayLite.Collect(GetTDWArray(key), (array, i) => array.GetInt(i));

    public override long[]? GetLongArray(string key) => TDWArrayLite.Collect(GetTDWArray(key), (array, i) => array.GetLong(i));

    public override float[]? GetFloatArray(string key) => TDWArrayLite.Collect(GetTDWArray(key), (array, i) => array.GetFloat(i));

    public override double[]? GetDoubleArray(string key) => TDWArrayLite.Collect(GetTDWArray(key), (array, i) => array.GetDouble(i));

    public override string[]? GetUtfStringArray(string key) =>
        TDWArrayLite.Collect(GetTDWArray(key), (array, i) => array.GetUtfString(i)!);

    public override ByteArray GetByteArray(string key) =>
        throw new NotSupportedException("TDWObjectLite doesn't support ByteArray transmission");

    public override object GetClass(string key) => throw new NotSupportedException("TDWObjectLite doesn't support class serialization");
}
