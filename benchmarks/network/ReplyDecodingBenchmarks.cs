using System.Text;
using BenchmarkDotNet.Attributes;
using LuaDLL;
using Tarn;

namespace Keystone.Benchmarks;

/// <summary>Goal: a reply of 1 MB becomes a table within 4 times what Lua takes to run a compiled constructor of it.</summary>
public class ReplyDecodingBenchmarks : IDisposable
{
    private const int Points = 10_000;

    private readonly LuaEnv _env = new();
    private readonly byte[] _body = Replies.Envelope(Points).ToBinary().GetBytes();

    [GlobalSetup]
    public void Compile() => Lua.tarnL_loadbuffer(_env.L, Encoding.UTF8.GetBytes(Replies.Constructor(Points)), "constructor");

    [GlobalCleanup]
    public void Dispose() => _env.Dispose();

    [Benchmark(Baseline = true)]
    public void CompiledConstructor()
    {
        using var stack = new StackGuard(_env.L);
        Lua.lua_pushvalue(stack.L, -1);
        Lua.lua_pcall(stack.L, 0, 1, 0);
    }

    [Benchmark]
    public void Decoder()
    {
        using var stack = new StackGuard(_env.L);
        ScriptCodec.BinToStackTable(stack.L, _body, _body.Length);
    }
}
