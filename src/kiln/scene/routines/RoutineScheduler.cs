using System.Collections;

namespace Kiln;

/// <summary>Resumes routines, in the order they were started.</summary>
internal sealed class RoutineScheduler : EngineModule
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        routine.ResumeIfDue(FramePhase.Routines);
        return routine;
    }

    /// <summary>Stops the owner's routines that run these steps, or all of them for null.</summary>
    public void Stop(Behaviour owner, IEnumerator? steps)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner && (steps is null || routine.Steps == steps))
                routine.Stop();
        }
    }

    protected internal override void Step(FramePhase phase)
    {
        if (phase is not (FramePhase.AfterFixedStep or FramePhase.Routines or FramePhase.EndOfFrame))
            return;

        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].ResumeIfDue(phase);

        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
