/*
 * Tests the native codec that turns Lua tables into the game's binary messages and back. Open
 * gives each test a Lua environment with the codec registered; encoding is driven from script
 * through the native table, and decoding mostly from C#, where the result is left on the Lua
 * stack. Hand-written bytes pin the format, random objects compare decoding with the typed
 * conversion, and other tests cover allocation, refused input and damaged bytes.
 */
using CsCheck;
using Keystone.Testing;
using LuaDLL;
using Tarn;
using static Keystone.Tests.Wire;

namespace Keystone.Tests;

public sealed class ScriptCodecTests : EngineTest
{
    /// <summary>
    /// The caller owns the environment and has to dispose it.
    /// </summary>
    private static LuaEnv Open()
    {
        var env = new LuaEnv();
        ScriptCodec.Open(env.L);
        return env;
    }

    /// <summary>
    /// A type byte comes first, then big-endian data. An integer takes 4 bytes if it fits and 8 if
    /// not, as 1 &lt;&lt; 31 does not; 1.0 stays a double. An empty table is an object, not an
    /// array, and the key 5 is written as text. A __type entry forces the type of the value at
    /// index 1, so 6 / 2, which Lua makes 3.0, is accepted as an INT.
    /// </summary>
    [Theory]
    [InlineData("true", "01 01")]
    [InlineData("-2", "04 FFFFFFFE")]
    [InlineData("1 << 31", "05 0000000080000000")]
    [InlineData("1.0", "07 3FF0000000000000")]
    [InlineData("'hi'", "08 0002 'hi")]
    [InlineData("{}", "12 0000")]
    [InlineData("{true, {[5] = 'x'}}", "11 0002 01 01 12 0001 0001 '5 08 0001 'x")]
    [InlineData("{__type = 'LONG', 1}", "05 0000000000000001")]
    [InlineData("{__type = 'INT', 6 / 2}", "04 00000003")]
    [InlineData("{__type = 'SHORT_ARRAY', {1, -1}}", "0B 0002 0001 FFFF")]
    [InlineData("{__type = 'BYTE_ARRAY', 'ab'}", "0A 00000002 'ab")]
    [InlineData("{__type = 'TDW_ARRAY', {}}", "11 0000")]
    public void A_table_is_encoded_as_a_whole_envelope(string value, string bytes)
    {
        using var env = Open();
        env.DoString($"encoded = native.encodeMessage('go', {{v = {value}}})");
        // The outer object has three entries: c is the byte 1, a is the short 13, and p holds the
        // command, r as -1 and the script's own table as an inner p.
        const string Envelope = "12 0003 0001 'c 02 01 0001 'a 03 000D 0001 'p 12 0003 0001 'c 08 0002 'go 0001 'r 04 FFFFFFFF 0001 'p ";
        Assert.Equal(Bytes(Envelope + "12 0001 0001 'v " + bytes), env.Global.Get<byte[]>("encoded"));
    }

    [Fact]
    public void Encoding_again_allocates_nothing_and_leaves_nothing_of_a_longer_message()
    {
        using var env = Open();
        // The short message comes last, so bytes left over from the longer ones would show up in
        // it.
        var run = (LuaFunction)env.DoString("""
            local long = {v = {1, 2, 'three'}, w = {__type = 'LONG', 4}, x = ('x'):rep(300)}
            return function()
                for i = 1, 50 do
                    native.encodeMessage('go', long)
                    native.encodeObject(long)
                end
                short = native.encodeObject({})
            end
            """)[0]!;

        Assert.Equal(0, BytesAllocatedBy(() => run.Call()));
        Assert.Equal(Bytes("12 0000"), env.Global.Get<byte[]>("short"));
    }

    [Fact]
    public void Decoding_a_wrapped_body_again_allocates_nothing()
    {
        using var env = Open();
        var body = Json("{'c':'go','r':-1,'p':{'n':1,'t':'x','a':[1,2]}}").ToBinary();
        void Decode()
        {
            using var stack = new StackGuard(env.L);
            Assert.True(ScriptCodec.BinToStackTable(env.L, body));
        }

        // The first call is left out of the measurement, so that one-time costs such as compiling
        // the method do not count.
        Decode();
        Assert.Equal(0, BytesAllocatedBy(Decode));
    }

    /// <summary>
    /// The numbers are each just unfit for their type: 256 for a byte, 1.5 for an integer, 1e30 for
    /// 64 bits. 32768 elements are one more than a signed 16-bit count can hold. The table
    /// containing itself and the 100000 nested arrays must end in an error that pcall can catch,
    /// not in an exhausted stack.
    /// </summary>
    [Theory]
    [InlineData("native.encodeMessage()")]
    [InlineData("native.encodeObject(5)")]
    [InlineData("native.encodeObject({f = print})")]
    [InlineData("native.encodeObject({[{}] = 1})")]
    [InlineData("native.encodeObject({v = {__type = 'BYTE', 256}})")]
    [InlineData("native.encodeObject({v = {__type = 'INT', 1.5}})")]
    [InlineData("native.encodeObject({v = {__type = 'LONG', 1e30}})")]
    [InlineData("local t = {} t.t = t native.encodeObject(t)")]
    [InlineData("local t = {} for i = 1, 32768 do t[i] = i end native.encodeObject({v = t})")]
    [InlineData("native.decodeObject('\\x12\\0\\1\\0\\1p' .. ('\\x11\\x7f\\xff'):rep(100000))")]
    public void What_cannot_be_coded_is_a_script_error(string chunk)
    {
        using var env = Open();
        Assert.Equal(false, env.DoString($"return pcall(function() {chunk} end)")[0]);
    }

    [Fact]
    public void Bytes_decode_to_the_same_table_as_their_typed_object_converts_to()
    {
        using var env = Open();
        // Lua holds 1 and 1.0 equal, so tostring is compared as well to tell integers from floats.
        // The second loop finds keys that only b has.
        env.DoString("""
            function same(a, b)
                if type(a) ~= "table" or type(b) ~= "table" then return a == b and tostring(a) == tostring(b) end
                for key, value in pairs(a) do if not same(value, b[key]) then return false end end
                for key in pairs(b) do if a[key] == nil then return false end end
                return true
            end
            """);

        AnyObject.Sample(obj =>
        {
            using var stack = new StackGuard(env.L);
            // The compiled chunk goes onto the stack first and the two tables above it, in the
            // order that lua_pcall needs for a call with two arguments.
            Lua.tarnL_loadbuffer(env.L, "return same(...)"u8, "compare");
            var bytes = obj.ToBinary();
            bytes.Position = bytes.DataLength; // as a server's message comes, read through for its command
            Assert.True(ScriptCodec.BinToStackTable(env.L, bytes));
            obj.ToLuaTable(env);
            Assert.Equal(0, Lua.lua_pcall(env.L, 2, 1, 0));
            Assert.True(Lua.lua_toboolean(env.L, -1));
        }, iter: 500, threads: 1);
    }

    [Fact]
    public void Damaged_bytes_give_one_table_or_nothing()
    {
        using var env = Open();
        DamagedBody.Sample(body =>
        {
            using var stack = new StackGuard(env.L);
            // True must mean exactly one value pushed and false none, so a decode that fails
            // halfway has to take its partial tables off the stack. A single thread is used
            // because all samples share one Lua state.
            var pushed = ScriptCodec.BinToStackTable(env.L, body, body.Length) ? 1 : 0;
            Assert.Equal(stack.Top + pushed, Lua.lua_gettop(env.L));
        }, iter: 2000, threads: 1);
    }
}
