/*
 * Assembles castles, towns, armies and a border from shared parts such as walls, towers, gates and
 * banners. The caller passes the alliance's colour, which goes to roofs, flags and trim, while
 * stone and wood keep their own; the axle takes none. Parts are built around the origin and then
 * placed. Gates face -z, so that is the front of a castle and a town.
 */
using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

/// <summary>Cities and armies, in the colour of their alliance.</summary>
internal static class Settlements
{
    public static Model Castle(Color color)
    {
        var castle = Walls(Stone, radius: 2.3f, height: 0.75f);
        // Swapping x and z puts the towers at the corners between the walls, whose middles Walls
        // takes from an unswapped ring.
        foreach (var corner in Model.Ring(default, 2.3f, 6))
            castle.Add(Tower(color, 0.4f, 1.15f), new Vector3(corner.z, 0, corner.x));

        // The walls' middles lie 2.3 * 0.866 = 1.99 out, hence the gate at -2. The keep's front is
        // at -0.05, so the windows at -0.06 show just before it. The taller tower's roof ends at
        // 3.7, and the banner starts a little below, at 3.5.
        return castle.Add(Gate(color), new(0, 0, -2))
            .Box(Stone.Shade(1.08f), new(0, 0, 0.55f), new(1.7f, 1.6f, 1.2f))
            .Roof(color, new(0, 1.6f, 0.55f), new(1.8f, 0.65f, 1.35f), gable: Plaster)
            .Add(Windows(), new(0, 1, -0.06f))
            .Add(Tower(color, 0.5f, 2.7f), new(0.75f, 0, 0.9f)).Add(Tower(color, 0.34f, 2.1f), new(-0.9f, 0, 0.05f))
            .Add(Banner(color), new(0.75f, 3.5f, 0.9f), scale: 0.7f)
            .Add(Scenery.House(Autumn.Shade(0.85f)), new(1.05f, 0, -0.8f), yaw: 35)
            .Add(Scenery.House(Autumn.Shade(0.85f)), new(-0.95f, 0, -0.95f), yaw: -30);
    }

    public static Model Town(Color color)
    {
        var town = Walls(Wood.Shade(1.35f), radius: 2.2f, height: 0.42f).Add(Gate(color), new(0, 0, -1.9f), scale: 0.75f)
            .Add(Tower(color, 0.45f, 1.8f), new(0, 0, 0.3f)).Add(Banner(color), new(0, 2.5f, 0.3f), scale: 0.7f);
        var spots = Model.Ring(default, 1.25f, 5);
        for (var i = 0; i < spots.Length; i++)
            town.Add(Scenery.House(i % 2 == 0 ? color : Autumn.Shade(0.85f)), spots[i], yaw: 72 * i, scale: 1.15f);

        return town;
    }

    /// <summary>The border around the tiles within two steps of the origin.</summary>
    public static Model Border(Color color)
    {
        // Keeps the tiles around it clear of negative coordinates; its own position is taken off
        // again below.
        var (border, middle) = (new Model(), new Vector2Int(10, 10));
        // Tiles are two units apart, so their shared side is at z = 1, which the strip straddles.
        // Half a side is 0.577 long; reaching to 0.62 makes strips overlap at the corners.
        var strip = new Model().Face(color, new(-0.62f, 0, 0.93f), new(-0.62f, 0, 1.07f), new(0.62f, 0, 1.07f), new(0.62f, 0, 0.93f));
        foreach (var tile in TileCoordWorld.GetAllNeighborsPos(middle, 3))
        {
            var center = Hex.OffsetToWorld(tile) - Hex.OffsetToWorld(middle) + Vector3.Up * 0.05f;
            // A side gets a strip where the next tile is more than two steps out; the strip, built
            // on +z, is turned to face it.
            foreach (var outside in Geography.PlotAround(tile).Where(next => Hex.TileDistance(next, middle) > 2))
            {
                var facing = Quaternion.LookRotation(Hex.OffsetToWorld(outside) - Hex.OffsetToWorld(tile));
                border.Add(strip, center, facing);
            }
        }

        return border;
    }

    /// <summary>The banner and the cart of an army that marches along z. Its soldiers are a <see cref="Squad"/>.</summary>
    public static Model Army(Color color)
    {
        var army = new Model().Add(Banner(color), new(0.22f, 0.3f, 1.1f), 90, 1.25f);
        // The cart's bed ends at 0.42, where the cover starts. Turning the cover by 90 degrees
        // lays its longer side along the cart.
        return army.Box(Wood, new(0, 0.2f, -0.85f), new(0.6f, 0.22f, 0.8f))
            .Add(new Model().Roof(Plaster, default, new(0.74f, 0.42f, 0.62f), gable: color), new(0, 0.42f, -0.85f), yaw: 90);
    }

    /// <summary>Turns about x.</summary>
    public static Model Axle()
    {
        // The wheel lies 0.3 up the y axis; turned 90 degrees either way, it stands at one side of
        // the cart, which is 0.6 wide.
        var wheel = new Model().Cylinder(Wood.Shade(0.7f), new(0, 0.3f, 0), 0.24f, 0.08f, sides: 6);
        return new Model().Add(wheel, default, Quaternion.Euler(0, 0, 90)).Add(wheel, default, Quaternion.Euler(0, 0, -90));
    }

    private static Model Banner(Color color) => new Model()
        .Box(Wood, default, new(0.06f, 1.3f, 0.06f))
        .Box(color.Shade(1.15f), new(0.38f, 0.82f, 0), new(0.7f, 0.46f, 0.04f))
        .Box(Gold, new(0.38f, 0.96f, 0), new(0.18f, 0.18f, 0.06f));

    private static Model Tower(Color color, float radius, float height) => new Model()
        .Cylinder(Stone.Shade(1.1f), default, radius, height)
        .Cone(color, new(0, height, 0), radius * 1.3f, radius * 2, sides: 8);

    private static Model Gate(Color color) => new Model()
        .Box(Stone.Shade(1.1f), default, new(1.1f, 1, 0.55f))
        .Roof(color, new(0, 1, 0), new(1.2f, 0.35f, 0.68f))
        .Box(Wood.Shade(0.7f), new(0, 0, -0.28f), new(0.5f, 0.68f, 0.04f));

    private static Model Windows() => new Model()
        .Box(Ink, new(-0.25f, 0, 0), new(0.16f, 0.32f, 0.02f))
        .Box(Ink, new(0.3f, 0, 0), new(0.16f, 0.32f, 0.02f));

    private static Model Walls(Color color, float radius, float height)
    {
        // A hexagon's side is as long as its corner radius, so six boxes of that length close the
        // ring.
        var wall = new Model().Box(color, default, new(radius, height, 0.24f));
        for (var merlon = -2; merlon <= 2; merlon++)
            wall.Box(color.Shade(1.08f), new(merlon * radius / 5.5f, height, 0), new(0.22f, 0.16f, 0.24f));

        var (walls, middles) = (new Model(), Model.Ring(default, radius * MathF.Sqrt(3) / 2, 6));
        for (var side = 0; side < middles.Length; side++)
            walls.Add(wall, middles[side], yaw: 60 * side);

        return walls;
    }
}
