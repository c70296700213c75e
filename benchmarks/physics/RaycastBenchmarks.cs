/*
 * Casts one ray per call into a flat square grid of box colliders, 10 or 100 to a side. Start
 * builds the field and the 256 rays in advance, which keeps random numbers out of the timing.
 */
using BenchmarkDotNet.Attributes;
using Kiln;

namespace Keystone.Benchmarks;

/// <summary>A camera's ray onto a random place of a field of boxes. The goal: among 10,000 at most 3 times the cost among 100.</summary>
public class RaycastBenchmarks
{
    private readonly Ray[] _rays = new Ray[256];
    private int _next;

    [GlobalSetup(Target = nameof(Among100))]
    public void StartSmall() => Start(side: 10);

    [GlobalSetup(Target = nameof(Among10000))]
    public void StartLarge() => Start(side: 100);

    [GlobalCleanup]
    public void Stop() => Engine.Shutdown();

    [Benchmark(Baseline = true)]
    public bool Among100() => Cast();

    [Benchmark]
    public bool Among10000() => Cast();

    /// <summary>
    /// The mask 255 fits the 256 rays: index 255 is followed by 0, even once the counter has
    /// overflowed to negative.
    /// </summary>
    private bool Cast() => Physics.Raycast(_rays[_next++ & 255], out _);

    private void Start(int side)
    {
        Engine.Start(new EngineOptions());
        for (int i = 0; i < side * side; i++)
            new SceneObject().AddComponent<BoxCollider>().Transform.Position = new Vector3(i % side, 0, i / side) * 1.5f;

        Rng.Seed(1);
        var view = new Vector3(0.1f, -1, 1);
        // Each ray aims at a random point of the plane y = 0, with x and z from 0 to 13.5 when
        // side is 10, and starts 30 view lengths before it.
        for (int i = 0; i < _rays.Length; i++)
            _rays[i] = new Ray(new Vector3(Rng.Value, 0, Rng.Value) * (1.5f * (side - 1)) - view * 30, view);
    }
}
