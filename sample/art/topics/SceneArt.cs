/*
 * Builds the scenes' models from simple solids and writes each under Folder, then writes a binary
 * description of the PVE clearing. That description refers to the Tree and Boulder models by
 * prefab path, so their names in Write and in PveDescription must stay the same. Solids are placed
 * by their foot, which is why stacked parts repeat the height of the part below. Scatter and tint
 * come from hashes of position, so repeated runs agree.
 */
using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

/// <summary>The ground, the figures and the buildings of the city, PVE and battle scenes, and the PVE scene's description.</summary>
internal static class SceneArt
{
    private const string Folder = "Art/Scenes/";
    private const int PveTiles = 12;
    private const int CellsPerTile = 3;

    public static void Write(ArtFolder art)
    {
        art.WriteModel(Folder + "Ground", Ground(), groundShadow: false);
        art.WriteModel(Folder + "SoldierBlue", Soldier(Blue));
        art.WriteModel(Folder + "SoldierRed", Soldier(Red));
        art.WriteModel(Folder + "House", House());
        art.WriteModel(Folder + "Hall", Hall());
        art.WriteModel(Folder + "Tree", new Model().Cylinder(Wood, Vector3.Zero, 0.35f, 1.2f).Cone(Pine, Vector3.Up, 1.8f, 4.2f));
        // Starts 0.8 below the origin, so the boulder looks sunk into the ground.
        art.WriteModel(Folder + "Boulder", new Model().Ball(Rock, Vector3.Down * 0.8f, 1.9f));
        // One unit along each side, so an object's scale is its size.
        art.WriteModel(Folder + "Block", new Model().Box(Stone, Vector3.Zero, Vector3.One));
        art.WriteModel(Folder + "Saw", Saw());
        art.WriteModel(Folder + "Body", Body());
        art.WriteModel(Folder + "Head", Head());
        art.WriteModel(Folder + "Eye", Eye(), groundShadow: false);
        art.WriteModel(Folder + "Crow", Crow());
        art.WriteModel(Folder + "Tent", Tent());
        art.WriteModel(Folder + "Crate", new Model().Box(Wood, Vector3.Zero, new Vector3(0.9f, 0.9f, 0.9f)));
        art.WriteModel(Folder + "FlagPole", new Model().Cylinder(Wood, Vector3.Zero, 0.08f, 4.2f).Ball(Gold, Vector3.Up * 4.2f, 0.14f));
        // The box is centred 0.8 along x and is 1.6 wide, which puts the edge at the pole on x =
        // 0; its height is centred on the origin.
        art.WriteModel(Folder + "FlagCloth", new Model().Box(Red, new Vector3(0.8f, -0.55f, 0), new Vector3(1.6f, 1.1f, 0.04f)));
        art.Write("Scenes/PveDesc.bytes", PveDescription());
    }

    private static Model Ground()
    {
        const int Side = 5;
        var ground = new Model();
        for (var i = 0; i < 36 * 36; i++)
        {
            // Unrolls the index into 36 columns and rows, the first ten of them before the origin,
            // so the ground spans -50 to 130 on both axes. Index 37 gives (-45, -45).
            var (x, z) = ((i % 36 - 10) * Side, (i / 36 - 10) * Side);
            // Adding 9 keeps the noise coordinates positive, as the lowest is -50 / 25 + 9 = 7.
            // The hash then varies the shade slightly from quad to quad.
            var color = Color.Lerp(Grass, Meadow, Noise.Smooth(x / 25f + 9, z / 25f + 9, 3)).Shade(0.97f + 0.06f * Noise.Hash(x, z, 4));
            // The corners run clockwise seen from above; reversing them would turn the face
            // downwards.
            ground.Face(color, new(x, 0, z), new(x, 0, z + Side), new(x + Side, 0, z + Side), new(x + Side, 0, z));
        }

        return ground;
    }

    /// <summary>
    /// The head starts at 1.05, just under the body's top at 1.1, so no gap shows at the neck.
    /// </summary>
    private static Model Soldier(Color side) => new Model()
        .Cylinder(side, Vector3.Zero, 0.42f, 1.1f, sides: 6, topRadius: 0.28f)
        .Ball(Skin, Vector3.Up * 1.05f, 0.28f)
        .Cone(Steel, Vector3.Up * 1.42f, 0.32f, 0.4f)
        .Box(Wood, new Vector3(0.42f, 0.1f, 0.2f), new Vector3(0.07f, 2, 0.07f));

    /// <summary>
    /// The door's z is half the depth of the walls, so it straddles the front face and stands out
    /// by 0.05. The roof starts at wall height and overhangs by 0.3 on each side. Change these
    /// together.
    /// </summary>
    private static Model House() => new Model()
        .Box(Plaster, Vector3.Zero, new Vector3(3.6f, 2.2f, 3.2f))
        .Box(Wood, new Vector3(0, 0, -1.6f), new Vector3(0.9f, 1.5f, 0.1f))
        .Roof(Red, Vector3.Up * 2.2f, new Vector3(4.2f, 1.7f, 3.8f), Plaster);

    private static Model Hall() => new Model()
        .Box(Stone, Vector3.Zero, new Vector3(8, 3, 6))
        .Box(Wood, new Vector3(0, 0, -3), new Vector3(1.6f, 2.2f, 0.1f))
        .Roof(Blue, Vector3.Up * 3, new Vector3(8.8f, 2.2f, 6.8f), Stone);

    private static Model Saw()
    {
        var saw = new Model().Cylinder(Steel, Vector3.Zero, 0.8f, 0.3f);
        // Each tooth is a cone set just inside the disc's rim and turned about the centre in steps
        // of 45 degrees, so eight close the circle.
        for (var tooth = 0; tooth < 8; tooth++)
            saw.Add(new Model().Cone(Red, new Vector3(0.7f, 0, 0), 0.25f, 0.7f, sides: 4), Vector3.Zero, tooth * 45);

        return saw;
    }

    private static Model Body() => new Model()
        .Cylinder(Stone, Vector3.Zero, 1.9f, 0.5f)
        .Cylinder(Purple, Vector3.Up * 0.5f, 1.2f, 2.7f, topRadius: 0.5f);

    private static Model Head() =>
        new Model().Ball(Skin, Vector3.Down * 0.9f, 0.9f, sides: 8).Cylinder(Gold, Vector3.Up * 0.6f, 0.6f, 0.45f);

    /// <summary>
    /// Each ball is lowered by its own radius, which centres both at the same height; the pupil
    /// reaches 0.27 forward, past the white's 0.22.
    /// </summary>
    private static Model Eye() => new Model().Ball(Snow, Vector3.Down * 0.22f, 0.22f).Ball(Ink, new Vector3(0, -0.11f, 0.16f), 0.11f);

    /// <summary>
    /// The cone narrows to a radius of about 1.3 at the door's height, so the upper part of the
    /// door stands clear of the cloth. The pole begins just under the tip.
    /// </summary>
    private static Model Tent() => new Model()
        .Cone(Plaster, Vector3.Zero, 2.2f, 3.2f, sides: 5)
        .Box(Wood, new Vector3(0, 0, -1.75f), new Vector3(0.8f, 1.3f, 0.1f))
        .Cylinder(Wood, Vector3.Up * 3.1f, 0.06f, 0.7f);

    private static Model Crow() => new Model()
        .Ball(Ink, Vector3.Up * 0.1f, 0.22f)
        .Ball(Ink, new Vector3(0, 0.45f, 0.18f), 0.13f)
        .Box(Gold, new Vector3(0, 0.55f, 0.3f), new Vector3(0.06f, 0.06f, 0.16f))
        .Box(Ink, new Vector3(0, 0.3f, -0.25f), new Vector3(0.16f, 0.04f, 0.24f));

    /// <summary>
    /// A clearing in a ring of trees, with boulders in it, and the ground of the camp that the scene pitches on the tiles (8, 10) and
    /// (9, 10), so that the hero walks up to its tent and not into it. Each blocks its whole tile; the camp brings its own objects.
    /// </summary>
    private static byte[] PveDescription()
    {
        const int Cells = PveTiles * CellsPerTile;
        var desc = new WorldSceneDesc();
        var grid = desc.gridDesc;
        (grid.width, grid.height, grid.scale, grid.grids) = (Cells, Cells, CellsPerTile, new byte[Cells * Cells]);
        // The tile number is y * 12 + x. Cells start at 0, and just the blocked tiles are set to
        // 1.
        for (var tile = 0; tile < PveTiles * PveTiles; tile++)
        {
            var (x, y) = (tile % PveTiles, tile / PveTiles);
            var isRim = x is 0 or PveTiles - 1 || y is 0 or PveTiles - 1;
            var isCamp = (x, y) is (8, 10) or (9, 10);
            // Skips open ground. What stays is the rim, the two camp tiles, a wall at x = 5 from y
            // = 3 to 7, and three single boulders.
            if (!isRim && !isCamp && !(x == 5 && y is > 2 and < 8) && (x, y) is not ((3, 7) or (8, 4) or (7, 7)))
                continue;

            // Marks the tile's 3 by 3 cells in a row-by-row grid 36 wide. For tile (5, 3), cell 4
            // is column 16 of row 10, index 376.
            for (var cell = 0; cell < CellsPerTile * CellsPerTile; cell++)
                grid.grids[x * CellsPerTile + cell % CellsPerTile + (y * CellsPerTile + cell / CellsPerTile) * Cells] = 1;

            // The camp's cells are blocked by now, but it gets no scenery here.
            if (isCamp)
                continue;

            desc.objectDescs.Add(new WorldSceneDesc.ObjectDesc
            {
                id = tile,
                localPos = TileCoord.TileToWorld(x, y),
                rotation = Vector3.Up * (Noise.Hash(x, y, 1) * 360),
                scale = Vector3.One * (1 + Noise.Hash(x, y, 2) * 0.4f),
                assetPath = $"{ArtFolder.Main}{Folder}{(isRim ? "Tree" : "Boulder")}.prefab",
            });
        }

        // The order is the format: the object count, the objects, then the grid. The count tells a
        // reader where the objects end.
        using var writer = new BinaryWriter(new MemoryStream());
        writer.Write(desc.objectDescs.Count);
        desc.objectDescs.ForEach(scenery => scenery.Save(writer));
        grid.Save(writer);
        // Reading BaseStream flushes the writer, so the array holds everything written.
        return ((MemoryStream)writer.BaseStream).ToArray();
    }
}
