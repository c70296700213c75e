using BenchmarkDotNet.Attributes;
using Kiln;

namespace Keystone.Benchmarks;

/// <summary>
/// A frame over 10,000 updating behaviours, beside a plain loop that makes a virtual call on each of the same behaviours, in the
/// same order, to the same body: the two differ only by the engine's dispatch.
/// </summary>
public class FrameBenchmarks
{
    private const int Updating = 10_000;
    private const int Idle = 100_000;

    private Counter[] _behaviours = [];

    [GlobalSetup(Targets = [nameof(PlainLoop), nameof(Frame)])]
    public void SetUp()
    {
        Engine.Start(new EngineOptions());
        _behaviours = new Counter[Updating];
        for (var i = 0; i < Updating; i++)
            _behaviours[i] = (Counter)new SceneObject().AddComponent(i % 2 == 0 ? typeof(Up) : typeof(Down));

        // The first frame runs the start hooks and lists the behaviours.
        Engine.RunFrame();
    }

    [GlobalSetup(Target = nameof(FrameAmongIdleObjects))]
    public void SetUpWithIdleObjects()
    {
        SetUp();
        for (var i = 0; i < Idle; i++)
            new SceneObject().AddComponent<Resting>();
    }

    [GlobalCleanup]
    public void CleanUp() => Engine.Shutdown();

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        foreach (var behaviour in _behaviours)
            behaviour.Step();
    }

    [Benchmark]
    public void Frame() => Engine.RunFrame();

    [Benchmark]
    public void FrameAmongIdleObjects() => Engine.RunFrame();

    private abstract class Counter : Behaviour
    {
        public int Count { get; protected set; }

        /// <summary>What the frame hook does, called as a plain virtual call.</summary>
        public abstract void Step();
    }

    private sealed class Up : Counter
    {
        public override void Step() => OnFrame();

        protected override void OnFrame() => Count++;
    }

    private sealed class Down : Counter
    {
        public override void Step() => OnFrame();

        protected override void OnFrame() => Count--;
    }

    private sealed class Resting : Behaviour;
}
