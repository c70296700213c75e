namespace Kiln.Tests.Rendering;

/// <summary>White regions half filled, seen from above: 0.2 where unfilled, and 0.45 more over that where filled.</summary>
public sealed class AreaRegionTests : SceneDrawingTest
{
    private const float Unfilled = 0.2f;
    private const float Filled = 0.45f + 0.55f * Unfilled;

    [Theory]
    [InlineData(typeof(CircleRegion), Filled, Filled)]
    [InlineData(typeof(ArcRegion), 0, Filled)]
    [InlineData(typeof(LineRegion), 0, 0)]
    public void A_region_fills_outwards_within_its_shape(Type kind, float behind, float aside)
    {
        (View.Transform.Position, View.Transform.Rotation) = (Vector3.Up * 10, Quaternion.Euler(90, 0, 0));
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
}
