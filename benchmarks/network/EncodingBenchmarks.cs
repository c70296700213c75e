/*
 * Compares the cost per megabyte of encoding a message and one with ten times the points, in one
 * category for managed objects and one for Lua tables. The tables come from the same messages:
 * setup encodes them to bytes and decodes those in Lua. An OperationsPerInvoke of 10 divides the
 * time of the larger message, so equal figures mean linear cost.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Tarn;
using Tdw2.Entities.Data;

namespace Keystone.Benchmarks;

/// <summary>Goal: encoding costs the same for each megabyte, up to the largest message.</summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class EncodingBenchmarks : IDisposable
{
    private const int PointsPerMegabyte = 10_000;

    private readonly TDWObject _one = Replies.Envelope(PointsPerMegabyte);
    private readonly TDWObject _ten = Replies.Envelope(10 * PointsPerMegabyte);
    private readonly LuaEnv _env = new();

    [GlobalSetup]
    public void MakeTables()
    {
        // The script below calls into native, so the codec is opened on this state first.
        ScriptCodec.Open(_env.L);
        _env.Global.Set("one", _one.ToBinary().GetBytes());
        _env.Global.Set("ten", _ten.ToBinary().GetBytes());
        _env.DoString("one, ten = native.decodeObject(one), native.decodeObject(ten)");
    }

    [GlobalCleanup]
    public void Dispose() => _env.Dispose();

    [Benchmark(Baseline = true), BenchmarkCategory("object")]
    public void ObjectOfOneMegabyte() => _one.ToBinary();

    [Benchmark(OperationsPerInvoke = 10), BenchmarkCategory("object")]
    public void ObjectPerMegabyteOfTen() => _ten.ToBinary();

    [Benchmark(Baseline = true), BenchmarkCategory("table")]
    public void TableOfOneMegabyte() => _env.DoString("native.encodeMessage('go', one)");

    [Benchmark(OperationsPerInvoke = 10), BenchmarkCategory("table")]
    public void TablePerMegabyteOfTen() => _env.DoString("native.encodeMessage('go', ten)");
}
