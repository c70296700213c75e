/*
 * Copies a mesh into the canvas's vertex helper, transforming each vertex by the override fields;
 * a missing mesh adds nothing.
 */
using Kiln;
using Kiln.UI;

/// <summary>Draws a mesh on a canvas: turned, then moved, then scaled.</summary>
[FixedName]
public class MeshImage : MaskableGraphic
{
    public Vector3 overridePostion;
    public Vector3 overrideRotation;
    public Vector3 overrideScale = new(100, 100, 100);
    public Texture? texture;
    public Mesh? mesh;

    public override Texture MainTexture => texture.OrNull() ?? base.MainTexture;

    protected override void OnPopulateMesh(VertexHelper helper)
    {
        if (mesh.IsMissing())
            return;

        var rotation = Quaternion.Euler(overrideRotation);
        foreach (var vertex in mesh.VertexData)
        {
            // The scale comes last and so multiplies the offset too: an overridePostion of 1 at
            // scale 100 moves the mesh by 100.
            var position = Vector3.Scale(overrideScale, rotation * vertex.Position + overridePostion);
            helper.AddVertex(new MeshVertex(position, Color, vertex.Uv0) { Normal = vertex.Normal });
        }

        var indices = mesh.IndexData;
        // Indices are taken in threes, and an incomplete last group is skipped.
        for (var i = 0; i + 2 < indices.Length; i += 3)
            helper.AddTriangle(indices[i], indices[i + 1], indices[i + 2]);
    }
}
