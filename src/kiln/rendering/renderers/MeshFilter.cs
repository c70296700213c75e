namespace Kiln;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> beside it draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _ownMesh;

    [Saved]
    public Mesh? SharedMesh
    {
        get;
        set
        {
            field = value;
            User?.InvalidateBounds();
        }
    }

    /// <summary>This object's own copy of the mesh, made at the first read. A mesh set here is taken as its own.</summary>
    public Mesh Mesh
    {
        get => SharedMesh.Exists() && SharedMesh == _ownMesh ? SharedMesh : Mesh = SharedMesh?.Copy() ?? new Mesh();
        set => SharedMesh = _ownMesh = value;
    }

    internal MeshRenderer? User { get; set; }
}
