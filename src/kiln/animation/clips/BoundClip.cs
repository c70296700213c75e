namespace Kiln;

/// <summary>A clip whose curves have been matched with the members of one scene object.</summary>
internal sealed class BoundClip(AnimationClip clip, (PoseSlot Slot, AnimationCurve?[] Curves)[] channels)
{
    // A tiny clip in a long frame must not flood its receivers.
    private const int MaxPassesAFrame = 16;

    private readonly AnimationEvent[] _events = InTimeOrder(clip.Events);

    public float Length { get; } = clip.Length;

    /// <summary>A clip's events by time, those of one time as listed; they are usually listed so already.</summary>
    private static AnimationEvent[] InTimeOrder(List<AnimationEvent> events)
    {
        for (var i = 1; i < events.Count; i++)
        {
            if (events[i].Time.CompareTo(events[i - 1].Time) < 0)
                return [.. events.OrderBy(animationEvent => animationEvent.Time)];
        }

        return [.. events];
    }

    public void Blend(float clipTime, float weight)
    {
        if (weight <= 0)
            return;

        foreach (var (slot, curves) in channels)
            slot.Blend(curves, clipTime, weight);
    }

    /// <summary>Collects the events passed between two unwrapped times: those at the first time, and not those at the second.</summary>
    public void CollectEvents(double from, double to, WrapMode mode, List<AnimationEvent> passed)
    {
        if (_events.Length == 0 || from == to)
            return;

        bool repeats = Length > 0 && mode is (WrapMode.Loop or WrapMode.PingPong);
        int direction = to > from ? 1 : -1;

        // An event at the very end of a pass lies on the first time of the next, so the search starts one pass early.
        long pass = repeats && from != 0 ? (long)Math.Floor(from / Length) - direction : 0;
        long passes = repeats ? Math.Min(Math.Abs((long)Math.Floor(to / Length) - pass) + 1, MaxPassesAFrame) : 1;
        for (; passes > 0; passes--, pass += direction)
        {
            bool mirrored = mode == WrapMode.PingPong && pass % 2 != 0;
            for (int i = 0; i < _events.Length; i++)
            {
                var animationEvent = _events[direction > 0 != mirrored ? i : _events.Length - 1 - i];
                float offset = Maths.Clamp(animationEvent.Time, 0, Length);
                bool isTurn = mirrored && (offset == 0 || offset == Length);
                double time = (double)pass * Length + (mirrored ? Length - offset : offset);
                if (!isTurn && (time - from) * direction >= 0 && (to - time) * direction > 0)
                    passed.Add(animationEvent);
            }
        }
    }
}
