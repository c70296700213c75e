using BenchmarkDotNet.Attributes;
using Kiln;

namespace Keystone.Benchmarks;

/// <summary>A frame over 10,000 updating behaviours, beside a plain loop of as many virtual calls.</summary>
public class FrameBenchmarks
{
    private const int Updating = 10_000;
    private const int Idle = 100_000;

    private readonly Plain[] _plain = [.. Enumerable.Range(0, Updating).Select(i => i % 2 == 0 ? new PlainUp() : (Plain)new PlainDown())];

    [GlobalSetup(Target = nameof(Frame))]
    public void SetUp()
    {
        Engine.Start(new EngineOptions());
        for (var i = 0; i < Updating; i++)
            new SceneObject().AddComponent(i % 2 == 0 ? typeof(Up) : typeof(Down));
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
        foreach (var plain in _plain)
            plain.Step();
    }

    [Benchmark]
    public void Frame() => Engine.RunFrame();

    [Benchmark]
    public void FrameAmongIdleObjects() => Engine.RunFrame();

    private abstract class Plain
    {
        protected int Count { get; set; }

        public abstract void Step();
    }

    private sealed class PlainUp : Plain
    {
        public override void Step() => Count++;
    }

    private sealed class PlainDown : Plain
    {
        public override void Step() => Count--;
    }

    private sealed class Up : Behaviour
    {
        public int Count { get; private set; }

        protected override void OnFrame() => Count++;
    }

    private sealed class Down : Behaviour
    {
        public int Count { get; private set; }

        protected override void OnFrame() => Count--;
    }

    private sealed class Resting : Behaviour;
}
