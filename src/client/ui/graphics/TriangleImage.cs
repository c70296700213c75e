/*
 * Adds three coloured corners and the one triangle that joins them, passing each property change
 * through ChangeVertices.
 */
using Kiln;
using Kiln.UI;

/// <summary>Draws one triangle.</summary>
public sealed class TriangleImage : BaseImage
{
    [Saved] public Vector2 p1 { get; set => ChangeVertices(ref field, value); } = new(10, 10);
    [Saved] public Vector2 p2 { get; set => ChangeVertices(ref field, value); } = new(50, 50);
    [Saved] public Vector2 p3 { get; set => ChangeVertices(ref field, value); } = new(100, 10);

    /// <summary>The triangle's own colour; the graphic's is not used.</summary>
    [Saved] public Color color { get; set => ChangeVertices(ref field, value); } = Color.White;

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        // The corners become vertices 0, 1 and 2 in this order. All share one UV, so the texture
        // adds no pattern.
        foreach (var corner in (ReadOnlySpan<Vector2>)[p1, p2, p3])
            mesh.AddVertex(corner, color, Vector4.Zero);

        mesh.AddTriangle(0, 1, 2);
    }
}
