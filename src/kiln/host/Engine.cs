using Kiln.Rendering;

namespace Kiln;

/// <summary>Starts the engine, runs its frames and shuts it down. There is one to a process, used from one thread.</summary>
public static class Engine
{
    private static readonly List<(EngineModule Module, Action Forget)> Modules = [];
    private static double _nextFrameAt;

    public static EngineOptions Options { get; private set; } = new();

    public static bool IsRunning { get; private set; }

    public static void Start(EngineOptions options)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running.");

        Options = options;
        EngineLog.Begin();
        DeviceInfo.Begin();
        Application.Begin(options);
        Preferences.Open(Path.Combine(Application.PersistentDataPath, Preferences.FileName));
        Time.Begin(options.Clock);
        Screen.Begin();
        _nextFrameAt = options.Clock.Seconds;
        IsRunning = true;

        // The oldest module is shut down last, and others have textures and meshes to give back.
        Module<RenderModule>();
    }

    /// <summary>Waits until the next frame is due, and runs it.</summary>
    public static void RunFrame()
    {
        var behaviours = Module<BehaviourScheduler>();
        BeginFrame();
        behaviours.RunStartHooks();

        while (Time.BeginFixedStep())
        {
            behaviours.FixedStep.Run();
            Step(FramePhase.Contacts, FramePhase.AfterFixedStep);
        }

        behaviours.RunStartHooks();
        behaviours.Frame.Run();
        Step(FramePhase.Routines, FramePhase.Animation);

        behaviours.RunStartHooks();
        behaviours.LateFrame.Run();
        Step(FramePhase.Effects, FramePhase.EndOfFrame);

        Options.Window.Present();
        Step(FramePhase.Destruction, FramePhase.Destruction);
        Preferences.SaveWhenDue(Time.UnscaledTime);
    }

    /// <summary>Quits in the normal way: the quit hooks, then every object's disable and destroy, then the preferences are saved.</summary>
    public static void Shutdown()
    {
        Application.AnnounceQuit();
        Scenes.DestroyEverything();
        Step(FramePhase.Destruction, FramePhase.Destruction);

        // A module's shutdown may use an older one, or even make one.
        while (Modules is [.., var youngest])
        {
            Handlers.InvokeEach(youngest.Module.Shutdown);
            Modules.Remove(youngest);
            youngest.Forget();
        }

        Preferences.Close();
        Application.End();
        Input.Feed = new InputFeed();
        IsRunning = false;
    }

    internal static T Module<T>() where T : EngineModule, new() => Slot<T>.Instance ?? AddModule<T>();

    /// <summary>The module, when something has made it.</summary>
    internal static T? ModuleIfAny<T>() where T : EngineModule => Slot<T>.Instance;

    private static T AddModule<T>() where T : EngineModule, new()
    {
        var module = Slot<T>.Instance = new T();
        Modules.Add((module, static () => Slot<T>.Instance = null));
        return module;
    }

    private static void BeginFrame()
    {
        AwaitFrame();
        Time.BeginFrame();

        Options.Window.PumpEvents(Input.Feed);
        Screen.FollowWindow();
        Input.Feed.TakeSnapshot();
        Step(FramePhase.BeginFrame, FramePhase.Events);
    }

    private static void AwaitFrame()
    {
        var clock = Options.Clock;
        clock.AwaitFrame(_nextFrameAt);

        // Counted from when the frame was due, so that oversleeping does not lower the rate; but lost time is not made up for.
        var interval = Application.TargetFrameRate > 0 ? 1.0 / Application.TargetFrameRate : 0;
        _nextFrameAt = Math.Max(_nextFrameAt + interval, clock.Seconds);
    }

    private static void Step(FramePhase first, FramePhase last)
    {
        for (var phase = first; phase <= last; phase++)
        {
            for (var i = 0; i < Modules.Count; i++)
            {
                try
                {
                    Modules[i].Module.Step(phase);
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception);
                }
            }
        }
    }

    private static class Slot<T> where T : EngineModule
    {
        public static T? Instance;
    }
}
