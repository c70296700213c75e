namespace Kiln.UI;

/// <summary>The mesh of a graphic while it is built, in the graphic's own space.</summary>
public sealed class VertexHelper
{
    public int VertexCount => Vertices.Count;

    public int IndexCount => Indices.Count;

    internal List<MeshVertex> Vertices { get; } = [];

    internal List<int> Indices { get; } = [];

    public MeshVertex this[int index]
    {
        get => Vertices[index];
        set => Vertices[index] = value;
    }

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public void AddVertex(MeshVertex vertex) => Vertices.Add(vertex);

    public void AddVertex(Vector3 position, Color32 color, Vector4 uv0) => Vertices.Add(new MeshVertex(position, color, uv0));

    public void AddTriangle(int first, int second, int third) => Indices.AddRange(first, second, third);

    /// <summary>Adds four vertices as the triangles (0, 1, 2) and (2, 3, 0).</summary>
    public void AddQuad(ReadOnlySpan<MeshVertex> corners)
    {
        var start = Vertices.Count;
        Vertices.AddRange(corners[..4]);
        Indices.AddRange(start, start + 1, start + 2, start + 2, start + 3, start);
    }

    /// <summary>Adds a rectangle from its bottom left corner clockwise. <paramref name="uv"/> is left, bottom, right, top.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Color32 color, Vector4 uv) => AddQuad(
    [
        new MeshVertex(new Vector3(min.x, min.y, 0), color, new Vector4(uv.x, uv.y, 0, 0)),
        new MeshVertex(new Vector3(min.x, max.y, 0), color, new Vector4(uv.x, uv.w, 0, 0)),
        new MeshVertex(new Vector3(max.x, max.y, 0), color, new Vector4(uv.z, uv.w, 0, 0)),
        new MeshVertex(new Vector3(max.x, min.y, 0), color, new Vector4(uv.z, uv.y, 0, 0)),
    ]);

    /// <summary>Replaces the contents of <paramref name="stream"/> with three vertices for each triangle.</summary>
    public void GetTriangleStream(List<MeshVertex> stream)
    {
        stream.Clear();
        foreach (var index in Indices)
            stream.Add(Vertices[index]);
    }

    public void AddTriangleStream(List<MeshVertex> stream)
    {
        for (var i = 0; i < stream.Count - stream.Count % 3; i++)
        {
            Indices.Add(Vertices.Count);
            Vertices.Add(stream[i]);
        }
    }
}
