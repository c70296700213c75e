/*
 * Checks how typed objects are written to bytes and JSON and read back, mostly through the Bytes,
 * Decode and Json helpers of Wire. Hand-written bytes fix the format of single types, generated
 * objects test the round trip, and damaged or oversized input must end in a defined exception. The
 * later tests turn to what lies beneath the objects: marked classes, allocation, and the growth,
 * reading and compression of ByteArray.
 */
using CsCheck;
using Keystone.Testing;
using Tdw2.Entities.Data;
using Tdw2.Exceptions;
using Tdw2.Protocol.Serialization;
using Tdw2.Util;
using static Keystone.Tests.Wire;
using static Tdw2.Entities.Data.TDWDataType;

namespace Keystone.Tests;

public sealed class TypedObjectTests : EngineTest
{
    /// <summary>
    /// Each value is a type byte followed by big-endian data. Strings and most arrays have a
    /// two-byte count, while BYTE_ARRAY and TEXT have four bytes. The count of a string is in UTF-8
    /// bytes and not letters: "é" is written as 0002 C3A9.
    /// </summary>
    [Fact]
    public void Every_type_has_its_exact_bytes()
    {
        (TDWDataWrapper Value, string Bytes)[] cases =
        [
            (new(NULL, null), "00"),
            (new(true), "01 01"),
            (new((byte)200), "02 C8"),
            (new((short)-2), "03 FFFE"),
            (new(1), "04 00000001"),
            (new(1L << 40), "05 0000010000000000"),
            (new(FLOAT, 1.5f), "06 3FC00000"),
            (new(DOUBLE, -2.0), "07 C000000000000000"),
            (new(UTF_STRING, "é"), "08 0002 C3A9"),
            (new(BOOL_ARRAY, new[] { true, false }), "09 0002 01 00"),
            (new(BYTE_ARRAY, new ByteArray([7, 8])), "0A 00000002 07 08"),
            (new(SHORT_ARRAY, new short[] { 258 }), "0B 0001 0102"),
            (new(INT_ARRAY, new[] { -1 }), "0C 0001 FFFFFFFF"),
            (new(LONG_ARRAY, new[] { 2L }), "0D 0001 0000000000000002"),
            (new(FLOAT_ARRAY, new[] { 1f }), "0E 0001 3F800000"),
            (new(DOUBLE_ARRAY, new[] { 1.0 }), "0F 0001 3FF0000000000000"),
            (new(UTF_STRING_ARRAY, new[] { "x", "" }), "10 0002 0001 'x 0000"),
            (new(TDW_ARRAY, new TDWArray()), "11 0000"),
            (new(TDW_OBJECT, new TDWObject()), "12 0000"),
            (new(TEXT, "hi"), "14 00000002 'hi"),
        ];

        foreach (var (value, bytes) in cases)
        {
            var obj = new TDWObject();
            obj.Put("a", value);
            // The prefix is an object (12) with one entry (0001) whose key is one byte long (0001
            // 'a).
            var expected = Bytes("12 0001 0001 'a " + bytes);
            Assert.Equal(expected, obj.ToBinary().GetBytes());
            Assert.Equal(obj.ToJson(), Decode(expected).ToJson());
            // TEXT is the one type that does not survive: it is read back as UTF_STRING, although
            // its JSON stays the same.
            Assert.Equal(value.Type == TEXT ? UTF_STRING : value.Type, Decode(expected).GetData("a").Type);
        }
    }

    /// <summary>
    /// Objects are compared by their dumps, which stand in for a deep comparison. Reply puts the
    /// payload in before the command, so the scan has a random object to get past before it can
    /// return the name.
    /// </summary>
    [Fact]
    public void Any_object_round_trips_and_the_command_scan_steps_over_it() => AnyObject.Sample(obj =>
    {
        Assert.Equal(obj.GetDump(), Decode(obj.ToBinary().GetBytes()).GetDump());
        Assert.Equal("city.info", UnrealDefaultTDWDataSerializer.Instance.DecodeTDWObject_CmdID(new ByteArray(Reply("city.info", obj))));
    }, iter: 500);

    /// <summary>
    /// Sizes are signed: FFFF is read as -1 and FFFE as -2. Type 13 is 19, which has the name CLASS
    /// but cannot be decoded as a value, while 15 is 21 and has no name. The last row is the class
    /// form, an object whose $C names the class and whose $F lists its fields; a type that cannot
    /// be found is refused. Messages are compared by their beginning.
    /// </summary>
    [Theory]
    [InlineData("12 00", "Can't decode an TDWObject. Byte data is insufficient. Size: 2 byte(s)")]
    [InlineData("11 0000", "Invalid TDWDataType. Expected: TDW_OBJECT, found: 17")]
    [InlineData("12 FFFF", "Can't decode TDWObject. Size is negative: -1")]
    [InlineData("12 0001 0000 11 FFFE", "Can't decode TDWArray. Size is negative: -2")]
    [InlineData("12 0001 0000 0A FFFFFFFF", "Array negative size: -1")]
    [InlineData("12 0001 0000 13", "Unknow TDWDataType ID: CLASS")]
    [InlineData("12 0001 0000 15", "Unknow TDWDataType ID: 21")]
    [InlineData("12 0001 0000 0A 7FFFFFFF", "Cannot read 2147483647 byte(s)")]
    [InlineData("12 0001 0000 14 7FFFFFFF", "Cannot read 2147483647 byte(s)")]
    [InlineData("12 0001 0000 12 0002 0002 '$C 08 000D 'System.Object 0002 '$F 11 0000", "Cannot find type: System.Object")]
    public void Malformed_bytes_are_a_codec_error(string bytes, string error) =>
        Assert.StartsWith(error, Assert.Throws<TDWCodecError>(() => Decode(Bytes(bytes))).Message);

    // Lengths that, added to the position, would pass the largest int and come out small.
    [Theory]
    [InlineData("12 0001 0001 'k 0A 7FFFFFF0 00")]
    [InlineData("12 0001 0001 'k 14 7FFFFFF0 00")]
    [InlineData("12 0001 0001 'k 09 7FFF 00")]
    public void A_length_near_the_largest_int_is_not_sent_as_it_came(string bytes) =>
        Assert.False(TDWVerbatim.Fits(Bytes(bytes), "_id"u8, out _));

    [Fact]
    public void Nesting_and_counts_have_limits()
    {
        // The deepest nesting allowed must still decode and be written again.
        Decode(Nested(WireLimits.MaxDepth)).ToBinary();
        // The depth limit has to stop this as an ordinary exception, since a stack overflow would
        // end the whole test process. SkipValue is checked separately because it walks the bytes
        // without building objects.
        Assert.Throws<TDWCodecError>(() => Decode(Nested(100_000)));
        Assert.Throws<TDWCodecError>(() => TDWDecoder.SkipValue(new ByteArray(Nested(100_000)), 0));

        // Both counts stand at 32767, the largest signed short, and can still be written.
        var obj = new TDWObject();
        obj.PutIntArray("a", new int[32767]);
        obj.PutUtfString("b", new string('x', 32767));
        obj.ToBinary();
        // The string goes over by one while the array still fits, so the FormatException belongs
        // to the string.
        obj.PutUtfString("b", new string('x', 32768));
        Assert.Throws<FormatException>(obj.ToBinary);
        // The string is still too long here, so the OverflowException also shows that entry "a" is
        // met before entry "b".
        obj.PutIntArray("a", new int[32768]);
        Assert.Throws<OverflowException>(obj.ToBinary);

        // An object that holds itself has no end, so each writer needs the depth limit to stop.
        obj.PutTDWObject("a", obj);
        Assert.All<Func<object>>([obj.ToBinary, obj.ToJson, obj.GetDump], write => Assert.Throws<TDWCodecError>(write));
    }

    [Fact]
    public void Integer_getters_convert_and_the_others_do_not()
    {
        // FFFFFFFB is -5 and reads as the byte 251, its lowest eight bits. The text "42" converts
        // to an int, and a bool stored as 02 reads as false.
        var obj = Decode(Bytes("12 0004 0001 'i 04 FFFFFFFB 0001 's 08 0002 '42 0001 'd 07 C00D99999999999A 0001 'b 01 02"));
        Assert.Equal((-5L, 251, 42, false), (obj.GetLong("i"), obj.GetByte("i"), obj.GetInt("s"), obj.GetBool("b")));
        // A missing key gives the default of the type and counts as null; it does not throw.
        Assert.Equal((0.0, null, true), (obj.GetDouble("none"), obj.GetText("none"), obj.IsNull("none")));
        Assert.Throws<InvalidCastException>(() => obj.GetFloat("d"));
        // The TryGet forms convert where GetFloat above refuses: -3.7 is cut towards zero to -3,
        // and false becomes the text "0".
        Assert.Equal((-3, -3L, "-3.7", "0"), (obj.TryGetInt("d"), obj.TryGetLong("d"), obj.TryGetString("d"), obj.TryGetString("b")));

        var json = Json("{'n':'12.9','big':4294967296,'e':{},'f':[1.5],'words':['a','','b'],'wide':300}");
        // The text "12.9" gives 12 as an int but 0 as a long, so the two getters do not treat text
        // alike.
        Assert.Equal((12, 0L, false), (json.TryGetInt("n"), json.TryGetLong("n"), json.TryGetBool("big")));
        // 4294967296 is 2^32 and too large for an int, so JSON yields a LONG. An empty JSON object
        // yields NULL, and merging the words joins them without a separator.
        Assert.Equal((LONG, NULL, "ab"), (json.GetData("big").Type, json.GetData("e").Type, json.TryMergeString("words")));
        Assert.Equal([1.5f], json.GetFloatArray("f")!);
        // An index past the end gives 0 and does not throw. By contrast, 300 read as a byte below
        // does throw.
        Assert.Equal(0, json.GetTDWArray("f")!.GetInt(5));
        Assert.Throws<OverflowException>(() => json.GetByte("wide"));
    }

    [Fact]
    public void A_marked_class_travels_in_the_class_form()
    {
        // The bytes carry a class by its name, so the assembly that holds Hero is set before
        // anything is decoded.
        DefaultTDWDataSerializer.RunningAssembly = typeof(Hero).Assembly;
        var obj = new TDWObject();
        // The bag mixes a string and a long, and 2L must come back as a long and not an int. The
        // inner Hero leaves its own bag and friend null, so unset fields travel as well.
        obj.PutClass("h", new Hero { level = 7, bag = ["sword", 2L], friend = new Hero { notes = new() { ["k"] = true } } });

        var hero = Assert.IsType<Hero>(Decode(obj.ToBinary().GetBytes()).GetClass("h"));
        Assert.Equal(7, hero.level);
        Assert.Equal(["sword", 2L], hero.bag!);
        Assert.Equal(true, hero.friend!.notes!["k"]);
    }

    [Fact]
    public void A_request_is_checked_and_written_into_a_kept_buffer_without_allocating()
    {
        var payload = new TDWObject();
        payload.PutInt("i", 7);
        payload.PutUtfString("s", "text");
        var nested = new TDWObject();
        nested.PutLong("l", 1);
        payload.PutTDWObject("o", nested);
        // The buffer has room for the whole payload from the start, so writing does not have to
        // grow it. The expected bytes are made outside the measured part because ToBinary without
        // a buffer allocates.
        var (request, buffer) = (new Tdw2.Requests.ExtensionRequest("go", payload), new ByteArray(256));
        var expected = payload.ToBinary().GetBytes();

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            request.Validate(null!);
            // Clear empties the buffer but keeps its memory. Without it, a repeated run would
            // append to the previous one and the comparison below would fail.
            buffer.Clear();
            payload.ToBinary(buffer);
        }));
        Assert.Equal(expected, buffer.GetBytes());
    }

    [Fact]
    public void A_buffer_grows_in_steps_and_never_reads_stale_bytes()
    {
        var buffer = new ByteArray(1);
        buffer.WriteBytes(new byte[129]);
        // Capacity is rounded up to a multiple of 128: 129 bytes give 256, and 16,777,217 give
        // 16,777,344.
        Assert.Equal(256, buffer.GetRawBytes().Length);
        Assert.Equal((1 << 24) + 128, new ByteArray((1 << 24) + 1).GetRawBytes().Length);

        // The old bytes stay in the array behind the new content. A zero inside a string must
        // survive, and reading past the two strings must throw even though the array is longer.
        buffer.Clear();
        buffer.WriteUTF("a");
        buffer.WriteUTF("a\0");
        Assert.Equal(("a", "a\0"), (buffer.ReadUTF(), buffer.ReadUTF()));
        Assert.Throws<TDWCodecError>(() => buffer.ReadByte());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2048)]
    [InlineData(3_000_000)]
    public void Compression_round_trips_and_a_cut_stream_is_left_as_it_is(int length)
    {
        var content = Enumerable.Range(0, length).Select(i => (byte)(i % 7)).ToArray();
        var buffer = new ByteArray(content, 0, length);
        buffer.Compress();
        // While the content is compressed, reading values from it is refused.
        Assert.Throws<InvalidOperationException>(() => buffer.ReadInt());

        // The range makes a copy one byte short, so damaging it leaves the first buffer intact for
        // the last check. Uncompress reports the damage in the log and keeps the bytes as they
        // were, without throwing.
        var cut = buffer.GetBytes()[..^1];
        var damaged = new ByteArray(cut, 0, cut.Length);
        damaged.Uncompress();
        Assert.Equal(cut, damaged.GetBytes());
        Logged.Expect("ByteArray UnCompress Native Error!");

        buffer.Uncompress();
        Assert.True(buffer.Span.SequenceEqual(content));
    }

    /// <summary>
    /// Covers the kinds of field that the class form has to carry: a number, a mixed list, a map
    /// and another instance of the same class.
    /// </summary>
    private sealed class Hero : SerializableTDWType
    {
        public int level;
        public List<object?>? bag;
        public Dictionary<string, object?>? notes;
        public Hero? friend;
    }
}
