/*
 * Delays destruction: EngineObject.Destroy adds targets, and Step, acting only in the Destruction
 * phase, moves the due ones from _later to _thisFrame and then destroys everything in that queue.
 */
namespace Kiln;

/// <summary>Holds what is to be destroyed until the end of its frame.</summary>
internal sealed class DestructionQueue : EngineModule
{
    private readonly Queue<EngineObject> _thisFrame = new();
    private readonly PriorityQueue<EngineObject, double> _later = new();

    public void Add(EngineObject target, float delay)
    {
        if (delay > 0)
            _later.Enqueue(target, Time.ExactScaledTime + delay);
        else
            _thisFrame.Enqueue(target);
    }

    protected internal override void Step(FramePhase phase)
    {
        if (phase != FramePhase.Destruction)
            return;

        while (_later.TryPeek(out _, out var deadline) && Time.HasReached(Time.ExactScaledTime, deadline))
            _thisFrame.Enqueue(_later.Dequeue());

        // Runs until the queue is empty, so targets added without a delay during a teardown go in
        // the same step.
        while (_thisFrame.TryDequeue(out var target))
            EngineObject.DestroyImmediate(target);
    }
}
