using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>The calls that behaviours have asked to have made later.</summary>
internal sealed class DelayedCalls : EngineModule
{
    // Kept by value: calls are asked for many times a second, and each would otherwise be an object of its own.
    private readonly List<Call> _calls = [];

    public void Add(Behaviour owner, Action action, float delay, float interval) =>
        _calls.Add(new Call(owner, action, interval) { Due = Time.ExactScaledTime + delay });

    public bool Contains(Behaviour owner, Action? action)
    {
        foreach (ref readonly var call in CollectionsMarshal.AsSpan(_calls))
        {
            if (call.Matches(owner, action))
                return true;
        }

        return false;
    }

    public void Cancel(Behaviour owner, Action? action)
    {
        foreach (ref var call in CollectionsMarshal.AsSpan(_calls))
            call.IsCancelled |= call.Matches(owner, action);
    }

    protected internal override void Step(FramePhase phase)
    {
        if (phase != FramePhase.DelayedCalls)
            return;

        // By index, and nothing is read back after a call: it may add calls, and the list may move.
        for (int i = 0, count = _calls.Count; i < count; i++)
        {
            ref var call = ref CollectionsMarshal.AsSpan(_calls)[i];
            if (call.IsPending && Time.HasReached(Time.ExactScaledTime, call.Due))
                call.Make().InvokeEach();
        }

        _calls.RemoveAll(static call => !call.IsPending);
    }

    private struct Call(Behaviour owner, Action action, float interval)
    {
        public double Due { get; set; }

        public bool IsCancelled { get; set; }

        public readonly bool IsPending => !IsCancelled && !owner.IsDying;

        public readonly bool Matches(Behaviour byOwner, Action? byAction) =>
            IsPending && owner == byOwner && (byAction is null || action == byAction);

        /// <summary>Moves on to the next time, or ends a call that does not repeat, and gives the action to make now.</summary>
        public Action Make()
        {
            IsCancelled = interval <= 0;
            Due = Math.Max(Due + interval, Time.ExactScaledTime);
            return action;
        }
    }
}
