using System.Numerics;
using System.Runtime.CompilerServices;

namespace Kiln;

internal interface IHookCall
{
    static abstract Hook Hook { get; }
}

/// <summary>A behaviour's place in each <see cref="HookList{TCall}"/>, counted from 1; 0 when it is not listed.</summary>
[InlineArray(4)]
internal struct HookSlots
{
    private int _first;
}

/// <summary>The running behaviours that override one recurring hook, in the order they were enabled.</summary>
/// <remarks>
/// Each entry holds its behaviour's own method for the hook beside the behaviour, found once for each type, so that a run reads one
/// packed array and calls straight into the hook: a virtual call would first read each behaviour's type from its object, one more
/// place in memory for each behaviour, and the objects lie far apart.
/// </remarks>
internal sealed unsafe class HookList<TCall> where TCall : struct, IHookCall
{
    private Entry[] _entries = new Entry[16];
    private int _count;
    private bool _hasGaps;

    public bool IsEmpty => _count == 0;

    private static int Slot => BitOperations.TrailingZeroCount((int)TCall.Hook);

    public void SetListed(Behaviour behaviour, bool listed)
    {
        ref var place = ref behaviour.Slots[Slot];
        if ((behaviour.Overrides & TCall.Hook) == 0 || listed == (place != 0))
            return;

        if (listed)
        {
            if (_count == _entries.Length)
                Array.Resize(ref _entries, _count * 2);
            _entries[_count++] = new Entry(behaviour, (delegate*<Behaviour?, void>)Hooks.MethodOf(behaviour.GetType(), TCall.Hook));
            place = _count;
        }
        else
        {
            // A gap, not a shift: the list may be in the middle of a run. It calls nothing, so a run need not look for gaps.
            _entries[place - 1] = Entry.Gap;
            place = 0;
            _hasGaps = true;
        }
    }

    /// <summary>Calls everybody who is listed now. Those who join meanwhile wait for the next run.</summary>
    public void Run()
    {
        if (_hasGaps)
            CloseGaps();

        var count = _count;
        for (var next = 0; next < count;)
        {
            try
            {
                RunFrom(ref next, count);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    // Kept out of Run: inlined there, the handler around it would keep the loop's locals in memory.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RunFrom(ref int next, int count)
    {
        for (var i = next; i < count; i++)
        {
            next = i + 1;

            // Read again each time: a hook that enables a behaviour may move the entries to a larger array.
            ref readonly var entry = ref _entries[i];
            entry.Method(entry.Behaviour);
        }
    }

    private void CloseGaps()
    {
        var kept = 0;
        foreach (var entry in _entries.AsSpan(0, _count))
        {
            if (entry.Behaviour is null)
                continue;

            _entries[kept++] = entry;
            entry.Behaviour.Slots[Slot] = kept;
        }

        _entries.AsSpan(kept, _count - kept).Clear();
        _count = kept;
        _hasGaps = false;
    }

    private readonly struct Entry(Behaviour? behaviour, delegate*<Behaviour?, void> method)
    {
        public static Entry Gap => new(null, &Skip);

        public Behaviour? Behaviour { get; } = behaviour;

        public delegate*<Behaviour?, void> Method { get; } = method;

        private static void Skip([Ignored] Behaviour? none) { }
    }
}
