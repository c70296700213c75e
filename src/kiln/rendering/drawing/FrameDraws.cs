/*
 * Collects meshes to be drawn in the current frame only. Add works out the world bounds of a draw,
 * swaps its property block and instance matrices for copies, and queues it for reading through
 * Items. Clear ends the frame by rewinding the storage behind those copies, so an item must not be
 * used after it.
 */
using System.Runtime.InteropServices;

namespace Kiln.Rendering;

/// <summary>Meshes that are drawn this frame without an object, with pooled copies of what their callers will overwrite.</summary>
internal sealed class FrameDraws
{
    private readonly List<Item> _items = [];
    private readonly List<MaterialPropertyBlock> _blocks = [];
    private Matrix4x4[] _matrices = [];
    private int _blockCount;
    private int _matrixCount;

    /// <summary>
    /// The span views the list's own storage, so it must not be held across Add or Clear.
    /// </summary>
    public ReadOnlySpan<Item> Items => CollectionsMarshal.AsSpan(_items);

    public void Add(DrawCall draw, ReadOnlySpan<Matrix4x4> instances, int layer, Camera? camera, bool castsShadows)
    {
        var local = draw.Mesh.Bounds;
        // Starting from the first instance, not an empty box, keeps the origin out of the bounds.
        var bounds = (instances.IsEmpty ? draw.Matrix : instances[0]).MultiplyBounds(local);
        foreach (ref readonly var matrix in instances)
            bounds.Encapsulate(matrix.MultiplyBounds(local));

        draw.Properties = Keep(draw.Properties);
        draw.Instances = Keep(instances);
        _items.Add(new Item(draw, bounds, layer, camera, castsShadows));
    }

    public void Clear()
    {
        _items.Clear();
        foreach (var block in CollectionsMarshal.AsSpan(_blocks)[.._blockCount])
            block.Clear();

        (_blockCount, _matrixCount) = (0, 0);
    }

    private MaterialPropertyBlock? Keep(MaterialPropertyBlock? block)
    {
        // A null or empty block becomes null and uses up no pooled block.
        if (block is not { IsEmpty: false })
            return null;

        if (_blockCount == _blocks.Count)
            _blocks.Add(new MaterialPropertyBlock());

        _blocks[_blockCount].Values.CopyFrom(block.Values);
        return _blocks[_blockCount++];
    }

    /// <summary>
    /// Adding 10 matrices and then 15 allocates 20 places, then (20 + 15) * 2 = 70, filled from 0
    /// again.
    /// </summary>
    private ReadOnlyMemory<Matrix4x4> Keep(ReadOnlySpan<Matrix4x4> matrices)
    {
        // Earlier draws keep the array that they point into.
        if (_matrixCount + matrices.Length > _matrices.Length)
            (_matrices, _matrixCount) = (new Matrix4x4[(_matrices.Length + matrices.Length) * 2], 0);

        var kept = _matrices.AsMemory(_matrixCount, matrices.Length);
        matrices.CopyTo(kept.Span);
        _matrixCount += matrices.Length;
        return kept;
    }

    public readonly record struct Item(DrawCall Draw, Bounds Bounds, int Layer, Camera? Camera, bool CastsShadows);
}
