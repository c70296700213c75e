using Kiln;

/// <summary>Marks a mesh whose normals an editor should draw. In the client it only holds the mesh.</summary>
[FixedName]
public sealed class DebugNormalGizmos : Behaviour
{
    public Mesh? mesh { get; private set; }

    protected override void OnWake() => mesh = GetComponent<MeshFilter>()?.SharedMesh;
}
