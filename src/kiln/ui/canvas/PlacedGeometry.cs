using System.Runtime.InteropServices;

namespace Kiln.UI;

/// <summary>A graphic's mesh in world space with its tint applied, kept so that merging a canvas only has to copy it.</summary>
internal sealed class PlacedGeometry
{
    public List<MeshVertex> Vertices { get; } = [];

    public List<int> Indices { get; private set; } = [];

    public Extent Extent { get; private set; } = Extent.Empty;

    /// <summary>Counts the placings, so that a canvas can tell which of its graphics have changed.</summary>
    public int Version { get; private set; }

    /// <summary>False when every vertex is wholly transparent.</summary>
    public bool IsVisible { get; private set; }

    public void Place(VertexHelper source, in Matrix4x4 matrix, Color tint, CanvasPlane plane)
    {
        Version++;
        Indices = source.Indices;
        Vertices.Clear();
        Vertices.AddRange(CollectionsMarshal.AsSpan(source.Vertices));

        var (extent, alpha, isTinted) = (Extent.Empty, 0, !tint.Equals(Color.White));
        foreach (ref var vertex in CollectionsMarshal.AsSpan(Vertices))
        {
            vertex.Position = matrix.MultiplyPoint3x4(vertex.Position);
            if (isTinted)
                vertex.Color = (Color)vertex.Color * tint;

            alpha |= vertex.Color.a;
            extent = extent.With(plane.Flatten(vertex.Position));
        }

        (Extent, IsVisible) = (Indices.Count == 0 ? Extent.Empty : extent, alpha > 0);
    }
}
