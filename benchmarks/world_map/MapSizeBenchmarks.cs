using BenchmarkDotNet.Attributes;

namespace Keystone.Benchmarks;

/// <summary>Goals: a steady frame allocates nothing, and one with the camera moving costs the same on both maps, within 20%.</summary>
public class MapSizeBenchmarks : WorldBenchmark
{
    [Params(200, 1000)]
    public int Tiles { get; set; }

    protected override int MapTiles => Tiles;

    [Benchmark(Baseline = true)]
    public void Steady() => Frame(radius: 0);

    /// <summary>The camera crosses chunks, so scenery is made and dropped.</summary>
    [Benchmark]
    public void Moving() => Frame(radius: 60);
}
