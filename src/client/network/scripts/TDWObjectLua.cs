/*
 * Lets callers that hold a string's id instead of the string fill a TDWObject. Each method
 * resolves the id through LuaStringLookupTable and passes the text to the TDWObject method of the
 * same name, so the object itself only sees string keys. The last two also convert plain C# arrays
 * into the containers that typed data uses.
 */
using Tdw2.Entities.Data;
using Tdw2.Util;

/// <summary>Puts values into a typed object under keys given as string ids.</summary>
public static class TDWObjectLua
{
    /// <summary>
    /// The resolved key is a string, which cannot bind to an int parameter, so the inner call
    /// reaches the string-keyed method and does not recurse.
    /// </summary>
    public static void PutNull(this TDWObject obj, int key) => obj.PutNull(LuaStringLookupTable.Get(key));

    public static void PutBool(this TDWObject obj, int key, bool val) => obj.PutBool(LuaStringLookupTable.Get(key), val);

    public static void PutByte(this TDWObject obj, int key, byte val) => obj.PutByte(LuaStringLookupTable.Get(key), val);

    public static void PutShort(this TDWObject obj, int key, short val) => obj.PutShort(LuaStringLookupTable.Get(key), val);

    public static void PutInt(this TDWObject obj, int key, int val) => obj.PutInt(LuaStringLookupTable.Get(key), val);

    public static void PutLong(this TDWObject obj, int key, long val) => obj.PutLong(LuaStringLookupTable.Get(key), val);

    public static void PutFloat(this TDWObject obj, int key, float val) => obj.PutFloat(LuaStringLookupTable.Get(key), val);

    public static void PutDouble(this TDWObject obj, int key, double val) => obj.PutDouble(LuaStringLookupTable.Get(key), val);

    public static void PutUtfString(this TDWObject obj, int key, string? val) => obj.PutUtfString(LuaStringLookupTable.Get(key), val);

    public static void PutText(this TDWObject obj, int key, string? val) => obj.PutText(LuaStringLookupTable.Get(key), val);

    public static void PutBoolArray(this TDWObject obj, int key, bool[]? val) => obj.PutBoolArray(LuaStringLookupTable.Get(key), val);

    public static void PutShortArray(this TDWObject obj, int key, short[]? val) => obj.PutShortArray(LuaStringLookupTable.Get(key), val);

    public static void PutIntArray(this TDWObject obj, int key, int[]? val) => obj.PutIntArray(LuaStringLookupTable.Get(key), val);

    public static void PutLongArray(this TDWObject obj, int key, long[]? val) => obj.PutLongArray(LuaStringLookupTable.Get(key), val);

    public static void PutFloatArray(this TDWObject obj, int key, float[]? val) => obj.PutFloatArray(LuaStringLookupTable.Get(key), val);

    public static void PutDoubleArray(this TDWObject obj, int key, double[]? val) => obj.PutDoubleArray(LuaStringLookupTable.Get(key), val);

    public static void PutUtfStringArray(this TDWObject obj, int key, string[]? val) =>
        obj.PutUtfStringArray(LuaStringLookupTable.Get(key), val);

    public static void PutTDWObject(this TDWObject obj, int key, ITDWObject? val) => obj.PutTDWObject(LuaStringLookupTable.Get(key), val);

    /// <summary>
    /// TDWEncoder casts the data of a BYTE_ARRAY to ByteArray, so the raw bytes are wrapped before
    /// they are stored.
    /// </summary>
    public static void PutByteArray(this TDWObject obj, int key, byte[] val) =>
        obj.PutByteArray(LuaStringLookupTable.Get(key), new ByteArray(val));

    public static void PutTDWArray(this TDWObject obj, int key, TDWObject[] val)
    {
        // Collects the objects in their order, as the encoder expects an ITDWArray behind a
        // TDW_ARRAY. An empty array gives an empty TDWArray; null throws at the loop, before
        // anything is put into the object.
        var array = new TDWArray();
        foreach (var element in val)
            array.AddTDWObject(element);
        obj.PutTDWArray(LuaStringLookupTable.Get(key), array);
    }
}
