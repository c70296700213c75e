/*
 * Sets the contract for a keyed container that holds the same tagged values as ITDWArray and can
 * nest with it in both directions. The typed Put and Get methods come in pairs, while GetData,
 * Traverse and Put work with the wrapper itself, tag included. MessageExtension builds its
 * tolerant reads on ContainsKey and GetData.
 */
using Tdw2.Util;

namespace Tdw2.Entities.Data;

/// <summary>A map from text keys to typed values: the form of every request and reply.</summary>
public interface ITDWObject
{
    bool IsNull(string key);
    /// <summary>
    /// MessageExtension calls this before GetData to tell a missing key from a stored value, so an
    /// implementation has to answer for unknown keys without throwing.
    /// </summary>
    bool ContainsKey(string key);
    void RemoveElement(string key);
    string[] GetKeys();
    void Traverse(Action<string, TDWDataWrapper> action);
    int Size();
    ByteArray ToBinary();
    ByteArray ToBinary(ByteArray dst);
    string ToJson();
    string GetDump(bool format);
    string GetDump();
    string GetHexDump();

    TDWDataWrapper GetData(string key);
    bool GetBool(string key);
    byte GetByte(string key);
    short GetShort(string key);
    int GetInt(string key);
    long GetLong(string key);
    float GetFloat(string key);
    double GetDouble(string key);
    string? GetUtfString(string key);
    string? GetText(string key);
    bool[]? GetBoolArray(string key);
    ByteArray? GetByteArray(string key);
    short[]? GetShortArray(string key);
    int[]? GetIntArray(string key);
    long[]? GetLongArray(string key);
    float[]? GetFloatArray(string key);
    double[]? GetDoubleArray(string key);
    string[]? GetUtfStringArray(string key);
    ITDWArray? GetTDWArray(string key);
    ITDWObject? GetTDWObject(string key);
    object? GetClass(string key);

    void PutNull(string key);
    void PutBool(string key, bool val);
    void PutByte(string key, byte val);
    void PutShort(string key, short val);
    void PutInt(string key, int val);
    void PutLong(string key, long val);
    void PutFloat(string key, float val);
    void PutDouble(string key, double val);
    void PutUtfString(string key, string? val);
    void PutText(string key, string? val);
    void PutBoolArray(string key, bool[]? val);
    void PutByteArray(string key, ByteArray? val);
    void PutShortArray(string key, short[]? val);
    void PutIntArray(string key, int[]? val);
    void PutLongArray(string key, long[]? val);
    void PutFloatArray(string key, float[]? val);
    void PutDoubleArray(string key, double[]? val);
    void PutUtfStringArray(string key, string[]? val);
    void PutTDWArray(string key, ITDWArray? val);
    void PutTDWObject(string key, ITDWObject? val);
    void PutClass(string key, object? val);
    /// <summary>
    /// Takes the tag from the wrapper, so a value met through GetData or Traverse can be stored
    /// under another key without a switch over its type.
    /// </summary>
    void Put(string key, TDWDataWrapper wrapper);
}
