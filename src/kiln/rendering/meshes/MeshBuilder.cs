using System.Runtime.InteropServices;

namespace Kiln.Rendering;

/// <summary>Scratch space in which generated geometry is gathered before it goes into a mesh.</summary>
internal sealed class MeshBuilder
{
    private static readonly MeshBuilder Scratch = new();

    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;

    /// <summary>The one builder, emptied.</summary>
    public static MeshBuilder Begin()
    {
        Scratch._vertices.Clear();
        Scratch._indices.Clear();
        return Scratch;
    }

    public void Add(in MeshVertex vertex) => _vertices.Add(vertex);

    /// <summary>Two triangles over four corners that run clockwise.</summary>
    public void AddQuad(int a, int b, int c, int d) => _indices.AddRange(a, b, c, c, d, a);

    /// <summary>A parallelogram around a centre, from half of each side.</summary>
    public void AddQuad(Vector3 center, Vector3 right, Vector3 up, Color32 color, Rect uv, Vector3 normal)
    {
        int first = _vertices.Count;
        Add(new MeshVertex(center - right - up, color, uv.Min) { Normal = normal });
        Add(new MeshVertex(center - right + up, color, new Vector2(uv.XMin, uv.YMax)) { Normal = normal });
        Add(new MeshVertex(center + right + up, color, uv.Max) { Normal = normal });
        Add(new MeshVertex(center + right - up, color, new Vector2(uv.XMax, uv.YMin)) { Normal = normal });
        AddQuad(first, first + 1, first + 2, first + 3);
    }

    /// <summary>Joins the last vertices added, which lie row by row from the bottom left.</summary>
    public void JoinGrid(int columns, int rows)
    {
        int first = _vertices.Count - columns * rows;
        for (int row = 0; row < rows - 1; row++)
        {
            for (int corner = first + row * columns; corner < first + (row + 1) * columns - 1; corner++)
                AddQuad(corner, corner + columns, corner + columns + 1, corner + 1);
        }
    }

    public Mesh WriteTo(Mesh mesh)
    {
        mesh.SetGeometry(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices));
        return mesh;
    }
}
