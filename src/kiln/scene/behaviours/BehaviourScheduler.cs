/*
 * Holds back a behaviour's recurring hooks until it has started. A behaviour that overrides a
 * scheduled hook reports its changes to SetRunning: enabling it first only queues it,
 * RunStartHooks then lists it and calls its start hook, and later changes go straight to the four
 * lists.
 */
namespace Kiln;

/// <summary>Knows which behaviours want which recurring hook, so that idle ones cost a frame nothing.</summary>
internal sealed class BehaviourScheduler : EngineModule
{
    private readonly Queue<Behaviour> _awaitingStart = new();

    public HookList<Behaviour.FixedStepCall> FixedStep { get; } = new();

    public HookList<Behaviour.FrameCall> Frame { get; } = new();

    public HookList<Behaviour.LateFrameCall> LateFrame { get; } = new();

    public HookList<Behaviour.GuiCall> Gui { get; } = new();

    public void SetRunning(Behaviour behaviour, bool running)
    {
        if (behaviour.HasStarted)
        {
            SetListed(behaviour, running);
        }
        else if (running && !behaviour.AwaitsStart)
        {
            behaviour.AwaitsStart = true;
            _awaitingStart.Enqueue(behaviour);
        }
    }

    public void RunStartHooks()
    {
        while (_awaitingStart.TryDequeue(out var behaviour))
        {
            // Cleared even if the start is skipped, so that a behaviour disabled while waiting can
            // queue again when next enabled.
            behaviour.AwaitsStart = false;
            if (!behaviour.IsActiveAndEnabled)
                continue;

            behaviour.HasStarted = true;
            // Listed before the start hook runs, so that a hook which disables its behaviour takes
            // it off the lists again.
            SetListed(behaviour, true);
            behaviour.Call(Hook.Start);
        }
    }

    private void SetListed(Behaviour behaviour, bool listed)
    {
        FixedStep.SetListed(behaviour, listed);
        Frame.SetListed(behaviour, listed);
        LateFrame.SetListed(behaviour, listed);
        Gui.SetListed(behaviour, listed);
        if (listed && !Gui.IsEmpty)
            Engine.Module<GuiModule>();
    }
}
