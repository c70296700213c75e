/*
 * Culls boxes against planes and tracks which renderers came into view or left it. Slots 0 to
 * _count - 1 are filled without gaps, and a renderer's Slot indexes all the parallel arrays.
 * Invalidate only queues a renderer; its box is measured at the next Cull or EndFrame. MarkSeen
 * records what cameras see during a frame, and EndFrame compares that with the frame before.
 */
using System.Numerics;

namespace Kiln.Rendering;

/// <summary>The enabled renderers. Their boxes lie in flat arrays and are tested a vector at a time, so one that is still
/// and out of view costs about a nanosecond and is never touched.</summary>
internal sealed class RendererSet
{
    private const int InitialCapacity = 256;

    private readonly float[][] _centers = [[], [], []];
    private readonly float[][] _extents = [[], [], []];
    private Renderer[] _renderers = [];
    private bool[] _isStale = [];
    private List<Renderer> _stale = [];
    private List<Renderer> _measuring = [];
    private List<Renderer> _seen = [];
    private List<Renderer> _seenBefore = [];
    private int _count;
    private int _frame;

    public void Add(Renderer renderer)
    {
        if (_count == _renderers.Length)
            Grow();

        (_renderers[_count], _isStale[_count], renderer.Slot) = (renderer, false, _count);
        _count++;
        Invalidate(renderer);
    }

    public void Remove(Renderer renderer)
    {
        int slot = renderer.Slot;
        // The last renderer moves into the hole, and its stale flag and box go with it.
        int last = --_count;
        (_renderers[slot], _isStale[slot]) = (_renderers[last], _isStale[last]);
        for (int axis = 0; axis < 3; axis++)
            (_centers[axis][slot], _extents[axis][slot]) = (_centers[axis][last], _extents[axis][last]);

        _renderers[slot].Slot = slot;
        _renderers[last] = null!;
        // Comes last: when the removed renderer was itself the last one, the reassignment above
        // has just written its old slot back.
        renderer.Slot = -1;
    }

    public void Invalidate(Renderer renderer)
    {
        if (_isStale[renderer.Slot])
            return;

        _isStale[renderer.Slot] = true;
        _stale.Add(renderer);
    }

    public Bounds BoundsAt(int slot) => new()
    {
        center = new Vector3(_centers[0][slot], _centers[1][slot], _centers[2][slot]),
        extents = new Vector3(_extents[0][slot], _extents[1][slot], _extents[2][slot]),
    };

    /// <summary>Replaces the list's content by the renderers whose boxes reach into the frustum.</summary>
    public void Cull(ReadOnlySpan<Plane> frustum, List<Renderer> inside)
    {
        MeasureStale();
        inside.Clear();
        var (centerX, centerY, centerZ) = (_centers[0], _centers[1], _centers[2]);
        var (extentX, extentY, extentZ) = (_extents[0], _extents[1], _extents[2]);
        for (int first = 0; first < _count; first += Vector<float>.Count)
        {
            var (x, y, z) = (new Vector<float>(centerX, first), new Vector<float>(centerY, first), new Vector<float>(centerZ, first));
            var (w, h, d) = (new Vector<float>(extentX, first), new Vector<float>(extentY, first), new Vector<float>(extentZ, first));
            var within = Vector<int>.AllBitsSet;
            for (int i = 0; i < frustum.Length && within != Vector<int>.Zero; i++)
            {
                var normal = frustum[i].Normal;
                // How far the box reaches along the normal. For normal (1, 0, 0) and distance 0,
                // centre x -1 with extent 2 reaches 1 and stays; centre x -3 reaches -1 and is
                // out.
                var reach = x * normal.x + y * normal.y + z * normal.z
                    + w * MathF.Abs(normal.x) + h * MathF.Abs(normal.y) + d * MathF.Abs(normal.z);
                within &= Vector.GreaterThanOrEqual(reach, new Vector<float>(-frustum[i].Distance));
            }

            if (within != Vector<int>.Zero)
                Gather(first, within, inside);
        }
    }

    public void MarkSeen(Renderer renderer)
    {
        if (renderer.LastSeenFrame == _frame)
            return;

        renderer.LastSeenFrame = _frame;
        _seen.Add(renderer);
    }

    /// <summary>Tells the renderers that came into view or left it since the last frame.</summary>
    public void EndFrame()
    {
        // Drains the stale list even in a frame in which no camera culled.
        MeasureStale();
        foreach (var renderer in _seenBefore)
        {
            if (renderer.LastSeenFrame != _frame)
                renderer.SetVisible(false);
        }

        _frame++;
        (_seenBefore, _seen) = (_seen, _seenBefore);
        _seen.Clear();
        // One that was disabled after it was seen has slot -1 and must not be told that it is
        // visible.
        foreach (var renderer in _seenBefore)
            renderer.SetVisible(renderer.Slot >= 0);
    }

    private void Gather(int first, Vector<int> within, List<Renderer> inside)
    {
        // Lanes past _count can hold boxes of removed renderers, so they are left out.
        for (int lane = 0; lane < Vector<int>.Count && first + lane < _count; lane++)
        {
            if (within[lane] != 0)
                inside.Add(_renderers[first + lane]);
        }
    }

    /// <summary>
    /// Swaps the lists first, so that a renderer which invalidates itself while it is measured, as
    /// a MeshRenderer without a filter does, joins the next round and not the list being walked.
    /// </summary>
    private void MeasureStale()
    {
        (_measuring, _stale) = (_stale, _measuring);
        foreach (var renderer in _measuring)
        {
            int slot = renderer.Slot;
            if (slot < 0)
                continue;

            // Cleared before Bounds is read, or an Invalidate from inside the measuring would be
            // lost.
            _isStale[slot] = false;
            var box = renderer.Bounds;
            (_centers[0][slot], _centers[1][slot], _centers[2][slot]) = (box.center.x, box.center.y, box.center.z);
            (_extents[0][slot], _extents[1][slot], _extents[2][slot]) = (box.extents.x, box.extents.y, box.extents.z);
        }

        _measuring.Clear();
    }

    private void Grow()
    {
        // Doubling from 256 keeps the capacity a multiple of the vector width, so the last load in
        // Cull, which may run past _count, still ends within the arrays.
        int capacity = Math.Max(_count * 2, InitialCapacity);
        Array.Resize(ref _renderers, capacity);
        Array.Resize(ref _isStale, capacity);
        for (int axis = 0; axis < 3; axis++)
        {
            Array.Resize(ref _centers[axis], capacity);
            Array.Resize(ref _extents[axis], capacity);
        }
    }
}
