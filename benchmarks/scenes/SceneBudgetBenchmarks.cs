using BenchmarkDotNet.Attributes;
using Bm.CountBattle;
using Kiln;

namespace Keystone.Benchmarks;

/// <summary>The scenes' heaviest steps, each of which may take a tenth of the 20 ms frame.</summary>
public class SceneBudgetBenchmarks
{
    private const int Side = 240;

    private FIGridManager _grid = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Engine.Start(new EngineOptions());
        var (own, enemy) = (Crowd(0), Crowd(1));
        (own.EngageGroup, enemy.EngageGroup) = (enemy, own);

        // A wall across the whole map makes the search use all its expansions.
        var cells = new byte[Side * Side];
        cells.AsSpan(Side * Side / 2, Side).Fill(1);
        _grid = new FIGridManager(new WorldSceneDesc.GridDesc { width = Side, height = Side, scale = 3, grids = cells });
    }

    [GlobalCleanup]
    public void CleanUp() => Engine.Shutdown();

    [Benchmark(Baseline = true)]
    public void TenthOfAFrame()
    {
        var clock = new SystemClock();
        while (clock.Seconds < 0.002)
        {
        }
    }

    [Benchmark]
    public void CountBattleOf300Against300() => Engine.RunFrame();

    [Benchmark]
    public List<int>? WorstPathSearch() => _grid.FindPath(Side * (Side / 2 - 5) + Side / 2, Side * Side - Side / 2);

    // The units are so small that the crowds pass through each other: every pair is tested and nobody falls.
    private static SteerGroup Crowd(int seed)
    {
        Rng.Seed(seed);
        var group = new SceneObject().AddComponent<SteerGroup>();
        group.spawnPerSecond = 100_000;
        group.Spawn(300, 1, 0.001f);
        Engine.RunFrame();
        group.Units.ForEach(unit => unit.Move(Rng.InsideUnitCircle * 10));
        group.RepSwitch = true;
        return group;
    }
}
