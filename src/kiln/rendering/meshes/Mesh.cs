using System.Buffers;
using System.Runtime.InteropServices;
using Kiln.Rendering;

namespace Kiln;

/// <summary>Triangles, clockwise as seen from their front. The array properties give and take copies.</summary>
public sealed class Mesh : EngineObject
{
    // Lines and other meshes that change are uploaded again often; the places of a mesh of up to this many vertices are found in a
    // table that is kept for the next.
    private const int LargestKeptPlaces = 1 << 16;

    [ThreadStatic] private static Dictionary<(Vector3, Vector4), int>? _firstInPlace;

    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<SubMesh> _subMeshes = [default];
    private Bounds? _bounds;
    private GpuResource? _gpu;
    private bool _changed;
    private bool _isDrawable;
    private bool _hasPlaceIndices;

    private delegate void Setter<in T>(ref MeshVertex vertex, T value);

    /// <summary>The enabled renderers that show this mesh, and must hear when its bounds change.</summary>
    internal HashSet<Renderer> BoundsWatchers { get; } = [];

    /// <summary>Changes with every change of the vertices or triangles, so that what was drawn from them can tell that it is out of date.</summary>
    internal int Version { get; private set; }

    internal ReadOnlySpan<SubMesh> SubMeshes => CollectionsMarshal.AsSpan(_subMeshes);

    public int VertexCount => _vertices.Count;
    public int IndexCount => _indices.Count;
    public ReadOnlySpan<MeshVertex> VertexData => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> IndexData => CollectionsMarshal.AsSpan(_indices);
    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>Follows the vertices; a box set by hand holds until they change.</summary>
    public Bounds Bounds
    {
        get => _bounds ??= Measure();
        set => SetBounds(value);
    }

    public Vector3[] Vertices
    {
        get => Read(vertex => vertex.Position);
        set => SetVertices(value);
    }

    public Vector3[] Normals
    {
        get => Read(vertex => vertex.Normal);
        set => SetNormals(value);
    }

    public Vector2[] Uv
    {
        get => Read(vertex => (Vector2)vertex.Uv0);
        set => SetUvs(0, value);
    }

    public Vector2[] Uv2
    {
        get => Read(vertex => (Vector2)vertex.Uv1);
        set => SetUvs(1, value);
    }

    public Color[] Colors
    {
        get => Read(vertex => (Color)vertex.Color);
        set => SetColors(value);
    }

    public Color32[] Colors32
    {
        get => Read(vertex => vertex.Color);
        set => SetColors(value);
    }

    /// <summary>The indices of all sub-meshes; setting them leaves a single one.</summary>
    public int[] Triangles
    {
        get => [.. _indices];
        set
        {
            CheckTriangles(value);
            ReplaceIndices(value);
        }
    }

    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            while (_subMeshes.Count < value)
                _subMeshes.Add(new SubMesh(_indices.Count, 0));

            CollectionsMarshal.SetCount(_subMeshes, value);
            CollectionsMarshal.SetCount(_indices, _subMeshes[^1].FirstIndex + _subMeshes[^1].IndexCount);
        }
    }

    /// <summary>Replaces everything by one sub-mesh without allocating: the way to refill a mesh every frame.</summary>
    public void SetGeometry(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        BeginGeometry().AddRange(vertices);
        EndGeometry(indices);
    }

    /// <summary>The mesh's own vertices, emptied, for those who would otherwise gather a large copy first.</summary>
    internal List<MeshVertex> BeginGeometry()
    {
        _vertices.Clear();
        return _vertices;
    }

    /// <summary>The mesh's own vertices as they are, for those who change a few of them; <see cref="EndGeometry"/> follows.</summary>
    internal List<MeshVertex> EditGeometry() => _vertices;

    internal void EndGeometry(ReadOnlySpan<int> indices)
    {
        ReplaceIndices(indices);
        SetBounds(null);
    }

    public Mesh Copy()
    {
        var copy = new Mesh { Name = Name, BoneWeights = [.. BoneWeights], BindPoses = [.. BindPoses] };
        copy.SetGeometry(VertexData, IndexData);
        copy.SetSubMeshes(SubMeshes);
        copy._bounds = _bounds;
        return copy;
    }

    public void Clear() => SetGeometry([], []);

    /// <summary>Sets the positions, and with them the number of vertices.</summary>
    public void SetVertices(IReadOnlyList<Vector3> positions)
    {
        while (_vertices.Count < positions.Count)
            _vertices.Add(MeshVertex.Default);

        CollectionsMarshal.SetCount(_vertices, positions.Count);
        Write(positions, static (ref vertex, value) => vertex.Position = value);
        SetBounds(null);
    }

    public void SetNormals(IReadOnlyList<Vector3> normals) => Write(normals, static (ref vertex, value) => vertex.Normal = value);

    public void SetColors(IReadOnlyList<Color> colors) => Write(colors, static (ref vertex, value) => vertex.Color = value);

    public void SetColors(IReadOnlyList<Color32> colors) => Write(colors, static (ref vertex, value) => vertex.Color = value);

    public void SetUvs(int channel, IReadOnlyList<Vector2> uvs) =>
        Write(uvs, IsFirst(channel) ? static (ref vertex, uv) => vertex.Uv0 = uv : static (ref vertex, uv) => vertex.Uv1 = uv);

    public void SetUvs(int channel, IReadOnlyList<Vector4> uvs) =>
        Write(uvs, IsFirst(channel) ? static (ref vertex, uv) => vertex.Uv0 = uv : static (ref vertex, uv) => vertex.Uv1 = uv);

    public SubMesh GetSubMesh(int index) => _subMeshes[index];

    public int[] GetTriangles(int subMesh) => [.. IndicesOf(subMesh)];

    public void SetTriangles(IReadOnlyList<int> triangles, int subMesh)
    {
        CheckTriangles(triangles);
        var old = _subMeshes[subMesh];
        _indices.RemoveRange(old.FirstIndex, old.IndexCount);
        _indices.InsertRange(old.FirstIndex, triangles);
        _subMeshes[subMesh] = old with { IndexCount = triangles.Count };
        for (int i = subMesh + 1; i < _subMeshes.Count; i++)
            _subMeshes[i] = _subMeshes[i] with { FirstIndex = _subMeshes[i].FirstIndex + triangles.Count - old.IndexCount };

        (_changed, Version) = (true, Version + 1);
    }

    public void RecalculateBounds() => SetBounds(null);

    /// <summary>Gives each vertex the mean normal of the triangles around it.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[_vertices.Count];
        for (int i = 0; i + 2 < _indices.Count; i += 3)
        {
            var (a, b, c) = (_indices[i], _indices[i + 1], _indices[i + 2]);
            var normal = Vector3.Cross(_vertices[b].Position - _vertices[a].Position, _vertices[c].Position - _vertices[a].Position);
            sums[a] += normal;
            sums[b] += normal;
            sums[c] += normal;
        }

        // Not Normalized, which takes the sums of small triangles for zero.
        SetNormals(Array.ConvertAll(sums, sum => sum.SqrMagnitude > 0 ? sum / sum.Magnitude : Vector3.Up));
    }

    /// <summary>Becomes the given parts, moved by their matrices, as one sub-mesh or as one each.</summary>
    public void CombineMeshes(IReadOnlyList<MeshPart> parts, bool mergeSubMeshes = true)
    {
        // Gathered apart from this mesh's own lists, since it may be one of the parts; pooled lists keep their room, so that a mesh
        // that is combined again and again, as an afterimage is, allocates nothing once they have grown.
        using var vertexLease = ListPool<MeshVertex>.Rent(out var vertices);
        using var indexLease = ListPool<int>.Rent(out var indices);
        using var runLease = ListPool<SubMesh>.Rent(out var runs);
        for (var part = 0; part < parts.Count; part++)
        {
            var (mesh, transform, subMesh) = parts[part];
            if (mesh.IsMissing())
                continue;

            int first = indices.Count;
            foreach (int index in mesh.IndicesOf(subMesh))
                indices.Add(vertices.Count + index);

            runs.Add(new SubMesh(first, indices.Count - first));
            if (transform.Determinant < 0)
                indices.Reverse(first, indices.Count - first);

            var forNormals = transform.Inverse.Transpose;
            foreach (var vertex in mesh._vertices)
            {
                var normal = forNormals.MultiplyVector(vertex.Normal).Normalized;
                vertices.Add(vertex with { Position = transform.MultiplyPoint3x4(vertex.Position), Normal = normal });
            }
        }

        SetGeometry(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
        if (!mergeSubMeshes)
            SetSubMeshes(CollectionsMarshal.AsSpan(runs));
    }

    /// <summary>The vertices, to change in place straight after <see cref="SetGeometry"/>.</summary>
    internal Span<MeshVertex> EditVertices() => CollectionsMarshal.AsSpan(_vertices);

    internal void SetSubMeshes(ReadOnlySpan<SubMesh> subMeshes)
    {
        if (subMeshes.IsEmpty)
            return;

        _subMeshes.Clear();
        _subMeshes.AddRange(subMeshes);
    }

    /// <summary>
    /// The up-to-date copy on the device, or null when there is nothing that can be drawn. With <paramref name="placeIndices"/> the
    /// device's indices are followed, from <see cref="IndexCount"/> on, by the same triangles with each vertex replaced by the first
    /// one in its place (the same position and second coordinates): drawn by a program that reads nothing else, they come out the
    /// same, and a vertex shared by many flat faces is worked out once.
    /// </summary>
    internal GpuResource? Prepare(IGraphicsDevice device, bool placeIndices = false)
    {
        _changed |= placeIndices && !_hasPlaceIndices;
        _hasPlaceIndices |= placeIndices;
        if (_gpu is not { IsReleased: false })
        {
            if (IsDestroyed)
                return null;

            _gpu = device.CreateMesh().OwnedBy(this);
            _changed = true;
        }

        if (_changed)
        {
            _changed = false;

            // Vertices may have been taken away under the indices, and a driver would read past their end.
            _isDrawable = _vertices.Count > 0 && !IndexData.ContainsAnyExceptInRange(0, _vertices.Count - 1);
            if (_isDrawable && _hasPlaceIndices)
                UploadWithPlaceIndices(device, _gpu);
            else if (_isDrawable)
                device.UpdateMesh(_gpu, VertexData, IndexData);
        }

        return _isDrawable ? _gpu : null;
    }

    private void UploadWithPlaceIndices(IGraphicsDevice device, GpuResource gpu)
    {
        var indices = ArrayPool<int>.Shared.Rent(2 * IndexCount);
        IndexData.CopyTo(indices);
        var vertices = VertexData;
        var firstInPlace = _firstInPlace ??= new Dictionary<(Vector3, Vector4), int>(vertices.Length);
        firstInPlace.EnsureCapacity(vertices.Length);
        for (int i = 0; i < IndexCount; i++)
        {
            ref readonly var vertex = ref vertices[indices[i]];
            indices[IndexCount + i] = firstInPlace.TryAdd((vertex.Position, vertex.Uv1), indices[i])
                ? indices[i]
                : firstInPlace[(vertex.Position, vertex.Uv1)];
        }

        device.UpdateMesh(gpu, vertices, indices.AsSpan(0, 2 * IndexCount));
        ArrayPool<int>.Shared.Return(indices);
        firstInPlace.Clear();
        if (vertices.Length > LargestKeptPlaces)
            _firstInPlace = null;
    }

    protected override EngineObject CloneAsset() => Copy();

    protected override void ReleaseResources() => _gpu?.Release();

    private static bool IsFirst(int channel) => channel is 0 or 1 ? channel == 0 : throw new ArgumentOutOfRangeException(nameof(channel));

    private ReadOnlySpan<int> IndicesOf(int subMesh) => IndexData.Slice(_subMeshes[subMesh].FirstIndex, _subMeshes[subMesh].IndexCount);

    private T[] Read<T>(Func<MeshVertex, T> field) => [.. _vertices.Select(field)];

    private void Write<T>(IReadOnlyList<T> values, Setter<T> set)
    {
        if (values.Count != 0 && values.Count != _vertices.Count)
            throw new ArgumentException($"Mesh '{Name}' has {_vertices.Count} vertices, not {values.Count}.");

        var vertices = CollectionsMarshal.AsSpan(_vertices);
        for (int i = 0; i < values.Count; i++)
            set(ref vertices[i], values[i]);

        (_changed, Version) = (true, Version + 1);
    }

    private void CheckTriangles(IReadOnlyList<int> triangles)
    {
        bool fits = triangles.Count % 3 == 0;
        for (int i = 0; fits && i < triangles.Count; i++)
            fits = (uint)triangles[i] < (uint)_vertices.Count;

        if (!fits)
            throw new ArgumentException($"The triangles do not fit the {_vertices.Count} vertices of mesh '{Name}'.");
    }

    private void ReplaceIndices(ReadOnlySpan<int> indices)
    {
        _indices.Clear();
        _indices.AddRange(indices);
        SetSubMeshes([new SubMesh(0, indices.Length)]);
        (_changed, Version) = (true, Version + 1);
    }

    private void SetBounds(Bounds? bounds)
    {
        _bounds = bounds;
        foreach (var renderer in BoundsWatchers)
            renderer.InvalidateBounds();
    }

    private Bounds Measure()
    {
        if (_vertices.Count == 0)
            return default;

        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (ref readonly var vertex in VertexData)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));

        return new Bounds((min + max) / 2, max - min);
    }
}
