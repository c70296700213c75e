namespace Kiln.Navigation;

/// <summary>Walkable ground as triangles in world space. Triangles that share two corner positions are connected.</summary>
public sealed class NavMeshData : DataAsset
{
    public Vector3[] Vertices = [];

    /// <summary>Three vertex indices for each triangle, in either winding.</summary>
    public int[] Triangles = [];
}
