/*
 * Compares three ways to move 1,000 objects for one engine frame: setting positions by hand,
 * endless tweens and ping-pong clips. Each benchmark has its own setup, which starts the engine
 * and fills the shared node array, so only one kind of movement is attached at a time. The tween
 * and clip benchmarks merely run a frame, because their work was attached during setup.
 */
using BenchmarkDotNet.Attributes;
using Kiln;
using Kiln.Tweening;

namespace Keystone.Benchmarks;

/// <summary>A frame of 1,000 moving objects. The goal: tweens and clips allocate nothing.</summary>
public class AnimationBenchmarks
{
    private const int Count = 1000;

    private Transform[] _nodes = [];
    private float _time;

    [GlobalSetup(Target = nameof(MovedByHand))]
    public void Start()
    {
        Engine.Start(new EngineOptions());
        _nodes = [.. Enumerable.Range(0, Count).Select(_ => new SceneObject().Transform)];
    }

    [GlobalSetup(Target = nameof(MovedByTweens))]
    public void StartTweens()
    {
        Start();
        foreach (var node in _nodes)
            node.TweenLocalPosition(Vector3.One, 1).SetLoops(Tween.Endless, LoopType.Yoyo);
    }

    [GlobalSetup(Target = nameof(MovedByClips))]
    public void StartClips()
    {
        Start();
        var clip = new AnimationClip { Name = "sway", WrapMode = WrapMode.PingPong };
        foreach (char axis in "xyz")
            clip.SetCurve("", "", $"LocalPosition.{axis}", AnimationCurve.EaseInOut(0, 0, 1, 1));
        foreach (var node in _nodes)
        {
            var player = node.SceneObject.AddComponent<SimpleAnimation>();
            player.AddClip(clip);
            player.Play();
        }
    }

    [GlobalCleanup]
    public void Stop() => Engine.Shutdown();

    [Benchmark(Baseline = true)]
    public void MovedByHand()
    {
        _time += Time.DeltaTime;
        // PingPong folds the growing time into 0 to 1: at 1.25 the easing gets 0.75, and the
        // objects are on their way back.
        foreach (var node in _nodes)
            node.LocalPosition = Vector3.One * Easing.Evaluate(Ease.OutQuad, Maths.PingPong(_time, 1));
        Engine.RunFrame();
    }

    [Benchmark]
    public void MovedByTweens() => Engine.RunFrame();

    [Benchmark]
    public void MovedByClips() => Engine.RunFrame();
}
