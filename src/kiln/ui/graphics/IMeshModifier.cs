namespace Kiln.UI;

/// <summary>A component that changes the mesh of the graphic on its object, after it has been built.</summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper mesh);
}
