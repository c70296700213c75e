using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kiln;

internal interface IHookCall
{
    static abstract Hook Hook { get; }

    static abstract void Invoke(Behaviour target);
}

/// <summary>A behaviour's place in each <see cref="HookList{TCall}"/>, counted from 1; 0 when it is not listed.</summary>
[InlineArray(4)]
internal struct HookSlots
{
    private int _first;
}

/// <summary>The running behaviours that override one recurring hook, in the order they were enabled.</summary>
internal sealed class HookList<TCall> where TCall : struct, IHookCall
{
    private readonly List<Behaviour?> _listed = [];
    private bool _hasGaps;

    public bool IsEmpty => _listed.Count == 0;

    private static int Slot => BitOperations.TrailingZeroCount((int)TCall.Hook);

    public void SetListed(Behaviour behaviour, bool listed)
    {
        ref var place = ref behaviour.Slots[Slot];
        if ((behaviour.Overrides & TCall.Hook) == 0 || listed == (place != 0))
            return;

        if (listed)
        {
            _listed.Add(behaviour);
            place = _listed.Count;
        }
        else
        {
            // A gap, not a shift: the list may be in the middle of a run.
            _listed[place - 1] = null;
            place = 0;
            _hasGaps = true;
        }
    }

    /// <summary>Calls everybody who is listed now. Those who join meanwhile wait for the next run.</summary>
    public void Run()
    {
        if (_hasGaps)
            CloseGaps();

        var count = _listed.Count;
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

    private void RunFrom(ref int next, int count)
    {
        var listed = _listed;
        for (var i = next; i < count; i++)
        {
            next = i + 1;
            if (listed[i] is { } behaviour)
                TCall.Invoke(behaviour);
        }
    }

    private void CloseGaps()
    {
        var kept = 0;
        var listed = CollectionsMarshal.AsSpan(_listed);
        foreach (var behaviour in listed)
        {
            if (behaviour is null)
                continue;

            listed[kept++] = behaviour;
            behaviour.Slots[Slot] = kept;
        }

        _listed.RemoveRange(kept, _listed.Count - kept);
        _hasGaps = false;
    }
}
