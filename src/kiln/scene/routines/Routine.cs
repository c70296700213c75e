/*
 * Drives one enumerator across frames. ResumeIfDue is the way in: IsDue weighs the last yielded
 * value against the phase and the clocks, RunToNextWait then runs steps until one has to wait, and
 * Await notes that wait. Nested enumerators are kept on a stack, so only the innermost runs. The
 * constructor and Stop keep the owner's RunningRoutines count in balance.
 */
using System.Collections;

namespace Kiln;

/// <summary>
/// A running routine. Its steps yield null for the next frame, one of the wait objects, another <see cref="Routine"/>, or an
/// enumerator, which runs as a part of this routine.
/// </summary>
public sealed class Routine : KeepWaiting
{
    private IEnumerator _current;
    private Stack<IEnumerator>? _callers;
    private object? _awaited;
    private double _deadline;
    private int _earliestFrame;
    private bool _hasBegun;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = _current = steps;
        owner.RunningRoutines++;
    }

    public bool IsDone { get; private set; }

    public override bool ShouldWait => !IsDone;

    internal Behaviour Owner { get; }

    internal IEnumerator Steps { get; }

    internal void Stop()
    {
        if (IsDone)
            return;

        IsDone = true;
        Owner.RunningRoutines--;
    }

    internal void ResumeIfDue(FramePhase phase)
    {
        try
        {
            if (!IsDone && IsDue(phase))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            // Ends the whole routine, callers included; the exception goes no further, so the
            // scheduler still reaches the routines after it.
            Stop();
            EngineLog.Exception(exception);
        }
    }

    /// <summary>
    /// Order matters: the first run ignores the phase, and a condition is asked before the frame
    /// check, so it can end its wait within the same frame.
    /// </summary>
    private bool IsDue(FramePhase phase) => _awaited switch
    {
        _ when !_hasBegun => true,
        WaitForFixedStep => phase == FramePhase.AfterFixedStep,
        WaitForEndOfFrame => phase == FramePhase.EndOfFrame,
        _ when phase != FramePhase.Routines => false,
        KeepWaiting condition => !condition.ShouldWait,
        _ when Time.FrameCount < _earliestFrame => false,
        WaitForSeconds => Time.HasReached(Time.ExactScaledTime, _deadline),
        WaitForRealSeconds => Time.HasReached(Time.ExactRealTime, _deadline),
        _ => true,
    };

    private void RunToNextWait()
    {
        _hasBegun = true;
        while (!IsDone)
        {
            // Entering or leaving a nested enumerator, or yielding a condition that is already
            // met, costs no frame.
            if (!_current.MoveNext())
                ReturnToCaller();
            else if (_current.Current is IEnumerator callee)
                Enter(callee);
            else if (_current.Current is not KeepWaiting { ShouldWait: false })
                break;
        }

        if (!IsDone)
            Await(_current.Current);
    }

    private void Enter(IEnumerator callee)
    {
        (_callers ??= new()).Push(_current);
        _current = callee;
    }

    private void ReturnToCaller()
    {
        if (_callers is { Count: > 0 })
            _current = _callers.Pop();
        else
            Stop();
    }

    private void Await(object? awaited)
    {
        _awaited = awaited;
        // A routine that yields null in frame 10 goes on in frame 11, even if it is asked again
        // during frame 10.
        _earliestFrame = Time.FrameCount + 1;
        _deadline = awaited switch
        {
            WaitForSeconds wait => Time.ExactScaledTime + wait.Seconds,
            WaitForRealSeconds wait => Time.ExactRealTime + wait.Seconds,
            _ => 0,
        };
    }
}
