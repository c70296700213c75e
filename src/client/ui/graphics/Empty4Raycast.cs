namespace Kiln.UI;

/// <summary>A rectangle that the pointer hits, and that draws nothing.</summary>
public sealed class Empty4Raycast : MaskableGraphic
{
    private Empty4Raycast()
    {
    }

    protected override void OnPopulateMesh(VertexHelper mesh) => mesh.Clear();
}
