/*
 * Fills an image's mesh for OnPopulateMesh, which picks AddSlices or AddFilled by type. AddSlices
 * has Cut divide each axis into border, middle and border, then makes a quad where a row crosses a
 * column. AddFilled draws part of a quad or has AddSector draw a fan; both work in a unit square,
 * which At maps to the rectangle and the UVs together, so a partial fill crops the picture and
 * does not squeeze it.
 */
namespace Kiln.UI;

// The shapes of an image other than a plain quad: sliced into nine, and filled along a line or round a hub.
public partial class Image
{
    // More tiles than this along one side are drawn larger instead.
    private const int MostTiles = 128;

    private void AddSlices(VertexHelper mesh, Sprite sprite)
    {
        using var columnLease = ListPool<Slice>.Rent(out var columns);
        using var rowLease = ListPool<Slice>.Rent(out var rows);
        Cut(sprite, axis: 0, columns);
        Cut(sprite, axis: 1, rows);

        // FillCenter counts only when there is a border; a tiled sprite without one keeps its
        // middle.
        var hasCenter = FillCenter || !HasBorder;
        foreach (var row in rows)
        {
            foreach (var column in columns)
            {
                if (column.To > column.From && row.To > row.From && (hasCenter || column.IsBorder || row.IsBorder))
                    mesh.AddQuad(
                        new(column.From, row.From), new(column.To, row.To), Color, new(column.UvFrom, row.UvFrom, column.UvTo, row.UvTo));
            }
        }
    }

    private void Cut(Sprite sprite, int axis, List<Slice> slices)
    {
        var (rect, outer, inner) = (RectTransform.Rect, sprite.OuterUv, sprite.InnerUv);
        var unitsPerPixel = 1 / (PixelsPerUnit * PixelsPerUnitMultiplier);
        var (near, far) = (sprite.Border[axis] * unitsPerPixel, sprite.Border[axis + 2] * unitsPerPixel);
        // Borders too big for the rectangle shrink together: 20 and 40 in a width of 30 become 10
        // and 20, and leave no middle.
        var squeeze = near + far > rect.Size[axis] ? rect.Size[axis] / (near + far) : 1;
        var (from, to) = (rect.Min[axis] + near * squeeze, rect.Max[axis] - far * squeeze);

        slices.Add(new Slice(rect.Min[axis], from, outer[axis], inner[axis], IsBorder: true));
        var tile = sprite.Rect.Size[axis] * unitsPerPixel - near - far;
        // Only a tiled image repeats; a middle of 1280 units with tiles of 4 gets 128 tiles of 10.
        tile = Type == ImageType.Tiled && tile > 0 ? MathF.Max(tile, (to - from) / MostTiles) : to - from;
        // The small subtraction keeps a rounding error from adding a sliver: 3.00001 tiles count
        // as 3.
        for (var i = 0; tile > 0 && i < MathF.Ceiling((to - from) / tile - 1e-4f); i++)
        {
            var (start, end) = (from + i * tile, MathF.Min(from + (i + 1) * tile, to));
            // The last tile is cut: a middle of 25 with tiles of 10 ends in half a tile, with half
            // the UV span.
            slices.Add(new Slice(start, end, inner[axis], Maths.Lerp(inner[axis], inner[axis + 2], (end - start) / tile), IsBorder: false));
        }

        slices.Add(new Slice(to, rect.Max[axis], inner[axis + 2], outer[axis + 2], IsBorder: true));
    }

    private void AddFilled(VertexHelper mesh, Rect rect, Vector4 uv)
    {
        if (FillAmount < 0.001f)
            return;

        // Relies on FillKind listing the radial kinds last. A full radial fill goes on to the
        // plain quad.
        if (FillAmount < 1 && FillMethod >= FillKind.Radial90)
        {
            AddSector(mesh, rect, uv);
            return;
        }

        var (min, max, axis) = (Vector2.Zero, Vector2.One, FillMethod == FillKind.Vertical ? 1 : 0);
        (min[axis], max[axis]) = FillOrigin == 1 ? (1 - FillAmount, 1f) : (0f, FillAmount);
        mesh.AddQuad([At(min, rect, uv), At(new(min.x, max.y), rect, uv), At(max, rect, uv), At(new(max.x, min.y), rect, uv)]);
    }

    /// <summary>A fan about the hub, with a spoke at each eighth of a turn, where the rim's corners are.</summary>
    private void AddSector(VertexHelper mesh, Rect rect, Vector4 uv)
    {
        var (hub, start, turn) = Sector();
        var reach = Vector2.Max(hub, Vector2.One - hub);
        var swept = turn * FillAmount;

        mesh.AddVertex(At(hub, rect, uv));
        // Runs until a spoke lies on the end of the sweep: 100 degrees gives spokes at 0, 45, 90
        // and 100.
        for (var spoke = 0; (spoke - 1) * 45 < swept; spoke++)
        {
            var along = MathF.Min(spoke * 45, swept);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(FillClockwise ? start - along : start - turn + along));
            // Dividing by the larger part moves the point from a circle to a square, so 45 degrees
            // gives (1, 1), a corner.
            mesh.AddVertex(At(hub + Vector2.Scale(new Vector2(cos, sin) / MathF.Max(MathF.Abs(cos), MathF.Abs(sin)), reach), rect, uv));
            // The hub is vertex 0, so spoke n is vertex n + 1; the mesh must be empty beforehand.
            if (spoke > 0)
                mesh.AddTriangle(0, spoke, spoke + 1);
        }
    }

    /// <summary>The hub in the unit square, the angle from +x at which a clockwise fill starts, and the degrees of a full fill.</summary>
    private (Vector2 Hub, float Start, float Turn) Sector()
    {
        // FillOrigin takes any integer, so this wraps it into the tables: 5 gives 1.
        var origin = FillOrigin & 3;
        ReadOnlySpan<Vector2> corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        ReadOnlySpan<Vector2> edges = [new(0.5f, 0), new(0, 0.5f), new(0.5f, 1), new(1, 0.5f)];
        return FillMethod switch
        {
            FillKind.Radial90 => (corners[origin], 90 - 90 * origin, 90),
            FillKind.Radial180 => (edges[origin], 180 - 90 * origin, 180),
            _ => (new Vector2(0.5f, 0.5f), 270 + 90 * origin, 360),
        };
    }

    private MeshVertex At(Vector2 unit, Rect rect, Vector4 uv) => new(
        rect.Min + Vector2.Scale(rect.Size, unit),
        Color,
        new Vector4(Maths.Lerp(uv.x, uv.z, unit.x), Maths.Lerp(uv.y, uv.w, unit.y), 0, 0));

    private readonly record struct Slice(float From, float To, float UvFrom, float UvTo, bool IsBorder);
}
