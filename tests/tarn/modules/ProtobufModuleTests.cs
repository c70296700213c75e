/*
 * Tests the pb module against Google.Protobuf, which supplies the schema, the random messages and
 * the expected results. The constructor loads the schema and defines decode, encode and recode as
 * script globals; Recode sends bytes through a table and back. Beside random round trips, fixed
 * rows pin down the wire format and the errors, and two tests feed in excessive nesting and
 * damaged bytes.
 */
using CsCheck;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using LuaDLL;
using Sample;

namespace Tarn.Tests;

public sealed class ProtobufModuleTests : LuaTest
{
    private static readonly byte[] Schema = new FileDescriptorSet { File = { SampleReflection.Descriptor.ToProto() } }.ToByteArray();

    public ProtobufModuleTests()
    {
        Env.AddBuildin("pb", Lua.LoadLuaProfobuf);
        // The schema has to be loaded before any chunk names a type; 1 means success.
        Assert.Equal(1, Lua.Load_luaUtil(Env.L, Schema));
        Env.DoString("""
            pb = require 'pb'
            function decode(bytes) return pb.decode('sample.Node', bytes) end
            function encode(node) return pb.encode('.sample.Node', node) end
            function recode(bytes) return encode(decode(bytes)) end
            """);
    }

    [Fact]
    public void Random_messages_come_back_as_the_same_bytes_and_joined_ones_merge() => Gen.Int.Sample(seed =>
    {
        var random = new Random(seed);
        var (first, second) = (RandomNode(random, 3), RandomNode(random, 3));
        Assert.Equal(first.ToByteArray(), Recode(first.ToByteArray()));

        byte[] joined = [.. first.ToByteArray(), .. second.ToByteArray()];
        // Joined messages merge by the protobuf rules: later scalars win, lists are appended and
        // submessages merge. The joined bytes hold fields twice, so messages are compared here and
        // not bytes.
        Assert.Equal(Node.Parser.ParseFrom(joined), Node.Parser.ParseFrom(Recode(joined)));
    }, iter: 200, threads: 1);

    /// <summary>
    /// Bytes are decimal escapes. 172, 2 is the varint 44 + 2 * 128 = 300, and a zigzag 3 is -2. A
    /// repeated field is read packed and unpacked alike, so 5, 6 and then 7 make loose[3] = 7. Each
    /// opened group takes two bytes, so the 101st level is refused at offset 202.
    /// </summary>
    [Theory]
    [InlineData(
        "local n = decode('') return n.i64, n.real, n.flag, n.text, #n.packed, n.next, n.maybe, n.word",
        "0|0.0|false||0|nil|nil|nil")]
    [InlineData(
        @"local n = decode('\8\255\255\255\255\15\40\3\61\255\255\255\255\120\172\2') return n.i32, n.s32, n.f32, n.rank",
        "-1|-2|4294967295|300")]
    [InlineData(@"return decode('\16\129\128\128\128\128\128\128\128\64').i64", "4611686018427387905")]
    [InlineData(
        @"return decode('\138\1\2\5\6\136\1\7').loose[3], decode('\106\1\255').text, decode('\243\1\8\1\244\1\8\2').i32",
        "7|\uFFFD|2")]
    [InlineData(@"return encode{rank = 'HIGH', i64 = '5', text = 1, other = {}} == '\16\5\106\0011\120\172\2'", "true")]
    [InlineData("return pb.enum('sample.Rank', 'LOW'), pb.enum('sample.Rank', 300), pb.enum('sample.Rank', 5)", "-1|HIGH|nil")]
    [InlineData("encode{next = {i32 = {}}}", "!pb.encode: a number is expected for field 'sample.Node.i32'")]
    [InlineData("local n = {} n.next = n encode(n)", "!pb.encode: tables nest more than 100 deep…")]
    [InlineData("pb.decode('sample.Nothing', '')", "!pb.decode: type 'sample.Nothing' does not exist")]
    [InlineData(@"decode('\106\255\255\255\255\7abc')", "!pb.decode: at offset 6: a value runs past the end")]
    [InlineData(@"decode(('\243\1'):rep(100000))", "!pb.decode: at offset 202: messages nest more than 100 deep")]
    [InlineData("return pb.load('junk') or pb.load(''), decode('').i32", "false|0")]
    public void Tables_and_bytes_correspond(string chunk, string expected) => AssertShows(expected, Show(chunk));

    [Fact]
    public void Messages_nested_without_end_are_refused()
    {
        const int Levels = 100_000;
        const int BytesPerLevel = 5;
        // Builds the headers from the outside in: a two-byte tag and a length, always written in
        // three bytes so that each level stays at five. The largest length, 99,999 * 5 = 499,995,
        // fits the 21 bits that three varint bytes carry.
        var bytes = Enumerable.Range(1, Levels)
            .Select(level => (Levels - level) * BytesPerLevel)
            .SelectMany(rest => new byte[] { 0xA2, 0x01, (byte)(rest | 0x80), (byte)(rest >> 7 | 0x80), (byte)(rest >> 14) });

        Assert.Contains("nest more than 100 deep", Assert.Throws<LuaException>(() => Recode([.. bytes])).Message);
    }

    [Fact]
    public void Damaged_bytes_decode_or_give_a_plain_script_error() => Gen.Int.Sample(seed =>
    {
        var random = new Random(seed);
        // The extra byte keeps the array from being empty, as a message of default values has no
        // bytes and there would be nothing to overwrite.
        var bytes = RandomNode(random, 2).ToByteArray().Append((byte)0).ToArray();
        random.NextBytes(bytes.AsSpan(random.Next(bytes.Length), 1));

        var failure = Record.Exception(() => Recode(bytes[..random.Next(bytes.Length)]));

        // No failure is fine too, so the expected prefix stands in for a missing message; an
        // exception with another text fails.
        Assert.StartsWith("pb.decode: at offset", failure?.Message ?? "pb.decode: at offset");
    }, iter: 300, threads: 1);

    /// <summary>
    /// Values are drawn in a fixed order, so a seed gives the same message again. Each level passes
    /// depth - 1, and at 0 there are no Children and no Next, which ends the recursion.
    /// </summary>
    private static Node RandomNode(Random random, int depth)
    {
        var node = new Node
        {
            I32 = (int)Bits(),
            I64 = Bits(),
            U32 = (uint)Bits(),
            U64 = (ulong)Bits(),
            S32 = (int)Bits(),
            S64 = Bits(),
            F32 = (uint)Bits(),
            Sf32 = (int)Bits(),
            Sf64 = Bits(),
            Single = Bits() / 7f,
            Real = Bits() / 3.0,
            Flag = Bits() > 0,
            Text = Text(),
            Blob = ByteString.CopyFrom(Some(() => (byte)Bits())),
            Rank = (Rank)Bits(),
            Packed = { Some(Bits) },
            Loose = { Some(() => (int)Bits()) },
            Texts = { Some(Text) },
            Children = { depth == 0 ? [] : Some(() => RandomNode(random, depth - 1)) },
            Next = depth > 0 && Bits() > 0 ? RandomNode(random, depth - 1) : null,
        };

        // One entry at most, because a table does not keep the order of several.
        Action[] optional =
        [
            () => node.Names[(int)Bits()] = Text(), () => node.Maybe = (int)Bits(), () => node.Number = 0, () => node.Word = Text(),
        ];
        foreach (var set in optional.Where(_ => random.Next(2) == 0))
            set();
        return node;

        // A quarter of the values are zero, the default. The others are shifted right by 0 to 63
        // bits, keeping the sign, so that small and large numbers, and thus short and long
        // varints, both occur.
        long Bits() => random.Next(4) == 0 ? 0 : random.NextInt64(long.MinValue, long.MaxValue) >> random.Next(64);

        // The three characters take 2, 3 and 1 bytes in UTF-8, so byte and character lengths
        // differ.
        string Text() => string.Concat(Some(() => "é€a"[random.Next(3)]));

        T[] Some<T>(Func<T> make) => [.. Enumerable.Range(0, random.Next(3)).Select(_ => make())];
    }

    private byte[] Recode(byte[] bytes) => Env.Global.Get<LuaFunction>("recode")!.Call<byte[]>(bytes)!;
}
