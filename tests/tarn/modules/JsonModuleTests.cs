/*
 * Tests the rapidjson module from the script side: round trips, the mapping between tables and
 * text, error messages with byte offsets, and randomly damaged input. The constructor registers
 * the module and keeps encode and decode as script globals for every chunk.
 */
using CsCheck;
using LuaDLL;

namespace Tarn.Tests;

public sealed class JsonModuleTests : LuaTest
{
    private const string Document = """{"a":[1,-2.5e-3,"x\n\u00e9\ud83d\ude00",null,true,{}],"b":{"c":[]}}""";

    public JsonModuleTests()
    {
        Env.AddBuildin("rapidjson", Lua.LoadRapidJson);
        Env.DoString("json = require 'rapidjson' encode, decode = json.encode, json.decode");
    }

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, which a double cannot hold, so integers must stay integers;
    /// 1.0 must stay a float.
    /// </summary>
    [Theory]
    [InlineData("""[9223372036854775807,-9223372036854775808,9007199254740993,1.0,0.1,1E+300]""")]
    [InlineData("""{"a":[[],{},null,false,"é \"<\\\n\u0000"]}""")]
    [InlineData("null")]
    public void Text_comes_back_as_it_was(string text) => Assert.Equal(text, Show($"return encode(decode([==[{text}]==]))"));

    /// <summary>
    /// A table with both list and named entries becomes an object: {"1":1,"2":2,"x":3} is 19 bytes
    /// in whatever order. Offsets count from zero.
    /// </summary>
    [Theory]
    [InlineData($"local t = decode([==[{Document}]==]).a return #t, t[1], t[2], t[3], t[4] == json.null", "6|1|-0.0025|x\né😀|true")]
    [InlineData("return encode{}, encode(json.array()), encode{[2] = 1}, encode(nil), #encode{1, 2, x = 3}", """{}|[]|{"2":1}|null|19""")]
    [InlineData(@"decode('[1,\n 2,]')", "!rapidjson.decode: at offset 7:…")]
    [InlineData("decode('{} x')", "!rapidjson.decode: at offset 3:…")]
    [InlineData("decode('')", "!rapidjson.decode: at offset 0:…")]
    [InlineData("decode('[1e999]')", "!rapidjson.decode: at offset 1:…")]
    [InlineData(@"decode('[""\\ud800""]')", "!rapidjson.decode: at offset 1:…")]
    [InlineData("decode(('['):rep(100000))", "!rapidjson.decode: at offset 256:…")]
    [InlineData("local t = {} t[1] = t encode(t)", "!rapidjson.encode: tables nest more than 256 deep…")]
    [InlineData("encode{0/0}", "!rapidjson.encode: an infinite or undefined number has no JSON form")]
    [InlineData("encode{print}", "!rapidjson.encode: a value of type LUA_TFUNCTION has no JSON form")]
    public void Values_and_text_correspond(string chunk, string expected) => AssertShows(expected, Show(chunk));

    [Fact]
    public void Damaged_text_decodes_or_gives_a_plain_script_error()
    {
        var place = Gen.Int[1, Document.Length];
        // One byte is replaced, then the text is cut to twice a random length, so about half the
        // samples keep their full length. One thread only, because all samples share one
        // interpreter.
        Gen.Select(place, Gen.Byte, place).Sample((at, value, length) =>
        {
            var damaged = $"s:sub(1, {at - 1}) .. '\\{value}' .. s:sub({at + 1})";
            var shown = Show($"local s = [==[{Document}]==] encode(decode(({damaged}):sub(1, {length} * 2)))");
            // The chunk returns nothing, so success shows as an empty string.
            Assert.True(shown is "" || shown.StartsWith("!rapidjson.decode: at offset", StringComparison.Ordinal), shown);
        }, iter: 500, threads: 1);
    }
}
