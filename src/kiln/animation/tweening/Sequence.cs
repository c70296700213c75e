/*
 * Keeps tweens and callbacks as items with start and end times, sorted by start, and plays them by
 * moving one clock. The building calls place items and stretch Duration; Show then turns progress
 * into times and SweepTo sends the clock there. A forward sweep walks the items in order and a
 * backward one in reverse, driving child tweens through MoveTo. _time and _calledUpTo carry the
 * state from one sweep to the next. A callback may kill or move the sequence, so a sweep gives up
 * once IsStillAt fails.
 */
namespace Kiln.Tweening;

/// <summary>Tweens, pauses and callbacks laid out on one time line, which plays, loops and eases as a single tween.</summary>
public sealed class Sequence : Tween
{
    private const float BeforeStart = -1;
    /// <summary>
    /// Item times are sums of floats, so an edge this close counts as reached.
    /// </summary>
    private const float TimeSlack = 1e-6f;

    private readonly List<Item> _items = [];
    private float _lastAddedAt;
    /// <summary>
    /// Starts below zero so that items at time 0, even those of no length, still lie ahead of the
    /// first sweep.
    /// </summary>
    private float _time = BeforeStart;

    // An ease may swing back and forth over a callback, which must still run once.
    private float _calledUpTo = BeforeStart;

    /// <summary>
    /// Duration grows from 0 as items are added. Linear replaces the default ease of Tween, which
    /// would bend the pace of the items.
    /// </summary>
    internal Sequence() : base(0) => SetEase(Ease.Linear);

    /// <summary>Also true once every tween in it has lost its target.</summary>
    internal override bool TargetIsGone
    {
        get
        {
            if (base.TargetIsGone)
                return true;

            // Stays false when there are only callbacks and pauses, so such a sequence is not
            // taken for one that lost its targets.
            bool anyGone = false;
            foreach (var item in _items)
            {
                if (item.Tween is { TargetIsGone: false })
                    return false;
                anyGone |= item.Tween is not null;
            }

            return anyGone;
        }
    }

    internal Sequence Append(Tween? tween) => Insert(Duration, tween);

    /// <summary>Starts together with whatever was added last.</summary>
    internal Sequence Join(Tween? tween) => Insert(_lastAddedAt, tween);

    /// <summary>
    /// Adopt must run first, as it cuts endless loops before the length is read. With a delay of
    /// 0.5 and a length of 1, the other items shift by 1.5 and the tween runs from 0.5 to 1.5.
    /// </summary>
    internal Sequence Prepend(Tween? tween) => CanTake(tween) ? PrependInterval(Adopt(tween!)).Place(0, tween!, first: true) : this;

    /// <summary>The tween keeps its delay, ease and loops, but an endless one plays once.</summary>
    internal Sequence Insert(float time, Tween? tween)
    {
        if (!CanTake(tween))
            return this;

        Adopt(tween!);
        return Place(Maths.Max(0, time), tween!, first: false);
    }

    internal Sequence AppendInterval(float seconds)
    {
        // Taken before Duration grows, so a following Join starts with the pause and not after it.
        _lastAddedAt = Duration;
        Duration += Maths.Max(0, seconds);
        return this;
    }

    internal Sequence PrependInterval(float seconds)
    {
        seconds = Maths.Max(0, seconds);
        for (int i = 0; i < _items.Count; i++)
            _items[i] = _items[i] with { Start = _items[i].Start + seconds, End = _items[i].End + seconds };
        _lastAddedAt = 0;
        Duration += seconds;
        return this;
    }

    internal Sequence AppendCallback(Action? callback) => InsertCallback(Duration, callback);

    internal Sequence PrependCallback(Action? callback) => Add(new Item(0, 0, null, callback), first: true);

    internal Sequence InsertCallback(float time, Action? callback)
    {
        _lastAddedAt = Maths.Max(0, time);
        return Add(new Item(_lastAddedAt, _lastAddedAt, null, callback), first: false);
    }

    internal override bool Matches(object key)
    {
        foreach (var item in _items)
        {
            if (item.Tween is not null && item.Tween.Matches(key))
                return true;
        }

        return base.Matches(key);
    }

    /// <summary>
    /// The sequence goes inactive before its children end, so a child's kill callback that ends it
    /// again does no harm.
    /// </summary>
    internal override void End()
    {
        base.End();
        for (int i = 0; i < _items.Count; i++)
            _items[i].Tween?.End();
    }

    private protected override bool Show(double previous, double progress, bool notify)
    {
        // Every loop that is passed is played to its edge, so that no callback is skipped.
        int lastLoop = LoopAt(progress);
        int direction = progress >= previous ? 1 : -1;
        // Going from 0.5 to 2.25 with restarting loops sweeps to 1, jumps silently to 0, does both
        // again for the second loop, and then sweeps to 0.25.
        for (int loop = LoopAt(previous); loop != lastLoop; loop += direction)
        {
            int edge = direction > 0 ? loop + 1 : loop;
            if (!SweepTo(FractionOf(edge, loop), progress, notify))
                return false;
            // A yoyo loop begins where the last one ended and needs no jump.
            if (LoopType != LoopType.Yoyo && !SweepTo(FractionOf(edge, loop + direction), progress, notify: false))
                return false;
        }

        return SweepTo(FractionOf(progress, lastLoop), progress, notify);
    }

    private bool SweepTo(float fraction, double progress, bool notify)
    {
        // A curve need not end at 1, but the sequence must reach its last item.
        float time = fraction >= 1 ? Duration : Maths.Clamp01(Eased(fraction)) * Duration;
        // A first notified sweep to 0 is no rewind, or callbacks at time 0 would be missed.
        bool rewound = fraction <= 0 && (_time > 0 || !notify);
        float from = _time;
        _time = rewound ? BeforeStart : time;
        if (_time >= from && !rewound)
            return SweepForwards(from, time, progress, notify);

        // An ordinary backward swing leaves the mark alone; a rewind or silent move lowers it, so
        // callbacks beyond it can run again.
        if (rewound || !notify)
            _calledUpTo = _time;
        return SweepBackwards(from, _time, progress, notify);
    }

    private bool SweepForwards(float from, float to, double progress, bool notify)
    {
        // The loop compares with the old mark, while the field already holds the new one in case a
        // callback moves the sequence.
        float calledUpTo = _calledUpTo;
        _calledUpTo = Maths.Max(calledUpTo, to + TimeSlack);
        for (int i = 0; i < _items.Count && _items[i].Start <= to + TimeSlack; i++)
        {
            var item = _items[i];
            if (item.Tween is { } tween && (item.End > from || !tween.IsComplete))
                tween.MoveTo(to + TimeSlack >= item.End ? tween.EndProgress : tween.ProgressAt(to - item.Start), notify);
            else if (notify && item.Start > calledUpTo)
                Raise(item.Callback);

            if (!IsStillAt(progress))
                return false;
        }

        return true;
    }

    private bool SweepBackwards(float from, float to, double progress, bool notify)
    {
        // In reverse order, the earliest of several tweens on one value writes last and so decides
        // it.
        for (int i = _items.Count - 1; i >= 0 && IsStillAt(progress); i--)
        {
            var item = _items[i];
            if (item.Tween is { IsInitialized: true } tween && item.Start <= from + TimeSlack && item.End > to)
                tween.MoveTo(tween.ProgressAt(to - item.Start), notify);
        }

        return IsStillAt(progress);
    }

    /// <summary>
    /// Refuses null, ended or already owned tweens, and this sequence or one around it, which would
    /// form a cycle.
    /// </summary>
    private bool CanTake(Tween? tween)
    {
        for (var outer = this; outer is not null; outer = outer.Parent)
        {
            if (outer == tween)
                return false;
        }

        return IsActive && tween is { IsActive: true, Parent: null };
    }

    /// <summary>Takes the tween over and returns the time that it needs.</summary>
    private float Adopt(Tween tween)
    {
        tween.Parent = this;
        if (tween.Loops == Endless)
            tween.SetLoops(1);
        return tween.Delay + tween.TotalDuration;
    }

    private Sequence Place(float time, Tween tween, bool first)
    {
        // Join uses the time before the delay, whereas the item starts after it, because MoveTo
        // does not wait for delays.
        _lastAddedAt = time;
        return Add(new Item(time + tween.Delay, time + tween.Delay + tween.TotalDuration, tween, null), first);
    }

    private Sequence Add(Item item, bool first)
    {
        int index = 0;
        // Among equal starts, first goes in front and others go behind. SweepForwards relies on
        // this order to stop early.
        while (index < _items.Count && (first ? _items[index].Start < item.Start : _items[index].Start <= item.Start))
            index++;
        _items.Insert(index, item);
        Duration = Maths.Max(Duration, item.End);
        return this;
    }

    private readonly record struct Item(float Start, float End, Tween? Tween, Action? Callback);
}
