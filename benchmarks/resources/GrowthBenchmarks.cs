/*
 * Compares the cost of two jobs at 1,000 and 10,000 entries: loading a manifest from text, and
 * updating loadables until none is left. Prepare writes one manifest per size and names it by its
 * asset count, and the parse benchmarks open it by that same name. The pump benchmarks use no file
 * and queue fresh loadables on each call.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Cairnhold;

namespace Keystone.Benchmarks;

/// <summary>The goal: ten times the entries cost at most twelve times as much.</summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class GrowthBenchmarks : ClientBenchmark
{
    private const int Few = 1000;
    private const int Many = 10 * Few;

    private readonly Manifest _manifest = new();

    [Benchmark(Baseline = true), BenchmarkCategory("Manifest")]
    public void ParseFew() => _manifest.Load(Folder.PathOf($"{Few}"));

    [Benchmark, BenchmarkCategory("Manifest")]
    public void ParseMany() => _manifest.Load(Folder.PathOf($"{Many}"));

    [Benchmark(Baseline = true), BenchmarkCategory("Pump")]
    public void PumpFew() => Pump(Few);

    [Benchmark, BenchmarkCategory("Pump")]
    public void PumpMany() => Pump(Many);

    protected override void Prepare()
    {
        foreach (var assets in new[] { Few, Many })
        {
            // Ten assets go to a bundle: 1,000 assets make bundles 0 to 99, and bundle 3 lists
            // assets 30-39, in step with the i / 10 of the asset lines.
            var bundles = Enumerable.Range(0, assets / 10);
            File.WriteAllLines(Folder.PathOf($"{assets}"),
            [
                "[Directories]", .. bundles.Select(i => $"{i}=Assets/Main/Folder{i:D5}"),
                "[Dependencies]", "0=1|2",
                "[Bundles]", .. bundles.Select(i => $"{i},bundle{i:D5}_0123456789abcdef_4096,123456789,4096,{i * 10}-{i * 10 + 9},0,0"),
                "[Assets]", .. Enumerable.Range(0, assets).Select(i => $"{i},{i / 10}/asset{i:D6}.png,{i / 10}"),
            ]);
        }
    }

    // Finished and unfinished loads alternate, which is the worst case for a list that closes its gaps one by one.
    private static void Pump(int count)
    {
        for (var i = 0; i < count; i++)
            new Countdown(1 + i % 2).Load();

        Updater.maxUpdateTimeSlice = float.MaxValue;
        while (Loadable.Loading.Count > 0)
            Loadable.UpdateLoadables();
    }

    private sealed class Countdown(int steps) : Loadable
    {
        protected override void OnUpdate()
        {
            // An even i in Pump gives one step and an odd i two, so neighbours in the list finish
            // on different updates.
            if (--steps <= 0)
                Finish();
        }
    }
}
