/*
 * Builds input for the protocol tests in two ways: by hand, from a short hexadecimal notation and
 * from JSON, and at random, with CsCheck generators. The random side grows from Text and Leaf
 * through Value, ObjectOf and ArrayOf to AnyObject, which DamagedBody wraps in a reply and then
 * corrupts. The static members are initialised from top to bottom and use one another, so their
 * order matters: AnyObject placed above Leaf would be built from null.
 */
using CsCheck;
using Tdw2.Core;
using Tdw2.Entities.Data;
using Tdw2.Util;
using static Tdw2.Entities.Data.TDWDataType;

namespace Keystone.Tests;

/// <summary>Bytes and typed objects for the tests of the game-server protocol.</summary>
internal static class Wire
{
    /// <summary>
    /// Mixes characters of one, two and three UTF-8 bytes with a zero character, so a length
    /// counted in letters instead of bytes is caught. The text may be empty.
    /// </summary>
    private static readonly Gen<string> Text = Gen.Char["abc\0é中"].Array[0, 6].Select(letters => new string(letters));

    /// <summary>
    /// Floats and doubles are drawn from bounded ranges, which keeps out NaN and the infinities.
    /// TEXT is absent because it is read back as UTF_STRING and would not survive a round trip
    /// unchanged.
    /// </summary>
    private static readonly Gen<TDWDataWrapper> Leaf = Gen.OneOf(
        Gen.Const(new TDWDataWrapper(NULL, null)),
        Gen.Bool.Select(value => new TDWDataWrapper(value)),
        Gen.Byte.Select(value => new TDWDataWrapper(value)),
        Gen.Short.Select(value => new TDWDataWrapper(value)),
        Gen.Int.Select(value => new TDWDataWrapper(value)),
        Gen.Long.Select(value => new TDWDataWrapper(value)),
        Typed(FLOAT, Gen.Float[-1e9f, 1e9f]),
        Typed(DOUBLE, Gen.Double[-1e99, 1e99]),
        Typed(UTF_STRING, Text),
        Typed(BOOL_ARRAY, Gen.Bool.Array[0, 4]),
        Typed(BYTE_ARRAY, Gen.Byte.Array[0, 4].Select(bytes => new ByteArray(bytes))),
        Typed(SHORT_ARRAY, Gen.Short.Array[0, 4]),
        Typed(INT_ARRAY, Gen.Int.Array[0, 4]),
        Typed(LONG_ARRAY, Gen.Long.Array[0, 4]),
        Typed(FLOAT_ARRAY, Gen.Float[-1e9f, 1e9f].Array[0, 4]),
        Typed(DOUBLE_ARRAY, Gen.Double[-1e99, 1e99].Array[0, 4]),
        Typed(UTF_STRING_ARRAY, Text.Array[0, 4]));

    /// <summary>
    /// Up to three further levels of objects or arrays can lie within the outer object.
    /// </summary>
    public static Gen<TDWObject> AnyObject { get; } = ObjectOf(Value(3));

    /// <summary>A valid body with a few bytes changed, and perhaps cut short.</summary>
    public static Gen<byte[]> DamagedBody { get; } =
        Gen.Select(AnyObject, Gen.Select(Gen.Int[0, 9999], Gen.Byte).Array[0, 4], Gen.Int[0, 3], (payload, changes, cut) =>
        {
            var body = Reply("damaged", payload);
            // The remainder keeps each position within the body, whatever its length. Nothing may
            // be changed and nothing cut, so the result can also be a valid body.
            foreach (var (at, value) in changes)
                body[at % body.Length] = value;
            return body[..^cut];
        });

    /// <summary>Reads hexadecimal bytes; a word that starts with an apostrophe is ASCII text.</summary>
    public static byte[] Bytes(string text) =>
    [
        .. text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(word => word[0] == '\'' ? word[1..].Select(letter => (byte)letter) : Convert.FromHexString(word)),
    ];

    public static TDWObject Decode(byte[] body) => TDWObject.NewFromBinaryData(new ByteArray(body));

    /// <summary>
    /// Apostrophes stand for double quotes, which keeps the C# literals readable; the text itself
    /// therefore cannot contain an apostrophe.
    /// </summary>
    public static TDWObject Json(string json) => TDWObject.NewFromJsonData(json.Replace('\'', '"'));

    /// <summary>
    /// Controller 1 and action 13 (0x0D) are the pair that extension requests carry as well.
    /// </summary>
    public static byte[] Reply(string command, ITDWObject payload)
    {
        var parameters = new TDWObject();
        parameters.PutTDWObject("p", payload);
        parameters.PutUtfString("c", command);
        return TDWProtocolCodec.Envelope(1, 13, parameters).ToBinary().GetBytes();
    }

    /// <summary>
    /// The length takes two bytes, high byte first, so a body may have at most 65,535 bytes. A body
    /// of 256 bytes starts with 80 01 00.
    /// </summary>
    public static byte[] Packet(byte[] body) => [0x80, (byte)(body.Length >> 8), (byte)body.Length, .. body];

    /// <summary>An object that holds arrays within arrays, so many levels in all.</summary>
    public static byte[] Nested(int levels) =>
        Bytes("12 0001 0001 'p " + string.Concat(Enumerable.Repeat("11 0001 ", levels - 1)) + "01 01");

    private static Gen<TDWDataWrapper> Typed<T>(TDWDataType type, Gen<T> values) => values.Select(value => new TDWDataWrapper(type, value));

    /// <summary>
    /// Leaf is listed twice, so half of the draws end there and the objects stay small. Depth falls
    /// by one at each level, and 0 leaves just the leaves, which ends the recursion.
    /// </summary>
    private static Gen<TDWDataWrapper> Value(int depth) => depth == 0
        ? Leaf
        : Gen.OneOf(Leaf, Leaf, Typed(TDW_OBJECT, ObjectOf(Value(depth - 1))), Typed(TDW_ARRAY, ArrayOf(Value(depth - 1))));

    /// <summary>
    /// Keys are short and drawn from few letters, so they can be empty or repeat; an object may
    /// then hold fewer entries than were drawn.
    /// </summary>
    private static Gen<TDWObject> ObjectOf(Gen<TDWDataWrapper> values) => Gen.Select(Text, values).Array[0, 5].Select(entries =>
    {
        var obj = new TDWObject();
        foreach (var (key, value) in entries)
            obj.Put(key, value);
        return obj;
    });

    private static Gen<TDWArray> ArrayOf(Gen<TDWDataWrapper> values) => values.List[0, 5].Select(elements =>
    {
        var array = new TDWArray();
        elements.ForEach(array.Add);
        return array;
    });
}
