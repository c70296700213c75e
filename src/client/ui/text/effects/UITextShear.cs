using Kiln;
using Kiln.UI;

/// <summary>Shears a UI graphic: x grows with y by <see cref="kx"/>, and y with x by <see cref="ky"/>.</summary>
[FixedName]
public sealed class UITextShear : BaseMeshEffect
{
    public float kx;
    public float ky;

    public override void ModifyMesh(VertexHelper mesh)
    {
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var position = mesh[i].Position;
            mesh[i] = mesh[i] with { Position = position + new Vector3(position.y * kx, position.x * ky) };
        }
    }
}
