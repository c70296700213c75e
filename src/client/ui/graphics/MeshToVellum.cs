using Kiln;
using Kiln.UI;

/// <summary>Draws on a canvas the mesh of its object's mesh filter, with the material of its mesh renderer.</summary>
[FixedName]
public sealed class MeshToVellum : MeshImage
{
    public Material material
    {
        get => Material;
        set => Material = value;
    }

    protected override void OnPopulateMesh(VertexHelper helper)
    {
        if (mesh.IsMissing())
            mesh = GetComponent<MeshFilter>()?.SharedMesh;

        if (GetComponent<MeshRenderer>() is { } source)
            Material = source.SharedMaterial;

        base.OnPopulateMesh(helper);
    }
}
