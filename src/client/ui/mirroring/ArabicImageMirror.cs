/*
 * Rewrites a graphic's mesh in ModifyMesh: the triangles are read into Stream, changed there by
 * the helpers, and written back in place of the old ones. Stream is static and shared between
 * instances, so its contents count only within one call.
 */
using System.Runtime.InteropServices;
using Kiln;
using Kiln.UI;

/// <summary>Flips a graphic from left to right. Of a tiled image it flips every second tile, and a filled one it leaves alone.</summary>
[FixedName]
public sealed class ArabicImageMirror : BaseMeshEffect
{
    /// <summary>
    /// Compared with squared distances, so corners less than 0.00001 units apart count as one.
    /// </summary>
    private const float SamePlace = 1e-10f;

    private static readonly List<MeshVertex> Stream = [];

    /// <summary>The direction of the flip.</summary>
    public enum MirrorType { Horizontal }

    [Saved] public MirrorType mirrorType { get; set => ChangeVertices(ref field, value); }

    public RectTransform rectTransform => RectTransform;

    public override void ModifyMesh(VertexHelper mesh)
    {
        if (!IsActive())
            return;

        mesh.GetTriangleStream(Stream);
        var image = Graphic as Image;
        if (image is { Type: Image.ImageType.Sliced, HasBorder: true })
            DropDegenerateTriangles();

        if (mirrorType == MirrorType.Horizontal && image is { Type: Image.ImageType.Tiled })
            FlipOddTiles(image);
        else if (mirrorType == MirrorType.Horizontal && image is not { Type: Image.ImageType.Filled })
            Flip();

        mesh.Clear();
        mesh.AddTriangleStream(Stream);
    }

    /// <summary>
    /// Overwrites a dropped triangle with the last one and shortens the span. The index stays put
    /// so that the moved triangle is tested too; the order of triangles may change.
    /// </summary>
    private static void DropDegenerateTriangles()
    {
        var vertices = CollectionsMarshal.AsSpan(Stream);
        for (var i = 0; i < vertices.Length;)
        {
            var (a, b, c) = (vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position);
            if (Math.Min((a - b).SqrMagnitude, Math.Min((b - c).SqrMagnitude, (c - a).SqrMagnitude)) >= SamePlace)
            {
                i += 3;
                continue;
            }

            vertices[^3..].CopyTo(vertices[i..]);
            vertices = vertices[..^3];
        }

        CollectionsMarshal.SetCount(Stream, vertices.Length);
    }

    /// <summary>
    /// Mirrors positions about the rectangle's centre and leaves the texture coordinates alone:
    /// with the centre at 50, an x of 10 becomes 90.
    /// </summary>
    private void Flip()
    {
        var center = RectTransform.Rect.Center.x;
        foreach (ref var vertex in CollectionsMarshal.AsSpan(Stream))
            vertex.Position.x = 2 * center - vertex.Position.x;
    }

    private void FlipOddTiles(Image image)
    {
        if (image.OverrideSprite is not { } sprite)
            return;

        var (tileWidth, uv) = (sprite.Rect.Width / image.PixelsPerUnit, sprite.InnerUv);
        for (var triangle = CollectionsMarshal.AsSpan(Stream); triangle.Length >= 3; triangle = triangle[3..])
        {
            var (a, b, c) = (triangle[0].Position.x, triangle[1].Position.x, triangle[2].Position.x);
            // The centre tells the tile, since corners can lie on tile borders: with tiles 32
            // wide, a triangle from 32 to 64 past the left edge has its centre at 48, and 1.5
            // floors to 1, an odd tile.
            var center = (Math.Max(a, Math.Max(b, c)) + Math.Min(a, Math.Min(b, c))) / 2;
            if ((int)MathF.Floor((center - RectTransform.Rect.XMin) / tileWidth) % 2 != 1)
                continue;

            // Swaps the texture's sides while the tile stays in place: in a range of 0.25 to 0.75,
            // 0.25 becomes 0.75.
            foreach (ref var vertex in triangle[..3])
                vertex.Uv0 = new Vector4(uv.x + uv.z - vertex.Uv0.x, vertex.Uv0.y, 0, 0);
        }
    }
}
