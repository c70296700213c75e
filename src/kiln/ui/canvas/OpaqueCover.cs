using Kiln.Rendering;

namespace Kiln.UI;

/// <summary>
/// Finds the pixels that a graphic covers with wholly opaque colour: each of its quads that is a rectangle along the canvas's axes,
/// opaque at its four corners and over every texel that it reads, drawn with the default material as it comes. A sliced sprite's
/// rounded or soft corners fail the test, and its middle passes.
/// </summary>
internal static class OpaqueCover
{
    // A rectangle narrower than this hides too little to be worth a clear of the depth.
    private const int Narrowest = 16;
    private const float Tolerance = 1e-3f;

    private static readonly int MainTextureTiling = ShaderIds.Of("_MainTex_ST");

    public static void Find(
        PlacedGeometry geometry, Material? material, Texture? texture, CanvasPlane plane, Extent clip, List<RectInt> into)
    {
        if (texture is not Texture2D picture || !IsPlain(material))
            return;

        var (vertices, indices) = (geometry.Vertices, geometry.Indices);
        Span<int> corners = stackalloc int[4];
        for (int i = 0; i + 6 <= indices.Count; i += 6)
        {
            if (!TryQuad(indices, i, corners))
                continue;

            var (min, max) = (Vector2.One * float.MaxValue, Vector2.One * float.MinValue);
            var (uvMin, uvMax, isOpaque) = (min, max, true);
            foreach (int corner in corners)
            {
                var vertex = vertices[corner];
                var point = plane.Flatten(vertex.Position);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
                var uv = new Vector2(vertex.Uv0.x, vertex.Uv0.y);
                (uvMin, uvMax) = (Vector2.Min(uvMin, uv), Vector2.Max(uvMax, uv));
                isOpaque &= vertex.Color.a == byte.MaxValue;
            }

            if (!isOpaque || !IsRectangle(vertices, corners, plane, min, max))
                continue;

            var shown = new Extent(min, max).Within(clip);
            var pixels = new RectInt(
                (int)MathF.Ceiling(shown.Min.x), (int)MathF.Ceiling(shown.Min.y),
                (int)MathF.Floor(shown.Max.x) - (int)MathF.Ceiling(shown.Min.x),
                (int)MathF.Floor(shown.Max.y) - (int)MathF.Ceiling(shown.Min.y));
            if (pixels.Width < Narrowest || pixels.Height < Narrowest)
                continue;

            var texels = new RectInt(
                (int)MathF.Floor(uvMin.x * picture.Width), (int)MathF.Floor(uvMin.y * picture.Height),
                (int)MathF.Ceiling(uvMax.x * picture.Width) - (int)MathF.Floor(uvMin.x * picture.Width),
                (int)MathF.Ceiling(uvMax.y * picture.Height) - (int)MathF.Floor(uvMin.y * picture.Height));
            if (picture.IsOpaque(texels))
                into.Add(pixels);
        }
    }

    /// <summary>Leaves out the rectangles that others hold, and joins those that make one together, as the parts of a slice do.</summary>
    public static void Simplify(List<RectInt> rects)
    {
        for (bool changed = true; changed;)
        {
            changed = false;
            for (int i = 0; i < rects.Count; i++)
            {
                for (int j = rects.Count - 1; j > i; j--)
                {
                    if (Joined(rects[i], rects[j]) is not { } joined)
                        continue;

                    (rects[i], changed) = (joined, true);
                    rects.RemoveAt(j);
                }
            }
        }
    }

    // Two rectangles whose union is a rectangle: one holds the other, or they share a side's whole length and touch or overlap.
    private static RectInt? Joined(RectInt a, RectInt b)
    {
        var union = new RectInt(
            Math.Min(a.XMin, b.XMin), Math.Min(a.YMin, b.YMin),
            Math.Max(a.XMax, b.XMax) - Math.Min(a.XMin, b.XMin), Math.Max(a.YMax, b.YMax) - Math.Min(a.YMin, b.YMin));
        bool holds = union == a || union == b;
        bool inRow = a.YMin == b.YMin && a.YMax == b.YMax && a.XMin <= b.XMax && b.XMin <= a.XMax;
        bool inColumn = a.XMin == b.XMin && a.XMax == b.XMax && a.YMin <= b.YMax && b.YMin <= a.YMax;
        return holds || inRow || inColumn ? union : null;
    }

    // The default material, unless a script has changed its colour or its tiling.
    private static bool IsPlain(Material? material) =>
        ReferenceEquals(material, Graphic.DefaultGraphicMaterial) && material.Color.a >= 1
        && material.GetTiling(MainTextureTiling) == new Vector4(1, 1, 0, 0);

    // Two triangles of four corners between them: the two that they share first, then the first's own, then the second's.
    private static bool TryQuad(List<int> indices, int first, Span<int> corners)
    {
        var (a, b, c) = (indices[first], indices[first + 1], indices[first + 2]);
        if (a == b || b == c || a == c)
            return false;

        int shared = 0, own = -1;
        for (int i = first + 3; i < first + 6; i++)
        {
            int index = indices[i];
            if (index != a && index != b && index != c)
            {
                if (own >= 0)
                    return false;

                own = index;
            }
            else if (shared < 2)
            {
                corners[shared++] = index;
            }
            else
            {
                return false;
            }
        }

        if (shared != 2 || own < 0 || corners[0] == corners[1])
            return false;

        corners[2] = a != corners[0] && a != corners[1] ? a : b != corners[0] && b != corners[1] ? b : c;
        corners[3] = own;
        return true;
    }

    // Each corner at a corner of the box, no two at the same one, and the shared two across a diagonal from each other.
    private static bool IsRectangle(List<MeshVertex> vertices, ReadOnlySpan<int> corners, CanvasPlane plane, Vector2 min, Vector2 max)
    {
        Span<int> places = stackalloc int[4];
        int seen = 0;
        for (int i = 0; i < 4; i++)
        {
            var point = plane.Flatten(vertices[corners[i]].Position);
            bool atLeft = MathF.Abs(point.x - min.x) < Tolerance, atBottom = MathF.Abs(point.y - min.y) < Tolerance;
            if (!(atLeft || MathF.Abs(point.x - max.x) < Tolerance) || !(atBottom || MathF.Abs(point.y - max.y) < Tolerance))
                return false;

            places[i] = (atLeft ? 0 : 1) | (atBottom ? 0 : 2);
            seen |= 1 << places[i];
        }

        return seen == 0b1111 && (places[0] ^ places[1]) == 0b11;
    }
}
