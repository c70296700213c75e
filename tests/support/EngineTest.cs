using System.Text;
using Kiln;

namespace Keystone.Testing;

/// <summary>Runs a test on the real engine, headless and on a driven clock. A logged error that the test has not taken fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <param name="configure">Puts other devices or folders in place of the headless ones.</param>
    protected EngineTest(Func<EngineOptions, EngineOptions>? configure = null)
    {
        TemplateTypes.Add(GetType().Assembly);
        var options = new EngineOptions
        {
            Window = Window,
            Clock = Clock,
            DataFolder = Folder.PathOf("data"),
            BuiltInFolder = Folder.PathOf("built-in"),
        };

        // A test whose constructor threw was never disposed, and must not take the following ones with it.
        if (Engine.IsRunning)
            Engine.Shutdown();

        Engine.Start(configure?.Invoke(options) ?? options);
    }

    protected TemporaryFolder Folder { get; } = new();

    protected DrivenClock Clock { get; } = new();

    protected HeadlessWindow Window { get; } = new();

    protected LogCapture Logged { get; } = new();

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        if (Engine.IsRunning)
            Engine.Shutdown();

        Logged.Dispose();
        Folder.Dispose();
        Logged.AssertNoErrors();
    }

    /// <summary>Runs frames of 20 ms.</summary>
    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Engine.RunFrame();
    }

    protected void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / Clock.FrameStep.TotalSeconds - 1e-6));

    /// <summary>
    /// Runs frames until a condition holds. For work on other threads, pass <paramref name="holdClock"/> so that nothing times out.
    /// </summary>
    protected void StepUntil(Func<bool> condition, bool holdClock = false)
    {
        var step = Clock.FrameStep;
        var giveUpAt = DateTime.UtcNow + Patience;
        Clock.FrameStep = holdClock ? TimeSpan.Zero : step;
        while (!condition())
        {
            if (DateTime.UtcNow > giveUpAt)
                Assert.Fail($"The condition never came to hold. The log ends:\n{string.Join('\n', Logged.Messages().TakeLast(20))}");

            Step();
            Thread.Yield();
        }

        Clock.FrameStep = step;
    }

    /// <summary>Adds a component to a new object.</summary>
    protected static T Add<T>(Component? parent = null, string? name = null) where T : Component
    {
        var node = new SceneObject(name ?? typeof(T).Name);
        node.Transform.SetParent(parent?.Transform, keepWorldPose: false);
        return node.AddComponent<T>();
    }

    protected static SceneObject ReadTemplate(string json, AssetResolver? assets = null) =>
        Templates.ReadObject(Encoding.UTF8.GetBytes(json), "Assets/Test.prefab", assets);

    /// <summary>Instantiates a template given as text.</summary>
    protected static SceneObject Spawn(string json, Component? parent = null, AssetResolver? assets = null) =>
        EngineObject.Instantiate(ReadTemplate(json, assets), parent?.Transform);

    /// <summary>Clicks the left mouse button, and runs the frames that the touch takes.</summary>
    protected static void Click(Vector2 position)
    {
        PressMouse(position);
        Input.Feed.MouseUp(position);
        Step(3);
    }

    /// <summary>Drags with the left mouse button at an even speed.</summary>
    protected static void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        PressMouse(from);
        Step(2);
        for (var i = 1; i <= frames; i++)
        {
            Input.Feed.MouseMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        if (!release)
            return;

        Input.Feed.MouseUp(to);
        Step();
    }

    /// <summary>The characters of each laid-out line from left to right, without the blanks and line feeds at its ends.</summary>
    protected static string[] LinesOf(TextGenerator generator)
    {
        var characters = generator.Characters.ToArray();
        return generator.Lines.ToArray().Select(line =>
            string.Concat(characters[line.Start..line.End].Select(character => char.ConvertFromUtf32(character.CodePoint))).Trim()).ToArray();
    }

    /// <summary>
    /// The managed bytes that this thread allocates in a warm run of an action. A run that a collection disturbs is repeated.
    /// </summary>
    protected static long BytesAllocatedBy(Action action)
    {
        action();
        var least = long.MaxValue;
        for (var run = 0; run < 3 && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            action();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }

    /// <summary>Presses the left mouse button so that its touch begins in the next frame, even straight after a release.</summary>
    private static void PressMouse(Vector2 position)
    {
        if (Input.TouchCount > 0 && Input.GetTouch(0).IsOver)
            Step();

        Input.Feed.MouseDown(position);
    }
}
