using System.Runtime.InteropServices;

namespace Kiln.Rendering;

/// <summary>
/// Where a draw comes from: its layer, sorting rank and distance, and a number that settles ties the same way each frame.
/// </summary>
internal readonly record struct DrawOrigin(int Layer, int Rank, float Distance, int Tie);

/// <summary>The draws of one view, and their order.</summary>
internal sealed class DrawQueue
{
    private readonly List<Entry> _entries = [];

    // Opaque:      0 | rank 24 | queue 13 | shader 12, material 14 | near to far 32 | index 32
    // Transparent: 1 | rank 24 | queue 13 | far to near 26         | tie 32         | index 32
    private readonly List<UInt128> _keys = [];

    /// <summary>Applies to the draws added from now on.</summary>
    public DrawOrigin Origin { get; set; }

    public List<SpriteMask> Masks { get; } = [];
    public int Count => _keys.Count;
    public bool HasShadowReceivers { get; private set; }

    /// <summary>In drawing order, once sorted.</summary>
    public ref readonly Entry this[int position] => ref CollectionsMarshal.AsSpan(_entries)[(int)(uint)_keys[position]];

    public void Clear()
    {
        _entries.Clear();
        _keys.Clear();
        Masks.Clear();
        HasShadowReceivers = false;
    }

    public void Add(in DrawCall draw)
    {
        if (draw.Material is not { IsDestroyed: false } material)
            return;

        int queue = material.RenderQueue;
        if (queue > RenderQueues.LastOpaque)
        {
            AddInOrder(draw, queue);
            return;
        }

        // Switching programs is by far the dearest change of state, so opaque draws are grouped by shader first.
        uint group = (uint)((material.Shader?.InstanceId ?? 0) & 0xFFF) << 14 | (uint)(material.InstanceId & 0x3FFF);
        Append(draw, queue, group, Ascending(Origin.Distance));
    }

    public void Add(DrawGroup group, float distance)
    {
        Origin = new DrawOrigin(group.Layer, SortingLayers.Rank(group.SortingLayerId, group.SortingOrder), distance, Tie: -1);
        foreach (ref readonly var draw in CollectionsMarshal.AsSpan(group.Draws))
        {
            if (draw.Material.Exists())
                AddInOrder(draw, Math.Clamp(group.RenderQueue, 0, RenderQueues.Last));
        }
    }

    public void Sort() => CollectionsMarshal.AsSpan(_keys).Sort();

    /// <summary>A float's bits, changed so that they sort as the float does.</summary>
    private static uint Ascending(float value)
    {
        int bits = BitConverter.SingleToInt32Bits(value + 0f);
        return (uint)(bits ^ (bits >> 31 | int.MinValue));
    }

    private void AddInOrder(in DrawCall draw, int queue) => Append(draw, queue, ~Ascending(Origin.Distance) >> 6, (uint)Origin.Tie);

    private void Append(in DrawCall draw, int queue, uint major, uint minor)
    {
        ulong upper = (queue > RenderQueues.LastOpaque ? 1UL << 63 : 0) | (ulong)Origin.Rank << 39 | (ulong)queue << 26 | major;
        _keys.Add(new UInt128(upper, (ulong)minor << 32 | (uint)_entries.Count));
        _entries.Add(new Entry(draw, queue, Origin.Layer, Origin.Rank));
        HasShadowReceivers |= draw.ReceiveShadows && draw.Material!.Shader?.Source.ShadowBit > 0;
    }

    public readonly struct Entry(in DrawCall draw, int queue, int layer, int rank)
    {
        public readonly DrawCall Draw = draw;
        public readonly int Queue = queue;
        public readonly int Layer = layer;
        public readonly int Rank = rank;
    }
}
