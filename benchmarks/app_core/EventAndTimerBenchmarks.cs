/*
 * Measures the client's event dispatch against a plain multicast delegate, and a timer update
 * while 1,000 timers wait. Prepare registers handlers and timers once, and the benchmarks only
 * fire or tick them.
 */
using BenchmarkDotNet.Attributes;

namespace Keystone.Benchmarks;

/// <summary>The goal: neither an event nor a frame of waiting timers allocates.</summary>
public class EventAndTimerBenchmarks : ClientBenchmark
{
    private Action<object?>? _handlers;
    public int Calls { get; private set; }

    [Benchmark(Baseline = true)]
    public void DelegateOf8Handlers() => _handlers!("payload");

    [Benchmark]
    public void EventWith8Handlers() => GameEntry.Event.Fire(EventId.LowFps, "payload");

    [Benchmark]
    public void FrameOf1000WaitingTimers() => GameEntry.Timer.OnUpdate(0);

    protected override void Prepare()
    {
        for (var i = 0; i < 8; i++)
        {
            // Adding the same method eight times makes one call of the delegate run it eight
            // times.
            _handlers += Count;
            GameEntry.Event.Subscribe(EventId.LowFps, Count);
        }

        for (var i = 0; i < 1000; i++)
            GameEntry.Timer.RegisterTimer(1000, null);
    }

    private void Count(object? payload) => Calls++;
}
