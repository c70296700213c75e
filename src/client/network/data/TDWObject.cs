/*
 * Maps string keys to TDWDataWrapper values and passes the whole to a serializer for the binary
 * and JSON forms. The typed Put methods choose the type code and store through Put. The typed
 * getters look up through Find and take the value from the wrapper: integers and booleans are
 * converted, the other types are cast and must match what was put. TDWObjectLite overrides virtual
 * getters to convert what JSON holds.
 */
using Kiln;
using Tdw2.Protocol.Serialization;
using Tdw2.Util;

namespace Tdw2.Entities.Data;

/// <summary>A typed object of the game-server protocol. Keys go out in the order they were put; a missing one reads as 0 or null.</summary>
public class TDWObject : ITDWObject
{
    /// <summary>
    /// A null value is stored as a wrapper with no data, so its key still counts in Size, GetKeys
    /// and ContainsKey.
    /// </summary>
    [FixedName]
    private readonly Dictionary<string, TDWDataWrapper> dataHolder = [];
    [FixedName]
    private readonly ITDWDataSerializer serializer = DefaultTDWDataSerializer.Instance;

    public static TDWObject NewInstance() => new();

    /// <summary>
    /// The cast holds only as long as the serializer builds a TDWObject or a class derived from it.
    /// </summary>
    public static TDWObject NewFromBinaryData(ByteArray ba) => (TDWObject)DefaultTDWDataSerializer.Instance.Binary2Object(ba);

    public static TDWObject NewFromJsonData(string js) => (TDWObject)DefaultTDWDataSerializer.Instance.Json2Object(js);

    /// <summary>
    /// True for a missing key as well as for a null value; ContainsKey tells the two apart.
    /// </summary>
    public bool IsNull(string key) => Find(key)?.IsNull ?? true;

    public bool ContainsKey(string key) => dataHolder.ContainsKey(key);

    public void RemoveElement(string key) => dataHolder.Remove(key);

    /// <summary>
    /// A copy, so a caller may remove keys while it walks the result.
    /// </summary>
    public string[] GetKeys() => [.. dataHolder.Keys];

    public void Traverse(Action<string, TDWDataWrapper> action)
    {
        // An action that adds a key makes the enumerator throw on its next step, so additions have
        // to wait until the walk is over.
        foreach (var (key, wrapper) in dataHolder)
            action(key, wrapper);
    }

    public int Size() => dataHolder.Count;

    /// <summary>Visits each entry in order, with a state in place of a closure, so that a message's walk allocates nothing.</summary>
    internal static void Traverse<TState>(ITDWObject obj, TState state, Action<TState, string, TDWDataWrapper> action)
    {
        // TDWObjectLite passes this test too, as a subclass, so only other implementations of the
        // interface pay for the closure.
        if (obj is not TDWObject plain)
        {
            TraverseWithClosure(obj, state, action);
            return;
        }

        foreach (var (key, value) in plain.dataHolder)
            action(state, key, value);
    }

    // Apart, as a closure over the arguments would be made on every call of the method that holds it.
    private static void TraverseWithClosure<TState>(ITDWObject obj, TState state, Action<TState, string, TDWDataWrapper> action) =>
        obj.Traverse((key, value) => action(state, key, value));

    public ByteArray ToBinary() => ToBinary(new ByteArray());

    /// <summary>Appends the binary form to <paramref name="dst"/> and returns it.</summary>
    public ByteArray ToBinary(ByteArray dst) => serializer.Object2Binary(this, dst);

    /// <summary>
    /// Unlike ToBinary, this hands the serializer the result of Flatten and not the object itself.
    /// </summary>
    public string ToJson() => serializer.Object2Json(TDWJson.Flatten(this));

    public string GetDump(bool format) => TDWDump.Describe(new TDWDataWrapper(TDWDataType.TDW_OBJECT, this), format);

    public string GetDump() => GetDump(format: true);

    public string GetHexDump() => TDWDump.Hex(ToBinary().Span);

    /// <summary>The value with its type code. Unlike the other getters, this one fails for a missing key.</summary>
    public TDWDataWrapper GetData(string key) => dataHolder[key];

    /// <summary>
    /// Any non-zero integer is true, and text is parsed as a number first: "1" gives true, "true"
    /// gives false.
    /// </summary>
    public bool GetBool(string key) => Find(key)?.BoolData ?? false;

    /// <summary>
    /// The stored integer's size need not match: an int 7 reads alike as a byte, short or long. A
    /// larger value loses its high bits here.
    /// </summary>
    public virtual byte GetByte(string key) => Find(key)?.ByteData ?? 0;

    public virtual short GetShort(string key) => Find(key)?.ShortData ?? 0;

    public int GetInt(string key) => Find(key)?.IntData ?? 0;

    public virtual long GetLong(string key) => Find(key)?.LongData ?? 0;

    /// <summary>
    /// Unboxing takes exactly a float: a value put as an int or a double throws an
    /// InvalidCastException, and a present key with a null value a NullReferenceException.
    /// </summary>
    public virtual float GetFloat(string key) => Find(key) is { } wrapper ? (float)wrapper.Data! : 0;

    public double GetDouble(string key) => Find(key) is { } wrapper ? (double)wrapper.Data! : 0;

    public string? GetUtfString(string key) => (string?)Find(key)?.Data;

    /// <summary>
    /// The same read as GetUtfString, since TEXT and UTF_STRING both hold a string and differ only
    /// in the code kept with it.
    /// </summary>
    public string? GetText(string key) => (string?)Find(key)?.Data;

    /// <summary>
    /// Gives the stored array itself, not a copy, so a change to its elements changes this object.
    /// </summary>
    public virtual bool[]? GetBoolArray(string key) => (bool[]?)Find(key)?.Data;

    public virtual ByteArray? GetByteArray(string key) => (ByteArray?)Find(key)?.Data;

    public virtual short[]? GetShortArray(string key) => (short[]?)Find(key)?.Data;

    public virtual int[]? GetIntArray(string key) => (int[]?)Find(key)?.Data;

    public virtual long[]? GetLongArray(string key) => (long[]?)Find(key)?.Data;

    public virtual float[]? GetFloatArray(string key) => (float[]?)Find(key)?.Data;

    public virtual double[]? GetDoubleArray(string key) => (double[]?)Find(key)?.Data;

    public virtual string[]? GetUtfStringArray(string key) => (string[]?)Find(key)?.Data;

    public ITDWArray? GetTDWArray(string key) => (ITDWArray?)Find(key)?.Data;

    public ITDWObject? GetTDWObject(string key) => (ITDWObject?)Find(key)?.Data;

    public virtual object? GetClass(string key) => Find(key)?.Data;

    public void PutNull(string key) => Put(key, TDWDataWrapper.Null);

    public void PutBool(string key, bool val) => Put(key, new TDWDataWrapper(val));

    public void PutByte(string key, byte val) => Put(key, new TDWDataWrapper(val));

    public void PutShort(string key, short val) => Put(key, new TDWDataWrapper(val));

    public void PutInt(string key, int val) => Put(key, new TDWDataWrapper(val));

    public void PutLong(string key, long val) => Put(key, new TDWDataWrapper(val));

    /// <summary>
    /// Float and double have no wrapper constructor of their own, so the code is named here and the
    /// value goes in boxed.
    /// </summary>
    public void PutFloat(string key, float val) => Put(key, new TDWDataWrapper(TDWDataType.FLOAT, val));

    public void PutDouble(string key, double val) => Put(key, new TDWDataWrapper(TDWDataType.DOUBLE, val));

    public void PutUtfString(string key, string? val) => Put(key, new TDWDataWrapper(TDWDataType.UTF_STRING, val));

    public void PutText(string key, string? val) => Put(key, new TDWDataWrapper(TDWDataType.TEXT, val));

    /// <summary>
    /// A null array keeps its key and the BOOL_ARRAY code; IsNull is then true and the getter
    /// returns null.
    /// </summary>
    public void PutBoolArray(string key, bool[]? val) => Put(key, new TDWDataWrapper(TDWDataType.BOOL_ARRAY, val));

    public void PutByteArray(string key, ByteArray? val) => Put(key, new TDWDataWrapper(TDWDataType.BYTE_ARRAY, val));

    public void PutShortArray(string key, short[]? val) => Put(key, new TDWDataWrapper(TDWDataType.SHORT_ARRAY, val));

    public void PutIntArray(string key, int[]? val) => Put(key, new TDWDataWrapper(TDWDataType.INT_ARRAY, val));

    public void PutLongArray(string key, long[]? val) => Put(key, new TDWDataWrapper(TDWDataType.LONG_ARRAY, val));

    public void PutFloatArray(string key, float[]? val) => Put(key, new TDWDataWrapper(TDWDataType.FLOAT_ARRAY, val));

    public void PutDoubleArray(string key, double[]? val) => Put(key, new TDWDataWrapper(TDWDataType.DOUBLE_ARRAY, val));

    public void PutUtfStringArray(string key, string[]? val) => Put(key, new TDWDataWrapper(TDWDataType.UTF_STRING_ARRAY, val));

    public void PutTDWArray(string key, ITDWArray? val) => Put(key, new TDWDataWrapper(TDWDataType.TDW_ARRAY, val));

    public void PutTDWObject(string key, ITDWObject? val) => Put(key, new TDWDataWrapper(TDWDataType.TDW_OBJECT, val));

    public void PutClass(string key, object? val) => Put(key, new TDWDataWrapper(TDWDataType.CLASS, val));

    public void Put(string key, TDWDataWrapper wrapper) => dataHolder[key] = wrapper;

    private TDWDataWrapper? Find(string key) => dataHolder.TryGetValue(key, out var wrapper) ? wrapper : null;
}
