/*
 * Builds the trees, rocks and farm of the map from simple shapes. Woods, Mountains, Heath and Farm
 * each make a whole plot, placing their parts by TileCenters, while the trees and the house are
 * single pieces for a caller to place. Chance comes from a Random made from the seed and drawn in
 * a fixed order, so an added draw changes what follows it.
 */
using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

/// <summary>What grows and stands on a plot of seven tiles.</summary>
internal static class Scenery
{
    /// <summary>
    /// The middle tile, then its six neighbours two units away; Heath and Farm pick by index.
    /// Swapping x and z turns the ring's corners by 30 degrees, onto the neighbours' directions.
    /// </summary>
    private static readonly Vector3[] TileCenters = [Vector3.Zero, .. Model.Ring(default, 2, 6).Select(p => new Vector3(p.z, 0, p.x))];

    public static Model PineTree(Color color) => new Model()
        .Cone(color, new(0, 0.15f, 0), 0.5f, 1, sides: 5)
        .Cone(color.Shade(1.15f), new(0, 0.7f, 0), 0.36f, 0.85f, sides: 5);

    public static Model LeafTree(Color color) => new Model()
        .Band(Wood, Model.Ring(default, 0.1f, 3), Model.Ring(new(0, 0.45f, 0), 0.08f, 3))
        .Ball(color, new(0, 0.35f, 0), 0.52f, sides: 5);

    /// <summary>
    /// The walls end at 0.48, where the roof begins. The door is on the -z side, which is the front
    /// when a caller turns the house.
    /// </summary>
    public static Model House(Color roof) => new Model()
        .Box(Plaster, default, new(0.8f, 0.48f, 0.56f))
        .Roof(roof, new(0, 0.48f, 0), new(0.9f, 0.38f, 0.72f), gable: Plaster)
        .Box(Wood, new(0, 0, -0.28f), new(0.16f, 0.3f, 0.02f));

    public static Model Woods(int seed, float pineShare)
    {
        var (woods, chance) = (new Model(), new Random(seed));
        foreach (var spot in TileCenters.SelectMany(center => Model.Ring(center, 0.6f, 3)))
        {
            var shade = chance.Between(0.88f, 1.14f);
            // Autumn trees are 18 percent of the leaf trees, not of the wood: with a pine share of
            // 0.55, about 8 percent of the whole.
            var tree = chance.NextSingle() < pineShare
                ? PineTree(Pine.Shade(shade))
                : LeafTree((chance.NextSingle() < 0.18f ? Autumn : Leaf).Shade(shade));
            woods.Add(tree, spot + chance.Offset(0.22f), chance.Between(0, 360), chance.Between(0.8f, 1.2f));
        }

        return woods;
    }

    public static Model Mountains(int seed)
    {
        var (range, chance) = (new Model(), new Random(seed));
        AddPeak(range, chance, Vector3.Zero, radius: 2.3f, height: chance.Between(3.2f, 4.2f));
        // These feet lie 1.76 from the middle, inside the main peak's radius of 2.3, so the peaks
        // grow together. Snow needs a height above 2.1, which the main peak always has and these
        // seldom reach.
        foreach (var center in TileCenters.Skip(1))
            AddPeak(range, chance, center * 0.88f, radius: chance.Between(0.95f, 1.35f), height: chance.Between(1, 2.3f));

        return range;
    }

    /// <summary>A few lone trees and boulders, for open country.</summary>
    public static Model Heath(int seed)
    {
        // Only the two trees move with the seed; the bush and boulders stay.
        var (heath, chance) = (new Model(), new Random(seed));
        heath.Add(LeafTree(Leaf), TileCenters[1] + chance.Offset(0.4f)).Add(PineTree(Pine), TileCenters[2] + chance.Offset(0.4f));
        heath.Ball(Leaf.Shade(0.9f), TileCenters[1] + new Vector3(0.6f, -0.1f, -0.4f), 0.28f, sides: 5);
        return heath.Ball(Rock.Shade(1.2f), TileCenters[4] + Vector3.Down * 0.2f, 0.42f, sides: 5)
            .Ball(Rock, TileCenters[4] + new Vector3(0.55f, -0.1f, -0.25f), 0.24f, sides: 5);
    }

    public static Model Farm()
    {
        var farm = new Model().Add(Windmill(), Vector3.Zero, yaw: 15);
        // Tile 3 holds the house, 1 and 4 green crops, and 2, 5 and 6 wheat.
        for (var i = 1; i < TileCenters.Length; i++)
            farm.Add(i == 3 ? House(Wood.Shade(1.3f)) : Crop(i % 3 == 1 ? Leaf.Shade(1.1f) : Wheat), TileCenters[i], yaw: 60 * i + 30);

        return farm;
    }

    private static Model Crop(Color color)
    {
        var crop = new Model();
        for (var row = -2; row <= 2; row++)
            crop.Roof(color, new(0, 0, row * 0.35f), new(2 - Math.Abs(row) * 0.4f, 0.17f, 0.28f));

        return crop;
    }

    private static Model Windmill()
    {
        var mill = new Model().Cylinder(Plaster, default, 0.48f, 1.2f, sides: 6, topRadius: 0.32f).Cone(Red, new(0, 1.2f, 0), 0.42f, 0.5f);
        // The sail stands up from the origin, so that each turn about z swings it round the hub:
        // 35, 125, 215 and 305 degrees.
        var sail = new Model().Box(Wood, default, new(0.05f, 0.95f, 0.04f)).Box(Snow, new(0.13f, 0.25f, 0), new(0.22f, 0.7f, 0.02f));
        for (var blade = 0; blade < 4; blade++)
            mill.Add(sail, new(0, 1.15f, -0.48f), Quaternion.Euler(0, 0, 35 + 90 * blade));

        return mill;
    }

    private static void AddPeak(Model range, Random chance, Vector3 foot, float radius, float height)
    {
        // Each contour is higher and narrower than the last. The 15 percent jitter cannot make
        // them cross: the shoulder reaches at most 0.40 of the height, and the snow line starts at
        // 0.56.
        var (bottom, shoulder, snowLine) = (Contour(0, 1), Contour(0.35f, 0.62f), Contour(0.66f, 0.33f));
        range.Band(Rock.Shade(0.98f), bottom, shoulder).Band(Rock.Shade(1.1f), shoulder, snowLine)
            .Peak(height > 2.1f ? Snow : Rock.Shade(1.22f), snowLine, foot + Vector3.Up * height);

        Vector3[] Contour(float rise, float width) => [.. Model.Ring(foot, radius * width, 6).Select(corner =>
            corner + chance.Offset(radius * width * 0.22f) + Vector3.Up * height * rise * chance.Between(0.85f, 1.15f))];
    }

    private static float Between(this Random chance, float least, float most) => float.Lerp(least, most, chance.NextSingle());

    private static Vector3 Offset(this Random chance, float reach) => new(chance.Between(-reach, reach), 0, chance.Between(-reach, reach));
}
