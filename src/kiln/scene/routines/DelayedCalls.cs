namespace Kiln;

/// <summary>The calls that behaviours have asked to have made later.</summary>
internal sealed class DelayedCalls : EngineModule
{
    private readonly List<Call> _calls = [];

    public void Add(Behaviour owner, Action action, float delay, float interval) =>
        _calls.Add(new Call(owner, action, interval) { Due = Time.ExactScaledTime + delay });

    public bool Contains(Behaviour owner, Action? action) => _calls.Exists(call => call.Matches(owner, action));

    public void Cancel(Behaviour owner, Action? action)
    {
        foreach (var call in _calls)
            call.IsCancelled |= call.Matches(owner, action);
    }

    protected internal override void Step(FramePhase phase)
    {
        if (phase != FramePhase.DelayedCalls)
            return;

        for (int i = 0, count = _calls.Count; i < count; i++)
            _calls[i].MakeIfDue();

        _calls.RemoveAll(static call => !call.IsPending);
    }

    private sealed class Call(Behaviour owner, Action action, float interval)
    {
        public double Due { get; set; }

        public bool IsCancelled { get; set; }

        public bool IsPending => !IsCancelled && !owner.IsDying;

        public bool Matches(Behaviour byOwner, Action? byAction) =>
            IsPending && owner == byOwner && (byAction is null || action == byAction);

        public void MakeIfDue()
        {
            if (!IsPending || !Time.HasReached(Time.ExactScaledTime, Due))
                return;

            IsCancelled = interval <= 0;
            Due = Math.Max(Due + interval, Time.ExactScaledTime);
            action.InvokeEach();
        }
    }
}
