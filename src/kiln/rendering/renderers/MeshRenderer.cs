using Kiln.Rendering;

namespace Kiln;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    private Mesh? Mesh
    {
        get
        {
            if (_filter.IsMissing())
                (_filter = GetComponent<MeshFilter>())?.User = this;

            return _filter?.SharedMesh;
        }
    }

    internal override void Submit(DrawQueue queue, Camera camera)
    {
        if (Mesh is { IsDestroyed: false } mesh)
            SubmitSubMeshes(queue, mesh, Transform.WorldMatrix);
    }

    private protected override Bounds MeasureBounds()
    {
        var bounds = BoundsOf(Mesh, Transform.LocalToWorldMatrix);

        // Nothing tells a renderer that a filter was added, so it keeps looking.
        if (_filter == null)
            InvalidateBounds();

        return bounds;
    }
}
