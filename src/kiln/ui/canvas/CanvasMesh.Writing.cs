using System.Numerics;
using System.Runtime.InteropServices;

namespace Kiln.UI;

// Writing the mesh: whole, or only the graphics that changed since it was last written.
internal sealed partial class CanvasMesh
{
    // Past so many changed graphics the whole mesh is written again, as it is when vertices left unused outnumber those in use.
    private const int MostRewritten = 32;

    // What the mesh holds of each member and each run, so that when a few graphics change only theirs are written again.
    private readonly List<Written> _written = [];
    private readonly List<DrawState> _writtenStates = [];
    private readonly List<int> _changed = [];
    private List<int> _indices = [];
    private List<int> _spareIndices = [];
    private int _usedVertices;

    private void WriteMesh()
    {
        var runs = CollectionsMarshal.AsSpan(_runs);
        var total = 0;
        foreach (ref var run in runs)
        {
            run.End = total;
            total += run.IndexCount;
        }

        var members = CollectionsMarshal.AsSpan(_members);
        var vertexCount = 0;
        foreach (var (geometry, _) in members)
            vertexCount += geometry.Vertices.Count;

        // Sized once and copied into, since a canvas of a thousand graphics is a thousand small copies.
        var vertexList = _mesh.BeginGeometry();
        CollectionsMarshal.SetCount(vertexList, vertexCount);
        CollectionsMarshal.SetCount(_indices, total);
        var vertices = CollectionsMarshal.AsSpan(vertexList);
        var indices = CollectionsMarshal.AsSpan(_indices);
        var first = 0;
        _written.Clear();
        foreach (var (geometry, run) in members)
        {
            var own = CollectionsMarshal.AsSpan(geometry.Indices);
            Offset(own, indices.Slice(runs[run].End, own.Length), first);

            var ownVertices = CollectionsMarshal.AsSpan(geometry.Vertices);
            ownVertices.CopyTo(vertices[first..]);
            _written.Add(new Written
            {
                Geometry = geometry,
                Run = run,
                Version = geometry.Version,
                FirstVertex = first,
                VertexCount = ownVertices.Length,
                VertexRoom = ownVertices.Length,
                FirstIndex = runs[run].End,
                IndexCount = own.Length,
            });

            runs[run].End += own.Length;
            first += ownVertices.Length;
        }

        _writtenStates.Clear();
        foreach (ref readonly var run in runs)
            _writtenStates.Add(run.State);

        _usedVertices = vertexCount;
        _mesh.EndGeometry(indices);
    }

    /// <summary>
    /// Writes only the members that were placed again, when the members and runs are those of the mesh as it is. A member keeps its
    /// vertices' place while they fit it, the rest of which repeats its first vertex, and moves to the end when they outgrow it.
    /// </summary>
    private bool TryRewriteChanged()
    {
        var members = CollectionsMarshal.AsSpan(_members);
        var written = CollectionsMarshal.AsSpan(_written);
        var runs = CollectionsMarshal.AsSpan(_runs);
        if (members.Length != written.Length || runs.Length != _writtenStates.Count)
            return false;

        for (var i = 0; i < runs.Length; i++)
        {
            if (!runs[i].State.Equals(_writtenStates[i]))
                return false;
        }

        _changed.Clear();
        for (var i = 0; i < members.Length; i++)
        {
            if (!ReferenceEquals(written[i].Geometry, members[i].Geometry) || written[i].Run != members[i].Run)
                return false;
            if (written[i].Version != written[i].Geometry.Version)
                _changed.Add(i);
        }

        if (_changed.Count > MostRewritten)
            return false;

        var total = 0;
        foreach (ref var run in runs)
            run.End = total += run.IndexCount;

        var vertexList = _mesh.EditGeometry();
        var indicesMove = false;
        foreach (var member in _changed)
        {
            ref var entry = ref written[member];
            var own = CollectionsMarshal.AsSpan(entry.Geometry.Vertices);
            if (own.Length > entry.VertexRoom)
            {
                // What is left behind repeats a vertex in use, so that the mesh's bounds are those of what it draws.
                CollectionsMarshal.AsSpan(vertexList).Slice(entry.FirstVertex, entry.VertexRoom).Fill(own[0]);
                (entry.FirstVertex, entry.VertexRoom) = (vertexList.Count, own.Length);
                CollectionsMarshal.SetCount(vertexList, vertexList.Count + own.Length);
            }

            var room = CollectionsMarshal.AsSpan(vertexList).Slice(entry.FirstVertex, entry.VertexRoom);
            own.CopyTo(room);
            if (!own.IsEmpty)
                room[own.Length..].Fill(own[0]);

            _usedVertices += own.Length - entry.VertexCount;
            (entry.VertexCount, entry.Version) = (own.Length, entry.Geometry.Version);
            indicesMove |= entry.Geometry.Indices.Count != entry.IndexCount;
        }

        if (vertexList.Count > 2 * Math.Max(_usedVertices, 1))
            return false;

        if (indicesMove)
            MoveIndices(written);

        foreach (var member in _changed)
        {
            ref readonly var entry = ref written[member];
            var placed = CollectionsMarshal.AsSpan(_indices).Slice(entry.FirstIndex, entry.IndexCount);
            Offset(CollectionsMarshal.AsSpan(entry.Geometry.Indices), placed, entry.FirstVertex);
        }

        _mesh.EndGeometry(CollectionsMarshal.AsSpan(_indices));
        return true;
    }

    /// <summary>Lays the indices out again for the changed members' new counts; theirs are left to be written.</summary>
    private void MoveIndices(Span<Written> written)
    {
        var old = CollectionsMarshal.AsSpan(_indices);
        var moved = _spareIndices;
        var runs = CollectionsMarshal.AsSpan(_runs);
        CollectionsMarshal.SetCount(moved, runs.IsEmpty ? 0 : runs[^1].End);
        var target = CollectionsMarshal.AsSpan(moved);

        // Each run's members follow one another in its stretch, in order.
        Span<int> next = runs.Length <= 64 ? stackalloc int[runs.Length] : new int[runs.Length];
        for (var i = 0; i < runs.Length; i++)
            next[i] = runs[i].End - runs[i].IndexCount;

        foreach (ref var entry in written)
        {
            var count = entry.Geometry.Indices.Count;
            if (count == entry.IndexCount)
                old.Slice(entry.FirstIndex, count).CopyTo(target[next[entry.Run]..]);

            (entry.FirstIndex, entry.IndexCount) = (next[entry.Run], count);
            next[entry.Run] += count;
        }

        (_spareIndices, _indices) = (_indices, moved);
    }

    private static void Offset(ReadOnlySpan<int> source, Span<int> target, int by)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            for (; i + Vector<int>.Count <= source.Length; i += Vector<int>.Count)
                (new Vector<int>(source[i..]) + new Vector<int>(by)).CopyTo(target[i..]);
        }

        for (; i < source.Length; i++)
            target[i] = source[i] + by;
    }

    private struct Written
    {
        public PlacedGeometry Geometry;
        public int Run;
        public int Version;
        public int FirstVertex;
        public int VertexCount;
        public int VertexRoom;
        public int FirstIndex;
        public int IndexCount;
    }
}
