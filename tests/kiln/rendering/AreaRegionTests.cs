/*
 * Checks area regions in two ways: by the colours they draw on the ground and by the points they
 * say they contain. The first test looks straight down, steps a frame and reads pixels at world
 * positions. The second asks Contains directly and needs no drawing. Both run the circle, arc and
 * line through the same steps, setting the radius or width only where the kind has one.
 */
using System.Globalization;

namespace Kiln.Tests.Rendering;

/// <summary>White regions half filled, seen from above: 0.2 where unfilled, and 0.45 more over that where filled.</summary>
public sealed class AreaRegionTests : SceneDrawingTest
{
    private const float Unfilled = 0.2f;
    /// <summary>
    /// White at 0.45 over the unfilled grey: 0.45 + 0.55 * 0.2 = 0.56.
    /// </summary>
    private const float Filled = 0.45f + 0.55f * Unfilled;

    [Theory]
    [InlineData(typeof(CircleRegion), Filled, Filled)]
    [InlineData(typeof(ArcRegion), 0, Filled)]
    [InlineData(typeof(LineRegion), 0, 0)]
    public void A_region_fills_outwards_within_its_shape(Type kind, float behind, float aside)
    {
        (View.Transform.Position, View.Transform.Rotation) = (Vector3.Up * 10, Quaternion.Euler(90, 0, 0));
        // An unturned region points along +x. With a reach of 4, half filled, the fill ends at 2,
        // so x = 1 is filled, 3 is unfilled and 4.5 is outside. The point (1.5, 0.8) is 28 degrees
        // off the axis, within the arc's 45 to each side but beside the line.
        var region = (AreaRegion)new SceneObject().AddComponent(kind);
        (region.Color, region.FillProgress, region.Angle) = (Color.White, 0.5f, 90);
        (region as CircleRegion)?.Radius = 4;
        (region as ArcRegion)?.Radius = 4;
        Step();

        foreach (var (x, z, grey) in new[] { (1, 0, Filled), (3, 0, Unfilled), (4.5f, 0, 0), (-1, 0, behind), (1.5f, 0.8f, aside) })
            AssertColor(new Color(grey, grey, grey), ColorAt(x, z: z));

        region.Enabled = false;
        Step();
        AssertAt(1, Color.Black);
    }

    // Each region reaches 4 from an object at (10, 5) that faces back, turned a quarter further, so that its forward points to -x.
    [Theory]
    [InlineData(typeof(CircleRegion), "13 5, 12.5 7.5, 10 5", "10 9.5, 6 8")]
    [InlineData(typeof(ArcRegion), "7 5, 7 7.5, 10 5", "12 5, 8 8, 5.5 5")]
    [InlineData(typeof(LineRegion), "7 5.9, 6 4.1, 10 5", "7 6.2, 11 5, 5.5 5")]
    public void A_region_contains_the_points_over_its_shape_at_full_reach(Type kind, string inside, string outside)
    {
        var region = (AreaRegion)new SceneObject().AddComponent(kind);
        (region.Transform.Position, region.Transform.EulerAngles) = (new Vector3(10, 1, 5), new Vector3(0, 180, 0));
        (region.Angle, region.FillProgress) = (90, 0.1f);
        (region as CircleRegion)?.Radius = 4;
        (region as ArcRegion)?.Radius = 4;
        (region as LineRegion)?.Width = 2;

        // The fill of 0.1 must not shrink the shape. For the arc, (7, 7.5) is about 40 degrees off
        // its axis and (8, 8) about 56; for the line, 0.9 aside is within half its width and 1.2
        // is not.
        Assert.All(Points(inside), point => Assert.True(region.Contains(point), $"{point} is outside"));
        Assert.All(Points(outside), point => Assert.False(region.Contains(point), $"{point} is inside"));

        // Points are put at height 7 over a region at height 1, so height must not matter. The
        // invariant culture keeps the decimal point readable on any machine.
        static IEnumerable<Vector3> Points(string list) => list.Split(", ").Select(pair => pair.Split(' '))
            .Select(xz => new Vector3(float.Parse(xz[0], CultureInfo.InvariantCulture), 7, float.Parse(xz[1], CultureInfo.InvariantCulture)));
    }
}
