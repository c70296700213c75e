/*
 * Checks the curve helpers and the test of a segment against a rectangle, with points chosen so
 * that the results can be worked out by hand. Entry and exit are fractions of the segment's
 * length, from 0 at its start to 1 at its end.
 */
using Kiln;
using static Raycast2DLineRect;

namespace Keystone.Tests;

public sealed class GeometryTests
{
    private const float Miss = float.PositiveInfinity;

    [Fact]
    public void An_arc_passes_twice_through_its_peak()
    {
        var arc = CatmullRomUtils.CalcCurve(Vector3.Zero, new Vector3(10, 0, 0), 0.5f);

        Assert.Equal(12, arc.Count);
        // The peak lies at half the distance of 10, so at height 5. It ends the first half of the
        // curve and starts the second, hence the equal points 5 and 6.
        Assert.Equal([Vector3.Zero, new(5, 5, 0), new(5, 5, 0), new(10, 0, 0)], new[] { arc[0], arc[5], arc[6], arc[11] });
        Assert.Equal(0.68f, arc[1].x, 1e-5f);
        Assert.Equal(0.84f, arc[1].y, 1e-5f);
    }

    [Fact]
    public void A_segment_without_steps_gives_its_start_point()
    {
        List<Vector3> upright = [new(0, 0, 0), new(0, 1, 0), new(0, 2, 0)];

        Assert.Equal(upright, CatmullRomUtils.CalcCatmullRomCurve(upright, loop: true));
        Assert.Equal([Vector3.One, Vector3.One], CatmullRomUtils.CalcCurve(Vector3.One, Vector3.One, 1));
        Assert.Null(CatmullRomUtils.CalcCatmullRomCurve(upright[..2], 10));
    }

    [Fact]
    public void A_Bezier_path_leaves_out_its_start_and_is_shared()
    {
        var path = BezierUtils.Bezier2Path(Vector3.Zero, new Vector3(2, 4, 0), new Vector3(4, 0, 0));

        // Point i lies at (i + 1) / 20 of the way. Index 9 is the middle: half of the control
        // point (2, 4) plus a quarter of the end (4, 0) gives (2, 2).
        Assert.Equal((20, new Vector3(2, 2, 0), new Vector3(4, 0, 0)), (path.Length, path[9], path[19]));
        // The same array comes back, so the values above must be checked before this call.
        Assert.Same(path, BezierUtils.Bezier2Path(Vector3.One, Vector3.One, Vector3.One));
    }

    /// <summary>
    /// In the first case x runs from -5 to 15, so it meets 0 after 5/20 and 10 after 15/20. A
    /// segment that starts inside has entry 0 and no entry edge, and one that ends inside has exit
    /// 1 and no exit edge. The last case passes the corner: at x = 0 its y is already 14.
    /// </summary>
    [Theory]
    [InlineData(-5, 5, 15, 5, 0.25f, Sector.S3, 0.75f, Sector.S5)]
    [InlineData(5, 5, 5, -5, 0, Sector.__, 0.5f, Sector.S7)]
    [InlineData(-1, 14, 7, 6, 0.5f, Sector.S1, 1, Sector.__)]
    [InlineData(-4, 11, 4, 3, 0.5f, Sector.S3, 1, Sector.__)]
    [InlineData(-5, 15, -1, 5, Miss, Sector.__, Miss, Sector.__)]
    [InlineData(-5, 9, 1, 15, Miss, Sector.__, Miss, Sector.__)]
    public void A_segment_enters_and_leaves_a_rectangle(
        float x0, float y0, float x1, float y1, float entry, Sector entryEdge, float exit, Sector exitEdge)
    {
        RaycastLineRect(new Vector2(x0, y0), new Vector2(x1, y1), new Rect(0, 0, 10, 10), out var hit);

        Assert.Equal((entry, entryEdge, exit, exitEdge), (hit.entry, hit.entrySector, hit.exit, hit.exitSector));
    }
}
