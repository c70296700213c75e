/*
 * Turns the character records into the mesh that the renderer draws, as the step of Rebuild
 * between alignment and material. SetMesh writes four vertices per record, lets the gradient and
 * then the outline work on them, skews the result and indexes it. The vertex and index lists are
 * static, so each build clears them first.
 */
using System.Runtime.InteropServices;
using Kiln;

// The mesh of the laid-out text, with its gradient and outline.
public sealed partial class Glyphwright
{
    // The mesh copies what it is given, so all texts build in the same lists.
    private static readonly List<MeshVertex> Vertices = [];
    private static readonly List<int> Indices = [];

    [FixedName]
    private Mesh? textMesh;

    private void SetMesh()
    {
        Vertices.Clear();
        Indices.Clear();
        foreach (var record in info)
        {
            Vertices.Add(new MeshVertex(record.TopLeftVert, color, record.ch.UvTopLeft));
            Vertices.Add(new MeshVertex(record.TopRightVert, color, record.ch.UvTopRight));
            Vertices.Add(new MeshVertex(record.BottomRightVert, color, record.ch.UvBottomRight));
            Vertices.Add(new MeshVertex(record.BottomLeftVert, color, record.ch.UvBottomLeft));
        }

        // The gradient goes before the outline, so that its range spans the glyphs alone and the
        // outline keeps its flat colour.
        if (gradient)
            ApplyGradient();

        if (outline)
            ApplyOutline();

        // Skewing after the outline slants the copies with their glyphs. Both terms read the
        // unskewed position: (2, 1) with skewX 0.5 and skewY 0 becomes (2.5, 1).
        foreach (ref var vertex in CollectionsMarshal.AsSpan(Vertices))
            vertex.Position += new Vector3(vertex.Position.y * skewX, vertex.Position.x * skewY);

        // Two triangles per quad, counted after the outline has added its own: one outlined
        // character has 20 vertices and 30 indices.
        for (var first = 0; first < Vertices.Count; first += 4)
            Indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);

        textMesh ??= new Mesh();
        textMesh.SetGeometry(CollectionsMarshal.AsSpan(Vertices), CollectionsMarshal.AsSpan(Indices));
        _filter.SharedMesh = textMesh;
    }

    private void ApplyGradient()
    {
        var (bottom, top) = (float.MaxValue, float.MinValue);
        foreach (var vertex in Vertices)
            (bottom, top) = (Math.Min(bottom, vertex.Position.y), Math.Max(top, vertex.Position.y));

        foreach (ref var vertex in CollectionsMarshal.AsSpan(Vertices))
            vertex.Color *= effectGradient.Evaluate(Maths.InverseLerp(bottom, top, vertex.Position.y));
    }

    /// <summary>Leaves four shifted copies in the outline colour, and then the glyphs on top.</summary>
    private void ApplyOutline()
    {
        var (x, y, count) = (outlineDistance.x, outlineDistance.y, Vertices.Count);
        Color32 shade = outlineColor;
        foreach (var offset in (ReadOnlySpan<Vector3>)[new(x, y), new(x, -y), new(-x, y), new(-x, -y)])
        {
            var start = Vertices.Count - count;
            CollectionsMarshal.SetCount(Vertices, Vertices.Count + count);
            var copy = CollectionsMarshal.AsSpan(Vertices).Slice(start, count);
            // Moves the glyphs to the new end, then shades the block they left. With 4 vertices,
            // the first pass copies 0-3 to 4-7 and shades 0-3; after four passes the glyphs are at
            // 16-19.
            copy.CopyTo(CollectionsMarshal.AsSpan(Vertices)[^count..]);
            foreach (ref var vertex in copy)
                (vertex.Position, vertex.Color) = (vertex.Position + offset, shade);
        }
    }
}
