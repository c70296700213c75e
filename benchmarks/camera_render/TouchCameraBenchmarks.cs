/*
 * Times an engine frame of a touch camera that has two Lua callbacks set, while idle, with one
 * finger dragging and with two fingers pinching. The setups build on each other: StartPinch calls
 * StartDrag, which calls Start, so during a pinch the first finger rests at (400, 300). Swing
 * moves a finger and then runs the frame.
 */
using BenchmarkDotNet.Attributes;
using Gearloft;
using Kiln;
using Tarn;

namespace Keystone.Benchmarks;

/// <summary>A frame of the touch camera with both script callbacks set. The goal: a drag and a pinch allocate nothing.</summary>
public class TouchCameraBenchmarks : IDisposable
{
    private LuaEnv _lua = null!;
    private int _frame;

    /// <summary>
    /// Each read advances the counter, so x goes 600, 605 and on to 800, then back in steps of 5,
    /// and repeats after 80 reads. The finger therefore moves in each frame.
    /// </summary>
    private Vector2 Swinging => new(600 + Maths.PingPong(_frame++ * 5 % 400, 200), 300);

    [GlobalSetup(Target = nameof(Idle))]
    public void Start()
    {
        Engine.Start(new EngineOptions());
        var node = new SceneObject();
        node.Transform.SetPositionAndRotation(new Vector3(0, 50, -50), Quaternion.Euler(45, 0, 0));
        node.AddComponent<Camera>().Enabled = false;
        var camera = node.AddComponent<Swivelcam>();
        camera.SetZoomParams([new() { posY = 5, offsetZ = 5, sensitivity = 20 }, new() { posY = 200, offsetZ = 200, sensitivity = 200 }]);
        _lua = new LuaEnv();
        _lua.Global.Set("cam", camera);
        _lua.DoString("cam.BeforeUpdate = function() end; cam.AfterUpdate = function() zoom = cam.CamZoom end");
    }

    [GlobalSetup(Target = nameof(Dragging))]
    public void StartDrag()
    {
        Start();
        Input.Feed.FingerDown(0, new Vector2(400, 300));
    }

    [GlobalSetup(Target = nameof(Pinching))]
    public void StartPinch()
    {
        StartDrag();
        Input.Feed.FingerDown(1, Swinging);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        // The engine goes first, while the Lua state behind the camera's callbacks still exists.
        Engine.Shutdown();
        _lua.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void Idle() => Engine.RunFrame();

    [Benchmark]
    public void Dragging() => Swing(finger: 0);

    [Benchmark]
    public void Pinching() => Swing(finger: 1);

    private void Swing(int finger)
    {
        Input.Feed.FingerMove(finger, Swinging);
        Engine.RunFrame();
    }
}
