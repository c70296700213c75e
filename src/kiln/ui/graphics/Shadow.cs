namespace Kiln.UI;

/// <summary>Draws a shifted copy of the graphic behind it, in one colour.</summary>
public class Shadow : BaseMeshEffect
{
    [Saved] public Color EffectColor { get; set => ChangeVertices(ref field, value); } = new(0, 0, 0, 0.5f);
    [Saved] public Vector2 EffectDistance { get; set => ChangeVertices(ref field, value); } = new(1, -1);

    /// <summary>Whether the copy fades with the graphic.</summary>
    [Saved] public bool UseGraphicAlpha { get; set => ChangeVertices(ref field, value); } = true;

    public override void ModifyMesh(VertexHelper mesh) => AddCopiesBehind(mesh, [EffectDistance]);

    /// <summary>Leaves the mesh as one copy for each offset, followed by what it was.</summary>
    protected void AddCopiesBehind(VertexHelper mesh, ReadOnlySpan<Vector2> offsets)
    {
        var (vertexCount, indexCount) = (mesh.VertexCount, mesh.IndexCount);
        for (var copy = 1; copy <= offsets.Length; copy++)
        {
            for (var i = 0; i < vertexCount; i++)
                mesh.AddVertex(mesh[i]);

            for (var i = 0; i < indexCount; i++)
                mesh.Indices.Add(mesh.Indices[i] + copy * vertexCount);
        }

        Color32 color = EffectColor;
        for (var i = 0; i < offsets.Length * vertexCount; i++)
        {
            var vertex = mesh[i];
            vertex.Position += (Vector3)offsets[i / vertexCount];
            vertex.Color = color with { a = UseGraphicAlpha ? (byte)(color.a * vertex.Color.a / byte.MaxValue) : color.a };
            mesh[i] = vertex;
        }
    }
}
