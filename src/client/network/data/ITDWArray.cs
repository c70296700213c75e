/*
 * Sets the contract for a list whose elements each pair a value with a type tag in a
 * TDWDataWrapper. Callers append with the Add methods and read back by index with the getter that
 * fits the type they added. Arrays and objects can be nested through AddTDWArray and AddTDWObject,
 * so one root can hold a whole message tree before ToBinary or ToJson turns it into output.
 */
using Tdw2.Util;

namespace Tdw2.Entities.Data;

/// <summary>An ordered list of typed values.</summary>
public interface ITDWArray
{
    bool Contains(object? obj);
    object? GetElementAt(int index);
    TDWDataWrapper GetWrappedElementAt(int index);
    object? RemoveElementAt(int index);
    int Size();
    ByteArray ToBinary();
    string ToJson();
    string GetDump(bool format);
    string GetDump();
    string GetHexDump();

    void AddNull();
    void AddBool(bool val);
    void AddByte(byte val);
    void AddShort(short val);
    void AddInt(int val);
    void AddLong(long val);
    void AddFloat(float val);
    void AddDouble(double val);
    /// <summary>
    /// Takes the same C# type as AddText; in TDWArray only the tag, UTF_STRING or TEXT, tells the
    /// two apart afterwards.
    /// </summary>
    void AddUtfString(string? val);
    void AddText(string? val);
    void AddBoolArray(bool[]? val);
    void AddByteArray(ByteArray? val);
    void AddShortArray(short[]? val);
    void AddIntArray(int[]? val);
    void AddLongArray(long[]? val);
    void AddFloatArray(float[]? val);
    void AddDoubleArray(double[]? val);
    void AddUtfStringArray(string[]? val);
    void AddTDWArray(ITDWArray? val);
    void AddTDWObject(ITDWObject? val);
    void AddClass(object? val);
    void Add(TDWDataWrapper wrapper);

    bool IsNull(int index);
    bool GetBool(int index);
    byte GetByte(int index);
    short GetShort(int index);
    int GetInt(int index);
    long GetLong(int index);
    float GetFloat(int index);
    double GetDouble(int index);
    string? GetUtfString(int index);
    string? GetText(int index);
    bool[]? GetBoolArray(int index);
    ByteArray? GetByteArray(int index);
    short[]? GetShortArray(int index);
    int[]? GetIntArray(int index);
    long[]? GetLongArray(int index);
    float[]? GetFloatArray(int index);
    double[]? GetDoubleArray(int index);
    string[]? GetUtfStringArray(int index);
    ITDWArray? GetTDWArray(int index);
    ITDWObject? GetTDWObject(int index);
    object? GetClass(int index);
}
