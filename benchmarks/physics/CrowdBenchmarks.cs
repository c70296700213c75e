using BenchmarkDotNet.Attributes;
using Kiln;
using Kiln.Crowds;

namespace Keystone.Benchmarks;

/// <summary>One avoidance step of crowds of two sizes, equally dense.</summary>
public class CrowdBenchmarks
{
    [GlobalSetup(Target = nameof(Agents500))]
    public void SetUpSmall() => Gather(500);

    [GlobalSetup(Target = nameof(Agents2000))]
    public void SetUpLarge() => Gather(2000);

    // Steps so short that the crowd stays as it is however often they are run.
    [Benchmark(Baseline = true)]
    public void Agents500() => CrowdSimulator.Instance.Step(1e-5f);

    [Benchmark]
    public void Agents2000() => Agents500();

    private static void Gather(int count)
    {
        var (crowd, side) = (CrowdSimulator.Instance, (int)MathF.Sqrt(count));
        crowd.Clear();
        Rng.Seed(1);
        for (var i = 0; i < count; i++)
        {
            var place = new Vector2(i % side, i / side) * 2 + Rng.InsideUnitCircle * 0.3f;
            crowd.FindAgent(crowd.AddAgent(place))!.PreferredVelocity = Rng.OnUnitCircle;
        }
    }
}
